namespace Starwick.Game;

/// <summary>
/// A stained-glass window that shows its next picture at each tap, the old one fading off the new. Its light goes out
/// at the last picture and comes on again at the first, and it throws the picture in colour onto the floor.
/// </summary>
public sealed class Sc_ColorWindow : MyCollButton, IChecked
{
    public const float FadeSeconds = 1;
    private const int BackOrder = -10;

    /// <summary>The window's pictures; the first shows at the start.</summary>
    public List<Picture> sprs = [];

    public Sc_WinLight winLight = null!;

    public int nowIndex;

    /// <summary>The picture shown, on child 0.</summary>
    public Sprite SR_Front { get; private set; } = null!;

    /// <summary>The coming picture, behind the shown one as it fades.</summary>
    public Sprite SR_Back { get; private set; } = null!;

    public void MouseClick()
    {
        canClick = false;
        nowIndex = (nowIndex + 1) % sprs.Count;
        var waits = 1;
        void Done()
        {
            if (--waits == 0) canClick = true;
        }

        if (nowIndex == sprs.Count - 1)
        {
            waits++;
            winLight.StopAnim(Done);
        }
        else if (nowIndex == 0)
        {
            waits++;
            winLight.PlayAnim(Done);
        }

        var picture = sprs[nowIndex];
        winLight.projectionSR.Picture = picture;
        SR_Back.Picture = picture;
        SR_Front.TweenAlpha(0, FadeSeconds).Eased(Ease.Linear).OnComplete(() =>
        {
            SR_Front.Picture = SR_Back.Picture;
            SR_Front.Color = Color.White;
            SR_Back.Picture = null;
            Done();
        });
    }

    /// <summary>The light has to be on at the start, or the last picture asks it to go out while it is out already.</summary>
    public void Check(ContentCheck check) => check.Require(
        winLight is { Node.Active: true } && sprs.Count >= 2 && Node.Children.Count > 0 &&
        Node.Children[0].Get<Sprite>() != null,
        $"{Node} needs its light switched on, two pictures or more and the shown one's sprite as child 0");

    protected override void OnBegin()
    {
        base.OnBegin();
        var front = Node.Children[0];
        SR_Front = front.Require<Sprite>();
        var back = GameObjectPool.Instance.CreateObject(front, front.Position, front.Angle, Node);
        back.Name = "Back";
        SR_Back = back.Require<Sprite>();
        SR_Back.Order = BackOrder;
        SR_Back.Picture = null;
        OnMouseClick += MouseClick;
    }
}
