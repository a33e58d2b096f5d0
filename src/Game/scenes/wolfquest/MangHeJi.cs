namespace Starwick.Game;

/// <summary>
/// The prize machine ("mánghé jī", surprise-box machine) of the station's arcade. Its start button stays grey until a
/// heart stone is put into its slot; from then on each press sets a light hopping over the boxes behind its glass,
/// and then a box drops out of its chute: the pearl's box until the pearl is found, and an ordinary one ever after.
/// </summary>
public class MangHeJi : Component, IChecked
{
    private const float StarsDelay = 0.3f;
    private const float SquashSeconds = 0.1f;
    private const float SquashedScaleY = 0.6f;
    private const float HopSeconds = 0.2f;
    private const float PlaySeconds = 3;
    private const float DropSeconds = 1;
    private const float DroppedLocalY = -1;

    /// <summary>What beckons at the start button while the machine can be played.</summary>
    public Node StartMove = null!;

    /// <summary>
    /// The greyed look of the start button while it cannot be played. A look is whether the button is drawn in greys.
    /// </summary>
    public bool PutGray = true;

    /// <summary>The heart stone's slot.</summary>
    public Vessel HeartVessel = null!;

    public MyCollButton StartBtn = null!;

    /// <summary>Its children mark the places of the hopping light, all but the last one.</summary>
    public Node TipCircle = null!;

    /// <summary>The hopping light.</summary>
    public Node TipPoint = null!;

    /// <summary>
    /// The pearl's box ("mánghé zhēnzhū", its romanisation a little off), through which the pearl is found. Hidden until
    /// it is won.
    /// </summary>
    public Node ManHeZhenZhu = null!;

    /// <summary>The ordinary boxes ("mánghé"), hidden: each prize is a copy of one of them.</summary>
    public List<Node> MangHe = [];

    /// <summary>The start button's own look, as it was when the machine began.</summary>
    public bool defaultMaterial;

    /// <summary>A heart stone has armed it, for as long as the room lasts.</summary>
    public bool isPlay;

    /// <summary>Where the light may hop to, in the space of <see cref="TipCircle"/>'s parent.</summary>
    public List<Vector3> TipCirclePosL = [];

    private Routine? hopping;

    private Renderer? ButtonLooks => StartBtn.Get<Renderer>();

    /// <summary>Once the pearl is the child's, nothing but ordinary boxes comes out.</summary>
    private static bool PearlIsFound =>
        LToolsEnum.zhenzhu.State is LToolStatesEnum.IsUsing or LToolStatesEnum.WasUsed;

    /// <summary>The start button's tap.</summary>
    public void PlayMangHe()
    {
        if (!isPlay) return;
        Look(PutGray);
        StartMove.Active = false;
        StartBtn.Node.TweenScaleY(SquashedScaleY, SquashSeconds).Looped(2, LoopMode.Yoyo);
        StartBtn.canClick = false;
        TipPoint.Active = true;
        hopping = StartRoutine(RandCirclePos());
        CoroutineUtils.Later(PlaySeconds, GiveBox);
    }

    /// <summary>The light hops to a place drawn by chance, again and again, until it is stopped.</summary>
    public IEnumerator<Wait> RandCirclePos()
    {
        while (true)
        {
            yield return Wait.Seconds(HopSeconds);
            TipPoint.LocalPosition = Rand.Pick(TipCirclePosL);
        }
    }

    public void Check(ContentCheck check)
    {
        check.Require(TipCircle?.Children.Count >= 2, $"{Node} needs two places for the light and one more");
        check.Require(MangHe.Count > 0 && MangHe.All(box => box?.Get<Goods>() != null && box.Get<Collider>() != null),
            $"{Node} needs ordinary boxes that can be carried");
        check.Require(ManHeZhenZhu?.Get<ToyCollectInScene>() is { lToolsEnum: LToolsEnum.zhenzhu },
            $"{Node} needs the pearl's box, through which the pearl is found");
        check.Require(StartBtn?.Get<Renderer>() != null, $"{Node} needs a start button that is drawn");
    }

    protected override void OnBegin()
    {
        defaultMaterial = ButtonLooks?.IsGreyed ?? false;
        Look(PutGray);
        var places = TipCircle.Children;
        for (var i = 0; i < places.Count - 1; i++) TipCirclePosL.Add(places[i].LocalPosition);
        HeartVessel.onChildAdded += HeartStoneIn;
        StartBtn.OnMouseClick += PlayMangHe;
    }

    private void Look(bool isGreyed) => ButtonLooks?.IsGreyed = isGreyed;

    private void HeartStoneIn(Goods stone)
    {
        AudioManager.Instance.PlaySound(SoundType.heartstonecorrect);
        HeartVessel.Node.Find("tip")?.Active = false;
        CoroutineUtils.Later(StarsDelay, () => FindHelper.FindChild(HeartVessel.Node, "StarColor")?.Active = true);
        stone.Get<Collider>()?.Enabled = false;
        isPlay = true;
        StartMove.Active = true;
        Look(defaultMaterial);
    }

    private void GiveBox()
    {
        TipPoint.Active = false;
        hopping?.Stop();
        AudioManager.Instance.PlaySound(SoundType.getmanghe);
        var prize = PearlIsFound ? CopyOf(Rand.Pick(MangHe)) : ManHeZhenZhu;
        prize.Active = true;
        prize.TweenLocalY(DroppedLocalY, DropSeconds).OnComplete(() => Land(prize));
    }

    /// <summary>A box that a bin has sent back to the pool, or else a new one.</summary>
    private static Node CopyOf(Node template)
    {
        var copy = GameObjectPool.Instance.CreateObject(template, template.Position, template.Parent);
        copy.Get<Goods>()?.ForgetVessels();

        // It is not to be caught while it falls.
        copy.Get<Collider>()?.Enabled = false;
        return copy;
    }

    private void Land(Node prize)
    {
        prize.SetParent(Node.Parent);
        prize.Get<Collider>()?.Enabled = true;
        StartBtn.canClick = true;
        Look(defaultMaterial);
        StartMove.Active = true;
    }
}
