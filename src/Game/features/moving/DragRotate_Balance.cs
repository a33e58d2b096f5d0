namespace Starwick.Game;

/// <summary>A balance whose beam tips with the finger while its pan stays level.</summary>
public sealed class DragRotate_Balance : DragRotate, IChecked
{
    /// <summary>The beam.</summary>
    public Node rotateTf = null!;

    /// <summary>The part on the beam that is kept level.</summary>
    public Node reverseTf = null!;

    /// <summary>The beam's local angles when the level part last made up for them.</summary>
    public Vector3 LastLicalEulerAngle { get; private set; }

    public override void OnPress() => Grip(rotateTf);

    public override void OnDragMove()
    {
        Turn(rotateTf, backwards: false);
        reverseTf.Angle -= Maths.ShortestTurn(LastLicalEulerAngle.Z, rotateTf.LocalAngle);
        LastLicalEulerAngle = rotateTf.LocalAngles;
    }

    void IChecked.Check(ContentCheck check) =>
        check.Require(rotateTf != null && reverseTf != null, $"{Node} needs a beam, and a part to keep level");

    protected override void OnBegin() => LastLicalEulerAngle = rotateTf.LocalAngles;
}
