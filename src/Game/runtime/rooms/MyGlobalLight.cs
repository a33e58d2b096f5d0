namespace Starwick.Game;

/// <summary>The dark that lies over a room by night and when its lamps are off. Each room remembers its own.</summary>
public sealed class MyGlobalLight : MonoSingleton<MyGlobalLight>
{
    /// <summary>Room art lies below this order, and what glows above it.</summary>
    public const int Order = 20;

    private const float FadeSeconds = 0.2f;

    public Picture? darkSpr;

    /// <summary>The darkest that lamps can make it. Entering by night may add to that.</summary>
    public float maxDark = 0.75f;

    /// <summary>The alpha of one step of darkness.</summary>
    public float stepA = 0.05f;

    /// <summary>The steps between day and night.</summary>
    public float dayNightMultiple = 6;

    /// <summary>How dark each room was when it was left, without the night's share.</summary>
    private readonly Dictionary<SceneNameType, float> eachSceneLight = [];

    private float endFade;
    private Tween? fadeTwen;

    public Sprite darkSR { get; private set; } = null!;

    private float NightShare => stepA * dayNightMultiple;

    public void InitLight(bool toNight) => FadeTo(toNight ? endFade + NightShare : endFade);

    /// <summary>A lamp worth some steps has gone off or come on.</summary>
    public void ChangeLight(bool addDark, float multiple) =>
        FadeTo(addDark ? MathF.Min(endFade + stepA * multiple, maxDark) : MathF.Max(endFade - stepA * multiple, 0));

    public void ChangeSunLight(bool toNight) => ChangeLight(toNight, dayNightMultiple);

    public void ShowHideDarkImg(bool isShow) => darkSR.Enabled = isShow;

    protected override void OnCreate()
    {
        Node.Scale = new Vector2(10000);
        darkSR = Node.GetOrAdd<Sprite>();
        (darkSR.Picture, darkSR.Color, darkSR.Order, darkSR.Enabled) = (darkSpr, Color.Clear, Order, false);

        MyEvent.Instance.GetMyData += RememberRoom;
        MyEvent.Instance.LoadSceneDone += EnterRoom;
    }

    private void RememberRoom()
    {
        if (!DontDestory.isDay) darkSR.Alpha -= NightShare;
        eachSceneLight[MyGlobal.Instance.ActiveScene_Enum] = darkSR.Alpha;
    }

    private void EnterRoom(SceneNameType room)
    {
        ShowHideDarkImg(!MyGlobal.Instance.unUseDayLightScenes.Contains(room));
        darkSR.Alpha = endFade = eachSceneLight.GetValueOrDefault(room);
        InitLight(toNight: !DontDestory.isDay);
    }

    private void FadeTo(float alpha)
    {
        fadeTwen?.Kill();
        fadeTwen = darkSR.TweenAlpha(endFade = alpha, FadeSeconds);
    }
}
