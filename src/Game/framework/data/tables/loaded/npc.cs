namespace QVExcelDataClass;

public sealed class npc : Table<npcItem>;

/// <summary>A townsperson of the map.</summary>
public sealed class npcItem : TableRow
{
    public string? name;

    /// <summary>The portrait, under "ui/uidialogue".</summary>
    public string? cutscenePath;

    public string? giftCardIconPath;

    /// <summary>The row of <see cref="localizationText"/> that names the picture of its name.</summary>
    public int nameDialoguePath;

    /// <summary>The template that walks the map.</summary>
    public string? bigmapRolePath;

    public List<int>? bigmapRandomDialogueIds;
    public int firstDialogueId;

    /// <summary>Its voices: rows of <see cref="wuzoAudio"/>.</summary>
    public List<int>? soundIds;

    public int firstTriggerTip;
}
