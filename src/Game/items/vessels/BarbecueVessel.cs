/*
 * Reacts to goods entering and leaving the grill: each food added is turned to lie at 90 degrees,
 * gets pooled smoke as its child, and shares one looping sound, which stops when the grill
 * empties.
 */
namespace Starwick.Game;

/// <summary>A grill. Food lies down on it and steams, and it sizzles for as long as any is there.</summary>
public class BarbecueVessel : Vessel
{
    public SoundType soundType = SoundType.none;

    public AudioSourceItem? sourceItem { get; private set; }

    protected override void Reset() => Mytitle = _MyTitleEnum.food;

    protected override void OnBegin()
    {
        onChildAdded += OnChildAdded;
        onChildRemoved += OnChildRemoved;
    }

    private static void Steam(Food food)
    {
        // Food that still has an active child named after the template gets no second smoke, so
        // putting it back does not stack effects.
        if (MyGlobal.Instance.HotSmoke_Effect is not { } template
            || food.Node.Children.Any(child => child.Active && child.Name.Contains(template.Name))) return;

        var middle = food.this_Coll2D.Bounds.Center.WithZ(food.Node.Z);
        var smoke = GameObjectPool.Instance.CreateObject(template, middle, food.Node);
        food.onFoodRebuild += _ => smoke.Active = false;
    }

    private void OnChildAdded(Goods goods)
    {
        if (goods is not Food food) return;
        food.rotateTween?.Kill();
        food.rotateTween = food.Node.TweenLocalAngle(90, 0.2f, Turn.Whole);
        Steam(food);
        // A second food finds the loop still held and starts none.
        if (sourceItem?.Holds(soundType) != true) sourceItem = AudioManager.Instance.PlaySound(soundType, loop: true);
    }

    private void OnChildRemoved(Goods goods)
    {
        // Relies on itemCount already leaving out the removed item.
        if (goods is Food && itemCount <= 0) sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, soundType);
    }
}
