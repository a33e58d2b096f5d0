namespace Starwick.Game;

/// <summary>
/// A tall clock whose door opens and shuts at a tap. The first time, a little ghost ("jīnglíng", a sprite) who lives
/// inside comes out, giggling, to be played with.
/// </summary>
public sealed class OpenClock : MyCollButton, IChecked
{
    /// <summary>The ghost, waiting inside the open look until it is let out for good.</summary>
    public Node JingLing = null!;

    /// <summary>Open.</summary>
    public bool state;

    public bool firstOpen = true;

    private Node opened = null!;
    private Node closed = null!;

    public void Check(ContentCheck check) => check.RequireChildren(Node, "opened", "closed");

    /// <summary>The tap.</summary>
    public void SwitchClock()
    {
        if (firstOpen)
        {
            firstOpen = false;
            JingLing.SetParent(MyGlobal.Instance.ActiveScene_Tf);
            AudioManager.Instance.PlaySound(SoundType.xiaoyouling);
        }

        state = !state;
        opened.Active = state;
        closed.Active = !state;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        (opened, closed) = (FindHelper.FindChild(Node, "opened")!, FindHelper.FindChild(Node, "closed")!);
        OnMouseClick += SwitchClock;
    }
}
