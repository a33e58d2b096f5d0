namespace Starwick.Game;

/// <summary>A flier ("yìlóng" is a pterosaur) that sweeps by once each time its place comes into view.</summary>
public sealed class Main_YiLong : Component, IChecked
{
    private const string FlyBy = "hd";
    private const float SecondsBetweenLooks = 1;

    /// <summary>On a child, since it is switched off between flights.</summary>
    public Rig UAC = null!;

    public bool canPlay;

    public void Check(ContentCheck check) => check.RequireAnimations(UAC, FlyBy);

    protected override void OnEnabled() => StartRoutine(Watch());

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            // The wait comes first: as a room is switched on, the view still stands where the last room left it.
            yield return Wait.Seconds(SecondsBetweenLooks);
            var (view, x) = (SceneProperty.Instance.MainCam.View, Node.X);
            if (canPlay && view.Min.X < x && x < view.Max.X)
            {
                (canPlay, UAC.Node.Active) = (false, true);
                UAC.Play(FlyBy, times: 1);
            }
            else if (!canPlay && !UAC.IsPlaying && (x < view.Min.X || view.Max.X < x))
            {
                (canPlay, UAC.Node.Active) = (true, false);
            }
        }
    }
}
