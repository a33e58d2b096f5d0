namespace Starwick.Game;

/// <summary>The overlay that hides every load. It shows a filling bar and the mascot by turns.</summary>
public sealed class Loading : Component, IChecked
{
    /// <summary>The time in which the bar fills, however quick the load.</summary>
    public const float LeastSeconds = 2.5f;

    /// <summary>How long a full bar stays when nobody says when to close.</summary>
    private const float LingerSeconds = 0.5f;

    /// <summary>Summing 150 frames must reach 1, whichever way they round.</summary>
    private const float Full = 1 - 1e-4f;

    private static readonly PerRun<Loading?> Stored = new();

    /// <summary>The mascot.</summary>
    public Node WuzoObj = null!;

    private Node? loadPanel;

    public static Loading Instance => Stored.Value ??= Make();

    public static bool IsOpen => Stored.Value?.loadPanel != null;

    public Node CanvasPar => Node.Child("Canvas");

    /// <summary>The bar of the open overlay.</summary>
    public UiImage FillImg => loadPanel!.FindDeep("fillImg")!.Require<UiImage>();

    /// <summary>The marker that rides on the bar.</summary>
    public Node HintRTf => loadPanel!.FindDeep("progress_hint")!;

    /// <summary>Opens the overlay for a load.</summary>
    /// <param name="updateProgress">
    /// The load's own progress, which the bar follows no faster than its duration allows.
    /// </param>
    /// <param name="onStart">Runs in the overlay's second frame, when it has been seen.</param>
    /// <param name="onFinished">Runs in the frame after the bar is full.</param>
    /// <param name="allowClose">Asked every frame from then on.</param>
    public void Load_ByProgress(
        Func<float> updateProgress, float minDuration, Action? onStart = null, Action? onFinished = null,
        Func<bool>? allowClose = null)
    {
        Open();
        var load = new DataLoad(updateProgress, onStart, onFinished, minDuration, allowClose);
        CoroutineUtils.StartCoroutine_z(Run(load));
    }

    public void Check(ContentCheck check) => check.RequireChildren(Node, "Canvas");

    private static Loading Make()
    {
        var overlay = Resources.Load<Template>("ui/Loading")!.Instantiate(position: Vector3.Zero);
        overlay.KeepAcrossScenes();
        return overlay.Require<Loading>();
    }

    private void Open()
    {
        var panel = Resources.Load<Template>("UI/uiLoading")!;
        loadPanel = GameObjectPool.Instance.CreateObject(panel, CanvasPar.Position, CanvasPar);
        loadPanel.LocalPosition = Vector3.Zero;
        if (MyConst.showWuzo) loadPanel.Scale = Vector2.Zero;
        WuzoObj.Active = MyConst.showWuzo;
        Node.Active = true;
    }

    private IEnumerator<Wait> Run(DataLoad load)
    {
        ShowProgress(0);
        yield return Wait.NextFrame;

        Log.Guard(load.startHandle);
        for (var timer = 0f; timer < Full;)
        {
            timer = MathF.Min(load.updateProgressHandle(), timer + Time.Delta / load.minDuration);
            ShowProgress(timer);
            yield return Wait.NextFrame;
        }

        Log.Guard(load.finishedHandle);
        yield return load.allowClose is null ? Wait.Seconds(LingerSeconds) : Wait.Until(load.allowClose);
        while (!Resources.PicturesAreReady) yield return Wait.NextFrame;
        Close();
    }

    private void ShowProgress(float progress)
    {
        var bar = FillImg;
        bar.Fill = progress;
        HintRTf.LocalX = bar.Node.LocalX + bar.Require<UiRect>().Width * (progress - 0.5f);
    }

    private void Close()
    {
        Node.Active = WuzoObj.Active = false;
        (loadPanel!.Active, loadPanel.Scale) = (false, Vector2.One);
        loadPanel = null;
        MyConst.showWuzo = !MyConst.showWuzo;
    }

    private readonly record struct DataLoad(
        Func<float> updateProgressHandle, Action? startHandle, Action? finishedHandle, float minDuration,
        Func<bool>? allowClose);
}
