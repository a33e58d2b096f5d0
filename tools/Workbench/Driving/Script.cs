/*
 * Turns a script into play: the text is split into lines, each line into words, and list patterns
 * over the words pick the command, whose operands are converted and handed to the game. The game
 * object carries all state from line to line, such as fingers still down or a stage that has quit,
 * so one instance can be fed a script whole or a line at a time. Only the commands that report
 * something write to the output. A command that can't be read or carried out throws, which ends
 * the run at that line.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Starwick.Workbench;

/// <summary>
/// Plays the game by a text of one command a line. "#" begins a comment; a word with spaces goes in quotes.
/// </summary>
public sealed partial class Script(Play game, TextWriter output)
{
    /// <summary>
    /// Also the text of the error for an unknown command. Nothing ties it to the switch in Run, so
    /// a new case there needs its line here by hand.
    /// </summary>
    public const string Commands = """
        room NAME | wait SECONDS | tap T | drag T T [SECONDS] | press T [FINGER] | move T [FINGER] | release [FINGER]
        use TOOL T: pulls a tool out of the side bar and lets it go there
        cancel | look T | pan T | key back | restart (also after quitting) | shot FILE | tree [PATH] | print PATH[:Component.member]
        sounds: a line for each sound that is playing now, music too, with the node that plays it
        fresh: starts again from the title on a fresh installation, as restart does with what was saved
        print :Class.member: a static member of one of the game's classes, as :BigmapManager.RandomRoleIds.Count
        expect PATH[:Component.member] VALUE: fails unless print would show VALUE
        T is the path of an object, a world point x,y or a screen pixel @x,y (of 1920×1080, from the bottom left). A
        path's first name may be at any depth: the first node of that name in the tree, each node before its children,
        that is on, else the first that is off; the rest of the path goes down from there ("Stable/Apple").
        On the map: walk x,y (in the map's space) | walk ROOM | walk PATH (of a house or a townsperson) | hear
        playtable N: shows scene N of the play-table, which takes the game's place if it is not already running
        puton UNIT PLACE: on the play-table, puts the unit of that name on its scene's character (body, head, left, right)
        takeoff clothes|headwear [drop] | drop left|right: the character takes it off, or lets go of what that hand holds
        raise EVENT UNIT [ARG]: raises one of the character's events (raise help lists them) for the units of these names
        """;

    /// <summary>
    /// The order of the alternatives matters: quotes are tried first, then a comment, then a bare
    /// word. A quote or "#" counts only where a word would begin, so a#b stays one word. An empty
    /// pair of quotes gives an empty word.
    /// </summary>
    [GeneratedRegex("""
        "(?<word>[^"]*)"|#.*|(?<word>\S+)
        """)]
    private static partial Regex Word { get; }

    /// <summary>The number of the line that is being played, or was when the script failed.</summary>
    public int Line { get; private set; }

    public void Run(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            // Counted before the line is played, so that it names the failing line. Blank lines
            // count too, and a later call counts on from here.
            Line++;
            // A comment matches without capturing a word, so it drops out here: tap "Big Door" #
            // in gives the two words tap and Big Door.
            Run([.. Word.Matches(line).SelectMany(match => match.Groups["word"].Captures).Select(word => word.Value)]);
        }
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on every machine. NaN and infinities
    /// parse as floats, so they are turned away separately.
    /// </summary>
    private static bool TryNumber(string word, out float number) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    private static float Number(string word) =>
        TryNumber(word, out var number)
            ? number
            : throw new WorkbenchException($"Expected a number, found \"{word}\".");

    /// <summary>
    /// The name is checked first because Enum.Parse would also take digits, such as "3".
    /// </summary>
    private static SceneNameType Room(string name) => Enum.GetNames<SceneNameType>().Contains(name)
        ? Enum.Parse<SceneNameType>(name)
        : throw new WorkbenchException($"Expected one of {string.Join(", ", Enum.GetNames<SceneNameType>()[2..])}.");

    /// <summary>
    /// TryParse takes any digits, so IsDefined is needed to refuse a number that belongs to no
    /// tool.
    /// </summary>
    private static LToolsEnum Tool(string name) => Enum.TryParse(name, out LToolsEnum tool) && Enum.IsDefined(tool)
        ? tool
        : throw new WorkbenchException($"Expected a tool: one of {string.Join(", ", Enum.GetNames<LToolsEnum>()[1..])}.");

    /// <summary>
    /// Finger 0 is meant when none is named; a fraction is cut off.
    /// </summary>
    private static int Finger(string[] rest) => rest is [var finger] ? (int)Number(finger) : 0;

    private static Target Aim(string word)
    {
        if (word.TrimStart('@').Split(',') is not [var first, var second] || !TryNumber(first, out var x)) return word;
        return word.StartsWith('@') ? Target.Pixel(x, Number(second)) : Target.World(x, Number(second));
    }

    private void Walk(string goal)
    {
        // One comma always means a point, so both halves must be numbers. A room's name wins over
        // a node of the same name.
        if (goal.Split(',') is [var x, var y]) game.WalkTo(new Vector2(Number(x), Number(y)));
        else if (Enum.GetNames<SceneNameType>().Contains(goal)) game.WalkInto(Room(goal));
        else game.WalkInto(game[goal]);
    }

    /// <summary>The sources that the mixer is moving on now, sorted, since their order is that of their starts.</summary>
    private static string Sounds()
    {
        var playing = Scenes.GetAll<SoundSource>()
            .Where(source => source.IsPlaying)
            .Select(source => $"{source.Clip}{(source.Loop ? " (loop)" : "")} at {source.Node.Path}")
            .Order(StringComparer.Ordinal)
            .ToList();
        return playing.Count > 0 ? string.Join('\n', playing) : "none";
    }

    private static void Expect(string expression, string value)
    {
        var found = Inspector.Print(expression);
        // Compares the printed text exactly, so a number must be written just as print shows it.
        if (found != value) throw new WorkbenchException($"Expected {expression} to be {value}, found {found}.");
    }

    private void Run(string[] words)
    {
        // Blank and comment lines still pass after the game has quit; even print does not.
        if (game.Stage.HasQuit && words is not ([] or ["restart"] or ["fresh"]))
            throw new WorkbenchException("The game has quit: only restart or fresh plays on.");
        // The patterns fix the number of words, so one too many or too few falls through to the
        // default and fails instead of being ignored.
        switch (words)
        {
            case []: break;
            case ["room", var name]: game.Room(Room(name)); break;
            case ["wait", var seconds]: game.Wait(Number(seconds)); break;
            case ["tap", var target]: game.Tap(Aim(target)); break;
            case ["drag", var from, var to]: game.Drag(Aim(from), Aim(to)); break;
            case ["drag", var from, var to, var seconds]: game.Drag(Aim(from), Aim(to), Number(seconds)); break;
            case ["press", var target, .. { Length: < 2 } rest]: game.Press(Aim(target), Finger(rest)); break;
            // The whole way is covered in a single frame; a slower slide takes several move lines.
            case ["move", var target, .. { Length: < 2 } rest]: game.Move(Aim(target), Finger(rest)); break;
            case ["release", .. { Length: < 2 } rest]: game.Release(Finger(rest)); break;
            case ["look", var target]: game.Look(Aim(target)); break;
            case ["pan", var target]: game.Pan(Aim(target)); break;
            case ["use", var tool, var target]: game.UseTool(Tool(tool), Aim(target)); break;
            case ["walk", var goal]: Walk(goal); break;
            case ["hear"]: game.HearOut(); break;
            case ["playtable", var scene]: game.ShowPlaytable((int)Number(scene)); break;
            case ["puton", var unit, var place]: game.PutOnRole(unit, place); break;
            case ["takeoff", var what]: game.TakeOffRole(what, false); break;
            case ["takeoff", var what, "drop"]: game.TakeOffRole(what, true); break;
            case ["drop", var hand]: game.DropFromRole(hand); break;
            // Needs at least three words, so it cannot catch "raise help" below.
            case ["raise", var number, var unit, .. { Length: < 2 } rest]:
                game.RaiseRoleEvent((int)Number(number), unit, rest.FirstOrDefault());
                break;
            case ["raise", "help"]: output.WriteLine(Play.RoleEvents); break;
            case ["key", "back"]: game.KeyBack(); break;
            case ["cancel"]: game.LoseFocus(); break;
            case ["restart"]: game.Restart(); break;
            case ["fresh"]: game.Fresh(); break;
            case ["shot", var file]: game.Shot(file); break;
            case ["tree", .. { Length: < 2 } rest]: output.WriteLine(Inspector.Tree(rest.FirstOrDefault())); break;
            case ["sounds"]: output.WriteLine(Sounds()); break;
            case ["print", var expression]: output.WriteLine(Inspector.Print(expression)); break;
            // Unquoted words are joined by single spaces; a value with wider gaps needs quotes.
            case ["expect", var expression, .. { Length: > 0 } value]: Expect(expression, string.Join(' ', value)); break;
            default: throw new WorkbenchException($"Expected one of:\n{Commands}");
        }
    }
}
