/*
 * Answers row lookups by id without keeping rows or other state, so calls can come in any order.
 * Most getters hand the id straight to the DataManager singleton; the rest go through Nothing,
 * which logs the miss and returns null. Callers must therefore be ready for null from each getter.
 */
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// The shipped rows: those of <see cref="DataManager"/>, which loads none of these tables and so logs each lookup and
/// finds nothing. It has no getter for units, clothes and dropper catchers; they are answered the same way.
/// </summary>
public sealed class DataManagerWuzoRows : IWuzoRowSource
{
    /// <summary>
    /// Fetched on each access rather than stored, so constructing this class does not touch the
    /// singleton.
    /// </summary>
    private static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Null whatever the id, with DataManager never asked.
    /// </summary>
    public wuzoUnitItem? GetWuzoUnitItemByID(int id) => Nothing<wuzoUnitItem>(id);

    public wuzoClothesItem? GetWuzoClothesItemByID(int id) => Nothing<wuzoClothesItem>(id);

    public wuzoGenerateBehaviourItem? GetWuzoGenerateBehaviourItemByID(int id) => Data.GetWuzoGenerateBehaviourItemByID(id);

    public wuzoClickableBehaviourItem? GetWuzoClickableBehaviourItemByID(int id) => Data.GetWuzoClickableBehaviourItemByID(id);

    public wuzoEatableBehaviourItem? GetWuzoEatableBehaviourItemByID(int id) => Data.GetWuzoEatableBehaviourItemByID(id);

    public wuzoRoleItem? GetWuzoRoleItemByID(int id) => Data.GetWuzoRoleItemByID(id);

    public wuzoHolderBehaviourItem? GetWuzoHolderBehaviourItemByID(int id) => Data.GetWuzoHolderBehaviourItemByID(id);

    public wuzoDisposeBResultItem? GetWuzoDisposeBResultItemByID(int id) => Data.GetWuzoDisposeBResultItemByID(id);

    public wuzoDropperBehaviourItem? GetWuzoDropperBehaviourItemByID(int id) => Data.GetWuzoDropperBehaviourItemByID(id);

    public wuzoCreateBResultItem? GetWuzoCreateBResultItemByID(int id) => Data.GetWuzoCreateBResultItemByID(id);

    public wuzoDefaultBResultItem? GetWuzoDefaultBResultItemByID(int id) => Data.GetWuzoDefaultBResultItemByID(id);

    public wuzoSceneItem? GetWuzoSceneItemByID(int id) => Data.GetWuzoSceneItemByID(id);

    public wuzoTriggerAreaItem? GetWuzoTriggerAreaItemByID(int id) => Data.GetWuzoTriggerAreaItemByID(id);

    public wuzoDraggerBehaviourItem? GetWuzoDraggerBehaviourItemByID(int id) => Data.GetWuzoDraggerBehaviourItemByID(id);

    public wuzoPlacerBehaviourItem? GetWuzoPlacerBehaviourItemByID(int id) => Data.GetWuzoPlacerBehaviourItemByID(id);

    /// <summary>
    /// When this source serves AbsWuzoUnit.CreateView, a null here ends the unit's construction
    /// with a WuzoBuildException.
    /// </summary>
    public wuzoAssetItem? GetWuzoAssetItemByID(int id) => Data.GetWuzoAssetItemByID(id);

    public wuzoDropperCatcherBehaviourItem? GetWuzoDropperCatcherBehaviourItemByID(int id) =>
        Nothing<wuzoDropperCatcherBehaviourItem>(id);

    /// <summary>
    /// TRow cannot be inferred from the id, so each caller names it; it sets the return type and
    /// the table name in the log.
    /// </summary>
    private static TRow? Nothing<TRow>(int id) where TRow : TableRow
    {
        Log.Info("--------------会进来吗");
        // Drops the last four characters of the type name, so wuzoUnitItem is logged as wuzoUnit.
        // The cut goes by length alone: a row type without that ending would lose part of its real
        // name.
        Log.Error($"can't find the id {id} in {typeof(TRow).Name[..^"Item".Length]}");
        return null;
    }
}
