namespace QVExcelDataClass;

public sealed class localizationAudio : Table<localizationAudioItem>;

/// <summary>A spoken line: for each language, a row of <see cref="wuzoAudio"/>.</summary>
public sealed class localizationAudioItem : TableRow
{
    public string? desc;
    public int cn;
    public int en;
}
