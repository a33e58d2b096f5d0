namespace Starwick.Game;

/// <summary>
/// Day and night in one room. All rooms share the time of day, so one without a sun or a switch only shows it.
/// </summary>
public class ChangeWeather : Component, IChecked
{
    private const float FadeSeconds = 1;
    private const float SetSeconds = 1.2f;
    private const float RiseSeconds = 1;

    private static readonly Vector2 SetsAt = new(-14, 0);
    private static readonly Vector2 RisesFrom = new(12, 0);

    /// <summary>Each fades into the picture of <see cref="night"/> that has the same index.</summary>
    public List<Sprite> day = [];

    public List<Sprite> night = [];

    /// <summary>On only by day.</summary>
    public List<Node> day_Objs = [];

    /// <summary>On only by night.</summary>
    public List<Node> night_Objs = [];

    /// <summary>If not, a <see cref="MyCollButton"/> beside this is the switch, if there is one.</summary>
    public bool haveSunMoon = true;

    public Node? sun_Spr;
    public Node? moon_Spr;

    /// <summary>The body that sets and rises with both pictures. It carries a <see cref="Sun_Btn"/>.</summary>
    public Node? sun_Tf;

    private SceneNameType room;

    /// <summary>Where the body rests in its parent.</summary>
    public Vector3 sunStartPos { get; private set; }

    /// <summary>No switch is running.</summary>
    public bool isFinished { get; protected set; } = true;

    /// <summary>Shows the time of day at once.</summary>
    public virtual void InitDay()
    {
        var isDay = DontDestory.isDay;
        if (haveSunMoon) ChangeSunMoon(isDay);
        foreach (var (picture, alpha) in AlphasFor(isDay)) picture.Alpha = alpha;
        ChangeDayNightObj(isDay);
    }

    /// <summary>Turns day into night, or night into day, for every room.</summary>
    public virtual void ChangeDay()
    {
        if (!isFinished) return;
        isFinished = false;
        CoroutineUtils.Later(FadeSeconds, () => isFinished = true);
        AudioManager.Instance.PlaySound(SoundType.changeWeather);

        var isDay = DontDestory.isDay = !DontDestory.isDay;
        if (haveSunMoon) SunDown(isDay);
        foreach (var (picture, alpha) in AlphasFor(isDay)) picture.TweenAlpha(alpha, FadeSeconds);
        ChangeDayNightObj(isDay);
        MyGlobalLight.Instance.ChangeSunLight(toNight: !isDay);
    }

    public virtual void ChangeDayNightObj(bool isDay)
    {
        foreach (var node in day_Objs) node.Active = isDay;
        foreach (var node in night_Objs) node.Active = !isDay;
        foreach (var glow in Node.GetAllInChildren<NightGlow>(includeInactive: true)) glow.Show(isDay);
    }

    public virtual void ChangeSunMoon(bool isSun) => (sun_Spr!.Active, moon_Spr!.Active) = (isSun, !isSun);

    /// <summary>The body sets on the left and rises on the right as sun or moon, deaf to taps meanwhile.</summary>
    public virtual void SunDown(bool isSun)
    {
        var body = sun_Tf!;
        body.Require<Collider>().Enabled = false;
        body.TweenLocalX(SetsAt.X, SetSeconds).Eased(Ease.Linear);
        body.TweenLocalY(SetsAt.Y, SetSeconds).Eased(Ease.InQuad).OnComplete(() => Rise(body, isSun));
    }

    public virtual void Check(ContentCheck check)
    {
        check.Require(night.Count >= day.Count, $"{Node} needs a night picture for each day picture");
        check.Require(
            !haveSunMoon || (sun_Spr != null && moon_Spr != null && sun_Tf?.Get<Sun_Btn>() != null),
            $"{Node} needs a sun, a moon and a body with a Sun_Btn, or \"haveSunMoon: false\"");
    }

    protected override void OnCreate()
    {
        if (haveSunMoon)
        {
            sunStartPos = sun_Tf!.LocalPosition;
            sun_Tf.Require<Sun_Btn>().onClickSun += ChangeDay;
        }
        else
        {
            Get<MyCollButton>()?.OnMouseClick += ChangeDay;
        }

        room = DontDestory.Instance.nextSceneName;
        MyEvent.Instance.LoadSceneDone += EnterRoom;
    }

    protected override void OnDestroyed() => MyEvent.Existing?.LoadSceneDone -= EnterRoom;

    private void EnterRoom(SceneNameType entered)
    {
        if (entered == room) InitDay();
    }

    private IEnumerable<(Sprite Picture, float Alpha)> AlphasFor(bool isDay)
    {
        foreach (var (byDay, byNight) in day.Zip(night))
        {
            yield return (byDay, isDay ? 1 : 0);
            yield return (byNight, isDay ? 0 : 1);
        }
    }

    private void Rise(Node body, bool isSun)
    {
        body.LocalXY = RisesFrom;
        ChangeSunMoon(isSun);
        body.TweenLocalX(sunStartPos.X, RiseSeconds).Eased(Ease.Linear);
        body.TweenLocalY(sunStartPos.Y, RiseSeconds).OnComplete(() => body.Require<Collider>().Enabled = true);
    }
}
