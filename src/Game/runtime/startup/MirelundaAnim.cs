/*
 * Plays a logo video once and reports its end through onAnimFin. InitAnim prepares the video
 * unseen, and PlayAnim calls it first, so preparing ahead is optional. The video's end and a tap
 * on the backdrop both lead to FinAnim, which hides the node before it tells the listeners.
 */
namespace Starwick.Game;

/// <summary>The maker's logo, which plays over the title until it ends or its backdrop "bg" is tapped.</summary>
public sealed class MirelundaAnim : Component, IChecked
{
    private static readonly PerRun<MirelundaAnim?> Stored = new();

    private VideoPlayer? videoPlayer;

    public event Action? onAnimFin;

    /// <summary>
    /// Searches only the active scene's root nodes, and throws if none of them carries this
    /// component.
    /// </summary>
    public static MirelundaAnim Instance => Stored.Value = Stored.Value.OrNull()
        ?? Scenes.Active.Roots.Select(root => root.Get<MirelundaAnim>()).OfType<MirelundaAnim>().First();

    public bool isInit => videoPlayer is not null;

    public void InitAnim()
    {
        // A second call must not subscribe FinAnim again, or one ending would be reported twice.
        if (isInit) return;
        Node.Active = true;
        if (Scenes.Get<SoundListener>() == null) Node.Add<SoundListener>();

        videoPlayer = Node.GetInChildren<VideoPlayer>(includeInactive: true)!;
        videoPlayer.Ended += FinAnim;
        videoPlayer.Color = Color.Clear;
        videoPlayer.Prepare();
        Node.Child("bg").Require<UiButton>().Clicked += () => FinAnim();
    }

    public void PlayAnim()
    {
        InitAnim();
        CoroutineUtils.StartCoroutine_z(PlayWhenPrepared(videoPlayer!));
    }

    public void FinAnim(VideoPlayer? source = null)
    {
        Node.Active = false;
        onAnimFin?.Invoke();
    }

    public void Check(ContentCheck check) => check.RequireChildren(Node, "bg");

    protected override void OnDestroyed() => videoPlayer?.Ended -= FinAnim;

    /// <summary>The picture shows only once it runs, so that no stale frame is seen.</summary>
    private static IEnumerator<Wait> PlayWhenPrepared(VideoPlayer video)
    {
        yield return Wait.Until(() => video.IsPrepared);
        video.Play();
        yield return Wait.NextFrame;
        // The player may have been destroyed during the frame's wait.
        video.OrNull()?.Color = Color.White;
    }
}
