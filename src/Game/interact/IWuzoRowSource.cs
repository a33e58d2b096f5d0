/*
 * Keeps the framework's lookups apart from where rows are stored; DataManagerWuzoRows is one
 * implementation. A miss is null rather than an exception, which leaves the reaction to the
 * caller: AbsWuzoUnit.CreateView, for one, throws when the asset row is absent.
 */
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>Where the framework reads its rows, one getter per table. Each finds none for an id it lacks.</summary>
public interface IWuzoRowSource
{
    wuzoUnitItem? GetWuzoUnitItemByID(int id);

    wuzoClothesItem? GetWuzoClothesItemByID(int id);

    wuzoGenerateBehaviourItem? GetWuzoGenerateBehaviourItemByID(int id);

    wuzoClickableBehaviourItem? GetWuzoClickableBehaviourItemByID(int id);

    wuzoEatableBehaviourItem? GetWuzoEatableBehaviourItemByID(int id);

    wuzoRoleItem? GetWuzoRoleItemByID(int id);

    wuzoHolderBehaviourItem? GetWuzoHolderBehaviourItemByID(int id);

    wuzoDisposeBResultItem? GetWuzoDisposeBResultItemByID(int id);

    wuzoDropperBehaviourItem? GetWuzoDropperBehaviourItemByID(int id);

    wuzoCreateBResultItem? GetWuzoCreateBResultItemByID(int id);

    wuzoDefaultBResultItem? GetWuzoDefaultBResultItemByID(int id);

    wuzoSceneItem? GetWuzoSceneItemByID(int id);

    wuzoTriggerAreaItem? GetWuzoTriggerAreaItemByID(int id);

    wuzoDraggerBehaviourItem? GetWuzoDraggerBehaviourItemByID(int id);

    wuzoPlacerBehaviourItem? GetWuzoPlacerBehaviourItemByID(int id);

    /// <summary>
    /// CreateView passes a unit row's unitAssetID here; the returned row's assetType then picks the
    /// view class, and its assetPath names the template to instantiate.
    /// </summary>
    wuzoAssetItem? GetWuzoAssetItemByID(int id);

    wuzoDropperCatcherBehaviourItem? GetWuzoDropperCatcherBehaviourItemByID(int id);
}
