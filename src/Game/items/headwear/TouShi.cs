namespace Starwick.Game;

/// <summary>
/// Head wear ("tóu shì"). Its child "Head" is how it looks when worn, and "Point" the spot that meets the head.
/// </summary>
public class TouShi : Toys
{
    public List<TouShiType> touShiTypes = [];

    /// <summary>
    /// With a second box with depth, that takes the collider's place while worn, and it cannot be pulled off.
    /// </summary>
    public BoxCollider3D? tou_Coll { get; private set; }

    public Sprite? head_SR { get; private set; }

    public Sprite? hold_SR => Get<Sprite>();

    /// <summary>Switches between worn and held.</summary>
    public virtual void EnableColl(bool isInTou)
    {
        if (tou_Coll != null) (this_Coll2D.Enabled, tou_Coll.Enabled) = (!isInTou, isInTou);
        ChangeHatType(isInTou ? HatTypeEnum.InTou : HatTypeEnum.Hold);
    }

    public void ChangeHatType(HatTypeEnum hatType)
    {
        if (head_SR == null || hatType == HatTypeEnum.Nothing) return;
        head_SR.Node.Active = hatType == HatTypeEnum.InTou;
        hold_SR?.Enabled = hatType == HatTypeEnum.Hold;
    }

    /// <summary>By its collider, so that a touch on a locked hat goes to the head below.</summary>
    public override void SetCanDrag(bool canDrag)
    {
        this_Coll2D.Enabled = canDrag;
        if (!canDrag) tou_Coll?.Enabled = false;
    }

    protected override void Reset()
    {
        base.Reset();
        canRebuild = canInTrash = false;
        hitTitles.Add(_MyTitleEnum.hatShelf);
        if (Node.GetInParents<Character>() == null) return;

        (Node.LocalPosition, ThisSortingOrder, offset) = (new Vector3(0, 0, -0.01f), 30, Vector3.Zero);
        FindWornLook();
        ChangeHatType(HatTypeEnum.InTou);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        tou_Coll = Node.GetAll<BoxCollider3D>().ElementAtOrDefault(1);
        EnableColl(Node.GetInParents<CharaTouVessel>() != null);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        FindWornLook();
    }

    private void FindWornLook() => head_SR = FindHelper.FindChild(Node, "Head")?.Get<Sprite>();
}
