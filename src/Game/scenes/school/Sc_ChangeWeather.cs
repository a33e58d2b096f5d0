namespace Starwick.Game;

/// <summary>
/// Day and night in the school, shown as skies in the weather hall's window, where a weather stone can also bring
/// rain, snow, a rainbow or dusk. Leaving day for night, or the other way, also ends such a weather.
/// </summary>
public sealed class Sc_ChangeWeather : ChangeWeather
{
    private const float FadeSeconds = 1;
    private const float BackdropZ = 0.5f;
    private const float IncomingZ = 0.49f;

    /// <summary>One sky for each weather, in the order of <see cref="WeatherEnum"/>; child 0 is its backdrop.</summary>
    public List<Node> weatherTfs = [];

    public WeatherEnum weatherType { get; private set; } = WeatherEnum.day;

    /// <summary>No cross-fade is running.</summary>
    public bool isSwitchFin { get; private set; } = true;

    /// <summary>Day is turning into night, or night into day.</summary>
    public event Action? dayChanging;

    public bool IsNormalWeather => weatherType is WeatherEnum.day or WeatherEnum.night;

    private static WeatherEnum Normal => DontDestory.isDay ? WeatherEnum.day : WeatherEnum.night;

    /// <summary>Brings a weather, or, when it is already on, takes it away again.</summary>
    public void ChangeSpecialWeather(WeatherEnum nextWeatherType)
    {
        if (!isFinished) return;
        isFinished = false;
        AudioManager.Instance.PlaySound(SoundType.changeWeather);

        var next = nextWeatherType == weatherType ? Normal : nextWeatherType;
        ChangeWeatherAnim(Sky(weatherType), Sky(next), () => (weatherType, isFinished) = (next, true));
    }

    /// <summary>Fades one sky into the next, its pictures, rain and snow with it.</summary>
    public void ChangeWeatherAnim(Node lastTf, Node nextTf, Action? onFin)
    {
        isSwitchFin = false;
        if (lastTf == nextTf)
        {
            isSwitchFin = true;
            onFin?.Invoke();
            return;
        }

        (lastTf.Active, nextTf.Active) = (true, true);
        foreach (var sprite in Extras(lastTf))
        {
            sprite.Alpha = 1;
            sprite.TweenAlpha(0, FadeSeconds);
        }

        foreach (var sprite in Extras(nextTf))
        {
            sprite.Alpha = 0;
            sprite.TweenAlpha(1, FadeSeconds);
        }

        foreach (var falling in lastTf.GetAllInChildren<Particles>()) falling.Stop();
        foreach (var falling in nextTf.GetAllInChildren<Particles>()) falling.Play();

        var backdrop = nextTf.Children[0];
        backdrop.LocalZ = IncomingZ;
        var picture = backdrop.Require<Sprite>();
        picture.Alpha = 0;
        picture.TweenAlpha(1, FadeSeconds).OnComplete(() =>
        {
            backdrop.LocalZ = BackdropZ;
            lastTf.Active = false;
            isSwitchFin = true;
            onFin?.Invoke();
        });
    }

    /// <summary>The switch fades the window to day or night, whatever weather it showed.</summary>
    public override void ChangeDay()
    {
        if (!isFinished) return;
        isFinished = false;
        AudioManager.Instance.PlaySound(SoundType.changeWeather);

        var isDay = DontDestory.isDay = !DontDestory.isDay;
        dayChanging?.Invoke();
        if (haveSunMoon) SunDown(isDay);
        ChangeDayNightObj(isDay);
        var next = Normal;
        ChangeWeatherAnim(Sky(weatherType), Sky(next), () => (weatherType, isFinished) = (next, true));
        MyGlobalLight.Instance.ChangeSunLight(toNight: !isDay);
    }

    /// <summary>On entering, the window shows one sky alone: the weather that is on, or else day or night.</summary>
    public override void InitDay()
    {
        var isDay = DontDestory.isDay;
        if (haveSunMoon) ChangeSunMoon(isDay);
        ChangeDayNightObj(isDay);
        if (IsNormalWeather) weatherType = Normal;
        for (var i = 0; i < weatherTfs.Count; i++) weatherTfs[i].Active = i == (int)weatherType;
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(
            weatherTfs.Count == Enum.GetValues<WeatherEnum>().Length && weatherTfs.All(sky => sky.Children.Count > 0 &&
                sky.Children[0].Get<Sprite>() != null),
            $"{Node} needs a sky for each weather, each with its backdrop as child 0");
    }

    private Node Sky(WeatherEnum weather) => weatherTfs[(int)weather];

    private static IEnumerable<Sprite> Extras(Node sky) =>
        sky.Children.Skip(1).Select(child => child.Get<Sprite>()).OfType<Sprite>();
}
