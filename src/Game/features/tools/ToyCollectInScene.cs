namespace Starwick.Game;

/// <summary>A tool that lies sparkling in its room. A touch sends it to the tool bar.</summary>
public class ToyCollectInScene : TouchItem, IChecked
{
    private static readonly Vector3 JustInFront = new(0, 0, -0.01f);

    public LToolsEnum lToolsEnum;

    /// <summary>A vessel that takes nothing while the tool lies there.</summary>
    public Vessel? parentVessel;

    /// <summary>While false, a touch does nothing.</summary>
    public bool canCollect = true;

    /// <summary>The sparkle.</summary>
    public Node? hintObj { get; private set; }

    /// <summary>Collects it in whatever state it is: a room may show a tool that counts as hidden.</summary>
    public virtual void TMouseDown()
    {
        if (!canCollect) return;
        FingerID = -1;
        ToolFinding.Claim(lToolsEnum, parentVessel);
        SetCanDrag(false);
        ToolFinding.ShowOff(lToolsEnum, Get<SortingGroup>() ?? Require<Sortable>(), ToolFinding.MiddleOf(Node));
    }

    /// <summary>It sparkles for as long as it can be touched.</summary>
    public override void SetCanDrag(bool canDrag)
    {
        base.SetCanDrag(canDrag);
        if (!canDrag)
        {
            hintObj.OrNull()?.Active = false;
            hintObj = null;
        }
        else if (hintObj == null && Get<Collider>() != null)
        {
            hintObj = ToolFinding.Sparkle(Node, ToolFinding.MiddleOf(Node) + JustInFront, Node.Parent);
        }
    }

    public virtual void Check(ContentCheck check)
    {
        check.Require(lToolsEnum != LToolsEnum.none, $"{Node} needs a tool");
        check.Require(Get<Sortable>() != null, $"{Node} needs a picture, a rig or a group of its own");
    }

    protected override void OnBegin()
    {
        canMove = false;
        MyOnTouchDown += TMouseDown;
        ToolFinding.ShowIfWaiting(Node, lToolsEnum, parentVessel);
        if (canTouch) SetCanDrag(true);
    }
}
