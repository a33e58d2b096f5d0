namespace Starwick.Game;

/// <summary>Makes an item trail particles and a sound for as long as it is held.</summary>
public sealed class DragPlayEffect : Component, IChecked
{
    /// <summary>Written with the rates that it has while the item is held.</summary>
    public Particles part = null!;

    public SoundType playSound = SoundType.none;

    private AudioSourceItem? sourceItem;
    private Routine? trailStart;
    private float playRateOverTime;
    private float playRateOverDistance;

    void IChecked.Check(ContentCheck check) =>
        check.Require(part != null && Get<Goods>() != null, $"{Node} needs particles, and must be an item");

    protected override void OnBegin()
    {
        (playRateOverTime, playRateOverDistance) = (part.Rate, part.RateOverDistance);
        Rest();

        var goods = Require<Goods>();
        goods.MyOnTouchDown += Trail;
        goods.MyOnTouchUp += Rest;
    }

    private void Trail()
    {
        sourceItem = AudioManager.Instance.PlaySound(playSound, loop: true);
        part.Rate = playRateOverTime;

        // The item's jump to the finger should leave no streak.
        trailStart = CoroutineUtils.StartCoroutine_z(
            DelayToInvoke.DelayToInvokeFrame(() => part.RateOverDistance = playRateOverDistance, 1));
    }

    private void Rest()
    {
        trailStart?.Stop();
        (part.Rate, part.RateOverDistance) = (0, 0);
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, playSound);
    }
}
