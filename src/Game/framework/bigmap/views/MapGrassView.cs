/*
 * Sways the tuft once for each touch, and goes back to the idle animation when the rig reports
 * that the sway has completed.
 */
namespace Starwick.Game;

/// <summary>The rig of a <see cref="MapGrass"/>.</summary>
public sealed class MapGrassView : MapUnitView
{
    private const string Idle = "hd";
    private const string Sway = "dj";

    public MapGrassView(Node node) : base(node)
    {
        AnimGrass = node.Child("anim").Require<Rig>();
        // Completion of any animation but the sway is ignored here.
        AnimGrass.Completed += animation =>
        {
            if (animation == Sway) AnimGrass.Play(Idle);
        };
    }

    public Rig AnimGrass { get; }

    public override int Reorder(int baseOrder) => AnimGrass.Order = baseOrder;

    public void EnterTriggerState() => AnimGrass.Play(Sway, times: 1);
}
