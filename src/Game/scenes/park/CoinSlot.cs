namespace Starwick.Game;

/// <summary>
/// What the two kinds of coin slot share: a coin dropped in hops, flies into the slot and shrinks away, the machines
/// that hang on the slot start, and the coin is kept to be handed back later. While a run is on, coins are refused.
/// </summary>
public abstract class CoinSlot : Vessel
{
    /// <summary>The hop above the slot's mouth, and how long the coin takes to rise to it.</summary>
    private const float HopHeight = 0.3f, HopSeconds = 0.3f;

    /// <summary>The drop from the hop into the mouth.</summary>
    private const float DropSeconds = 0.2f;

    /// <summary>The whole flight across, and the shrink that begins during it.</summary>
    private const float FlightSeconds = 0.5f, ShrinkDelay = 0.3f, ShrinkSeconds = 0.5f;

    /// <summary>The start operations of the machines that hang on this slot, in the order in which they came.</summary>
    public Action? TargetMachineCall;

    /// <summary>A run is on. The slot sets it when it takes a coin; a machine clears it when its run ends.</summary>
    public bool isPlay;

    /// <summary>The bubble that beckons while the slot is idle.</summary>
    public Node? TipPao;

    /// <summary>Seconds from the end of the swallow to the coin's return.</summary>
    public float ResumeCoinTime = 15;

    /// <summary>The swallowed coin's own way back, kept until it is handed back.</summary>
    public Action? CurGoodsonInTrash;

    /// <summary>The pending return.</summary>
    public Tween? seq;

    /// <summary>The time from a coin's acceptance to the start of its machines.</summary>
    public static float SwallowSeconds => ShrinkDelay + ShrinkSeconds;

    protected override void OnBegin()
    {
        base.OnBegin();
        TipPao = FindHelper.FindChild(Node, "TipPao");
    }

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        if (isPlay)
        {
            OutGoodsMove(inGoods);
            return;
        }

        AudioManager.Instance.PlaySound(SoundType.gametoubi);
        ShowIdle(false);
        isPlay = true;
        if (this_Coll2D is { } mouth) inGoods.wasInVessels.Add(mouth);
        Swallow(inGoods);
    }

    /// <summary>Hands the kept coin back now. The pending return, when it comes, finds nothing left to hand.</summary>
    private protected void HandBack()
    {
        if (CurGoodsonInTrash is not { } comeBack) return;
        CurGoodsonInTrash = null;
        comeBack();
        Log.Info($"---恢复金币--->{comeBack}");
    }

    /// <summary>
    /// Keeps the coin's way back, handing back first a coin that an earlier run still keeps. A return still pending is
    /// that earlier coin's, and would hand this one back before its time.
    /// </summary>
    private void Keep(Goods coin)
    {
        if (coin.onInTrash is not { } comeBack) return;
        HandBack();
        seq?.Kill();
        seq = null;
        CurGoodsonInTrash = comeBack;
    }

    /// <summary>Starts the return timer, in place of one that is still pending.</summary>
    private protected void StartReturnTimer()
    {
        seq?.Kill();
        var timer = Tween.Sequence();
        seq = timer.ThenDo(() =>
        {
            HandBack();
            if (seq == timer) seq = null;
        }).Delayed(ResumeCoinTime);
    }

    protected override void OnFrame()
    {
        if (!isPlay && TipPao.OrNull() is { Active: false }) ShowIdle(true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        HandBack();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        seq?.Kill();
        seq = null;
    }

    private void ShowIdle(bool idle)
    {
        TipPao?.Active = idle;
        FindHelper.FindChild(Node, "Play")?.Active = !idle;
    }

    private void Swallow(Goods coin)
    {
        var (node, mouth) = (coin.Node, Node.Children.Count > 0 ? Node.Children[0].XY : Node.XY);
        coin.moveY_Tween = node.TweenY(mouth.Y + HopHeight, HopSeconds)
            .OnComplete(() => coin.moveY_Tween = node.TweenY(mouth.Y, DropSeconds).Eased(Ease.InQuad));
        coin.moveX_Tween = node.TweenX(mouth.X, FlightSeconds);
        coin.SetCanDrag(false);
        node.TweenScale(0, ShrinkSeconds).Delayed(ShrinkDelay).OnComplete(() =>
        {
            coin.moveY_Tween?.Kill();
            coin.moveX_Tween?.Kill();
            Keep(coin);

            // Switched off during the swallow, the slot starts no run: its machines would play in a room that is away,
            // and none of them could end it. The coin waits for the slot to be on again.
            if (!Node.ActiveInTree)
            {
                isPlay = false;
                return;
            }

            Swallowed();
            TargetMachineCall?.Invoke();
        });
    }

    /// <summary>The coin is gone into the slot, and the machines are about to start.</summary>
    private protected abstract void Swallowed();
}
