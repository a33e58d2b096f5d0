namespace Starwick.Game;

/// <summary>A wall hook for a flying broom: the broom snaps onto it, upright, and is nobody's seat while it hangs.</summary>
public sealed class HangBroomVessel : Vessel_PRS
{
    protected override void Reset()
    {
        base.Reset();
        (Mytitle, canOverride) = (_MyTitleEnum.broomHook, false);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAdded += goods => (goods as Ho_FlyBroom)?.SetCharaCanIn(false);
        foreach (var broom in Node.GetAllInChildren<Ho_FlyBroom>(includeInactive: true)) broom.SetCharaCanIn(false);
    }
}
