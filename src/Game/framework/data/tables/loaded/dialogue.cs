namespace QVExcelDataClass;

public sealed class dialogue : Table<dialogueItem>;

/// <summary>One line of a talk on the map.</summary>
public sealed class dialogueItem : TableRow
{
    public string? name;

    /// <summary>A row of <see cref="localizationText"/>.</summary>
    public int dialogueText;

    /// <summary>0 for the left box; anything else for the right one.</summary>
    public int roleDir;

    /// <summary>The townsperson whose portrait shows; 0 keeps the present one.</summary>
    public int roleCutScene;

    /// <summary>0 ends the talk.</summary>
    public int nextDialogue;
}
