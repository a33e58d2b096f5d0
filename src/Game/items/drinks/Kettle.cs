namespace Starwick.Game;

/// <summary>Makes the item beside it a kettle: while it is held it tips, and fills the cups under it.</summary>
public sealed class Kettle : Component, IChecked
{
    /// <summary>The child that shows the kettle, and tips.</summary>
    internal const string BodyName = "Kettle";

    internal const string DropsName = "Waterdrops";

    private const float TipSeconds = 0.3f;

    public string waterName = Drinkware.Water;

    /// <summary>Looped while it is held.</summary>
    public SoundType dragSoundType = SoundType.none;

    /// <summary>The kinds that it pours into.</summary>
    public List<FoodEnum> foodEnums = [FoodEnum.water];

    /// <summary>The angle at which it pours.</summary>
    public float tipAngle = 40;

    private Tween tip = null!;
    private Routine? pouring;

    /// <summary>The drops.</summary>
    public Node effect => field ??= Node.FindDeep(DropsName)!;

    /// <summary>The area under the spout.</summary>
    public Collider water_Coll2D => field ??= Node.Child(Spout.AreaName).Require<Collider>();

    /// <summary>Something lay under the spout at the last check.</summary>
    public bool canAddWater { get; private set; }

    public AudioSourceItem? sourceItem { get; private set; }

    void IChecked.Check(ContentCheck check)
    {
        check.Require(Get<TouchItem>() != null, $"{Node} needs an item to be held by");
        check.RequireChildren(Node, Spout.AreaName, $"{BodyName}/{DropsName}");
    }

    protected override void OnBegin()
    {
        water_Coll2D.Enabled = false;
        tip = Node.Child(BodyName).TweenLocalAngle(tipAngle, TipSeconds).Kept().Paused();

        var item = Require<TouchItem>();
        item.MyOnTouchDown += StartPouring;
        item.MyOnTouchUp += StopPouring;
    }

    private void StartPouring()
    {
        sourceItem = AudioManager.Instance.PlaySound(dragSoundType, loop: true);
        water_Coll2D.Enabled = effect.Active = true;
        tip.Restart();
        pouring = StartRoutine(AddWater());
    }

    private void StopPouring()
    {
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, dragSoundType);
        water_Coll2D.Enabled = effect.Active = false;
        tip.PlayBackwards();
        pouring?.Stop();
    }

    private IEnumerator<Wait> AddWater()
    {
        var spout = new Spout(water_Coll2D);
        while (true)
        {
            canAddWater = spout.Check(waterName, foodEnums);
            Log.Info($"{nameof(canAddWater)}: {canAddWater}");
            yield return Wait.Seconds(Spout.SecondsBetweenChecks);
        }
    }
}
