namespace Starwick.Game;

/// <summary>
/// A card's place on the tarot board. A card that lands fills it; once the whole layout is full, each card turns
/// over to a face, and later goes back to the deck with its back showing.
/// </summary>
public sealed class DM_TarotVessel : Vessel
{
    private const float TurnSeconds = 0.2f;

    /// <summary>The board that shows this place's layout; set when the layout is dealt.</summary>
    public DM_TarotProjection? tarotProjection;

    /// <summary>Its own picture coming into view as its layout is dealt.</summary>
    public Tween? fadeTween;

    /// <summary>Opens or shuts it to cards, and lets its card be taken or not.</summary>
    public override void SetVesselCanUse(bool canUse)
    {
        base.SetVesselCanUse(canUse);
        foreach (var card in Node.GetAllInChildren<Goods>()) card.SetCanDrag(canUse);
    }

    /// <summary>Shuts the place, then turns its card edge-on, gives it a new face and turns it back.</summary>
    public void ReverTarot(float delay)
    {
        var card = Node.GetInChildren<Goods>(includeInactive: true);
        SetVesselCanUse(false);
        if (card == null) return;

        var node = card.Node;
        card.rotateTween?.Kill();
        card.rotateTween = node.TweenLocalAngles(new Vector3(0, -90, 0), TurnSeconds).Delayed(delay).OnComplete(() =>
        {
            card.this_SR?.Picture = tarotProjection?.RandomTarSpr();
            card.rotateTween = node.TweenLocalAngles(Vector3.Zero, TurnSeconds).Eased(Ease.InQuad);
        });
    }

    /// <summary>Opens the place and sends its card away at once, back up, to grow again in the deck after the delay.</summary>
    public void ResetTarotVessel(float delay)
    {
        SetVesselCanUse(true);
        foreach (var card in Node.GetAllInChildren<Goods>())
        {
            card.OutVessel(true);
            card.rotateTween?.Complete();
            card.this_SR?.Picture = tarotProjection?.tarotSpr_b;
            card.Node.Active = false;
            CoroutineUtils.Later(delay, () =>
            {
                card.Node.Active = true;
                card.RebuildAndInVessel();
            });
        }
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAddedFin += _ => tarotProjection?.DecidePutFin();
    }
}
