namespace Starwick.Game;

/// <summary>A fireplace. It flares up and burns what lands in it, which then comes back where it began.</summary>
public class FireplaceVessel : Vessel
{
    private const string Calm = "hd";
    private const string Flare = "dj";
    private const float CalmSparks = 2;
    private const float FlareSparks = 8;
    private const float SecondsToBurn = 1;

    /// <summary>The flames; if not set, the first rig below it.</summary>
    public Rig fireUAC = null!;

    /// <summary>The sparks; if not set, the descendant "fire".</summary>
    public Particles firePart = null!;

    /// <summary>It has flared up (true) or calmed down.</summary>
    public event Action<bool>? ChangeFire;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireAnimations(fireUAC ?? Node.GetInChildren<Rig>(), Calm, Flare);
        check.Require((firePart ?? Node.FindDeep("fire")?.Get<Particles>()) != null, $"{Node} needs its fire");
        check.Require(maxCount == NoLimit, $"{Node} goes on counting what it has burnt, so it must have no limit");
    }

    protected override void OnBegin()
    {
        firePart ??= Node.FindDeep("fire")!.Require<Particles>();
        fireUAC ??= Node.GetInChildren<Rig>()!;
        fireUAC.Completed += CalmDown;
        fireUAC.Play(Calm);
        onChildAddedFin += Burn;
    }

    private void Burn(Goods goods)
    {
        ChangeFire?.Invoke(true);
        firePart.Rate = FlareSparks;
        fireUAC.Play(Flare, times: 1, fade: 0.2f);

        goods.SetCanDrag(false);
        goods.Node.TweenScale(0, SecondsToBurn).OnComplete(() => goods.onInTrash?.Invoke());
    }

    private void CalmDown(string finished)
    {
        ChangeFire?.Invoke(false);
        firePart.Rate = CalmSparks;
        fireUAC.Play(Calm);
    }
}
