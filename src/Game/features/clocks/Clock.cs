namespace Starwick.Game;

/// <summary>A clock whose hands show the real time. Each is drawn pointing up, with its axle as its origin.</summary>
public sealed class Clock : Component, IChecked
{
    public Node hourHand = null!;
    public Node minuteHand = null!;
    public Node secondHand = null!;

    /// <summary>From 0 to 23.</summary>
    public int h { get; private set; }

    public int m { get; private set; }

    public int s { get; private set; }

    void IChecked.Check(ContentCheck check) =>
        check.Require(hourHand != null && minuteHand != null && secondHand != null, $"{Node} needs three hands");

    protected override void OnFrame()
    {
        var now = Time.WallClock;
        (h, m, s) = (now.Hour, now.Minute, now.Second);

        // The world's angles run anticlockwise.
        hourHand.Angle = -(30 * h + 0.5f * m + s / 120f);
        minuteHand.Angle = -(6 * m + 0.1f * s);
        secondHand.Angle = -6 * s;
    }
}
