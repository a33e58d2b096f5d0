/*
 * Answers each lookup of a wuzo row with null, whatever the id. The public methods differ only in
 * the row type they name; NotLoaded writes an info line and passes the id to the class's NotFound,
 * which logs the error. None of them touches the properties that LoadAll fills, so a caller has to
 * cope with null on every call.
 */
using QVExcelDataClass;

namespace Starwick.Game;

// The tables of the interaction framework are declared but never loaded, so each of these finds nothing.
public sealed partial class DataManager
{
    public wuzoGenerateBehaviourItem? GetWuzoGenerateBehaviourItemByID(int id) =>
        NotLoaded<wuzoGenerateBehaviourItem>(id);

    public wuzoClickableBehaviourItem? GetWuzoClickableBehaviourItemByID(int id) =>
        NotLoaded<wuzoClickableBehaviourItem>(id);

    public wuzoEatableBehaviourItem? GetWuzoEatableBehaviourItemByID(int id) => NotLoaded<wuzoEatableBehaviourItem>(id);

    public wuzoRoleItem? GetWuzoRoleItemByID(int id) => NotLoaded<wuzoRoleItem>(id);

    public wuzoHolderBehaviourItem? GetWuzoHolderBehaviourItemByID(int id) => NotLoaded<wuzoHolderBehaviourItem>(id);

    public wuzoDisposeBResultItem? GetWuzoDisposeBResultItemByID(int id) => NotLoaded<wuzoDisposeBResultItem>(id);

    public wuzoDropperBehaviourItem? GetWuzoDropperBehaviourItemByID(int id) => NotLoaded<wuzoDropperBehaviourItem>(id);

    public wuzoCreateBResultItem? GetWuzoCreateBResultItemByID(int id) => NotLoaded<wuzoCreateBResultItem>(id);

    public wuzoDefaultBResultItem? GetWuzoDefaultBResultItemByID(int id) => NotLoaded<wuzoDefaultBResultItem>(id);

    public wuzoSceneItem? GetWuzoSceneItemByID(int id) => NotLoaded<wuzoSceneItem>(id);

    public wuzoTriggerAreaItem? GetWuzoTriggerAreaItemByID(int id) => NotLoaded<wuzoTriggerAreaItem>(id);

    public wuzoDraggerBehaviourItem? GetWuzoDraggerBehaviourItemByID(int id) => NotLoaded<wuzoDraggerBehaviourItem>(id);

    public wuzoPlacerBehaviourItem? GetWuzoPlacerBehaviourItemByID(int id) => NotLoaded<wuzoPlacerBehaviourItem>(id);

    public wuzoAssetItem? GetWuzoAssetItemByID(int id) => NotLoaded<wuzoAssetItem>(id);

    /// <summary>
    /// The id serves only the log: GetWuzoSceneItemByID(7) writes the info line, then the error
    /// "can't find the id 7 in wuzoScene", and gives null. A table that is to be served needs a
    /// property, a line in LoadAll and a lookup through Find.
    /// </summary>
    private static TRow? NotLoaded<TRow>(int id) where TRow : TableRow
    {
        Log.Info("--------------会进来吗");
        return NotFound<TRow>(id);
    }
}
