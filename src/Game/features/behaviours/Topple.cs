namespace Starwick.Game;

/// <summary>Tips the item beside it while it is held, and tells what it pours onto.</summary>
public sealed class Topple : Component, IChecked
{
    private const string AreaName = "HitColl";
    private const float TipSeconds = 0.2f;

    /// <summary>The part that tips. Without one it pours upright.</summary>
    public Node? dragRotateTf;

    public float DragRotate_Z = 45;

    /// <summary>How long a thing must stay in the stream to be reached, and again to be reached once more.</summary>
    public float holdDuration = 0.5f;

    /// <summary>The kinds that it reaches.</summary>
    public List<FoodEnum> hitEnum = [FoodEnum.water];

    private Tween? rotate_Tween;
    private Routine? pouring;

    public event Action<Collider>? onHitIn;

    /// <summary>What comes out: the item's first particles.</summary>
    public Node? effect { get; private set; }

    /// <summary>The area of the stream.</summary>
    public Collider toHit_Coll { get; private set; } = null!;

    public AudioSourceItem? sourceItem { get; private set; }

    void IChecked.Check(ContentCheck check)
    {
        check.Require(Get<TouchItem>() != null, $"{Node} needs an item to be held by");
        check.Require(Node.Find(AreaName)?.Get<Collider>() != null, $"{Node} needs a collider on \"{AreaName}\"");
    }

    protected override void OnBegin()
    {
        effect = Node.GetInChildren<Particles>(includeInactive: true)?.Node;
        toHit_Coll = Node.Child(AreaName).Require<Collider>();
        ShowStream(false);

        var item = Require<TouchItem>();
        item.MyOnTouchDown += StartPouring;
        item.MyOnTouchUp += StopPouring;
    }

    private void StartPouring()
    {
        sourceItem = AudioManager.Instance.PlaySound(SoundType.dropWater, loop: true);
        ShowStream(true);
        TipTo(DragRotate_Z);
        pouring = StartRoutine(AddWater());
    }

    private void StopPouring()
    {
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.dropWater);
        ShowStream(false);
        TipTo(0);
        pouring?.Stop();
    }

    private void ShowStream(bool on)
    {
        toHit_Coll.Enabled = on;

        // Particles on the item itself must not take the item with them.
        if (effect == Node) effect.Require<Particles>().Enabled = on;
        else effect?.Active = on;
    }

    private void TipTo(float angle)
    {
        rotate_Tween?.Kill();
        rotate_Tween = dragRotateTf?.TweenLocalAngle(angle, TipSeconds);
    }

    private List<Collider> Receivers() => HitSth.Instance._HitSthOnDrag(toHit_Coll, hitEnum);

    private IEnumerator<Wait> AddWater()
    {
        while (true)
        {
            var hitColls = Receivers();
            yield return Wait.Seconds(holdDuration);
            foreach (var stayed in hitColls.Intersect(Receivers())) onHitIn?.Invoke(stayed);
        }
    }
}
