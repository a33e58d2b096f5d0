namespace Starwick.Game;

/// <summary>
/// The one object that knows the rooms: which exist, which is active, and what happens on entering one.
/// </summary>
public sealed partial class MyGlobal : MonoSingleton<MyGlobal>
{
    /// <summary>The main canvas, which full-screen sequences switch off for their time.</summary>
    public Canvas UiCanvasMy = null!;

    /// <summary>The z of an item or a character that has just been picked up.</summary>
    public int ondragZPos = -10;

    /// <summary>The dark screen behind a tool's hint.</summary>
    public UiImage darkMask_Img = null!;

    /// <summary>The rooms that stand in the main scene, each named after its room.</summary>
    public List<Node> sceneObj = [];

    /// <summary>Rooms without the character drawer.</summary>
    public List<SceneNameType> hideBanshiScenes = [];

    /// <summary>Rooms without the tool bar.</summary>
    public List<SceneNameType> hideLToolBanScenes = [];

    /// <summary>Rooms that show the map in place of the back button.</summary>
    public List<SceneNameType> hideBackBtnScenes = [];

    /// <summary>Rooms in which it never gets dark.</summary>
    public List<SceneNameType> unUseDayLightScenes = [];

    public SceneNameType ActiveScene_Enum { get; internal set; }

    /// <summary>Every room that has been loaded. None is ever unloaded.</summary>
    public Dictionary<SceneNameType, Node> allSceneObj { get; } = [];

    /// <summary>For each room, where the characters stood that were left in it.</summary>
    public Dictionary<SceneNameType, List<CharacterPoint>> characterPoints { get; } =
        Enum.GetValues<SceneNameType>().ToDictionary(room => room, _ => new List<CharacterPoint>());

    /// <summary>The parent of a character while it is dragged: the camera.</summary>
    public Node ondragParent { get; private set; } = null!;

    public Node? ActiveScene_Tf => allSceneObj.GetValueOrDefault(ActiveScene_Enum);

    public List<Character> AllChara => field is { Count: > 0 } ? field : field = Scenes.GetAll<Character>();

    /// <summary>The root of the room that a node lies in; for one that is in none, that of the active room.</summary>
    public Node? RoomOf(Node node) => allSceneObj.Values.FirstOrDefault(node.IsWithin) ?? ActiveScene_Tf;

    /// <summary>The room in which the main scene starts.</summary>
    public SceneNameType InitSceneEnum() => sceneObj
        .Where(room => room.Active && Enum.IsDefined(typeof(SceneNameType), room.Name))
        .Select(room => Enum.Parse<SceneNameType>(room.Name))
        .FirstOrDefault();

    /// <summary>Makes sure that the character drawer ("bǎn shì") hangs under the camera.</summary>
    public void LoadBanShi(CallBack? loadFinished)
    {
        if (ondragParent.GetInChildren<BanShi>(includeInactive: true) != null)
        {
            loadFinished?.Invoke();
            return;
        }

        Resources.LoadInBackground<Template>("Banshi/RenBanshiCanvas").WhenDone(template =>
        {
            if (template?.Instantiate(ondragParent, Vector3.Zero) is { } drawer)
            {
                (drawer.Name, drawer.SiblingIndex) = ("BanShi", 0);
                drawer.Require<Canvas>().Camera = SceneProperty.Instance.MainCam;
            }

            loadFinished?.Invoke();
        });
    }

    protected override void OnCreate()
    {
        SceneProperty.Instance.SetMainCam_Func = () => Camera.Main;
        ondragParent = Scenes.FindTagged(Camera.MainTag)!;
        ActiveScene_Enum = InitSceneEnum();
        foreach (var room in sceneObj) allSceneObj.Add(Enum.Parse<SceneNameType>(room.Name), room);
        LoadSharedAssets();

        MyEvent.Instance.GetMyData += SaveCamPos;
        MyEvent.Instance.LoadSceneDone += OnRoomLoaded;
    }

    protected override void OnBegin() => StartRoutine(OpenFirstRoom());

    private static void StartMusicOf(SceneNameType room)
    {
        var tune = SceneMusicGlobal.TuneNamedAfter(room == SceneNameType.MiniWorld ? SceneNameType.DarkMagic : room);
        var audio = AudioManager.Instance;
        if (audio.musicAudioSource.Volume == 0 || audio.GetNowMusicClipName() != tune.ToString())
            audio.PlayMusic(tune, loop: true);
    }

    private IEnumerator<Wait> OpenFirstRoom()
    {
        yield return Wait.NextFrame;
        var ears = AudioManager.Instance.listenerCtrl.Node;
        ears.SetParent(ondragParent);
        ears.Position = ondragParent.XY.WithZ(0);

        var drawerIsThere = false;
        LoadBanShi(() => drawerIsThere = true);
        while (!drawerIsThere) yield return Wait.NextFrame;

        yield return Wait.NextFrame;
        MyEvent.Instance._LoadSceneDone(ActiveScene_Enum);

        yield return Wait.Seconds(DontDestory.SecondsToSettle);
        MyEvent.Instance._CloseLoading(ActiveScene_Enum);
        Scenes.Unload("Loading");
    }

    private void OnRoomLoaded(SceneNameType room)
    {
        StartMusicOf(room);
        (leftRange, rightDownRange) = (ActiveScene_Tf?.Find("Left"), ActiveScene_Tf?.Find("Right"));

        // By then the other listeners have read the room's camera path, and may have moved its limits.
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDoEndFrame(() => SetCamPos(room)));

        var left = DontDestory.Instance.lastSceneName;
        RoomVisits.Count(left, room);
        RoomVisits.Report(left, room);
    }
}
