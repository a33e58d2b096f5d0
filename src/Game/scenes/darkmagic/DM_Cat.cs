namespace Starwick.Game;

/// <summary>
/// The chamber's cat, which holds a key in its paws. Give it a ball in its basket and it takes the ball instead and
/// hands the key over, if the key is still to be found. Once the key has been taken it stays content.
/// </summary>
public sealed class DM_Cat : Component, IChecked
{
    private const string Idle = "huandong1";
    private const string Content = "huandong";
    private const string Paws = "钥匙";
    private const int HoldsBall = 1;
    private const int HandOverAfterFrames = 2;

    public Vessel catBallVessel = null!;

    /// <summary>The key, written switched off and untouchable.</summary>
    public ToyCollectInScene keyTC = null!;

    public Rig UAC = null!;

    /// <summary>It has had its ball.</summary>
    public bool isUnlock;

    private bool KeyTaken => keyTC.lToolsEnum.State is LToolStatesEnum.IsUsing or LToolStatesEnum.WasUsed;

    void IChecked.Check(ContentCheck check)
    {
        check.Require(catBallVessel != null && keyTC != null && UAC != null, $"{Node} needs its basket, key and rig");
        check.RequireAnimations(UAC, Idle, Content);
        check.RequireSlot(UAC, Paws, HoldsBall);
    }

    protected override void OnBegin()
    {
        var content = isUnlock || KeyTaken;
        UAC.Play(content ? Content : Idle);
        if (content) UAC.Show(Paws, HoldsBall);

        catBallVessel.onChildAdded += _ => isUnlock = true;
        catBallVessel.onChildAddedFin += TakeBall;
    }

    private void TakeBall(Goods ball)
    {
        ball.Node.Destroy();
        UAC.Play(Content);
        UAC.Show(Paws, HoldsBall);
        if (keyTC.lToolsEnum.State != LToolStatesEnum.ToUse) return;

        keyTC.SetCanDrag(false);
        keyTC.Node.Active = true;
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeFrame(keyTC.RaiseTouchDown, HandOverAfterFrames));
    }
}
