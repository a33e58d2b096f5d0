namespace Starwick.Game;

/// <summary>The sun or the moon, which answers a tap unless it stands behind a wall.</summary>
public sealed class Sun_Btn : MyCollButton
{
    /// <summary>A tap within this or anywhere above it does not reach the sun.</summary>
    public Collider? wallcoll2D;

    public event Action? onClickSun;

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Click;
    }

    private void Click()
    {
        if (!Hits.Ray(clickPos_W.XY, -Vector2.UnitY).Exists(hit => hit.Collider == wallcoll2D)) onClickSun?.Invoke();
    }
}
