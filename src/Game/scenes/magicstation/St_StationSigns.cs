namespace Starwick.Game;

/// <summary>
/// The signs on the engine, one for each station: a tap sends the train there. The sign of the station where the
/// train is, or which it is coming into, is marked and takes no tap.
/// </summary>
public sealed class St_StationSigns : Component, IChecked
{
    public List<SignItemInfo> signItems = [];

    private MagicStation station = null!;

    public void ChangeSign()
    {
        SetAllSignCanClick(true);
        foreach (var sign in signItems) Mark(sign).Active = false;
        if (signItems.Find(sign => sign.stationIndex == station.nowStationIndex) is not { } here) return;
        Mark(here).Active = true;
        here.collButton!.canClick = false;
    }

    public void SetAllSignCanClick(bool canClick)
    {
        foreach (var sign in signItems) sign.collButton!.canClick = canClick;
    }

    public void Check(ContentCheck check) => check.Require(
        signItems.Count > 0 && signItems.TrueForAll(sign => sign.collButton is { Node.Children.Count: > 0 }),
        $"{Node} needs signs, each with its mark as its first child");

    protected override void OnBegin()
    {
        station = Node.GetInParents<MagicStation>()!;
        foreach (var sign in signItems)
        {
            sign.collButton!.OnMouseClick += () =>
            {
                station.RunNextStation(station.stationItems[sign.stationIndex]);
                SetAllSignCanClick(false);
            };
        }

        station.onStartInStation += ChangeSign;
        ChangeSign();
    }

    private static Node Mark(SignItemInfo sign) => sign.collButton!.Node.Children[0];
}

/// <summary>A sign and the station it stands for, by its place in the line.</summary>
public sealed class SignItemInfo
{
    public int stationIndex;

    public MyCollButton? collButton;
}
