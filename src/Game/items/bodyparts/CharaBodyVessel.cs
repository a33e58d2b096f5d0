namespace Starwick.Game;

/// <summary>A body. It takes nothing itself, but while it is off the character cannot be dressed.</summary>
public sealed class CharaBodyVessel : CharaVessel
{
    public override Node HitPointTf => field ??= Node.FindDeep("HitBodyPoint")!;

    public override void SetVesselCanUse(bool canUse)
    {
        base.SetVesselCanUse(canUse);
        Chara?.Require<SetClothes>().canUse = canUse;
    }

    protected override void Reset()
    {
        (Mytitle, maxCount, onlyInclude) = (_MyTitleEnum.characters_body, 1, true);
        howDoWenSetFull = SetFull.useGroundLine;
    }
}
