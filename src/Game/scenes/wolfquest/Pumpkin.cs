namespace Starwick.Game;

/// <summary>
/// A pumpkin propped on a block, with two empty hubs ("tū", the bumps) on its axle. A wheel dropped on either half of
/// it goes onto that hub and shrinks to fit, and once one hub has its wheel a wheel dropped anywhere on the pumpkin goes
/// onto the other; once both hubs have a wheel the pumpkin twinkles and is a coach.
/// </summary>
/// <remarks>Nothing is saved: after a restart the pumpkin waits for its wheels again.</remarks>
public sealed class Pumpkin : Component, IChecked
{
    private const int WheelsNeeded = 2;
    private const float FittedScale = 0.7f;
    private const float SecondsToFit = 0.5f;

    /// <summary>The coach, which stands in the pumpkin's place once it has changed.</summary>
    public Node PumpkinCar = null!;

    /// <summary>The hub at the back.</summary>
    public Vessel Tu_1 = null!;

    /// <summary>The hub at the front.</summary>
    public Vessel Tu_2 = null!;

    /// <summary>The wheels that it has taken so far.</summary>
    public int childCount;

    void IChecked.Check(ContentCheck check)
    {
        check.Require(PumpkinCar.OrNull() is { Active: false }, $"{Node} needs its coach, switched off");
        check.Require(PumpkinCar?.IsWithin(Node) != true, $"{Node}'s coach must stand outside the pumpkin, or it hides too");
        foreach (var hub in (Vessel?[])[Tu_1, Tu_2])
        {
            check.Require(hub.OrNull() is { Mytitle: _MyTitleEnum.Pumpkin }, $"{Node} needs two hubs titled Pumpkin");
            check.Require(hub?.Node.IsWithin(Node) == true, $"{Node}'s hubs must be within it");
            check.Require(hub?.Get<BoxCollider>() != null, $"{Node}'s hubs need box colliders, which grow to take the whole");
        }
    }

    protected override void OnBegin()
    {
        Tu_1.onChildAdded += wheel => Fit(Tu_1, wheel);
        Tu_2.onChildAdded += wheel => Fit(Tu_2, wheel);
    }

    private void Fit(Vessel hub, Goods wheel)
    {
        childCount++;
        hub.Enabled = false;
        TakeTheWhole(hub == Tu_1 ? Tu_2 : Tu_1, hub);

        // Taken off again, it would be a wheel that no hub takes, and its fit would never end to change the pumpkin.
        wheel.SetCanDrag(false);
        wheel.ScaleTo(new Vector2(FittedScale), SecondsToFit).OnComplete(ChangeIfWhole);
    }

    /// <summary>
    /// The hub still open takes the full one's half too, or a wheel let go there would land in front of the fitted one as
    /// if it were turned away.
    /// </summary>
    private static void TakeTheWhole(Vessel open, Vessel full)
    {
        var box = open.Get<BoxCollider>()!;
        Matrix3x2.Invert(open.Node.Matrix, out var toOpen);
        box.Fit(box.Bounds.Union(full.Get<BoxCollider>()!.Bounds).Transformed(toOpen));
    }

    /// <summary>
    /// Each fit asks at its own end: so two wheels that go on within the time of a fit twinkle twice, as they always
    /// have.
    /// </summary>
    private void ChangeIfWhole()
    {
        if (childCount != WheelsNeeded) return;
        AudioManager.Instance.PlaySound(SoundType.ChangeNanGuaChe);
        PumpkinCar.Active = true;
        Node.Active = false;
    }
}
