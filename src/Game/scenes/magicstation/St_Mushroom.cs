namespace Starwick.Game;

/// <summary>The mushroom's cap, which wobbles when pressed while nobody bounces on it.</summary>
public sealed class St_Mushroom : MyCollButton
{
    public const float WobbleSeconds = 0.5f;

    public Vessel mushVessel { get; private set; } = null!;

    protected override void OnBegin()
    {
        base.OnBegin();
        mushVessel = Require<Vessel>();
        OnMouseDown_ += Wobble;
    }

    private void Wobble()
    {
        if (mushVessel.itemCount > 0 || !canClick) return;

        canClick = false;
        Node.TweenPunchScale(new Vector2(0, 0.2f), WobbleSeconds).OnComplete(() => canClick = true);
    }
}
