namespace QVExcelDataClass;

public sealed class localization : Table<localizationItem>;

/// <summary>A language of the map and its panels, with the sizes of its text.</summary>
public sealed class localizationItem : TableRow
{
    public string? desc;

    /// <summary>The name of its column in the texts and the spoken lines: "cn" or "en".</summary>
    public string? languageKey;

    public string? fontPath;
    public string? bagItemInfoNameFont;
    public int bagItemInfoNameFontSize;
    public string? bagItemInfoDescFont;
    public int bagItemInfoDescFontSize;
    public string? dialogueTxtFont;
    public int dialogueTxtSize;
    public string? mapT1TipsImgPath;
    public string? mapT2TipsImgPath;
    public string? mapFutureTipImgPath;
    public string? resetBtnImgPath;
    public string? versionTipBtnImgPath;
}
