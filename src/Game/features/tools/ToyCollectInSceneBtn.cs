/*
 * Offers a tool for one press: OnBegin hooks up the press and adds the sparkle, and TMouseDown
 * ends both before it hands the tool to ToolFinding.
 */
namespace Starwick.Game;

/// <summary>Like <see cref="ToyCollectInScene"/>, for a tool that is a prop and not an item.</summary>
public class ToyCollectInSceneBtn : MyCollButton, IChecked
{
    public LToolsEnum lToolsEnum;

    /// <inheritdoc cref="ToyCollectInScene.parentVessel"/>
    public Vessel? parentVessel;

    /// <summary>The sparkle.</summary>
    public Node? hintObj { get; private set; }

    public virtual void TMouseDown()
    {
        hintObj.OrNull()?.Active = false;
        (hintObj, canClick) = (null, false);
        ToolFinding.Claim(lToolsEnum, parentVessel);

        // The bounds are still needed after the collider is disabled: their centre gives x and y,
        // and the node gives the depth.
        var area = Require<Collider>();
        area.Enabled = false;
        ToolFinding.ShowOff(lToolsEnum, Node.GetOrAdd<SortingGroup>(), area.Bounds.Center.WithZ(Node.Z));
    }

    public virtual void Check(ContentCheck check) =>
        check.Require(lToolsEnum != LToolsEnum.none, $"{Node} needs a tool");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseDown_ += TMouseDown;
        ToolFinding.ShowIfWaiting(Node, lToolsEnum, parentVessel);
        // A button that begins with canClick false gets no sparkle.
        if (canClick) hintObj = ToolFinding.Sparkle(Node, ToolFinding.MiddleOf(Node), space: null);
    }
}
