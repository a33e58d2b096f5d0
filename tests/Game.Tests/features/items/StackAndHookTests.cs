/*
 * Drops a dreamcatcher at a hook and waffles on a stack, and checks where they end up. The
 * dreamcatcher hangs by its loop, originPoint, so the tests place that point rather than the toy's
 * own position. The stack is tried both by a plain drop, which must not stack, and by direct calls
 * of ToStack, which must.
 */
namespace Starwick.Game.Tests.Features;

public sealed class StackAndHookTests
{
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1, false)]
    public void The_dreamcatcher_hangs_only_if_its_loop_is_let_go_at_the_hook(float loopAboveHook, bool hangs)
    {
        using var game = Play.In(SceneNameType.DarkMagic);
        var (hook, toy) = (game.Get<Vessel>("MoonHook"), game.Get<Toy_CustomOriginPoint>("Dreamcatcher"));
        // First laid down away from the hook, so the hanging below can come only from the second
        // drop.
        game.Look(hook).Drag(toy, new Vector2(hook.Node.X - 4, -3.5f)).Wait(1);
        Assert.Equal(0, hook.itemCount);

        game.Press(toy).Move(hook.Node.XY, 0, 0.3f).Wait(0.2f);
        // Turns a wanted place for the loop into one for the finger. If the loop is 1 above the
        // finger, this is (0, -1); with 0.5 asked for, the finger goes to 0.5 below the hook and
        // the loop ends 0.5 above it.
        var loopToFinger = hook.Node.XY - toy.originPoint.XY;
        game.Move(hook.Node.XY + loopToFinger + new Vector2(0, loopAboveHook)).Release().Wait(2);

        Assert.Equal(hangs, toy.parentVessel == hook);
        Assert.Equal(hangs, Vector2.Distance(toy.originPoint.XY, hook.Node.XY) < 0.01f);
    }

    [Fact]
    public void A_drop_at_the_room_s_edge_leaves_the_loop_where_it_is_on_the_toy()
    {
        using var game = Play.In(SceneNameType.DarkMagic);
        var toy = game.Get<Toy_CustomOriginPoint>("Dreamcatcher");
        var loop = toy.originPoint.LocalPosition;

        // A point 5 pixels from the screen's side. Whatever moves the toy there must leave the
        // loop's local position alone.
        game.Look(toy).Drag(toy, Camera.Main!.ScreenToWorld(new Vector2(5, 500))).Wait(2);

        Assert.Equal((loop, 0), (toy.originPoint.LocalPosition, game.Get<Vessel>("MoonHook").itemCount));
    }

    [Fact]
    public void A_waffle_dropped_on_the_stack_lands_like_any_food()
    {
        using var game = Play.In(SceneNameType.WonderRoom);
        var (stack, waffle) = (game.Get<StackFood_StackTarget>("WaffleStack"), game.Get<Food>("Waffle"));

        game.Look(stack).Drag(waffle, stack).Wait(1);

        Assert.Equal((0, stack.parentVessel), (stack.nowStackCount, waffle.parentVessel));
    }

    [Fact]
    public void A_stack_grows_by_its_layers_and_comes_back_from_the_bin_without_them()
    {
        using var game = Play.In(SceneNameType.WonderRoom);
        var (stack, waffle) = (game.Get<StackFood_StackTarget>("WaffleStack"), game.Get<StackFood_FoodItem>("Waffle"));
        var box = stack.Require<BoxCollider>();
        // Taken before nextFoodY is set below, so the stack must return from the bin to its first
        // values, not to the 0.4 used here.
        var empty = (stack.nextFoodY, stack.FoodUpItem.LocalY, box.Offset, box.Size);
        (stack.nextFoodY, waffle.stackedMoveY) = (0.4f, 0.3f);

        stack.ToStack(waffle, MyGlobal.Instance.Smoke_Food);
        game.Wait(2);
        stack.ToStack(waffle, null);

        // The first layer lies at nextFoodY, 0.4, and the next one stackedMoveY higher, at 0.7.
        Assert.Equal([0.4f, 0.7f], stack.stackedFoodPar!.Children.Select(layer => MathF.Round(layer.LocalY, 2)));
        Assert.Equal(empty.LocalY + 0.7f, stack.FoodUpItem.LocalY, 0.001f);
        // Two layers of 0.3 make the box 0.6 taller. Its centre rises by half of that, 0.3, so its
        // lower edge stays where it was.
        Assert.Equal(empty.Size.Y + 0.6f, box.Size.Y, 0.001f);
        Assert.Equal(empty.Offset.Y + 0.3f, box.Offset.Y, 0.001f);
        Assert.Equal(Vector2.Zero, waffle.Node.Scale);

        var bin = game["Cafe/Bin"];
        game.Look(bin).Drag(stack, bin.XY + new Vector2(0, 2)).Wait(4);

        Assert.Empty(stack.stackedFoodPar.Children);
        Assert.Equal(empty, (stack.nextFoodY, stack.FoodUpItem.LocalY, box.Offset, box.Size));
        Assert.Equal(0, stack.nowStackCount);
    }
}
