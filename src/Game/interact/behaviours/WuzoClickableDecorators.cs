using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>A layer that reacts to a tap on its unit.</summary>
public interface IWuzoClickable : IWuzoBehaviour
{
    Collider[] Colliders { get; }

    EClickableType ClickableType { get; }

    /// <summary>Hears every tap of the manager; acts only when the tap's best hit is its own unit.</summary>
    void OnClickInvoke(WuzoGesture gesture);
}

/// <summary>
/// The clickable kind: keeps its row and its unit's colliders, and hears the manager's taps from construction until it
/// is disposed.
/// </summary>
public abstract class WuzoClickableDecoratorBase : WuzoBehaviourDecoratorBase, IWuzoClickable
{
    protected WuzoClickableDecoratorBase(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        Colliders = [.. UnitView.TrsWuzo?.GetAllInChildren<Collider>(includeInactive: true) ?? []];
        ClickableBehaveCfg = WuzoRows.Source.GetWuzoClickableBehaviourItemByID(behaviourId);
        WuzoInteractManager.Instance.ClickEvent += OnClickInvoke;
    }

    public wuzoClickableBehaviourItem? ClickableBehaveCfg { get; }

    public abstract EClickableType ClickableType { get; }

    /// <summary>Every collider of the unit's view, switched off or not.</summary>
    public virtual Collider[] Colliders { get; protected set; }

    public override EWuzoBehaviourType BehaviourType => base.BehaviourType | EWuzoBehaviourType.Clickable;

    public abstract void OnClickInvoke(WuzoGesture gesture);

    public override void Dispose()
    {
        base.Dispose();
        WuzoInteractManager.Instance.ClickEvent -= OnClickInvoke;
    }

    /// <summary>Whether the best hit of the tap is this layer's unit.</summary>
    protected bool IsBestHit(WuzoGesture gesture) => gesture.RaycastRes is [var best, ..] && best.Unit == UnitIndex;
}

/// <summary>
/// A door: a tap on it opens or shuts it, showing its child "on" or "off", with a sound, and tells the bus its state.
/// It starts in its row's state silently.
/// </summary>
public sealed class WuzoClickableDoorStateBroadcast : WuzoClickableDecoratorBase
{
    public const int OPEN_AUDIO_ID = 11043;
    public const int SHUT_AUDIO_ID = 11032;

    private readonly Node? on;
    private readonly Node? off;
    private EDoorState doorState;
    private readonly bool ifAudio;

    public WuzoClickableDoorStateBroadcast(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : base(unit, behaviourId, behaviourResId)
    {
        on = UnitView.TrsWuzo?.Find("on");
        off = UnitView.TrsWuzo?.Find("off");
        if (!ifAudio) DoorState = ClickableBehaveCfg?.defaultState == 1 ? EDoorState.On : EDoorState.Off;
        ifAudio = true;
    }

    public enum EDoorState
    {
        Invalid = 0,
        On = 1,
        Off = 2,
    }

    public override EClickableType ClickableType => EClickableType.Change_Door_State_And_Broadcast;

    /// <summary>Setting Invalid or the state it has does nothing.</summary>
    public EDoorState DoorState
    {
        get => doorState;
        set
        {
            if (value == EDoorState.Invalid || value == doorState) return;
            ChangeDoorState(value);
            if (ifAudio) GameCore.Modules.AudioModule.PlaySound(value == EDoorState.On ? OPEN_AUDIO_ID : SHUT_AUDIO_ID);
        }
    }

    /// <summary>Shows the look of the state and raises the door's event with its row (key) and the state (value).</summary>
    public void ChangeDoorState(EDoorState state)
    {
        doorState = state;
        on?.Active = state == EDoorState.On;
        off?.Active = state == EDoorState.Off;
        GameEventDispatcher.Instance.dispatchEvent(
            ZQDGameEvent.WUZOSCENE_DOOR_STATE, new DKValue<wuzoClickableBehaviourItem?, EDoorState>(ClickableBehaveCfg, state));
    }

    public override void OnClickInvoke(WuzoGesture gesture)
    {
        if (IsBestHit(gesture)) DoorState = doorState == EDoorState.Off ? EDoorState.On : EDoorState.Off;
    }
}
