namespace Starwick.Engine;

/// <summary>A scene on its way; see <see cref="Scenes.LoadInBackground"/>.</summary>
public sealed class SceneLoad
{
    /// <summary>The <see cref="Progress"/> of a scene that is loaded and has yet to open.</summary>
    public const float Ready = 0.9f;

    private readonly LoadRequest<Template> request;
    private readonly Action<Template?> open;

    internal SceneLoad(LoadRequest<Template> request, Action<Template?> open)
    {
        (this.request, this.open) = (request, open);
        request.WhenDone(_ => OpenWhenAllowed());
    }

    /// <summary>While false, a loaded scene is held back.</summary>
    public bool MayOpen { get; set; } = true;

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : request.Progress * Ready;

    private void OpenWhenAllowed()
    {
        IsDone = MayOpen;
        if (IsDone) open(request.Asset);
        else Stage.Current.Post(OpenWhenAllowed);
    }
}
