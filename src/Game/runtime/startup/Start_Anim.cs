namespace Starwick.Game;

/// <summary>The title scene: starts the services behind the logo, and then offers the start button.</summary>
public sealed class Start_Anim : Component, IChecked
{
    /// <summary>The place for the maker's other games ("opening recommendations").</summary>
    private const string Promotions = "开场推荐";

    private const string StartPicture = "StartImg";
    private const string Idle = "animation";
    private const float DesignShape = 0.5625f;

    private static readonly Color Pressed = new(0.78f, 0.78f, 0.78f);

    public MyCollButton startBtn = null!;

    /// <summary>The opening comic, which is off until it is needed.</summary>
    public Node opAnim = null!;

    /// <summary>The layer with the start button.</summary>
    public Node upCanvas = null!;

    /// <summary>The bird ("niǎo") beside the title.</summary>
    public Rig niao_spine = null!;

    /// <summary>The lion ("shī") beside the title.</summary>
    public Rig shi_spine = null!;

    /// <summary>The lettering, in English ("yingwen") or Chinese ("zhongwen").</summary>
    public Rig title_spine = null!;

    private Sprite startSR = null!;

    /// <summary>Replaces the title scene by the main one, behind the overlay.</summary>
    public static void LoadMainScene()
    {
        var load = Scenes.LoadInBackground("Main");
        Loading.Instance.Load_ByProgress(
            () => load.Progress < SceneLoad.Ready ? load.Progress : 1, Loading.LeastSeconds);
        CoroutineUtils.StartCoroutine_z(ReadRoomsAheadInTown());
    }

    /// <summary>
    /// The rooms are read while the child walks the town, so that a first entry waits for nothing but its pictures, and
    /// the town's own load has the workers to itself.
    /// </summary>
    private static IEnumerator<Wait> ReadRoomsAheadInTown()
    {
        do yield return Wait.NextFrame;
        while (Loading.IsOpen);
        Resources.ReadAhead("SceneObjs");
    }

    public static Vector2 GetHalfScreenWH_W() => Camera.Main!.View.Extents;

    public static void OnLogEvent(string evtName) => MyFlurry.LogEvent(evtName);

    public static void BeginGame()
    {
        MyFlurry.Instance.InitFirebase();
        AdMobInterstitialAds.Instance.InitInterstitialAds(1);
        AdMobRewardedAds.Instance.InitRewardAds(1);
        MirelundaAnim.Instance.PlayAnim();
    }

    /// <summary>Sets the title in motion while the logo still hides it.</summary>
    public void InitAnim()
    {
        (startSR.Node.Scale, startSR.Node.Angle, startBtn.canClick) = (Vector2.Zero, -100, false);
        niao_spine.Queue(Idle, Rig.Endless, delay: Rand.Range(2f, 4f));
        shi_spine.Queue(Idle, Rig.Endless, delay: Rand.Range(1f, 2f));
        title_spine.Play(DontDestory.Iszh ? "zhongwen" : "yingwen", Rig.Endless);
    }

    /// <summary>The logo is over.</summary>
    public void PlayStartAnim()
    {
        AudioManager.Instance.PlayMusic(SoundType.SelectRoom_Bg, loop: true);
        upCanvas.Active = true;
        startBtn.OnMouseClick += Start;
        startBtn.OnMouseDown_ += () => startSR.Color = Pressed;
        startBtn.OnMouseUp_ += () => startSR.Color = Color.White;
        CoroutineUtils.StartCoroutine_z(PlayAnim());
    }

    /// <summary>The start button spins in, and then breathes.</summary>
    public IEnumerator<Wait> PlayAnim()
    {
        upCanvas.Child(Promotions).Active = true;
        yield return Wait.Seconds(0.8f);

        var picture = startSR.Node;
        picture.TweenAngle(0, 0.5f);
        picture.TweenScale(1.1f, 0.5f).OnComplete(() =>
        {
            startBtn.canClick = true;
            picture.TweenScale(0.9f, 1.2f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopMode.Yoyo);
        });
    }

    /// <summary>
    /// On a screen squarer than the design, widens the camera beside it until the design's width fits.
    /// </summary>
    public void FitScreen() => Require<Camera>().Size *= MathF.Max(1, Screen.Size.Y / Screen.Size.X / DesignShape);

    public void Check(ContentCheck check)
    {
        check.RequireChildren(upCanvas, Promotions);
        check.RequireChildren(startBtn.Node, StartPicture);
        check.RequireAnimations(niao_spine, Idle);
        check.RequireAnimations(shi_spine, Idle);
        check.RequireAnimations(title_spine, "yingwen", "zhongwen");
    }

    protected override void OnCreate()
    {
        SaveReadInfo.Instance.DataInfo.OpenGameTimes++;
        Log.Enabled = false;
        upCanvas.Active = false;
        startSR = startBtn.Node.Child(StartPicture).Require<Sprite>();
    }

    protected override void OnBegin() => StartRoutine(StartServices());

    private IEnumerator<Wait> StartServices()
    {
        Kelu.KeluData.OnLogEvent += OnLogEvent;
        SceneProperty.Instance.SetMainCam_Func = () => Camera.Main;
        MirelundaAnim.Instance.onAnimFin += PlayStartAnim;

        var privacyAgreed = false;
        WuzoUser.ShowPrivacyAtFirst(() => privacyAgreed = true);
        while (!privacyAgreed) yield return Wait.NextFrame;

        Kelu.CPManager.Instance.DoInit();
        Vexa.Kelu.LoadingCpManager.Instance.DoInit();
        ATT.OnReady(granted =>
        {
            AdMobInterstitialAds.InitMobileAds(granted);
            BeginGame();
        });
        MyVersionChecker.Instance.CheckVersion();
        InitAnim();

        // While the child looks at the logo and the title.
        Resources.Preload("UI", "Scenes/Main", "Banshi", "spines", "Food", "FloorClothes", "Effect");
    }

    private void Start()
    {
        startBtn.canClick = false;
        AdMobInterstitialAds.Instance.ShowAds(() =>
        {
            MyFlurry.LogEvent("开始按钮");
            if (SaveReadInfo.Instance.DataInfo.watchedOPAnim) LoadMainScene();
            else (upCanvas.Active, opAnim.Active) = (false, true);
        });
    }
}
