namespace Starwick.Game;

/// <summary>A slot that gives its item the position, rotation and scale ("PRS") of its landing point.</summary>
public class Vessel_PRS : Vessel
{
    public Node point_Tf => Node.Children[0];

    protected override void Reset() => (maxCount, pointCount, onlyInclude) = (1, 1, true);

    protected override void OnBegin() => onChildAdded += goods =>
    {
        goods.TurnTo(point_Tf.LocalAngles, 0.2f);
        goods.ScaleTo(point_Tf.Scale, 0.2f);
    };
}
