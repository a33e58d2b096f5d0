/*
 * Decides where a tool lands when it is let go: in a vessel under or below the drop point, or back
 * in the bar. Slot places vessels in one column, so that a drop can pass one and reach the next,
 * and the tests vary the upper one's limits and title. The holder is read from the loose tool's
 * parentVessel after the fall. The last test follows one pooled object through two tools in turn.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.Features;

public sealed class ToolDropTests
{
    /// <summary>
    /// Above every slot in the column, so a drop here has to fall.
    /// </summary>
    private static readonly Target High = Target.Pixel(960, 800);

    [Theory]
    [InlineData("plain", "upper", "upper")]
    [InlineData("plain", "above", "upper")]
    [InlineData("takes nothing", "upper", "bar")]
    [InlineData("only from within", "above", "lower")]
    [InlineData("too narrow", "upper", "lower")]
    [InlineData("full", "upper", "upper")]
    [InlineData("another title", "upper", "lower")]
    [InlineData("behind the floor", "above", "bar")]
    public void A_dropped_tool_goes_to(string upperKind, string droppedAt, string expected)
    {
        using var game = Sandbox.In(Sandbox.Wide).Give(mogu);
        // Upper stands at 600 and lower at 400, both taking mogu. A tool that upper lets pass can
        // thus still be caught by lower.
        var (upper, lower) = (Slot(game, 600), Slot(game, 400));
        switch (upperKind)
        {
            // A vessel that has the right title but no room sends the tool to the bar, whereas one
            // with another title lets it through to lower.
            case "takes nothing": upper.maxCount = 0; break;
            case "only from within": upper.onlyInclude = true; break;
            case "too narrow": (upper.limitWidth, upper.Node.Scale) = (true, new Vector2(0.6f, 1)); break;
            // Even at its maximum and without overriding, the slot still becomes the holder.
            case "full": (upper.canOverride, upper.maxCount, upper.itemCount) = (false, 1, 1); break;
            case "another title": upper.Mytitle = _MyTitleEnum.yumao; break;
            // The ground at 710 lies between the drop at 800 and both slots, so neither is
            // reached.
            case "behind the floor": Slot(game, 710, _MyTitleEnum.ground).Node.Name = "GroundLine"; break;
        }

        game.Use(mogu, droppedAt == "above" ? High : upper).Wait(1.5f);
        var holder = Scenes.Get<ToyCollect>()?.parentVessel;
        Assert.Equal(expected switch { "upper" => upper, "lower" => lower, _ => null }, holder);
        Assert.Equal(expected == "bar", ToolsInBar.Contains(mogu));
    }

    [Fact]
    public void The_later_of_its_titles_wins_among_vessels_round_the_drop_point()
    {
        using var game = Sandbox.In(Sandbox.Wide).Give(mogu);
        LtoolGlobal.Instance.LToolPropDic[mogu].hitTitles = [_MyTitleEnum.mogu, _MyTitleEnum.door];
        var door = Slot(game, 600, _MyTitleEnum.door);
        // Both slots stand at the same point and mogu has a title for each. The door wins because
        // its title comes later in the list, and its count is already up at the release.
        game.Use(mogu, Slot(game, 600));
        Assert.Equal(1, door.itemCount);
    }

    [Fact]
    public void A_tool_that_a_lock_used_up_comes_from_the_pool_as_a_free_one()
    {
        using var game = Sandbox.In(Sandbox.Wide).Give(mogu, yumao);
        var (slot, left) = (Slot(game, 400), 0);
        var padlock = game.Place<LToVessel>(1400, 600, each => each.Mytitle = _MyTitleEnum.yumao);
        padlock.onChildRemoved += _ => left++;
        game.Use(yumao, padlock);
        // This reference is kept on purpose: the object that carried yumao into the lock must be
        // the same one that carries mogu later.
        var toy = Scenes.Get<ToyCollect>()!;

        game.Wait(1.5f).Use(mogu, slot).Wait(1.5f);
        Assert.Equal((mogu, slot), (toy.lToolsEnum, toy.parentVessel));

        game.Drag(toy, padlock).Wait(1);
        Assert.Equal([mogu], ToolsInBar);
        // Dragged to the lock, the reused object leaves the slot properly and goes to the bar. The
        // lock stays open and reports no lost child, so its tie to the object had ended before.
        Assert.Equal((0, 0, true), (slot.itemCount, left, padlock.IsUnlock));
    }

    private static Vessel Slot(Play game, float y, _MyTitleEnum title = _MyTitleEnum.mogu) =>
        game.Place<Vessel>(960, y, vessel => vessel.Mytitle = title);
}
