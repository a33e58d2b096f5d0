namespace Starwick.Game;

/// <summary>
/// The pink spirit dreams of things in its bubble. Give it one and it holds it a while, lets it go home and opens its
/// cabinet, so that the mannequin inside can be undressed and then dressed anew; after that it dreams again.
/// </summary>
public sealed class MS_PinkSpirit : Component, IChecked
{
    public const float DoorsOpenAfter = 1;
    public const float FadeAfter = 2;
    public const float FadeSeconds = 1;

    public MS_SpiritVessel spiritVessel = null!;
    public HintBubble hintBubble = null!;

    /// <summary>Shown in turn in the bubble, beginning with the second.</summary>
    public List<Picture> bubbleHintSprs = [];

    public MS_SpiriteShelf spiriteShelf = null!;

    public Node bubblePoint = null!;
    public Sprite bubbleHintSR = null!;
    public int nowBubbleHintSprIndex;

    public void Check(ContentCheck check)
    {
        check.Require(spiritVessel != null && hintBubble != null && spiriteShelf != null,
            $"{Node} needs its vessel, bubble and shelf");
        check.Require(bubbleHintSprs.Count > 0, $"{Node} needs pictures for its bubble");
        if (hintBubble?.hintBubble is { } bubble) check.RequireChildren(bubble, "point");
    }

    protected override void OnBegin()
    {
        var bubble = hintBubble.hintBubble;
        bubblePoint = bubble.FindDeep("point")!;
        bubbleHintSR = (bubble.FindDeep("hintSR") ?? new Node("hintSR", bubble)).GetOrAdd<Sprite>();

        hintBubble.onHideHint += SwitchBubbleHintSpr;
        spiritVessel.onChildAddedFin += Deliver;
        spiriteShelf.onDressClothes += Thank;

        SwitchBubbleHintSpr();
        hintBubble.Node.Active = true;
    }

    public void SwitchBubbleHintSpr()
    {
        nowBubbleHintSprIndex = (nowBubbleHintSprIndex + 1) % bubbleHintSprs.Count;
        var picture = bubbleHintSprs[nowBubbleHintSprIndex];
        bubbleHintSR.Picture = picture;
        bubbleHintSR.Node.LocalPosition = bubblePoint.LocalPosition - new Vector3(0, picture.Bounds.Height / 2, 0);
    }

    private void Deliver(Goods item)
    {
        item.SetCanDrag(false);
        spiritVessel.SetVesselCanUse(false);
        hintBubble.HideHint(null);
        CoroutineUtils.Later(DoorsOpenAfter, () => spiriteShelf.OpenCloseDoor(true));
        CoroutineUtils.Later(FadeAfter, () =>
        {
            var looks = item.Node.GetAllInChildren<Sprite>();
            Tween<float>? last = null;
            foreach (var look in looks) last = look.TweenAlpha(0, FadeSeconds);
            if (last is null) SendHome(item, looks);
            else last.OnComplete(() => SendHome(item, looks));
        });
    }

    private static void SendHome(Goods item, List<Sprite> looks)
    {
        item.OutVessel(true);
        foreach (var look in looks) look.Alpha = 1;
        item.RebuildAndInVessel();
    }

    private void Thank()
    {
        hintBubble.Node.Active = true;
        hintBubble.ShowHint(0);
        spiritVessel.SetVesselCanUse(true);
    }
}
