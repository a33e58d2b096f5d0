namespace Starwick.Game;

/// <summary>
/// A pumpkin propped on a block, with two empty hubs ("tū", the bumps) on its axle. A wheel dropped on either half of
/// it goes onto that hub and shrinks to fit; once both hubs have a wheel the pumpkin twinkles and is a coach.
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

        // Taken off again, it would be a wheel that no hub takes, and its fit would never end to change the pumpkin.
        wheel.SetCanDrag(false);
        wheel.ScaleTo(new Vector2(FittedScale), SecondsToFit).OnComplete(ChangeIfWhole);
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
