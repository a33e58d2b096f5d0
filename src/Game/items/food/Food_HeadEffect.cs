namespace Starwick.Game;

/// <summary>A food that goes to the eater's head, as a chilli does.</summary>
public sealed class Food_HeadEffect : Food
{
    public Template effect = null!;

    public override void EatFoodCall(Vessel target)
    {
        base.EatFoodCall(target);
        var eater = target.Node.GetInParents<Character>();
        CoroutineUtils.Later(0.5f, () =>
        {
            if (eater != null) ShowOn(eater.Node.Child("Head"));
        });
    }

    private void ShowOn(Node head)
    {
        var shown = GameObjectPool.Instance.CreateObject(effect, head.Position - new Vector3(0, 0.1f, 0), head);

        // A head counts its last children as what it wears.
        shown.SiblingIndex = 2;
    }
}
