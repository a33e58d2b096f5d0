namespace Starwick.Game;

/// <summary>
/// A firework launcher: each call sends a rocket of a bright colour up from somewhere in its launch area, which
/// bursts somewhere in its burst area in its own colour or in many.
/// </summary>
public sealed class DM_Firework : Component, IChecked
{
    private const float RocketHiddenAfter = 1;

    private static readonly Ease[] RiseEasings = [Ease.OutQuad, Ease.OutBack, Ease.OutQuart];

    /// <summary>A button whose every tap launches one.</summary>
    public MyCollButton? collBtn;

    /// <summary>Corners of the launch area: left and down, right and up.</summary>
    public Node start_ldPoint = null!;

    public Node start_ruPoint = null!;

    /// <summary>Corners of the burst area.</summary>
    public Node ldPoint = null!;

    public Node ruPoint = null!;

    /// <summary>The rocket that rises.</summary>
    public Template luPSObj = null!;

    /// <summary>The burst, of several layers of particles.</summary>
    public Template firePSObj = null!;

    /// <summary>Units a second.</summary>
    public float speed = 3;

    /// <summary>Launches one firework.</summary>
    public void Firework()
    {
        var launch = Between(start_ldPoint, start_ruPoint);
        var burst = Between(ldPoint, ruPoint);
        var hue = Rand.Value;

        var rocket = GameObjectPool.Instance.CreateObject(luPSObj, launch.WithZ(0), Node);
        var trail = rocket.GetInChildren<Particles>();
        trail?.StartColor = Color.FromHsv(hue, 1, 1);

        var seconds = Vector2.Distance(launch, burst) / speed;
        rocket.TweenX(burst.X, seconds).Eased(Ease.Linear);
        rocket.TweenY(burst.Y, seconds).Eased(Rand.Pick(RiseEasings)).OnComplete(() =>
        {
            Burst(burst, hue);
            trail?.Stop();
            CoroutineUtils.Later(RocketHiddenAfter, () => rocket.Active = false);
        });
    }

    public void Check(ContentCheck check) => check.Require(
        start_ldPoint != null && start_ruPoint != null && ldPoint != null && ruPoint != null,
        $"{Node} needs the corners of its launch and burst areas");

    protected override void OnBegin()
    {
        if (collBtn != null) collBtn.OnMouseClick += Firework;
    }

    private static Vector2 Between(Node leftDown, Node rightUp) => new(
        Rand.Range(leftDown.X, rightUp.X), Rand.Range(leftDown.Y, rightUp.Y));

    /// <summary>On heads every layer takes a colour of its own, and on tails the rocket's; the last is a soft glow.</summary>
    private void Burst(Vector2 at, float rocketHue)
    {
        var layers = GameObjectPool.Instance.CreateObject(firePSObj, at.WithZ(0), Node)
            .GetAllInChildren<Particles>(includeInactive: true);
        var heads = Rand.Value < 0.5f;
        for (var i = 0; i < layers.Count; i++)
        {
            var hue = heads ? Rand.Value : rocketHue;
            layers[i].StartColor = i < layers.Count - 1 ? Color.FromHsv(hue, 1, 1) : Color.FromHsv(hue, 0.89f, 0.97f, 0.69f);
        }
    }
}
