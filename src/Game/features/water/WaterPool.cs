namespace Starwick.Game;

/// <summary>A spring that a tap turns on and off. Its water falls, and a pool spreads below it.</summary>
public sealed class WaterPool : Component, IChecked
{
    private const float FallSeconds = 0.5f;
    private const float SpreadSeconds = 2;

    /// <summary>The falling water, with its top as its origin. The first child by default.</summary>
    public Node water = null!;

    /// <summary>Written at its smallest size, from which it spreads to 1. The second child by default.</summary>
    public Node pool = null!;

    public bool isOpenWater;

    private Vector2 startPoolScale;
    private Tween? pool_Tween;
    private Tween? water_Tween;

    public AudioSourceItem? sourceItem { get; private set; }

    void IChecked.Check(ContentCheck check) => check.Require(
        water != null && pool != null && Get<MyCollButton>() != null, $"{Node} needs its water, pool and MyCollButton");

    protected override void Reset() =>
        (water, pool) = (Node.Children.ElementAtOrDefault(0)!, Node.Children.ElementAtOrDefault(1)!);

    protected override void OnEnabled()
    {
        if (isOpenWater) StartSound();
    }

    protected override void OnBegin()
    {
        startPoolScale = pool.Scale;
        (water.Scale, pool.Scale) = isOpenWater ? (Vector2.One, Vector2.One) : (Vector2.UnitX, Vector2.Zero);
        Require<MyCollButton>().OnMouseClick += Toggle;
    }

    private void Toggle()
    {
        water_Tween?.Kill();
        pool_Tween?.Kill();
        isOpenWater = !isOpenWater;
        if (isOpenWater) TurnOn();
        else TurnOff();
    }

    private void TurnOn()
    {
        StartSound();
        water_Tween = water.TweenScaleY(1, FallSeconds).OnComplete(() =>
        {
            if (pool.Scale == Vector2.Zero) pool.Scale = startPoolScale;
            pool_Tween = pool.TweenScale(1, SpreadSeconds);
        });
    }

    private void TurnOff()
    {
        StopSound();
        water.Scale = Vector2.UnitX;
        pool_Tween = pool.TweenScale(startPoolScale, SpreadSeconds).OnComplete(() => pool.Scale = Vector2.Zero);
    }

    private void StartSound()
    {
        // Only a change of room ends the loop by itself: switched off alone, the spring still has one.
        StopSound();
        sourceItem = AudioManager.Instance.PlaySound(SoundType.waterPool, loop: true);
    }

    private void StopSound() => sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.waterPool);
}
