namespace Starwick.Game;

/// <summary>Something full that a tap drains. Nothing fills it again.</summary>
public sealed class WaterClick : MyCollButton, IChecked
{
    /// <summary>The liquid, with its foot as its origin. It drains only from a y scale of exactly 1.</summary>
    public Node Water = null!;

    void IChecked.Check(ContentCheck check) =>
        check.Require(Water != null && Water.Scale.Y == 1, $"{Node} needs its Water, at a y scale of 1");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Drain;
    }

    private void Drain()
    {
        if (Water.Scale.Y == 1) Water.TweenScaleY(0, 1);
    }
}
