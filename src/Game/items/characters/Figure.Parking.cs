namespace Starwick.Game;

// No character stays in a room that is switched off. It waits in the drawer, and a point keeps its place.
public abstract partial class Figure
{
    /// <summary>It went into a door, and comes out at the next room's arrival point.</summary>
    public bool isThroughDoor;

    private static List<CharacterPoint> PointsOfRoom =>
        MyGlobal.Instance.characterPoints[MyGlobal.Instance.ActiveScene_Enum];

    /// <summary>Parks it. The vessel that it was in goes on counting it.</summary>
    public void PutBackBan()
    {
        Log.Info($"{Node.Parent?.Name}***{Name}");
        Node.GetInParents<ICharaVessel_LoadScene>()?.BackBan(this);
        SetCanDrag(true);
        KillTweens();

        var point = Resources.Load<Template>("CharacterPoint")!.Instantiate(Node.Parent).Require<CharacterPoint>();
        point.Node.SiblingIndex = Node.SiblingIndex;
        PointsOfRoom.Add(point);
        Record(point);

        (ThisSortingOrder, parentVessel) = (0, null);
        wasInVessels.Clear();
        ResetLimbsRotate();
        ChangeFace(CharacterFace.moren);
        SetChildCanDrag(false);
        SetBodyVesselCanUse(true);
        PutInBanShi();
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
        (point.Node.LocalPosition, point.Node.LocalAngles, point.Node.Scale) = (Node.LocalPosition, Node.LocalAngles, Node.Scale);
        point.face = GetNowFace();
        foreach (var part in parts) point.charaVesselCanUse[part] = part.canHitVessel;
    }

    private protected virtual void Restore(CharacterPoint point)
    {
        Node.SetParent(point.Node.Parent);
        Node.SiblingIndex = point.Node.SiblingIndex;
        (Node.LocalPosition, Node.LocalAngles, Node.Scale) = (point.Node.LocalPosition, point.body_Rotate, point.Node.Scale);
        (ThisSortingOrder, parentVessel) = (point.sortingOrder, point.parentVessel);
        if (parentVessel != null) PassBy(parentVessel);

        ChangeFace(point.face == CharacterFace.huazhuang ? CharacterFace.moren : point.face);
        foreach (var part in parts) part.canHitVessel = point.charaVesselCanUse.GetValueOrDefault(part, true);
    }

    private void ParkUnlessInDrawer()
    {
        if (!IsInDrawer) PutBackBan();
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
        if (doors.Count > 0) GiveUpOldPlaces();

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

    private void GiveUpOldPlaces()
    {
        foreach (var point in PointsOfRoom.FindAll(each => each.characterName == Name))
        {
            (point.characterName, point.Node.Active) = (null, false);
            if (point.Node.Parent?.Get<Vessel>() is not { } vessel) continue;
            vessel.CountOut(this);
            vessel.KeepOutOfCount(point.Node);
        }
    }
}
