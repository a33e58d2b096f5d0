using com.mirelunda.apps.WuzoInteract;
using static com.mirelunda.apps.WuzoInteract.WuzoRoleView;

namespace Starwick.Workbench;

// Playing the play-table's character: nothing in the framework puts a unit on a character, takes one off, empties a
// hand or raises the character's events, so scripts and tests do.
public sealed partial class Play
{
    /// <summary>The places <see cref="PutOnRole"/> knows.</summary>
    public const string RolePlaces = "body, head, left, right";

    /// <summary>The events <see cref="RaiseRoleEvent"/> raises, with what each names after the event.</summary>
    public const string RoleEvents = """
        24 UNIT HOLDER: sets the unit beside the character's foot on the holder | 31 ROLE: quits hanging |
        56 UNIT HOLDER: records the holder the unit rolls back to | 57 UNIT: rolls it back | 59 FOOD, 60 DRINK: the
        character eats or drinks it | 61 ROLE: grass grows on its head | 74 ROLE on|off: its swing | 108 ROLE: sits |
        109 ROLE: stands up
        """;

    private static AbsWuzoScene ShownScene => WuzoInteractManager.Instance.CurScene as AbsWuzoScene
        ?? throw new WorkbenchException("The play-table shows no scene.");

    private static IEnumerable<WuzoBehaviourDecoratorBase> ShownUnits =>
        ShownScene.SceneUnitDict.Values.OfType<WuzoBehaviourDecoratorBase>();

    private static WuzoHolderRoleNew ShownRole => ShownUnits.Select(Layer<WuzoHolderRoleNew>).OfType<WuzoHolderRoleNew>()
        .FirstOrDefault() ?? throw new WorkbenchException("The shown scene has no character.");

    /// <summary>
    /// Puts the shown scene's unit named <paramref name="unitName"/> on the scene's first character: its garment on the
    /// body, with the effect; head wear on the head, moved onto the head's "clothes" node first; or an item into the
    /// left or right hand. The scene is packed again.
    /// </summary>
    /// <exception cref="WorkbenchException">No such character, unit or place.</exception>
    public Play PutOnRole(string unitName, string place)
    {
        var role = ShownRole;
        var item = Layer<WuzoPlacerRoleRelated>(Unit(unitName))
            ?? throw new WorkbenchException($"The shown scene has no unit \"{unitName}\" to put on.");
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

        return Repack(role);
    }

    /// <summary>
    /// Takes the shown scene's character's "clothes" or "headwear" off, to lie in the scene where it is; with
    /// <paramref name="drop"/> it is taken off as a drop.
    /// </summary>
    /// <exception cref="WorkbenchException">No character, or neither of the two.</exception>
    public Play TakeOffRole(string what, bool drop)
    {
        var role = ShownRole;
        switch (what)
        {
            case "clothes": role.TakeOffClothes(drop); break;
            case "headwear": role.TakeOffHeadwear(drop); break;
            default: throw new WorkbenchException("Expected what to take off: clothes or headwear.");
        }

        return Repack(role);
    }

    /// <summary>The shown scene's character lets go of what its "left" or "right" hand holds.</summary>
    /// <exception cref="WorkbenchException">No character, or no such hand.</exception>
    public Play DropFromRole(string hand)
    {
        var role = ShownRole;
        switch (hand)
        {
            case "left": role.DropLeftHandPlacer(); break;
            case "right": role.DropRightHandPlacer(); break;
            default: throw new WorkbenchException("Expected a hand: left or right.");
        }

        return Repack(role);
    }

    /// <summary>
    /// Raises one of the character's events (<see cref="RoleEvents"/>) for the shown scene's units of these names; a
    /// body that eats, drinks or grows grass is the scene's first character's when the event names food.
    /// </summary>
    /// <exception cref="WorkbenchException">No such event, unit or argument.</exception>
    public Play RaiseRoleEvent(int number, string unitName, string? argument = null)
    {
        var bus = GameEventDispatcher.Instance;
        var unit = Unit(unitName);
        var index = unit.UnitIndex;
        switch (number, argument)
        {
            case (24, { } holderName):
                var holder = Layer<WuzoHolderDecorator>(Unit(holderName))
                    ?? throw new WorkbenchException($"\"{holderName}\" is no holder.");
                bus.dispatchEvent(
                    EGameEvent.ROLE_RELATED_PLACER_SET_AS_ROLE_FOOT,
                    new DKValue<WuzoIndex, WuzoHolderDecorator?, WuzoHolderDecorator?, int, Vector3>(
                        index, ShownRole, holder, holder.HolderBehaviourCfg.holdAreaType?.FirstOrDefault() ?? 0,
                        ShownRole.UnitView.TrsWuzo!.Position));
                break;
            case (31, null): bus.dispatchEvent(EGameEvent.INFORM_ROLEUNIT_QUIT_HANGUP_STATE, index); break;
            case (56, { } holderName):
                bus.dispatchEvent(
                    EGameEvent.RECORD_ROLLBACK_HOLDER_DATA,
                    new DKValue<WuzoIndex, WuzoIndex>(index, Unit(holderName).UnitIndex));
                break;
            case (57, null): bus.dispatchEvent(EGameEvent.ROLLBACK_TARGET_UNIT, index); break;
            case (59, null): bus.dispatchEvent(EGameEvent.START_EAT, new DKValue<IBody, WuzoIndex>(RoleBody(), index)); break;
            case (60, null): bus.dispatchEvent(EGameEvent.START_DRINK, new DKValue<IBody, WuzoIndex>(RoleBody(), index)); break;
            case (61, null):
                bus.dispatchEvent(EGameEvent.START_GROWING_GRASS, RoleBody(Layer<WuzoHolderRoleNew>(unit)));
                break;
            case (74, "on" or "off"):
                bus.dispatchEvent(
                    EGameEvent.UPDATE_SPECIFIC_ROLE_INERTIA_STATE, new DKValue<WuzoIndex, bool>(index, argument == "on"));
                break;
            case (108, null): bus.dispatchEvent(EGameEvent.TRY_SET_ROLE_AS_SEATED_STATE, index); break;
            case (109, null): bus.dispatchEvent(EGameEvent.TRY_SET_ROLE_STAND_FROM_SEATED_STATE, index); break;
            default: throw new WorkbenchException($"Expected an event and what it names: one of\n{RoleEvents}");
        }

        return Frames();
    }

    private static WuzoBehaviourDecoratorBase Unit(string unitName) =>
        ShownUnits.FirstOrDefault(unit => unit.WuzoUnitCfg.unitName == unitName)
        ?? throw new WorkbenchException($"The shown scene has no unit \"{unitName}\".");

    private static T? Layer<T>(WuzoBehaviourDecoratorBase unit) where T : class => unit.GetTargetBehaviourDecorator<T>(unit);

    private static IBody RoleBody(WuzoHolderRoleNew? role = null) => (role ?? ShownRole).RoleUnitView?.MainBody
        ?? throw new WorkbenchException("The character has no body.");

    private Play Repack(WuzoHolderRoleNew role)
    {
        ShownScene.ReorderAll(role.UnitIndex);
        return Frames();
    }
}
