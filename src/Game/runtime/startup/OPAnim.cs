/*
 * Moves four panels off to their corners, then flies them home in a chain in which each flight's
 * start sets up the next. The last landing records that the comic was watched and, after a pause,
 * loads the main scene.
 */
namespace Starwick.Game;

/// <summary>
/// The opening comic: four panels fly in from the corners, one after another, and then the game loads.
/// </summary>
public sealed class OPAnim : Component
{
    private const float FlightSeconds = 0.6f;
    private const float SecondsBetweenPanels = 2.5f;
    private const float SecondsToLook = 3;

    public Node OneTf = null!;
    public Node TwoTf = null!;
    public Node ThreeTf = null!;
    public Node FourTf = null!;

    protected override void OnBegin() => FlyIn(
        [SetOut(OneTf, -30, 20), SetOut(TwoTf, 30, 20), SetOut(ThreeTf, -30, -30), SetOut(FourTf, 30, -30)], delay: 0);

    private static (Node Panel, Vector3 Home) SetOut(Node panel, float x, float y)
    {
        // Home must be read before the move, which changes the local position too.
        var home = panel.LocalPosition;
        panel.Position = new Vector3(x, y, 0);
        return (panel, home);
    }

    private void FlyIn((Node Panel, Vector3 Home)[] waiting, float delay)
    {
        var (panel, home) = waiting[0];
        panel.Active = true;
        var flight = panel.TweenLocalPosition(home, FlightSeconds).Delayed(delay);
        // Delays count from the previous start, not its landing: flights start at 0, 2.5, 5 and
        // 7.5 seconds, and the last lands at 8.1.
        if (waiting.Length > 1) flight.OnStart(() => FlyIn(waiting[1..], SecondsBetweenPanels));
        else flight.OnComplete(Finish);
    }

    private void Finish()
    {
        SaveReadInfo.Instance.DataInfo.watchedOPAnim = true;
        SaveReadInfo.Instance.CreateJson();
        After(SecondsToLook, Start_Anim.LoadMainScene);
    }
}
