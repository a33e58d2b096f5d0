namespace Starwick.Game;

/// <summary>
/// The fire-ring show ("fire character"): two tubs on either side of a ring of fire. Nothing happens for whoever climbs
/// a tub, until the lion does: then a friend on the other tub is sent off, and the lion leaps through the fire and back.
/// </summary>
public sealed class FireChara : Component, IChecked
{
    /// <summary>The leap through the fire ring ("tiao huo quan").</summary>
    public const string Leap = "tiaohuoquan";

    /// <summary>The one who leaps.</summary>
    public const string LionName = "Shizi";

    /// <summary>From the lion's landing on its tub to the leap, and from the leap's start to its roar.</summary>
    private const float LeapDelay = 0.1f, RoarSeconds = 1.5f;

    public Vessel Left = null!;
    public Vessel Right = null!;

    /// <summary>The lion's leap, drawn from the left tub; it is mirrored for a lion on the right one.</summary>
    public Rig ShiZiFire = null!;

    public WatchPlatformCtrl watchPlatformCtrl = null!;

    /// <summary>The end of the leap, listened for always.</summary>
    public Action<string>? PlayOnComplete { get; private set; }

    public void Check(ContentCheck check)
    {
        check.Require(Left?.Name == "Left" && Right?.Name == "Right", $"{Node} needs its tubs \"Left\" and \"Right\"");
        check.Require(watchPlatformCtrl != null, $"{Node} needs its wheel");
        check.Require(ShiZiFire != null && !ShiZiFire.Node.IsWithin(Node), $"{Node}'s leap must show while it hides");
        check.RequireAnimations(ShiZiFire, Leap);
    }

    protected override void OnBegin()
    {
        PlayOnComplete = Landed;
        ShiZiFire.Completed += PlayOnComplete;
        Left.onChildAdded += IfShiZi;
        Right.onChildAdded += IfShiZi;
    }

    /// <summary>Sends off whoever stands on a tub.</summary>
    public void CleanVessel()
    {
        if (Left.itemCount == 1) Evict(Left);
        if (Right.itemCount == 1) Evict(Right);
    }

    /// <summary>Someone has climbed a tub: if it is the lion, the leap begins.</summary>
    public void IfShiZi(Goods item)
    {
        if (item.Name != LionName) return;
        watchPlatformCtrl.Hold(this);
        var other = item.parentVessel == Left ? Right : Left;
        if (other.itemCount == 1) Evict(other);

        var fromRight = item.parentVessel == Right;
        CoroutineUtils.Later(LeapDelay, () => StartLeap(fromRight));
    }

    private void StartLeap(bool fromRight)
    {
        Node.Active = false;
        var leap = ShiZiFire.Node;
        leap.Scale = leap.Scale with { X = (fromRight ? -1 : 1) * MathF.Abs(leap.Scale.X) };
        leap.Active = true;
        ShiZiFire.Play(Leap, times: 1);
        CoroutineUtils.Later(RoarSeconds, () => AudioManager.Instance.PlaySound(SoundType.jumpfire));
    }

    private void Landed(string animation)
    {
        if (animation != Leap) return;
        Node.Active = true;
        ShiZiFire.Node.Active = false;
        watchPlatformCtrl.FireComplete();
        if (HoldsLion(Left)) Evict(Left);
        else if (HoldsLion(Right)) Evict(Right);
    }

    private static bool HoldsLion(Vessel tub) => tub.itemCount == 1 && tub.GetLastGoods()?.Name == LionName;

    private static void Evict(Vessel tub)
    {
        if (tub.GetLastGoods() is { } item) tub.SendOff(item);
    }
}
