/*
 * Tries out single props in the rooms where they stand: a cart on a rail, a fireplace, a shower, a
 * book and a lipstick. Each test opens its own room and closes it when its scope ends, so nothing
 * carries over between them. BringOut fetches the character that serves as rider, bather, reader
 * or model, and IsHeard tells whether a sound is playing at that moment. Checks made between Press
 * and Release look at the state while the finger is still down.
 */
namespace Starwick.Game.Tests;

public sealed class PropTests
{
    /// <summary>
    /// The rail runs from left to left + (railWidth, 1). On a line, x follows the finger and y
    /// follows from x: a finger at (1, -1) on a rail 2 wide gives (1, 0.5), and one at (6, 0) stops
    /// at the end, (2, 1). A rail of no width keeps the cart at its start. In an area, x and y are
    /// limited separately: (-0.7, 3) becomes (0, 1).
    /// </summary>
    [Theory]
    [InlineData(KuangChe.MoveType.line, 2, 1, -1, 1, 0.5f)]
    [InlineData(KuangChe.MoveType.line, 2, 6, 0, 2, 1)]
    [InlineData(KuangChe.MoveType.line, 0, 1, 0.8f, 0, 0)]
    [InlineData(KuangChe.MoveType.area, 2, 1, 0.8f, 1, 0.8f)]
    [InlineData(KuangChe.MoveType.area, 2, -0.7f, 3, 0, 1)]
    public void The_cart_keeps_to_its_rail(
        KuangChe.MoveType type, float railWidth, float toX, float toY, float x, float y)
    {
        using var game = Play.In(SceneNameType.DarkMagic);
        var cart = game.Get<KuangChe>("Cart");
        // The grip leads from the cart's origin to the centre of its collider. Adding it to the
        // target makes the expected values places of the origin.
        var (left, grip) = (cart.left_Tf.XY, cart.this_Coll2D.Bounds.Center - cart.Node.XY);
        (cart.moveType, cart.right_Tf.XY) = (type, left + new Vector2(railWidth, 1));

        game.Drag(cart, left + grip + new Vector2(toX, toY));

        Assert.True(Vector2.Distance(left + new Vector2(x, y), cart.Node.XY) < 0.02f, $"{cart.Node.XY - left}");
        // Depth goes with height: wherever the cart stops, its Z must equal its Y.
        Assert.Equal(cart.Node.Y, cart.Node.Z, 0.001f);
    }

    [Fact]
    public void The_cart_carries_a_rider_and_its_wheels_turn_only_while_it_rolls()
    {
        using var game = Play.In(SceneNameType.DarkMagic);
        var cart = game.Get<KuangChe>("Cart");
        var cat = BringOut(game, cart.Node.XY + new Vector2(0, 2.4f));
        var front = cart.Node.XY + new Vector2(0, 0.9f);

        game.Press(front).Move(front + new Vector2(0.2f, 0), 0, 0.2f).Frames();
        // Rolling right lowers the angle, which is read within one full turn: 0.2 units take 0.2
        // times wheelRotate degrees off 360.
        Assert.Equal(360 - 0.2f * cart.wheelRotate, game["WheelR"].LocalAngle, 3f);
        Assert.True(IsHeard(cart.moveSound));

        // Three units to the right already bring the cart to the end of its rail. The further move
        // cannot roll it, so the wheel must keep this angle.
        var angle = game.Move(front + new Vector2(3, 0)).Frames()["WheelL"].LocalAngle;
        game.Move(front + new Vector2(4, 0)).Frames().Release().Wait(0.2f);
        Assert.Equal(angle, game["WheelL"].LocalAngle);
        Assert.Equal(cart.right_Tf.X, cat.Node.X, 0.05f);
        Assert.False(IsHeard(cart.moveSound));
    }

    [Fact]
    public void What_burns_cannot_be_snatched_from_the_fire_and_comes_back()
    {
        using var game = Play.In(SceneNameType.DarkMagic).Wait(1);
        var (fire, pumpkin) = (game.Get<FireplaceVessel>("Fireplace"), game.Get<Toys>("Pumpkin"));
        var place = pumpkin.Node.XY;

        game.Drag(pumpkin, fire).Until(() => fire.fireUAC.Current == "dj", 2);
        Assert.Equal(8, fire.firePart.Rate);
        // The press goes to the point where the pumpkin lies, so it would be taken if the fire did
        // not hold it.
        game.Press(pumpkin.this_Coll2D.Bounds.Center);
        Assert.False(pumpkin.touchOn);

        game.Release().Wait(3);
        Assert.Equal(("hd", 2), (fire.fireUAC.Current, fire.firePart.Rate));
        Assert.True(Vector2.Distance(place, pumpkin.Node.XY) < 0.01f);
        // Being back in place is not enough: the pumpkin must also answer the finger again.
        Assert.True(game.Press(pumpkin).Get<Toys>("Pumpkin").touchOn);
    }

    [Fact]
    public void The_shower_follows_the_bather_and_the_tap_and_is_heard_just_when_it_runs()
    {
        using var game = Play.In(SceneNameType.Home).Look("Bath");
        var bath = game.Get<BathTub>("Bath");
        // Water and its sound must agree each time, while the bubbles are checked on their own.
        void Expect(bool bubbles, bool water) => Assert.Equal(
            (bubbles, water, water), (bath.bubble_Part.Active, bath.water_Part.Active, IsHeard(SoundType.huasa)));
        // Leaving the room and coming back must change neither the bather's place nor the state of
        // the tap.
        void ComeBack() => game.Room(SceneNameType.School).Room(SceneNameType.Home).Wait(1);

        var cat = BringOut(game, "Bath/Point");
        Expect(bubbles: true, water: true);
        ComeBack();
        Expect(bubbles: true, water: true);

        // The tap stops only the water; the bubbles stay as long as the bather does.
        game.Tap(bath.pentou).Wait(0.2f);
        Expect(bubbles: true, water: false);
        ComeBack();
        Expect(bubbles: true, water: false);

        game.Tap(bath.pentou).Wait(0.2f);
        Expect(bubbles: true, water: true);
        // The tap is on at this point, so it is the bather's leaving that ends both water and
        // bubbles.
        game.Drag(cat, "BathMat").Wait(1);
        Expect(bubbles: false, water: false);
    }

    [Fact]
    public void The_book_is_open_in_a_hand_and_nowhere_else()
    {
        using var game = Play.In(SceneNameType.School).Look("Bookcase");
        var book = game.Get<BookToy>("Bookcase/TopShelf/Book");
        var (picture, box) = (book.Require<Sprite>(), book.Require<BoxCollider>());
        // Noted before the first drag, to check that the closed look and its box come back in
        // full.
        var closed = (picture.Picture, box.Size, box.Offset);
        var cat = BringOut(game, "WindowSeat/LeftSeat");

        game.Drag(book, cat.lArm_Hand.HitPointTf).Wait(1);
        Assert.Same(book.openBookSpr, picture.Picture);
        Assert.True(Vector2.Distance(picture.LocalBounds.Size, box.Size) < 0.01f);

        game.Drag(book, "TeacherDesk/Top").Wait(1);
        Assert.Equal(closed.Picture, picture.Picture);
        // Two distances cannot be negative, so a small sum proves that size and offset are both
        // restored.
        Assert.True(Vector2.Distance(closed.Size, box.Size) + Vector2.Distance(closed.Offset, box.Offset) < 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Make_up_paints_a_face_and_goes_into_a_hand_if_one_can_take_it(bool handsHang)
    {
        using var game = Play.In(SceneNameType.Home).Look("DressingTable");
        var lipstick = game.Get<HuaZhuang>("Lipstick");
        var cat = BringOut(game, game["DressingTable"].XY + new Vector2(-2.5f, -0.5f));
        // A hanging hand takes nothing, so with both set the lipstick has to drop instead.
        cat.lArm_Hand.isHang = cat.rArm_Hand.isHang = handsHang;

        game.Press(lipstick).Move("Mao/Head/HitTouPoint").Wait(0.7f);

        // The finger has not been released yet. Painting locks the face and takes the lipstick
        // from the finger by itself, which is why the finger count is already 0.
        Assert.Equal((CharacterFace.huazhuang, false), (cat.GetNowFace(), cat.canChangeFace));
        Assert.Equal((false, 0), (lipstick.touchOn, TouchFrame.Instance.fingerCount));
        game.Release().Until(() => cat.GetNowFace() == CharacterFace.moren);
        Assert.Equal(!handsHang, lipstick.parentVessel is CharaHandVessel);
        // The lipstick must not stay up at the face, whether a hand took it or it fell.
        Assert.True(lipstick.Node.Y < cat.Node.Y + 1.3f);
    }

    [Fact]
    public void Make_up_leaves_a_sleeper_alone_and_drops_like_any_toy()
    {
        using var game = Play.In(SceneNameType.Home).Look("DressingTable");
        var lipstick = game.Get<HuaZhuang>("Lipstick");
        var cat = BringOut(game, game["DressingTable"].XY + new Vector2(-2.5f, -0.5f));
        cat.ChangeFace(CharacterFace.shuijiao);

        game.Press(lipstick).Move("Mao/Head/HitTouPoint").Wait(1);
        // On this face the lipstick does nothing: it is still held, and the release below puts it
        // down in the ordinary way.
        Assert.Equal((CharacterFace.shuijiao, true), (cat.GetNowFace(), lipstick.touchOn));

        game.Move("DressingTable/Top").Frames().Release().Wait(1);
        Assert.Same(game["DressingTable/Top"], lipstick.parentVessel!.Node);
    }

    /// <summary>
    /// The drawer must be shut when this is called, and it is shut again at the end. The waits let
    /// the drawer open and the character settle before the next touch.
    /// </summary>
    private static Character BringOut(Play game, Target to) => game
        .Tap("Open_Btn").Wait(1).Drag("Mao", to, 0.6f).Wait(1).Tap("Close_Btn").Wait(1).Get<Character>("Mao");

    /// <summary>
    /// A player may hold a sound without playing it, so both are asked.
    /// </summary>
    private static bool IsHeard(SoundType sound) =>
        AudioManager.Instance.SourceItems.Any(player => player.Holds(sound) && player.audioSource!.IsPlaying);
}
