namespace Starwick.Game;

/// <summary>
/// A wig. While it is worn, part of it hangs behind the head, so its pictures then sort with the character's.
/// </summary>
public sealed class TouShi_WithBackHair : TouShi
{
    public Node backHair = null!;

    public SortingGroup SortingGroup => field ??= Require<SortingGroup>();

    public override void EnableColl(bool isInTou)
    {
        base.EnableColl(isInTou);
        (SortingGroup.Enabled, backHair.Active) = (!isInTou, isInTou);
    }
}
