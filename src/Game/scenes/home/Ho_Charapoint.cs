namespace Starwick.Game;

/// <summary>
/// The spot behind the cell's back wall where the wolf holds the friends of stone. Until they are freed, every room
/// change brings them back here, out of sight, wherever the child left them; the child sees them only as stone.
/// </summary>
public sealed class Ho_Charapoint : MonoSingleton<Ho_Charapoint>, IChecked
{
    /// <summary>Room events are raised before the rooms' characters have settled, so the spot waits this long.</summary>
    private const int FramesUntilHeld = 2;

    /// <summary>The friends' names, which are also the names of their characters in the drawer.</summary>
    public List<string> charaNames = [];

    /// <summary>The friends, found by name in the drawer when the home is first shown.</summary>
    public List<Character> charas = [];

    /// <summary>The spot's own vessel, into which the friends are put.</summary>
    public Vessel thisVessel => field = field.OrNull() ?? Require<Vessel>();

    /// <summary>The key has opened the gate, or the book has freed them: from then on they stay where left.</summary>
    public static bool FriendsAreFree =>
        LToolsEnum.yaoshi.State == LToolStatesEnum.WasUsed || SaveReadInfo.Instance.DataInfo.unlockChara;

    /// <summary>Forgets where a friend waited at the spot, in every room's parking, so that no room brings it back.</summary>
    public void UnlockChara(string charaName)
    {
        foreach (var child in Node.Children.ToList())
        {
            if (child.Get<CharacterPoint>() is { } point && point.characterName == charaName) Forget(point);
        }
    }

    /// <summary>The friend of this name, looked for in the drawer if it has not been found yet.</summary>
    public Character? CharaNamed(string charaName)
    {
        charas.RemoveAll(chara => chara.OrNull() == null);
        if (charas.Find(chara => chara.Name == charaName) is { } known) return known;

        var found = BanShi.Existing?.FitScroll.Node.Find(charaName)?.Get<Character>()
            ?? MyGlobal.Instance.AllChara.Find(chara => chara.OrNull() != null && chara.Name == charaName);
        if (found != null) charas.Add(found);
        return found;
    }

    public void Check(ContentCheck check)
    {
        check.Require(Get<Vessel>() != null, $"{Node} needs a vessel, into which the friends are put");
        check.Require(charaNames.Count > 0, $"{Node} names no friends");
    }

    protected override void OnBegin()
    {
        // The room is on now, so that this is the one that the others find.
        _ = Instance;
        MyEvent.Instance.LoadSceneDone += FindCharas;
        MyEvent.Instance.LoadSceneDone += HoldSoon;
        MyEvent.Instance.GetMyData += ForgetParkingAtEndOfFrame;
    }

    protected override void OnDestroyed()
    {
        MyEvent.Existing?.LoadSceneDone -= FindCharas;
        MyEvent.Existing?.LoadSceneDone -= HoldSoon;
        MyEvent.Existing?.GetMyData -= ForgetParkingAtEndOfFrame;
    }

    private void FindCharas(SceneNameType room)
    {
        MyEvent.Instance.LoadSceneDone -= FindCharas;
        foreach (var name in charaNames)
        {
            if (CharaNamed(name) == null) Log.Warning($"The friend {name} is not in the drawer.");
        }
    }

    private void HoldSoon(SceneNameType room) =>
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeFrame(Hold, FramesUntilHeld));

    private void Hold()
    {
        if (FriendsAreFree || this.OrNull() == null) return;
        foreach (var chara in charas)
        {
            if (chara.OrNull() == null || chara.parentVessel == thisVessel) continue;

            // A room where the child left it would otherwise bring it back there.
            chara.LeaveParking();
            if (chara.parentVessel != null) chara.OutVessel(clearWasVessel: true);
            chara.PutInScene(Node.Position, thisVessel);

            // Nor may what is dropped at the cell land on a friend who is out of sight.
            chara.SetBodyVesselCanUse(false);
        }
    }

    private void ForgetParkingAtEndOfFrame() =>
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDoEndFrame(ForgetParking));

    /// <summary>So that the friends are held again, and not brought back to the room that was left.</summary>
    private void ForgetParking()
    {
        if (this.OrNull() == null) return;
        foreach (var point in Node.GetAllInChildren<CharacterPoint>()) Forget(point);
    }

    private void Forget(CharacterPoint point)
    {
        foreach (var points in MyGlobal.Instance.characterPoints.Values) points.Remove(point);
        if (point.characterName is { } name && CharaNamed(name) is { } chara) point.parentVessel.OrNull()?.CountOut(chara);
        point.Node.DestroyNow();
    }
}
