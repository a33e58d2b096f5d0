/*
 * Exercises component kinds, editing tools and rules by building nodes for them in YAML or calling
 * them directly. The tests don't depend on each other: each starts its own game, brings one kind
 * into play and checks the state it leaves behind. Some go through fingers with Give and Put,
 * while others call shared instances such as HitSth and ClothesSavePos, whose work may only show
 * after some frames or seconds have been played.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Items;

/// <summary>The kinds, tools and rules that no room of the town uses.</summary>
public sealed class SpareKindsTests
{
    [Fact]
    public void A_character_of_one_rig_goes_into_the_drawer_and_out_and_keeps_its_seat()
    {
        using var game = With("""
            - { name: Seat, use: items/seat, at: [3, -1] }
            - name: Ghost
              picture: rooms/home/toys#teddy
              at: [0, -3]
              collider: [-0.6, 0, 1.2, 2.2]
              rect: { size: [1.2, 2.3], pivot: [0.5, 0] }
              Character_DB: { canMove: true }
            """);
        var (ghost, faces) = (game.Get<Character_DB>("Ghost"), 0);
        AssertAt(0, -3, ghost.Node);
        // The callback must have run exactly once by the time the ghost is in the drawer, after at
        // least 0.6 + 0.2 + 1.5 = 2.3 seconds of play.
        ghost.ChangeFaceAMinites(CharacterFace.chi, () => faces++);

        game.Tap("Open_Btn").Wait(0.6f).Put("Ghost", 0, -5.5f);
        Assert.Equal((true, 1), (ghost.IsInDrawer, faces));
        // Looking the ghost up below Seat checks its parent as well as its place, 0.6 below the
        // seat at -1.
        AssertAt(3, -1.6f, game.Put("Ghost", 3, -1).LeaveAndReturn()["Seat/Ghost"]);
    }

    [Fact]
    public void A_fitted_garment_is_recorded_and_written_and_reads_back()
    {
        using var game = With();
        var table = ClothesSavePos.Instance.DataInfo!;
        // Any entry that is already there goes first, so that the one read back at the end stems
        // from this test.
        table.AllClothesData.Remove("sundress");
        // An offset that is easy to recognise; it has to come back unchanged from the written
        // file.
        game["Mao/Body/CBody"].LocalX = 0.25f;

        game["Mao"].Add<ToSavePos>().clothesType = clothesType.dress;
        // The added component needs frames to do its recording, so the table must not be written
        // before this.
        game.Frames();
        ClothesSavePos.Instance.CreateJson();

        Files.TryReadText("Resources/ClothesData.json", out var text);
        // The text is loaded as content and parsed by ClothesSavePos itself, which shows that the
        // written form is one it can read.
        var written = new ContentLibrary([new ContentFile("table.json", text!)]).Find<TextAsset>("table")!;
        var garment = ClothesSavePos.Parse(written)!.AllClothesData["sundress"];
        var (body, cape) = (garment.clothesPosDic[BodyEnum.CBody], garment.clothesPosDic[BodyEnum.Cape]);
        Assert.Equal(clothesType.dress, garment.clothesType);
        Assert.Equal(("sundress_body", 0.25f, ""), (body.sprName, body.clothesPos.X, cape.sprName));
    }

    [Fact]
    public void A_picture_that_was_fitted_on_a_head_becomes_head_wear_that_sits_just_so()
    {
        using var game = With("""
            - use: items/hatBust
              at: [4, -3]
              children:
                - name: Head
                  children:
                    - name: FittedGlasses
                      picture: items/headwear#roundglasses
                      at: [0.1, -0.7]
                      CreateTouShiEdit: { isBaseEye: true, touShiTypes: [glasses] }
            """);
        // Pressing the tool's button turns the fitted picture into a wearable piece. Without that,
        // Give would find no Goods under this name.
        game.Tap(Scenes.Get<ToolButton>()!.Node.GetInChildren<UiButton>()!).Wait(0.1f);
        game.Stand("Mao", 0);

        game.Give("FittedGlasses", "Mao/Head");

        // The cat stands at x = 0, so the piece must keep the very offset it was fitted with on
        // the bust: 0.1 across and 0.7 down.
        AssertAt(0.1f, game["Mao/Head"].Y - 0.7f, game["Mao/Head/FittedGlasses"]);
        Assert.Equal(0, game.Get<Vessel>("HatBust/Head").itemCount);
    }

    [Fact]
    public void Items_with_depth_are_worn_eaten_and_thrown_away_by_the_older_rules()
    {
        using var game = With("""
            - { name: Hat, use: items/hat, at: [-6, -4], BoxCollider3D: { size: [1, 2, 40] } }
            - { name: Wings, use: items/wingPair, at: [-6, 0], BoxCollider3D: { size: [1, 1, 40] } }
            - name: Bun
              picture: rooms/home/toys#ball
              collider: fit
              BoxCollider3D: { size: [1, 1, 40] }
              Food: {}
            - { name: Toy, use: items/toy, at: [-3, -4] }
            - { name: Bin, use: items/bin, at: [6, -3] }
            """);
        var (cat, rules, ends) = (game.Stand("Mao", 2), HitSth.Instance, 0);
        // The wings still lie away from the cat, so the rule must report no hit; this guards
        // against a rule that says yes to everything.
        Assert.False(rules._HitWing(game.Get<BoxCollider3D>("Wings")));

        Assert.True(rules._HitTou(At("Hat", "Mao/Head"), out _, out _));
        Assert.True(rules._HitWing(At("Wings", "Mao/Wing")));
        Assert.True(rules._HitMouth(At("Bun", "Mao/Mouth"), onEat: null, () => ends++));
        // Eating and throwing away each report their end through a callback, so ends must reach 2
        // after the wait.
        rules._HitTrash(game["Bin"], game.Get<Toys>("Toy"), Vector2.One, () => ends++);
        game.Wait(3);

        Assert.True(ends == 2 && game["Hat"].IsWithin(cat.Node) && game["Wings"].IsWithin(cat.Node));
        // The bin sends the toy back to where it started.
        AssertAt(-3, -4, game["Toy"]);

        // Runs while the rule's arguments are evaluated, so the item already lies on the body part
        // when the rule looks for a hit.
        BoxCollider3D At(string item, string part)
        {
            game[item].XY = game[part].XY;
            return game.Get<BoxCollider3D>(item);
        }
    }

    [Fact]
    public void A_hand_that_is_emptied_drops_what_it_started_with()
    {
        using var game = With("""
            - name: Model
              use: characters/Gou
              at: [0, -2.8]
              Character: none
              RenModel: {}
              children: [{ name: LArm, children: [{ name: Toy, use: items/toy, Toys: { canInTrash: false } }] }]
            """);
        var (hand, toy) = (game.Get<CharaHandVessel>("Model/LArm"), game.Get<Toys>("Toy"));
        // Read before the hand is emptied, since the toy then lands one unit to the left of this.
        var heldAt = toy.Node.X;
        Assert.Equal((hand, 1), (toy.parentVessel, hand.itemCount));

        hand.SetEmpty();
        game.Wait(1);

        AssertAt(heldAt - 1, Floor, toy.Node);
        // The toy must be free of the hand on both sides, its own parentVessel and the hand's
        // count, and back at full size.
        Assert.Equal((null, 0, Vector2.One), (toy.parentVessel, hand.itemCount, toy.Node.Scale));
    }
}
