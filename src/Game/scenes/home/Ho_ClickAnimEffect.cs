namespace Starwick.Game;

/// <summary>
/// A prop that does a trick for a tap, and halfway through it sparkles in two colours chosen by chance. It takes no
/// tap until the trick is over.
/// </summary>
public sealed class Ho_ClickAnimEffect : MyCollButton, IChecked
{
    /// <summary>The seconds from the tap to the sparkles, however long the trick.</summary>
    public const float EffectDelay = 0.4f;

    /// <summary>The slot of its rig that shows the basket ("daizi", a bag).</summary>
    public const string BagSlot = "daizi";

    private const float Fade = 0.2f;

    /// <summary>The basket's picture: a display index of its slot.</summary>
    public int displayIndex;

    /// <summary>The trick ("dianji", a click).</summary>
    public string animName = "dianji";

    public Template effect = null!;

    public Rig UAC { get; private set; } = null!;

    /// <summary>Where the sparkles come from: its child "effectPoint".</summary>
    public Node effectPoint { get; private set; } = null!;

    /// <summary>Its idle: what its rig played first.</summary>
    public string startAnimName { get; private set; } = "";

    public void Check(ContentCheck check)
    {
        check.Require(effect != null, $"{Node} needs its effect");
        check.Require(Node.Find("effectPoint") != null, $"{Node} needs its effectPoint");
        var rig = Node.GetInChildren<Rig>();
        check.RequireAnimations(rig, animName);
        check.RequireSlot(rig, BagSlot, displayIndex);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        effectPoint = Node.Find("effectPoint")!;
        UAC = Node.GetInChildren<Rig>()!;
        UAC.Show(BagSlot, displayIndex);
        startAnimName = UAC.Current;
        UAC.Completed += EndTrick;
        OnMouseClick += DoTrick;
    }

    private void DoTrick()
    {
        canClick = false;
        UAC.Play(animName, times: 1, fade: Fade);
        CoroutineUtils.Later(EffectDelay, Sparkle);
    }

    private void Sparkle()
    {
        RandomSoundVariant.Play("ciEff", 3);
        var burst = GameObjectPool.Instance.CreateObject(
            effect, effectPoint.Position, effect.Prototype.LocalAngle, Node);
        var first = Rand.Value;
        burst.Get<Particles>()?.Colors = [Color.FromHsv(first, 0.75f, 1), Color.FromHsv(Hues.ApartFrom(first), 0.75f, 1)];
    }

    private void EndTrick(string completed)
    {
        if (completed != animName) return;
        canClick = true;
        UAC.PlayOrRest(startAnimName);
    }
}
