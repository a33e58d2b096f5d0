namespace Starwick.Game;

/// <summary>
/// The big wolf, as wide as the screen, who pops up with a grin when a noisy toy wakes him, and shoos the child out
/// to the map.
/// </summary>
public sealed class BigWolf : Component
{
    private const float SecondsBeforeBlack = 1.5f;
    private const float BlackSeconds = 1;

    /// <summary>The sleeping wolf, whose snore stops when the big one shows.</summary>
    public WolfChange? wolfchange;

    /// <summary>Only one wolf comes, however many toys call him.</summary>
    public void ShowBigWolf()
    {
        if (Node.Active) return;
        wolfchange.OrNull()?.StopSnore();
        AudioManager.Instance.PlaySound(SoundType.wolfbig);
        Node.Active = true;
        Node.X = SceneProperty.Instance.MainCam.Node.X;
        WolfScare.BlackOut(SecondsBeforeBlack, BlackSeconds, () =>
        {
            Node.Active = false;
            DontDestory.Instance.LoadSceneFakeAsync(SceneNameType.SelectRoom, inOrOut: true);
        });
    }
}
