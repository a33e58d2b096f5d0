/*
 * A click on either door picture runs Toggle and so ChangeState, which stores the new state, plays
 * its sound and lets ChangeOpenClose apply it to nodes and colliders. OnBegin reaches that last
 * step through Init, so the door starts out matching isOpened.
 */
namespace Starwick.Game;

/// <summary>A microwave's door. A tap opens or shuts it, and food goes in or comes out only while it is open.</summary>
public class SwitchWeiBoLu : Component, IChecked
{
    public WeiBoLu weiBoLu = null!;
    public bool isOpened;
    public bool canUse = true;
    public SoundType openShlf_Sound = SoundType.none;
    public SoundType closeShlf_Sound = SoundType.none;

    public Node opened_Obj { get; private set; } = null!;

    public Node closed_Obj { get; private set; } = null!;

    public virtual void ChangeState(bool isOpened)
    {
        if (!canUse) return;
        this.isOpened = isOpened;
        AudioManager.Instance.PlaySound(isOpened ? openShlf_Sound : closeShlf_Sound);
        ChangeOpenClose(isOpened);
    }

    /// <summary>Shows the stored state, whatever it is told.</summary>
    public virtual void Init(bool idOpened) => ChangeOpenClose(isOpened);

    public virtual void ChangeOpenClose(bool isOpened)
    {
        closed_Obj.Parent!.Child("foodVessel").Require<Collider>().Enabled = isOpened;
        (opened_Obj.Active, closed_Obj.Active) = (isOpened, !isOpened);
        // The food has a collider of its own, which must follow the vessel's; with nothing inside,
        // this does nothing.
        weiBoLu.GetLastGoods()?.this_Coll2D.Enabled = isOpened;
    }

    public void SetCanUse(bool canUse) => this.canUse = canUse;

    public void Check(ContentCheck check) => check.RequireChildren(Node, "Opened", "Closed", "foodVessel");

    protected override void OnBegin()
    {
        (opened_Obj, closed_Obj) = (Node.FindDeep("Opened")!, Node.FindDeep("Closed")!);
        opened_Obj.Require<MyCollButton>().OnMouseClick += Toggle;
        closed_Obj.Require<MyCollButton>().OnMouseClick += Toggle;
        // This needs both nodes found above, and it bypasses ChangeState, so it plays no sound and
        // works even while canUse is false.
        Init(isOpened);
    }

    private void Toggle() => ChangeState(!isOpened);
}
