namespace Starwick.Game;

/// <summary>
/// The sticker album, open at the page of the room that the child is in. What has been found there since the last
/// look pops up in the middle and flies into its place.
/// </summary>
/// <remarks>A page is named after its room. Its switched-off children are places, named after their finds.</remarks>
public sealed class CollectPanel : UIBase
{
    /// <summary>Flights to the second: each takes equally long, however far it goes.</summary>
    public int MoveSpeed = 10;

    /// <summary>The places to fly in, with where they belong.</summary>
    private readonly List<(Node Place, Vector3 Home)> readyPut = [];

    public UiButton close_Btn { get; private set; } = null!;

    /// <summary>The page that shows; none while the album is shut.</summary>
    public Node? CurCollectScene { get; private set; }

    /// <summary>Fills the page. New finds are saved as placed before any of them flies.</summary>
    public void CollectState()
    {
        foreach (var place in PlacesOn(CurCollectScene!))
        {
            var thing = Enum.Parse<CollectEnum>(place.Name);
            place.Active = thing.State == CollectStatesEnum.Put;
            if (thing.State != CollectStatesEnum.Get) continue;

            thing.State = CollectStatesEnum.Put;
            readyPut.Add((place, place.LocalPosition));
            Log.Info($"child.name->{place.Name}; {place.LocalPosition}");
        }

        if (readyPut.Count == 0) return;
        SaveReadInfo.Instance.CreateJson();
        close_Btn.Interactable = false;
        StartRoutine(MoveEffect());
    }

    public IEnumerator<Wait> MoveEffect()
    {
        foreach (var (place, home) in readyPut)
        {
            var seconds = home == Vector3.Zero ? 0 : 1f / MoveSpeed;
            (place.LocalPosition, place.Scale, place.Active) = (Vector3.Zero, Vector2.Zero, true);
            Tween.Sequence()
                .Then(place.TweenScale(1.3f, seconds + 0.5f))
                .ThenWait(0.3f)
                .Then(place.TweenLocalPosition(home, seconds))
                .ThenWait(0.2f)
                .Then(place.TweenScale(1, 0.1f).Eased(Ease.InFlash));
            yield return Wait.Seconds(seconds + 1);
        }

        close_Btn.Interactable = true;
    }

    /// <summary>Every collectible must have exactly one place, and nothing else may pass for one.</summary>
    public override void Check(ContentCheck check)
    {
        check.RequireChildren(Node, "panel", "panel/closeBtn");
        if (Node.FindDeep("panel") is not { } pages) return;

        var places = pages.Children.SelectMany(PlacesOn).Select(place => place.Name).ToList();
        var things = Enum.GetNames<CollectEnum>()[1..];
        foreach (var name in places.Except(things)) check.Require(false, $"\"{name}\" is off, but no collectible");
        foreach (var name in things) check.Require(places.Count(name.Equals) == 1, $"{name} needs exactly one place");
    }

    protected override void OnCreate()
    {
        close_Btn = Node.Child("panel/closeBtn").Require<UiButton>();
        close_Btn.Clicked += Close;
    }

    protected override void OnEnabled()
    {
        readyPut.Clear();
        close_Btn.Interactable = true;
        CurCollectScene = Node.Child("panel").Find(MyGlobal.Instance.ActiveScene_Enum.ToString());
        if (CurCollectScene == null) return;

        CurCollectScene.Active = true;
        CollectState();
    }

    protected override void OnDisabled()
    {
        CurCollectScene.OrNull()?.Active = false;
        CurCollectScene = null;
    }

    private static IEnumerable<Node> PlacesOn(Node page) => page.Children.Where(child => !child.Active);

    private void Close()
    {
        // A second tap, before the advertisement covers the button, would ask for another.
        close_Btn.Interactable = false;
        AudioManager.Instance.PlaySound(SoundType.closeCollectBtn);
        AdMobInterstitialAds.Instance.ShowAds(() => GameUI.Instance.HideUI(UIPanelEnum.UI_CollectPanel));
    }
}
