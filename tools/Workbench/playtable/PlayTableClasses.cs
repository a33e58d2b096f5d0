using System.Diagnostics.CodeAnalysis;
using com.mirelunda.apps.Save;
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;

namespace Starwick.Workbench;

/// <summary>
/// The classes that the play-table's rows name by number. The game registers none of them, so none of its scenes could
/// ever be built.
/// </summary>
public static class PlayTableClasses
{
    /// <summary>The sub-type of each of the play-table's custom, eatable, generate and catcher layers.</summary>
    public const int KindSubType = 1;

    /// <summary>The sub-type of the play-table's plain holder and placer, which no kind of the framework names.</summary>
    public const int PlainSubType = 9;

    /// <summary>The sub-type of the play-table's dropper, past those of the framework's own kinds.</summary>
    public const int DropperSubType = 10;

    public static void Register()
    {
        WuzoClassRegistry.Register<ECustomType>(KindSubType, typeof(PlayTableCustom));
        WuzoClassRegistry.Register<EEatType>(KindSubType, typeof(PlayTableEatable));
        WuzoClassRegistry.Register<EGenerateType>(KindSubType, typeof(PlayTableGenerate));
        WuzoClassRegistry.Register<EDropperCatcherType>(KindSubType, typeof(PlayTableCatcher));
        WuzoClassRegistry.Register<EDropperType>(DropperSubType, typeof(PlayTableDropper));
        WuzoClassRegistry.Register<EWuzoSceneType>(PlayTable.SceneType, typeof(PlayTableScene));
        WuzoClassRegistry.Register<EWuzoViewType>(PlayTable.PlainViewType, typeof(PlayTableView));
        WuzoClassRegistry.Register<EWuzoViewType>(PlayTable.ClothesViewType, typeof(WuzoClothesView));
        WuzoClassRegistry.Register<EWuzoViewType>(PlayTable.RoleViewType, typeof(WuzoRoleView));
        WuzoClassRegistry.Register<EHolderType>(PlainSubType, typeof(PlayTableHolder));
        WuzoClassRegistry.Register<ECustomType>(PlayTableHoming.SubType, typeof(PlayTableHoming));
    }
}

/// <summary>A scene that is its row and nothing more.</summary>
public sealed class PlayTableScene(Node? root, QVWuzoSaveData saveProfile, wuzoSceneItem sceneCfg)
    : AbsWuzoScene(root, saveProfile, sceneCfg)
{
    public override EWuzoSceneType SceneType => (EWuzoSceneType)PlayTable.SceneType;
}

/// <summary>
/// The asset row's template under the scene's root, on the framework's layer, its renderers numbered as any view's.
/// </summary>
public sealed class PlayTableView : AbsWuzoView
{
    public PlayTableView(Node? sceneRoot, wuzoAssetItem assetCfg) : base(sceneRoot, assetCfg)
    {
        if (InstantiateTemplate() is not { } node) return;
        WuzoObj = node;
        _ifLoaded = true;
    }
}

/// <summary>A custom layer that only keeps what its base keeps.</summary>
public sealed class PlayTableCustom(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoCustomDecoratorBase(unit, behaviourId, behaviourResId);

/// <summary>An eatable layer that only keeps what its base keeps.</summary>
public sealed class PlayTableEatable(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoEatableDecoratorBase(unit, behaviourId, behaviourResId);

/// <summary>A generate layer that only keeps what its base keeps.</summary>
public sealed class PlayTableGenerate(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoGenerateBehaviourDecoratorBase(unit, behaviourId, behaviourResId);

/// <summary>
/// A holder that is nothing but a holder: a shelf or a tray. The unit its row's <c>relatedIntVal</c> names rolls back
/// onto the row's first hold area, exactly onto its node.
/// </summary>
public sealed class PlayTableHolder : WuzoHolderDecorator
{
    public PlayTableHolder(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        if (HolderBehaviourCfg is { relatedIntVal: not 0 and var rolledBack, holdAreaType: [var area, ..] })
            DefaultRollbackDict[rolledBack] = (area, Vector3.Zero);
    }

    public override EHolderType HolderType => (EHolderType)PlayTableClasses.PlainSubType;
}

/// <summary>A catcher that is its row and nothing more: a floor or a table top to land on.</summary>
public sealed class PlayTableCatcher(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoDropperCatcherBehaviourDecoratorBase(unit, behaviourId, behaviourResId);

/// <summary>
/// A plain thing's dropper that falls onto its scene's floor: the first catcher among the scene's units, unless that is
/// one the thing carries.
/// </summary>
public sealed class PlayTableDropper(IWuzoUnit unit, int behaviourId, int behaviourResId)
    : WuzoDropperNormal(unit, behaviourId, behaviourResId)
{
    public override bool CanFindAValidDropperCatcher([NotNullWhen(true)] out IWuzoDropperCatcher? catcher)
    {
        catcher = null;
        if (UnitInScene is not { } scene || UnitView.TrsWuzo is not { } own) return false;
        foreach (var stored in scene.SceneUnitDict.Values)
        {
            if (stored is IWuzoBehaviourDecorator layer && !stored.ifDisposed
                && layer.GetTargetBehaviourDecorator<IWuzoDropperCatcher>(layer) is { } found
                && !found.DropperHolderArea.Node.IsWithin(own))
            {
                catcher = found;
                return true;
            }
        }

        return false;
    }
}
