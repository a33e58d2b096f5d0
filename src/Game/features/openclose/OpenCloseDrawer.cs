/*
 * Slides the child "Drawer" between two local positions and switches the looks to match. OnBegin
 * finds the nodes, hooks the button and applies the stored isOpened silently; each tap then comes
 * back through ChangeOpenClose with the opposite state.
 */
namespace Starwick.Game;

/// <summary>A drawer that a tap slides out and in. What lies in "Opened" shows until it is quite shut.</summary>
public class OpenCloseDrawer : Component, IChecked
{
    public bool isOpened;
    public Vector3 openStateLocalPos;
    public Vector3 closeStateLocalPos;

    /// <summary>The seconds of one slide.</summary>
    public float duration = 0.2f;

    public SoundType openSound = SoundType.none;
    public SoundType closeSound = SoundType.none;

    private Tween? moveTween;

    /// <summary>The part that slides.</summary>
    public Node drawerObj { get; private set; } = null!;

    public Node? opened_Obj { get; private set; }

    public Node? closed_Obj { get; private set; }

    private MyCollButton? Button => Get<MyCollButton>() ?? Node.FindDeep("Drawer")?.Get<MyCollButton>();

    /// <param name="isInit">It slides without a sound.</param>
    public virtual void ChangeOpenClose(bool isOpened, bool isInit)
    {
        this.isOpened = isOpened;
        // A tap in mid-slide must stop the running tween first, or two would pull the drawer
        // towards different ends.
        moveTween?.Kill();
        if (!isInit) AudioManager.Instance.PlaySound(isOpened ? openSound : closeSound);

        moveTween = drawerObj.TweenLocalPosition(isOpened ? openStateLocalPos : closeStateLocalPos, duration);
        if (isOpened) ShowLook();
        else moveTween.OnComplete(ShowLook);
    }

    public virtual void Check(ContentCheck check)
    {
        check.RequireChildren(Node, "Drawer");
        check.Require(Button != null, $"{Node} needs a button, or one on its child \"Drawer\"");
    }

    protected override void OnBegin()
    {
        // The nodes must be found before ChangeOpenClose runs below, since it slides drawerObj and
        // switches both looks.
        drawerObj = Node.FindDeep("Drawer")!;
        (opened_Obj, closed_Obj) = OpenCloseLooks.Find(Node);
        Button!.OnMouseClick += () => ChangeOpenClose(!isOpened, isInit: false);
        ChangeOpenClose(isOpened, isInit: true);
    }

    /// <summary>
    /// Reads the field when it runs, so a call at the end of a slide shows the state of that
    /// moment.
    /// </summary>
    private void ShowLook() => OpenCloseLooks.Show(opened_Obj, closed_Obj, isOpened);
}
