/*
 * Covers what is shown on screens: television programmes, the small fishing game and translated
 * labels. Tests act, let frames pass and compare what is displayed.
 */
using static Starwick.Game.SceneNameType;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Features;

public sealed class ScreenTests
{
    [Fact]
    public void The_television_goes_round_its_programmes_and_shows_its_face_on_the_blank_one()
    {
        using var game = Play.In(Home).Look("Television");
        var set = game.Get<SwitchScreen>("Television");

        // The null stands for the blank screen, the one on which the eyes must be active. Tapping
        // goes on from there to the rocket.
        foreach (var programme in new[] { "whale", "bunny", "rainbow", null, "rocket" })
        {
            game.Tap(set).Frames();
            Assert.Equal((programme, programme is null), (set.screen_SR.Picture?.Name, set.eye_Obj!.Active));
        }
    }

    [Fact]
    public void The_fishing_game_is_played_and_is_new_at_every_visit()
    {
        using var game = Play.In(SceneNameType.HugeWorld).Look("FishingGame");
        var place = game["FishingGame"];
        Assert.Equal([0, 2, 1], place.GetAllInChildren<Rig>().Select(line => line.ShownBy("catch")));
        // The height at rest is taken before the pull, to tell a new game from one that is still
        // pulled up.
        var afloat = FloatHeight();
        game.Tap("Tub/Left").Wait(1.5f);
        Assert.True(FloatHeight() > afloat + 0.5f);

        Switcher.LoadSceneFakeAsync(SceneNameType.HugeWorld, inOrOut: true);
        game.UntilSettled();
        // Entering the room it is already in must replace the game, not set a second one beside
        // it.
        Assert.Single(place.Children);
        Assert.Equal(afloat, FloatHeight());

        game.Room(Home);
        Assert.Empty(place.Children);
        game.Room(SceneNameType.HugeWorld);
        Assert.Single(place.Children);

        // Looks the rig up at each call, because a new visit brings new nodes.
        float FloatHeight() => game.Get<Rig>("Tub/Left").BonePosition("hook").Y;
    }

    [Theory]
    [InlineData("", "As written")]
    [InlineData("Hello", "Hello")]
    public void A_label_takes_the_english_setting_but_keeps_its_words_if_that_has_none(string value, string shown)
    {
        using var game = Bare();
        var label = Make<UiText>(label => label.Text = "As written");
        label.Node.Add<LocaleText>(text => (text.zh, text.en) =
            (new() { value = "你好" }, new() { value = value, size = 36.7f, color = Color.Black }));

        game.Frames();

        // The size is cut down from 36.7 to 36, not rounded. Size and colour are taken in both
        // cases, also where the words stay as written.
        Assert.Equal((shown, 36, Color.Black), (label.Text, label.Size, label.Color));
    }
}
