namespace Starwick.Game;

/// <summary>
/// A toy clock whose three hands ("zhǐzhēn") are lost. Each hand that is dropped onto the face shows there; once all
/// three are in they spin round once, and then a tap turns a hand on by an eighth. When the three point the right way
/// the clock's door stands open ("Openend") on what it kept.
/// </summary>
/// <remarks>The hands that are in are saved; the open door is not, so after a restart the clock is set again.</remarks>
public sealed class OpenZhiZhen : Component, IChecked
{
    private const int HandCount = 3;
    private const float SecondsBeforeSpin = 0.2f;
    private const float SecondsOfSpin = 2;

    /// <summary>The slots of the hands, each titled like the hand that it takes.</summary>
    public Vessel zhizhen1 = null!;

    public Vessel zhizhen2 = null!;
    public Vessel zhizhen3 = null!;

    /// <summary>The hands on the face, hidden until they are in.</summary>
    public PointerRotate Pointer1 = null!;

    public PointerRotate Pointer2 = null!;
    public PointerRotate Pointer3 = null!;

    /// <summary>Shown when the hands stand right.</summary>
    public Node Openend = null!;

    /// <summary>Hidden when the hands stand right.</summary>
    public Node Closed = null!;

    /// <summary>The angles, in degrees counter-clockwise from twelve o'clock, at which the clock opens.</summary>
    public float PointerAngle1 = 90;

    public float PointerAngle2;
    public float PointerAngle3 = 270;

    /// <summary>The hands on the clock.</summary>
    public int PutCount;

    private readonly List<Tween> spins = [];

    private (Vessel Slot, PointerRotate Hand, LToolsEnum Tool)[] Hands =>
    [
        (zhizhen1, Pointer1, LToolsEnum.zhizhen1),
        (zhizhen2, Pointer2, LToolsEnum.zhizhen2),
        (zhizhen3, Pointer3, LToolsEnum.zhizhen3),
    ];

    /// <summary>Opens the clock when every hand stands at its angle. Nothing shuts it again.</summary>
    public void CheckoutPointer()
    {
        if (Pointer1.CurAngle != PointerAngle1 || Pointer2.CurAngle != PointerAngle2
            || Pointer3.CurAngle != PointerAngle3) return;

        Openend.Active = true;
        Closed.Active = false;
        AudioManager.Instance.PlaySound(SoundType.boxopen);
    }

    void IChecked.Check(ContentCheck check)
    {
        foreach (var (slot, hand, tool) in Hands)
        {
            check.Require(slot.OrNull() != null && hand.OrNull() != null, $"{Node} needs a slot and a hand for {tool}");
            check.Require(slot.OrNull()?.Mytitle.ToString() == tool.ToString(), $"{Node}'s slot for {tool} needs its title");
            check.Require(hand.OrNull()?.openZhiZhen == this, $"{Node}'s hand for {tool} must name this clock");
        }

        check.Require(Openend.OrNull() != null && Closed.OrNull() != null, $"{Node} needs Openend and Closed");
    }

    protected override void OnBegin()
    {
        foreach (var (_, hand, tool) in Hands)
        {
            if (tool.State != LToolStatesEnum.WasUsed) continue;
            PutCount++;
            hand.Node.Active = true;
        }

        // With all three in, the hands wait as the room has them: ready to be set.
        if (PutCount == HandCount) return;

        foreach (var (slot, hand, tool) in Hands)
        {
            hand.this_Coll.Enabled = false;
            slot.onChildAdded += goods => Place(slot, hand, tool, goods);
        }
    }

    /// <summary>The hand has been dropped on the face: from now on it is the clock's.</summary>
    private void Place(Vessel slot, PointerRotate hand, LToolsEnum tool, Goods dropped)
    {
        tool.SaveAs(LToolStatesEnum.WasUsed);
        hand.Node.Active = true;
        dropped.Node.Active = false;
        slot.Get<Sprite>()?.Enabled = false;
        AudioManager.Instance.PlaySound(SoundType.heartstonecorrect);
        PutDone();
    }

    private void PutDone()
    {
        if (++PutCount != HandCount) return;

        spins.Clear();
        foreach (var (_, hand, _) in Hands)
            spins.Add(hand.Pointer.TweenLocalAngle(360, SecondsOfSpin, Turn.Whole).Delayed(SecondsBeforeSpin));
        spins[0].OnComplete(EndSpin);
    }

    /// <summary>All three stand at twelve again, and from now on a tap turns them.</summary>
    private void EndSpin()
    {
        foreach (var spin in spins) spin.Kill();
        foreach (var (_, hand, _) in Hands)
        {
            hand.Pointer.LocalAngle = 0;
            hand.this_Coll.Enabled = true;
        }
    }
}
