using com.mirelunda.apps.WuzoInteract;

namespace Starwick.Workbench;

// Dressing the play-table's character: nothing in the framework puts a unit on a character, so scripts and tests do.
public sealed partial class Play
{
    /// <summary>The places <see cref="PutOnRole"/> knows.</summary>
    public const string RolePlaces = "body, head, left, right";

    /// <summary>
    /// Puts the shown scene's unit named <paramref name="unitName"/> on the scene's first character: its garment on the
    /// body, with the effect; head wear on the head, moved onto the head's "clothes" node first; or an item into the
    /// left or right hand. The scene is packed again.
    /// </summary>
    /// <exception cref="WorkbenchException">No such character, unit or place.</exception>
    public Play PutOnRole(string unitName, string place)
    {
        var scene = WuzoInteractManager.Instance.CurScene
            ?? throw new WorkbenchException("The play-table shows no scene.");
        var units = scene.SceneUnitDict.Values.OfType<WuzoBehaviourDecoratorBase>().ToList();
        var role = units.Select(unit => unit.GetTargetBehaviourDecorator<WuzoHolderRoleNew>(unit)).OfType<WuzoHolderRoleNew>()
            .FirstOrDefault() ?? throw new WorkbenchException("The shown scene has no character.");
        var item = units.Where(unit => unit.WuzoUnitCfg.unitName == unitName)
            .Select(unit => unit.GetTargetBehaviourDecorator<WuzoPlacerRoleRelated>(unit)).OfType<WuzoPlacerRoleRelated>()
            .FirstOrDefault() ?? throw new WorkbenchException($"The shown scene has no unit \"{unitName}\" to put on.");
        switch (place)
        {
            case "body": role.PutOnClothes(item, true); break;
            case "head":
                if (role.RoleUnitView?.MainBody?.Head.ClothesRoot is { } head) item.UnitView.TrsWuzo!.Position = head.Position;
                role.PutOnHeadwear(item, true);
                break;
            case "left": role.SetPlacerAtLeftHand(item); break;
            case "right": role.SetPlacerAtRightHand(item); break;
            default: throw new WorkbenchException($"Expected a place: one of {RolePlaces}.");
        }

        (scene as AbsWuzoScene)?.ReorderAll(role.UnitIndex);
        return Frames();
    }
}
