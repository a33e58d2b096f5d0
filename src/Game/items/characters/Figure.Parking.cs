namespace Starwick.Game;

// No character stays in a room that is switched off. It waits in the drawer, and a point keeps its place.
public abstract partial class Figure
{
    /// <summary>It went into a door, and comes out at the next room's arrival point.</summary>
    public bool isThroughDoor;

    private static List<CharacterPoint> PointsOfRoom =>
        MyGlobal.Instance.characterPoints[MyGlobal.Instance.ActiveScene_Enum];

    /// <summary>A default point that had to wait may have seated it in a room other than the active one.</summary>
    private List<CharacterPoint> PointsOfOwnRoom => MyGlobal.Instance.allSceneObj
        .Where(room => Node.IsWithin(room.Value))
        .Select(room => MyGlobal.Instance.characterPoints[room.Key])
        .FirstOrDefault(PointsOfRoom);

    /// <summary>Parks it. The vessel that it was in goes on counting it.</summary>
    public void PutBackBan()
    {
        Log.Info($"{Node.Parent?.Name}***{Name}");
        Node.GetInParents<ICharaVessel_LoadScene>()?.BackBan(this);
        SetCanDrag(true);
        KillTweens();
        GiveUpPlaces(PointsOfOwnRoom);

        var point = Resources.Load<Template>("CharacterPoint")!.Instantiate(Node.Parent).Require<CharacterPoint>();
        point.Node.SiblingIndex = Node.SiblingIndex;
        PointsOfOwnRoom.Add(point);
        Record(point);

        (ThisSortingOrder, parentVessel) = (0, null);
        wasInVessels.Clear();
        ResetLimbsRotate();
        ChangeFace(CharacterFace.moren);
        SetBodyVesselCanUse(true);
        PutInBanShi();
        SetChildCanDrag(false);
    }

    /// <summary>Gives up its parked places in every room, so that no room brings it back.</summary>
    public void LeaveParking()
    {
        foreach (var points in MyGlobal.Instance.characterPoints.Values) GiveUpPlaces(points);
    }

    /// <summary>Puts it back as it was when it was parked.</summary>
    public void PutBackScene(CharacterPoint point)
    {
        point.characterName = null;
        PointsOfRoom.Remove(point);
        LeaveDrawer();
        Restore(point);
        point.Node.GetInParents<ICharaVessel_LoadScene>()?.BackScene(this);
        point.Node.DestroyNow();
    }

    private protected virtual void Record(CharacterPoint point)
    {
        (point.characterName, point.sortingOrder, point.parentVessel) = (Name, ThisSortingOrder, parentVessel);
        CopyPose(from: Node, to: point.Node);
        point.face = GetNowFace();
        foreach (var part in parts) point.charaVesselCanUse[part] = part.canHitVessel;
    }

    private protected virtual void Restore(CharacterPoint point)
    {
        Node.SetParent(point.Node.Parent);
        Node.SiblingIndex = point.Node.SiblingIndex;
        CopyPose(from: point.Node, to: Node);
        (ThisSortingOrder, parentVessel) = (point.sortingOrder, point.parentVessel);
        if (parentVessel != null) PassBy(parentVessel);

        ChangeFace(point.face == CharacterFace.huazhuang ? CharacterFace.moren : point.face);
        foreach (var part in parts) part.canHitVessel = point.charaVesselCanUse.GetValueOrDefault(part, true);
    }

    private static void CopyPose(Node from, Node to) =>
        (to.LocalPosition, to.LocalAngles, to.Scale) = (from.LocalPosition, from.LocalAngles, from.Scale);

    private void ParkUnlessInDrawer()
    {
        // One who is written into the next room exists already, but has not begun.
        if (isInit && !IsInDrawer) PutBackBan();
    }

    private void ReturnTo(SceneNameType room)
    {
        if (isThroughDoor) ComeThroughDoor();
        else if (PointsOfRoom.Find(point => point.characterName == Name) is { } point) PutBackScene(point);
    }

    private void ComeThroughDoor()
    {
        isThroughDoor = false;
        var doors = Scenes.GetAll<CharacterThroughDoorPoint>();
        if (doors.Count > 0) GiveUpPlaces(PointsOfRoom);

        if (doors.FindLast(each => each.lastSceneName.Contains(DontDestory.Instance.lastSceneName)) is not { } arrival)
        {
            // Still counted by the door, its next press would take it out of that and leave it stuck in the room.
            if (parentVessel != null) parentVessel.itemCount = Math.Max(0, parentVessel.itemCount - 1);
            parentVessel = null;
            return;
        }

        LeaveDrawer();
        Node.SetParent(arrival.Node.Parent);
        (Node.Position, Node.Scale, ThisSortingOrder) = (arrival.Node.Position, Vector2.One, arrival.sortingOrder);
    }

    private void GiveUpPlaces(List<CharacterPoint> points)
    {
        foreach (var point in points.FindAll(each => each.characterName == Name))
        {
            (point.characterName, point.Node.Active) = (null, false);

            // Not always the point's parent: a door goes on counting one who stands where it came out.
            point.parentVessel.OrNull()?.CountOut(this);
            point.Node.Parent?.Get<Vessel>()?.KeepOutOfCount(point.Node);
        }
    }
}
