namespace Starwick.Engine;

/// <summary>
/// Turns its node round and round at a steady pace for as long as code lets it: a toy car's wheel while the car
/// drives. It stands still until <see cref="Play"/>, unless content starts it <c>playing</c>.
/// </summary>
/// <example>
/// <code>
/// Spin: { degreesPerSecond: -540 }
/// </code>
/// </example>
public sealed class Spin : Component, IChecked
{
    /// <summary>Positive turns anticlockwise; a wheel rolling to the right turns the other way.</summary>
    public float degreesPerSecond = -360;

    /// <summary>Turning now; content may start it so.</summary>
    public bool playing;

    public bool IsPlaying => playing && IsOn;

    /// <summary>Goes on turning from where it stands.</summary>
    public void Play() => playing = true;

    /// <summary>Stops where it is; the next <see cref="Play"/> turns on from there.</summary>
    public void Pause() => playing = false;

    protected override void OnFrame()
    {
        if (!playing) return;
        Node.LocalAngle += degreesPerSecond * Time.Delta;
    }

    public void Check(ContentCheck check) =>
        check.Require(degreesPerSecond != 0, $"{Node} needs the degrees a second of its spin");
}
