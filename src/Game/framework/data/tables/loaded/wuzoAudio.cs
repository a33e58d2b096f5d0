namespace QVExcelDataClass;

public sealed class wuzoAudio : Table<wuzoAudioItem>;

/// <summary>A sound of the framework.</summary>
public sealed class wuzoAudioItem : TableRow
{
    public string? desc;

    /// <summary>"folder|file".</summary>
    public string? audioPath;

    public int ifLocal;
}
