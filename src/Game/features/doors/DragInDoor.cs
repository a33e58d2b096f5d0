namespace Starwick.Game;

/// <summary>A doorway. A character dropped into it goes to the next room, riding there in the drawer.</summary>
public sealed class DragInDoor : Vessel
{
    /// <summary>The overlay is up by then, and the room has yet to park its characters.</summary>
    private const float SecondsUntilDrawer = 0.5f;

    /// <summary>Anything but a character falls past it.</summary>
    public override bool CanInVessel(Goods inGoods) => inGoods is Figure && base.CanInVessel(inGoods);

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        DoorType.RequireBeside(this, check, leadsIn: true);
    }

    protected override void Reset() => (Mytitle, onlyInclude, putInEase) = (_MyTitleEnum.door, true, Ease.Unset);

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAdded += LeadThrough;
    }

    private void LeadThrough(Goods goods)
    {
        if (goods is not Figure character) return;
        character.isThroughDoor = true;
        Require<DoorType>().GoIn();
        After(SecondsUntilDrawer, character.PutInBanShi);
    }
}
