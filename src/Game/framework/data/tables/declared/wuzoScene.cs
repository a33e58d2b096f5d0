/*
 * Pairs a table with its row type; sceneUnits lists numbers but sceneDefaultRoles lists strings,
 * so code that handles both must convert one.
 */
namespace QVExcelDataClass;

public sealed class wuzoScene : Table<wuzoSceneItem>;

/// <summary>A scene and the units in it.</summary>
public sealed class wuzoSceneItem : TableRow
{
    public string? sceneName;
    public int sceneType;
    public string? scenePrefab;
    public int sceneBgmId;
    public int firstEnterAudio;
    public string? camDefaultPos;
    public string? camRange;
    public List<int>? sceneUnits;
    public List<string>? sceneDefaultRoles;
    public string? sceneLoadedScale;
}
