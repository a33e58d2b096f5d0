/*
 * Plays through the kitchen's cooking tools, the sweet stall and a sketch chair with simulated
 * drags and taps. Most checks come in pairs: an action that must be refused or undone, then the
 * same action after the state has changed. Timing matters, because Put waits a second after the
 * release while Carry returns at once, which lets a test act while food is still mixing or being
 * laid down.
 */
namespace Starwick.Game.Tests;

public sealed class CookingTests
{
    [Fact]
    public void A_pan_smokes_on_the_stove_and_its_lid_locks_the_food_in()
    {
        using var game = Kitchen.Open();
        var (pan, steak) = (game.Get<XPan>("FryingPan/Inside/openVessel"), game.Food("Steak"));
        game.Put("FryingPan", Kitchen.Floor).Put(steak, pan).Wait(0.5f);
        // On the floor the pan gives no smoke, yet food inside it is already shrunk to 0.6.
        Assert.Equal((false, 0.6f), (pan.HotSmoke.Active, steak.Node.Scale.X));

        game.Put("Lid", "FryingPan/LidPlace").Put("Corn", pan);
        // The lid turns the corn away, so the steak is still the last item, and the steak's
        // collider is off, so it cannot be picked up.
        Assert.Equal((steak, false), (pan.GetLastGoods(), steak.this_Coll2D.Enabled));

        game.Put(game["FryingPan"].XY + new Vector2(-1, 0.3f), "PanZao1");
        Assert.True(pan.HotSmoke.Active);

        // Moving the lid to the other pan unlocks the steak. Without that, the drag in the same
        // line could not take it out.
        game.Put("Lid", "StewPan/LidPlace").Put(steak, "BasinWorktop/Top");
        Assert.Equal((false, 1f), (pan.HotSmoke.Active, steak.Node.Scale.X));
    }

    [Fact]
    public void The_microwave_takes_and_gives_food_only_while_open_and_steams_it_once()
    {
        using var game = Kitchen.Open();
        var (inside, corn) = (game.Get<WeiBoLu>("foodVessel"), game.Food("Corn"));
        game.Put(corn, inside);
        // The microwave starts shut, so the corn dropped on it does not count as inside.
        Assert.Equal(0, inside.itemCount);

        game.Look(inside).Tap("Microwave/Closed").Put(corn, inside);
        game.Tap("Microwave/Opened").Put(corn, Kitchen.Floor);
        // The drag to the floor came after the door was shut, so the corn must still belong to the
        // microwave.
        Assert.Same(inside, corn.parentVessel);

        game.Look(inside).Tap("Microwave/Closed").Put(corn, Kitchen.Floor);
        // The corn goes in and out a second time. A single smoke child afterwards shows that the
        // second stay added no other.
        game.Put(corn, inside).Put(corn, Kitchen.Floor);
        Assert.Single(corn.Node.Children, child => child.Name == "HotSmoke(Clone)");

        // A door that has been made unusable stays open.
        game.Get<SwitchWeiBoLu>("Microwave").SetCanUse(false);
        game.Look(inside).Tap("Microwave/Opened").Frames();
        Assert.True(game["Microwave/Opened"].Active && !game.Get<SwitchWeiBoLu>("Microwave").closed_Obj.Active);
    }

    [Fact]
    public void A_door_that_is_shut_on_mixing_food_locks_the_dish_in_and_not_the_ingredient()
    {
        using var game = Kitchen.Open();
        // Carry does not wait after the release, so the door is shut while corn and honey are
        // still turning into popcorn.
        game.Tap("Microwave/Closed").Put("Corn", "foodVessel").Carry("Honey", "Corn");
        game.Tap("Microwave/Opened").Wait(1);
        Assert.False(game.Food("popcorn").this_Coll2D.Enabled);

        // Binning the popcorn gives the corn back. It can be dragged to the floor, at about -3.6,
        // only if the shut door did not leave the ingredient locked.
        game.Tap("Microwave/Closed").ThrowAway("popcorn").Put("Corn", Kitchen.Floor);
        Assert.True(game["Corn"].Y < -3);
    }

    [Fact]
    public void A_plate_lays_food_down_unless_it_is_snatched_back()
    {
        using var game = Kitchen.Open();
        // The press follows the release at once and snatches the carrot back before it is laid
        // down, so its angle is still 0 a second later.
        game.Carry("Carrot", "Plate/Well").Press("Carrot").Wait(1);
        Assert.Equal(0, game["Carrot"].Angle, 0.1f);

        game.Move("Plate/Well").Release().Wait(1);
        Assert.Equal(270, game["Carrot"].Angle, 0.1f);
    }

    [Fact]
    public void The_bell_squashes_and_springs_back()
    {
        using var game = Kitchen.Open();
        Assert.InRange(game.Tap("Kitchen/Bell").Wait(0.18f)["Kitchen/Bell"].Scale.Y, 0.64f, 0.7f);
        Assert.Contains(AudioManager.Instance.SourceItems, player => player.Holds(SoundType.canling));
        Assert.Equal(1, game.Tap("Kitchen/Bell").Wait(0.3f)["Kitchen/Bell"].Scale.Y);
    }

    [Theory]
    [InlineData("LeftCone", "SweetStall/cream2", "SweetStall/cream1", "cream2")]
    [InlineData("LeftStick", "Sugar", "Sugar", "sugar")]
    public void A_sweet_takes_one_topping_while_dragged_and_loses_it_when_eaten(
        string name, string station, string second, string topping)
    {
        using var game = Play.In(SceneNameType.MagicStation).BringOut("Mao", Kitchen.Floor);
        var sweet = game[name];
        // One drag crosses two stations, and just the first may leave a topping. In the second row
        // both stops are the same sugar.
        game.Press(sweet).Move(station).Move(Kitchen.Floor).Move(second).Wait(1.5f);
        Assert.StartsWith(topping, Assert.Single(sweet.Children, child => child.Active).Name);

        game.Move("Mao/Mouth").Release().Wait(3);
        Assert.DoesNotContain(sweet.Children, child => child.Active);
        Assert.False(sweet.Require<Sweet>().compound);
    }

    [Fact]
    public void A_sitter_is_a_sketch_until_it_gets_up_however_long_the_room_is_left()
    {
        using var game = Play.In(SceneNameType.School).Look("SketchChair").BringOut("Mao", "SketchChair/Seat");
        var mao = game.Get<Character>("Mao");
        Assert.True(mao.isJianYing);

        game.Room(SceneNameType.Home);
        Assert.False(mao.isJianYing);
        // The cat was not moved from the seat, so coming back must turn it into a sketch again.
        game.Room(SceneNameType.School).Wait(1);
        Assert.True(mao.isJianYing);

        game.Put(mao, new Vector2(2, -3));
        Assert.False(mao.isJianYing);
    }
}
