/*
 * Plays the study's cauldron in a running game and checks what dropping things into it brings
 * about: bottles, ghosts and lights, coloured smoke, used-up materials and the time of landing.
 * Each test gets its own game from InStudy, drags or uses a thing on Pot, and lets game time run
 * before it looks at the scene. The waits are part of the checks, since several of the states
 * asserted between them are passing ones. Bottles counts across the scenes, while Effects and
 * Copies see the cauldron's direct, active children.
 */
using Starwick.Game.Tests.Features;
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class CauldronTests
{
    private const string Pot = "Study/Cauldron/Pot";

    /// <summary>
    /// Counted by the start of the name wherever the bottle hangs, so one that has left the pot
    /// still counts.
    /// </summary>
    private static int Bottles => Scenes.GetAll<Goods>().Count(goods => goods.Name.StartsWith("potBottle"));

    [Fact]
    public void The_first_thing_fed_to_a_fresh_cauldron_raises_a_bottle_and_the_next_three_or_four_do_not()
    {
        using var game = InStudy();
        var pot = game.Get<Ho_MagicPotVessel>(Pot);
        var owl = game.Get<Goods>("Study/Shelf/Top/ToyOwl");

        // Half a second in, the bottle is still a child of the pot and cannot be touched; the next
        // wait must free it from both.
        game.Drag(owl, Pot).Wait(0.5f);
        Assert.Equal(1, Bottles);
        var bottle = Scenes.GetAll<Goods>().Single(goods => goods.Name.StartsWith("potBottle"));
        Assert.Equal((false, pot.Node), (bottle.canTouch, bottle.Node.Parent));

        game.Wait(2);
        Assert.True(bottle.canTouch && bottle.Node.Parent != pot.Node && bottle.parentVessel != pot);
        game.Wait(1.5f);
        Assert.InRange(bottle.Node.Y, -4.9f, -2.8f);

        // Read once before the loop, so the bound holds whatever feeding does to the field. With
        // 3, feeds two to four leave one bottle and the fifth raises the second.
        var quiet = pot.leftStuffCount;
        Assert.InRange(quiet, 3, 4);
        for (var fed = 0; fed < quiet; fed++)
        {
            Feed(game, owl);
            Assert.Equal(1, Bottles);
        }

        Feed(game, owl);
        Assert.Equal(2, Bottles);
    }

    [Fact]
    public void Food_shows_the_golden_ghost_without_light_and_comes_back_to_its_table()
    {
        using var game = InStudy();
        var cookie = game.Get<Food>("Study/SideTable/Top/Cookie");
        // Kept before the drag, which moves the cookie under the pot; the last check needs the old
        // parent.
        var table = cookie.Node.Parent!;

        game.Drag(cookie, Pot).Wait(0.6f);
        Assert.Equal((1, 0), (Copies("GoldGhost"), Copies("Light")));
        Assert.True(cookie.Node.IsWithin(game[Pot]));

        game.Wait(3);
        Assert.Equal((table, true, 0), (cookie.Node.Parent, cookie.canTouch, Copies("GoldGhost")));
    }

    [Theory]
    [InlineData("Study/Shelf/Top/CrystalBall")]
    [InlineData("Study/Shelf/Top/GlitterJar")]
    [InlineData("Study/Globe")]
    public void A_sparkling_toy_turns_into_smoke_of_its_colour_and_sparkles_again_only_once_it_is_back(string toy)
    {
        using var game = InStudy();
        var ball = game.Get<Ho_ToysGuoPs>(toy);
        var sparkle = ball.Node.Child("Sparkle");

        game.Drag(ball, Pot).Wait(0.6f);
        var smoke = Effects("Smoke").Single();
        var steam = smoke.Children.Where(child => child.Name.StartsWith("steam")).ToList();
        // Assert.All passes on an empty list, so smoke without steam would go unnoticed but for
        // this check.
        Assert.NotEmpty(steam);
        Assert.All(steam, each =>
        {
            var color = each.Require<Particles>().StartColor;
            // Alpha is left out: only the three colour channels must match the toy's light.
            Assert.Equal((ball.lightColor.R, ball.lightColor.G, ball.lightColor.B), (color.R, color.G, color.B));
        });

        // The sparkle must be off 1.6 s after the drop and on again 2 s later, when the toy can be
        // touched.
        game.Wait(1);
        Assert.False(sparkle.Active);
        game.Wait(2);
        Assert.True(sparkle.Active && ball.canTouch);
    }

    [Fact]
    public void A_material_from_the_bar_is_used_up_as_it_goes_in_and_lights_its_picture_as_it_lands()
    {
        using var game = InStudy().Give(starDust);
        var picture = game["Study/Book/starDust"];
        Assert.False(picture.Active);

        // Checked as soon as Use returns: the material is already spent, stored and gone from the
        // bar while its picture is still dark.
        game.Use(starDust, Pot);
        Assert.Equal((LToolStatesEnum.WasUsed, false), (starDust.State, picture.Active));
        Assert.Equal("3", Sandbox.Stored["LToolItemInfos"]!["starDust"]!.ToString());
        Assert.Empty(ToolPlay.ToolsInBar);

        game.Until(() => picture.Active, withinSeconds: 0.5f);
        Assert.Contains("TuoYeCorrect", Sandbox.Sounds);
        Assert.Equal(1, Copies("Light"));
        Assert.True(Effects("Light").Single().Child("Stars").Active);
        game.Wait(1.2f);
        Assert.DoesNotContain(Scenes.GetAll<ToyCollect>(), tool => tool.Node.Active);

        // The lit picture must outlive a restart; dewDrop, which was not given here, shows that
        // the others are not lit along with it.
        game.Restart().Room(SceneNameType.Home);
        Assert.Equal((true, false), (game["Study/Book/starDust"].Active, game["Study/Book/dewDrop"].Active));
    }

    [Fact]
    public void Its_landing_takes_a_tenth_of_a_second_for_each_unit_from_the_cauldron_to_its_point()
    {
        using var game = InStudy();
        var pot = game.Get<Ho_MagicPotVessel>(Pot);
        var (landings, owl) = (0, game.Get<Goods>("Study/Shelf/Top/ToyOwl"));
        pot.onChildAddedFin += _ => landings++;
        // At a tenth of a second per unit, a distance of 3 gives 0.3 s: no landing may have come
        // at 0.25 s, and exactly one by 0.35 s.
        var seconds = 0.1f * Vector2.Distance(pot.Node.LocalPosition.XY, pot.Node.Children[0].LocalPosition.XY);

        game.Drag(owl, Pot, seconds: 0.1f);
        game.Wait(seconds - 0.05f);
        Assert.Equal(0, landings);
        game.Wait(0.1f);
        Assert.Equal(1, landings);
    }

    private static Play InStudy() => Play.In(SceneNameType.Home).Look("Study/Cauldron");

    /// <summary>Feeds a thing that comes back, and waits until it is back.</summary>
    private static void Feed(Play game, Goods item)
    {
        // Waiting before and after keeps feeds from overlapping. The half second between lets the
        // pot take the item, as the second condition could otherwise hold before anything has
        // happened.
        game.Until(() => item.canTouch && item.Node.Scale == item.startScale).Drag(item, Pot).Wait(0.5f);
        game.Until(() => item.canTouch && item.Node.Scale == item.startScale, withinSeconds: 4);
    }

    /// <summary>The copies that show of one of the cauldron's effects.</summary>
    private static IEnumerable<Node> Effects(string name) =>
        Scenes.Find("Study/Cauldron")!.Children.Where(child => child.Name == name && child.Active);

    private static int Copies(string effect) => Effects(effect).Count();
}
