namespace Starwick.Game;

/// <summary>What the tools are: their names and pictures, what they fit, and the sparkle that marks them.</summary>
public sealed class LtoolGlobal : MonoSingleton<LtoolGlobal>, IChecked
{
    private const int CellsInRow = 5;

    /// <summary>
    /// After a header, a line for each tool: its member name, its Chinese and English names, its titles with ";"
    /// between them, and 1 if it can be dragged out or else 0.
    /// </summary>
    public TextAsset textAsset = null!;

    public List<LtoolSpr> tSprs = [];

    /// <summary>The sparkle over a tool that lies in its room.</summary>
    public Template sceneLToyHintObj = null!;

    private Dictionary<LToolsEnum, LtoolProp> _lToolPropDic = [];

    public Dictionary<LToolsEnum, LtoolProp> LToolPropDic =>
        _lToolPropDic.Count > 0 ? _lToolPropDic : _lToolPropDic = ReadProp();

    /// <summary>Whether a control with one of these very names lies under a screen point.</summary>
    public static bool IsPointerHitTargetUI(Vector2 mousePosition, params string[] targetNames) =>
        UiHits.At(mousePosition).Exists(hit => targetNames.Contains(hit.Name));

    /// <exception cref="FormatException">The table or the list of pictures has a mistake.</exception>
    public Dictionary<LToolsEnum, LtoolProp> ReadProp()
    {
        Dictionary<LToolsEnum, LtoolProp> tools = [];
        foreach (var line in textAsset.Text.Trim().Split('\n').Skip(1))
        {
            var cells = line.TrimEnd('\r').Split(',');
            if (cells.Length < CellsInRow) throw Mistake($"the row \"{line}\" needs {CellsInRow} cells");
            if (!tools.TryAdd(Member<LToolsEnum>(cells[0]), ReadRow(cells))) throw Mistake($"{cells[0]} has two rows");
        }

        foreach (var each in tSprs)
            (tools.GetValueOrDefault(each.toolEnum) ?? throw Mistake($"{each.toolEnum} has no row")).spr = each.spr;
        return tools;
    }

    public void Check(ContentCheck check)
    {
        var tools = ReadProp();
        foreach (var tool in Enum.GetValues<LToolsEnum>()[1..])
        {
            var row = tools.GetValueOrDefault(tool);
            check.Require(row?.spr is not null, $"the tool {tool} needs a row and a picture");
            check.Require(
                row?.hitTitles is not null || Enum.IsDefined(typeof(_MyTitleEnum), tool.ToString()),
                $"the tool {tool} needs a title of its own name");
        }
    }

    private static LtoolProp ReadRow(string[] cells) => new()
    {
        name_zh = cells[1],
        name_en = cells[2],
        hitTitles = cells[3] == "" ? null : [.. cells[3].Split(';').Select(Member<_MyTitleEnum>)],
        canDragOut = ReadFlag(cells[4]),
    };

    private static bool ReadFlag(string cell)
    {
        if (!int.TryParse(cell, out var number)) Log.Error($"这个东西转不成int32   {cell}");
        else if (number is not (0 or 1)) Log.Error($"这个东西转不成bool   {number}");
        return number == 1;
    }

    private static T Member<T>(string cell) where T : struct, Enum =>
        Enum.TryParse<T>(cell, out var member) && Enum.IsDefined(member)
            ? member
            : throw Mistake($"\"{cell}\" is no member of {typeof(T).Name}");

    private static FormatException Mistake(string what) => new($"In the tool table, {what}.");
}
