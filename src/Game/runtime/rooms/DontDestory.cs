namespace Starwick.Game;

/// <summary>
/// The room switcher, which outlives scenes (hence "don't destroy"). Every door, house and button asks it.
/// </summary>
public sealed partial class DontDestory : MonoSingleton<DontDestory>
{
    /// <summary>How long a room stays hidden after it is switched on.</summary>
    public const float SecondsToSettle = 0.5f;

    private const float SecondsUntilGetMyData = 1.5f;
    private const int FramesUntilLoadSceneDone = 2;

    /// <summary>The bar stops here until the room is really there.</summary>
    private const float AlmostLoaded = 0.9f;

    /// <summary>The back stack as it was before the request, from the bottom up.</summary>
    private SceneNameType[] layerBeforeChange = [];

    private bool awaitsAdvertisement;

    /// <summary>The room that was active when the latest change was asked for.</summary>
    public SceneNameType lastSceneName { get; private set; }

    /// <summary>The target of the latest change.</summary>
    public SceneNameType nextSceneName { get; private set; }

    /// <summary>The back stack: the rooms that the child came through.</summary>
    public Stack<SceneNameType> sceneNameLayer { get; private set; } = [];

    /// <summary>From a request until the overlay has closed. Further requests are ignored meanwhile.</summary>
    public bool IsChangingRoom => awaitsAdvertisement || Loading.IsOpen;

    private static MyGlobal Rooms => MyGlobal.Instance;

    /// <summary>
    /// Changes the room over the next seconds, behind the overlay ("fake", since no scene is loaded).
    /// </summary>
    /// <param name="nextSceneName">Going back, none means the room that the child came from.</param>
    /// <param name="inOrOut">True to go in, false to go back.</param>
    public void LoadSceneFakeAsync(SceneNameType nextSceneName, bool inOrOut)
    {
        if (IsChangingRoom) return;
        (lastSceneName, this.nextSceneName) = (Rooms.ActiveScene_Enum, nextSceneName);
        layerBeforeChange = [.. sceneNameLayer.Reverse()];

        if (inOrOut)
        {
            sceneNameLayer.Push(lastSceneName);
        }
        else
        {
            var previous = sceneNameLayer.TryPop(out var top) ? top : SceneNameType.SelectRoom;
            if (nextSceneName == SceneNameType.None) this.nextSceneName = previous;
        }

        awaitsAdvertisement = !inOrOut && !SaveReadInfo.Instance.DataInfo.firstInGame;
        if (awaitsAdvertisement) AdMobInterstitialAds.Instance.ShowAds(ShowLoading);
        else ShowLoading();
    }

    /// <summary>Opens the overlay and carries out the change to <see cref="nextSceneName"/>.</summary>
    public void ShowLoading()
    {
        awaitsAdvertisement = false;
        var load = Rooms.allSceneObj.ContainsKey(nextSceneName)
            ? null
            : Resources.LoadInBackground<Template>($"SceneObjs/{nextSceneName}");

        var mayClose = false;
        Loading.Instance.Load_ByProgress(
            () => load is { IsDone: false } ? MathF.Min(load.Progress, AlmostLoaded) : 1,
            Loading.LeastSeconds,
            onStart: () => LeaveRoom(load),
            onFinished: () => EnterRoom(onSettled: () => mayClose = true),
            allowClose: () => mayClose);
    }

    /// <summary>The other way to the main scene, through the scene "Loading"; see <see cref="AsyncLoading"/>.</summary>
    public void AsyncLoad(SceneNameType nextName)
    {
        nextSceneName = nextName;
        Scenes.Load("Loading");
    }

    /// <summary>Makes a room the active one, and the only one that is on.</summary>
    public void EnableScene(SceneNameType sceneName)
    {
        DisableAllScene();
        Rooms.ActiveScene_Enum = sceneName;
        Rooms.ActiveScene_Tf?.Active = true;
    }

    public void DisableAllScene()
    {
        foreach (var (name, room) in Rooms.allSceneObj)
        {
            if (name != SceneNameType.Loading) room.Active = false;
        }
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnBegin() => Log.Enabled = false;

    private void LeaveRoom(LoadRequest<Template>? load)
    {
        AudioManager.Instance.LeaveRoom();
        load?.WhenDone(AddRoom);
        if (Rooms.allSceneObj.TryGetValue(nextSceneName, out var known)) Resources.ReadyPictures(known);
        MyEvent.Instance._StartLoadingScene();

        // A finger that stayed down would drop its item, click its prop or end its pan in the wrong room.
        TouchFrame.Instance.ForceUpAllFinger();
        CoroutineUtils.Later(SecondsUntilGetMyData, MyEvent.Instance._GetMyData);
    }

    private void AddRoom(Template? template)
    {
        if (template is null) return;
        var room = template.Instantiate(Rooms.Node, Vector3.Zero, angle: 0);
        room.Active = false;
        Rooms.allSceneObj[nextSceneName] = room;
    }

    private void EnterRoom(Action onSettled)
    {
        if (SaveReadInfo.Instance.DataInfo is { firstInGame: true } progress)
        {
            progress.firstInGame = false;
            SaveReadInfo.Instance.CreateJson();
        }

        if (!Rooms.allSceneObj.ContainsKey(nextSceneName)) TurnBack();
        var room = nextSceneName;
        AudioManager.Instance.EnterRoom();
        EnableScene(room);

        CoroutineUtils.StartCoroutine_z(
            DelayToInvoke.DelayToInvokeFrame(() => MyEvent.Instance._LoadSceneDone(room), FramesUntilLoadSceneDone));
        CoroutineUtils.Later(SecondsToSettle, () =>
        {
            MyEvent.Instance._CloseLoading(room);
            onSettled();
        });
    }

    /// <summary>The old room has already been told that it is left, so it is entered again in full.</summary>
    private void TurnBack()
    {
        Log.Error($"The room {nextSceneName} could not be loaded.");
        (nextSceneName, sceneNameLayer) = (lastSceneName, new Stack<SceneNameType>(layerBeforeChange));
    }
}
