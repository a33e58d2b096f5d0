namespace Starwick.Game;

/// <summary>
/// A bird that stands on the ground. A tap makes it flutter and shake out a feather, which drifts down by its feet and
/// can then be carried off. It takes no tap while it flutters.
/// </summary>
/// <remarks>The flutter's effect shows at the child "EffectPoint", and its call sounds with it.</remarks>
public sealed class HW_Bird : MyCollButton, IChecked
{
    public const float FallSeconds = 1.5f;
    public const float FreeAfter = 1.6f;

    /// <summary>The flutter's puff, which comes at the child "EffectPoint".</summary>
    public Template? effect;

    /// <summary>What it calls as it flutters.</summary>
    public SoundType call = SoundType.none;

    /// <summary>The flutters, one of which a tap plays by chance.</summary>
    public string[] animNames = [];

    /// <summary>A feather, whose first child is its picture.</summary>
    public Template featherObj = null!;

    public Rig UAC { get; private set; } = null!;

    /// <summary>What it went back to after each flutter: what it played at its first frame.</summary>
    public string startAnim { get; private set; } = "";

    /// <summary>It stands ready for a tap.</summary>
    public bool isFin { get; private set; } = true;

    public Node? EffectPoint { get; private set; }

    public void Check(ContentCheck check)
    {
        check.Require(animNames.Length > 0, $"{Node} needs its flutters");
        check.Require(featherObj?.Prototype is { Children.Count: > 0 } feather && feather.Get<Goods>() != null,
            $"{Node} needs a feather to drop, an item whose first child is its picture");
        check.Require(effect == null || Node.Find("EffectPoint") != null, $"{Node} needs an \"EffectPoint\" for its effect");
        check.RequireAnimations(Node.GetInChildren<Rig>(), animNames);
    }

    public void MouseClick()
    {
        if (!isFin) return;
        isFin = false;

        if (effect != null && EffectPoint != null)
            GameObjectPool.Instance.CreateObject(effect, EffectPoint.Position, Node);
        UAC.Play(Rand.Pick(animNames), times: 1);
        CoroutineUtils.StartCoroutine_z(FeatherAnim());
        AudioManager.Instance.PlaySound(call);
    }

    /// <summary>Shakes out a feather, which falls, turning, to a place by the bird's feet.</summary>
    public IEnumerator<Wait> FeatherAnim()
    {
        var spawn = Node.ToWorld(new Vector2(Rand.Range(-1.3f, 1.7f), Rand.Range(-0.4f, 0f)));
        var feather = GameObjectPool.Instance.CreateObject(featherObj, spawn.WithZ(Node.Z), Node.Parent).Require<Goods>();
        feather.SetCanDrag(false);

        var picture = feather.Node.Children[0];
        var (angle, rest) = (picture.LocalAngle, picture.LocalPosition);
        picture.Scale = Vector2.Zero;
        picture.LocalAngle = 180;
        picture.LocalY = Rand.Range(1.2f, 1.5f);
        picture.X = Node.ToWorld(new Vector2(Rand.Range(-0.7f, 1.2f), 0)).X;
        HitSth.Instance.SortingGoods(null, feather.Node.LocalPosition, feather.Node);

        picture.TweenLocalY(rest.Y, FallSeconds);
        picture.TweenLocalX(rest.X, FallSeconds).Eased(Ease.Linear);
        picture.TweenLocalAngle(angle, 1.3f);
        picture.TweenScale(1, 0.5f);

        yield return Wait.Seconds(FreeAfter);
        if (feather != null) feather.SetCanDrag(true);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        UAC = Get<Rig>() ?? Node.GetInChildren<Rig>()!;
        EffectPoint = Node.Find("EffectPoint");
        startAnim = UAC.Current;
        UAC.Completed += Fluttered;
        OnMouseClick += MouseClick;
    }

    protected override void OnDestroyed()
    {
        if (UAC.OrNull() is { } rig) rig.Completed -= Fluttered;
        base.OnDestroyed();
    }

    private void Fluttered(string animation)
    {
        isFin = true;
        if (startAnim != "") UAC.Play(startAnim);
    }
}
