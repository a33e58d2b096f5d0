/*
 * Turns the soup the colour of each food that lands in it, while that food shrinks away and is
 * then handed to its own onInTrash listeners.
 */
namespace Starwick.Game;

/// <summary>A pot of soup. Food that is put in melts away, and gives its colour to the soup and the steam.</summary>
public class ColorSoupVessel : Vessel
{
    private const float SecondsAfloat = 0.3f;
    private const float MeltingSeconds = 1;

    /// <summary>The steam.</summary>
    public Particles? hotSmokePart;

    public Sprite soup_SR = null!;
    public Color soupColor = Color.White;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(soup_SR != null, $"{Node} needs its soup_SR");
    }

    protected override void Reset() => Mytitle = _MyTitleEnum.food;

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAdded += Melt;
        soup_SR.Color = soupColor;
    }

    private void Melt(Goods goods)
    {
        goods.SetCanDrag(false);
        foreach (var food in goods.Node.GetAllInChildren<Food>()) food.SetCanDrag(false);
        // A food with no colour, or with black, melts without changing the soup.
        if (goods.Get<FoodTitle>()?.FoodColor is { } color && color != Color.Black) TurnTo(color);
        goods.Node.TweenScale(0, MeltingSeconds).Delayed(SecondsAfloat).OnComplete(() => goods.onInTrash?.Invoke());
    }

    private void TurnTo(Color color)
    {
        soupColor = color;
        soup_SR.TweenColor(color, MeltingSeconds).Delayed(SecondsAfloat);
        // The colour is read when the delay ends, not now: if a second food lands within that
        // second, the first one's callback already gives the steam the newer colour.
        CoroutineUtils.Later(MeltingSeconds, () => hotSmokePart.OrNull()?.StartColor = soupColor);
    }
}
