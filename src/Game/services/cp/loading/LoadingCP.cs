namespace Vexa.Kelu;

/// <summary>
/// The loading panel's promotions: three app views, filled once the list is there, and three dots that light up one
/// after the other while the panel is up.
/// </summary>
public sealed class LoadingCP : Component, IChecked
{
    /// <summary>How long a dot takes to light up.</summary>
    public const float DotSeconds = 0.5f;

    private const int Shown = 3;

    /// <summary>Sums of frame durations fall a hair short of a round figure.</summary>
    private const float Slack = 1e-4f;

    /// <summary>The app views; the first three are used.</summary>
    public List<LoadingCpItemView> items = [];

    /// <summary>The dots; the first three light up.</summary>
    public List<UiImage> dots = [];

    /// <summary>The dot lighting up now.</summary>
    public int dotInx;

    /// <summary>Seconds into the dot lighting up now.</summary>
    public float time;

    private static LoadingCpManager Manager => LoadingCpManager.Instance;

    /// <summary>Hands the first apps of the list to the views, one each; views without an app stay off.</summary>
    public void InitItems()
    {
        Manager.OnReady -= InitItems;
        var apps = Manager.list;
        for (var n = 0; n < Shown && n < apps.Count; n++) items[n].SetData(apps[n]);
    }

    public void Check(ContentCheck check)
    {
        check.Require(items.Count >= Shown && dots.Count >= Shown, $"it needs {Shown} app views and {Shown} dots");
    }

    protected override void OnBegin()
    {
        foreach (var dot in dots) dot.Color = Color.White with { A = 0 };
        if (Manager.Ready) InitItems();
        else Manager.OnReady += InitItems;
    }

    protected override void OnFrame()
    {
        time += Time.Delta;
        dots[dotInx].Color = Color.White with { A = MathF.Min(1, 2 * time) };
        if (time < DotSeconds - Slack) return;

        (dotInx, time) = (dotInx + 1, 0);
        if (dotInx < Shown) return;
        dotInx = 0;
        foreach (var dot in dots) dot.Color = Color.White with { A = 0 };
    }

    protected override void OnDestroyed()
    {
        if (LoadingCpManager.Existing is { } manager) manager.OnReady -= InitItems;
    }
}
