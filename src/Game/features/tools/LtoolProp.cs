namespace Starwick.Game;

/// <summary>One tool's row of the tool table, and its picture.</summary>
public sealed class LtoolProp
{
    public Picture? spr;
    public string name_zh = "";
    public string name_en = "";

    /// <summary>The titles of the vessels that take it. With none it fits the title of its own name.</summary>
    public List<_MyTitleEnum>? hitTitles;

    /// <summary>It can be pulled out of the bar. If not, a tap on it there shows its hint.</summary>
    public bool canDragOut;

    public string Name_Language => DontDestory.Iszh ? name_zh : name_en;

    /// <summary>The titles of the vessels that take the tool of this row.</summary>
    public IReadOnlyList<_MyTitleEnum> TitlesFor(LToolsEnum tool) =>
        hitTitles ?? [Enum.Parse<_MyTitleEnum>(tool.ToString())];
}
