namespace Starwick.Game;

/// <summary>A pot whose fire a tap lights and the next puts out. It bubbles while the fire burns.</summary>
public sealed class XClickPlayFire : MyCollButton, IChecked
{
    public Node FireTs = null!;
    public Particles Bubble = null!;

    /// <summary>The fire burns.</summary>
    public bool state;

    void IChecked.Check(ContentCheck check) =>
        check.Require(FireTs != null && Bubble != null, $"{Node} needs its FireTs and Bubble");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Toggle;
    }

    private void Toggle()
    {
        FireTs.Active = state = !state;
        Bubble.KeepPlaying(state);
    }
}
