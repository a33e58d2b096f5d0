/*
 * Opens the dialogue panel through Talk and steps through its lines, by taps on an empty place or
 * by calling ShowNextDialogue. A talk is described by its first dialogue id, an optional extra
 * line, a callback for its end and the person who speaks. The panel shows each line in a box named
 * l or r, whose portrait, name and words the tests read. The last tests walk all the people of the
 * shipped npc table, so new rows there are checked too.
 */
using com.mirelunda.apps.GUI;
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.Tests.Framework;

namespace Starwick.Game.Tests;

public sealed class DialoguePanelTests
{
    /// <summary>
    /// Greeting opens a talk of three lines. In this talk the dialogue ids and the text ids are the
    /// same numbers, so the expected words can be looked up by them.
    /// </summary>
    private const int Fox = 101, Greeting = 101011, GiftLine = 301001, LineSound = 11025, EndSound = 11026;

    [Theory]
    [InlineData(null)]
    [InlineData(GiftLine)]
    public void Each_tap_shows_a_line_on_its_own_side_and_the_tap_after_the_last_ends_the_talk(int? extra)
    {
        using var game = With();
        var (fox, ended) = (DataManager.Instance.GetNpcItemByID(Fox)!, 0);
        var panel = Talk(new(Greeting, extra, () => ended++, fox));
        (string Side, int Line, string Portrait)[] lines =
            [("l", 101011, "huli"), ("r", 101012, "apprentice"), ("l", 101013, "huli"), ("l", GiftLine, "huli")];

        // Without an extra line the talk ends after three lines. With one, the gift line comes
        // fourth, on the fox's side.
        foreach (var (side, line, portrait) in lines.Take(extra is null ? 3 : 4))
        {
            // Exactly one box may be active, so the box of the other side must be hidden again
            // when the speaker changes.
            var box = Assert.Single(panel.Node.Children, each => each.Active);
            var role = box.Child("role").Require<UiImage>();
            Assert.Equal((side, portrait, role.Picture!.PixelSize), (box.Name, role.Picture.Name, role.Rect.Size));
            Assert.Equal(DataManager.Instance.GetLocalizationTextItemByID(line)!.en, Words(box));
            // One voice of the fox is held during each line, even the apprentice's. A second one
            // would mean that the voice of the line before was not let go.
            Assert.Single(HeldSounds, fox.soundIds!.Contains);
            Assert.Contains(LineSound, HeldSounds);
            Assert.Equal(0, ended);
            game.Wait(1).Tap(Anywhere);
        }

        Assert.Equal([EndSound], HeldSounds);
        // A further tap after the end must not run the callback again, so ended stays at 1.
        game.Tap(Anywhere);
        Assert.Equal((1, UIPanelID.Init), (ended, Gui.CurShowPanelID));
        Assert.Same(panel, Talk(new(Greeting)));
    }

    [Theory]
    [InlineData("english", "en", "I am Finn")]
    [InlineData("chinesesimplified", "cn", "我是火火")]
    public void Words_and_name_follow_the_language_in_bold_letters(string language, string key, string words)
    {
        using var game = Sandbox.Start($"language = {language}", Content()).Room(SceneNameType.SelectRoom);
        var box = Talk(new(Greeting)).Node.Child("l");

        var text = box.Child("txt").Require<UiText>();
        Assert.Contains(words, text.Text);
        Assert.Equal(GameCore.Instance!.LanguageInfoCfg!.dialogueTxtSize, text.Size);
        Assert.Equal($"huli_{key}", box.Child("name").Require<UiImage>().Picture!.Name);

        // The size is measured before font and weight are forced. If it is the same afterwards,
        // the words were already laid out in bold with the default font.
        var size = text.PreferredSize;
        (text.Font, text.Bold) = (null, true);
        Assert.Equal(size, text.PreferredSize);
    }

    [Fact]
    public void A_talk_without_a_speaker_has_no_voice_and_a_missing_line_ends_it()
    {
        // The table holds a single row whose next line, 2, does not exist, so the first tap runs
        // into a failed lookup.
        using var game = With(Table("dialogue", "1: { dialogueText: 301001, nextDialogue: 2 }"));
        var ended = false;
        Talk(new(1, dialogueFinHandle: () => ended = true));
        // No person is passed, so the sound of the line is the only one held.
        Assert.Equal([LineSound], HeldSounds);

        game.Frames().Tap(Anywhere);
        Assert.True(ended && game.Logged("can't find the id 2 in dialogue"));
    }

    /// <summary>Otherwise a line, or the gift line after it, would show the portrait of whoever spoke before.</summary>
    [Fact]
    public void Every_shipped_talk_shows_its_own_townsperson_on_the_left_and_comes_to_an_end()
    {
        using var game = With();
        foreach (var person in DataManager.Instance.p_npc.Dict.Values)
        {
            foreach (var first in person.bigmapRandomDialogueIds!.Append(person.firstDialogueId))
            {
                var panel = Talk(new(first, GiftLine, npcCfg: person));
                // The limit of ten keeps a talk that runs in a circle from hanging the test: the
                // loop then stops with the panel still open, and the check after it fails.
                for (var line = 0; line < 10 && Gui.CurShowPanelID == UIPanelID.Dialogue; line++)
                {
                    // The left portrait is checked on the apprentice's lines as well, when its box
                    // may be hidden, so it has to be right from the first line on.
                    Assert.Equal(person.cutscenePath, panel.Node.Child("l/role").Require<UiImage>().Picture!.Name);
                    panel.ShowNextDialogue();
                }

                Assert.Equal((UIPanelID.Init, GiftLine), (Gui.CurShowPanelID, panel.CurDialogueCfg!.id));
            }
        }
    }

    [Fact]
    public void Each_of_the_twelve_townspeople_has_words_of_its_own_in_both_languages()
    {
        using var game = With();
        var data = DataManager.Instance;
        var people = data.p_npc.Dict.Values.ToList();
        Assert.Equal(Enumerable.Range(101, 12), people.Select(person => person.id));

        // A set counts a text once for a person, even when several of that person's talks use it.
        var words = people.ToDictionary(person => person, person => new HashSet<int>());
        foreach (var person in people)
        {
            foreach (var first in person.bigmapRandomDialogueIds!.Append(person.firstDialogueId))
            {
                // Follows nextDialogue until it is 0 or names a row that does not exist. Only
                // texts with roleDir 0 count as the person's own words.
                for (var line = data.GetDialogueItemByID(first); line is not null;
                     line = line.nextDialogue == 0 ? null : data.GetDialogueItemByID(line.nextDialogue))
                    if (line.roleDir == 0) words[person].Add(line.dialogueText);
            }
        }

        Assert.All(people, person => Assert.True(words[person].Count >= 4, $"{person.name} says too little."));
        // The two numbers agree only if no two people share a text: sets of 4 and 5 with one in
        // common add up to 9 but hold 8 distinct ids.
        Assert.Equal(words.Values.Sum(set => set.Count), words.Values.SelectMany(set => set).Distinct().Count());
        Assert.All(words.Values.SelectMany(set => set).Select(data.GetLocalizationTextItemByID), text =>
        {
            // The Chinese text needs at least one Chinese character. The English one may hold
            // nothing but printable ASCII, curly quotes, the ellipsis and dashes.
            Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", text!.cn);
            Assert.Matches("^[ -~’‘“”…—–]+$", text.en);
        });
    }

    private static UIDialogue Talk(UIDialogue.DDialogue talk) => (UIDialogue)Gui.ShowPanel(UIPanelID.Dialogue, talk)!;

    private static string Words(Node box) => box.Child("txt").Require<UiText>().Text;
}
