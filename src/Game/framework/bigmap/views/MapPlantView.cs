/*
 * Shakes the tree when touched and, once a shake with a gift has completed, asks the map for that
 * gift. EnterTriggerState chooses the animation and raises the flags, which Settle lowers again.
 * The gift flag is shared by all trees and counts towards BigmapManager.IsBusy.
 */
namespace Starwick.Game;

/// <summary>The rig of a <see cref="MapPlant"/>, on its child "shu1" (tree).</summary>
public sealed class MapPlantView : MapUnitView
{
    private const string Idle = "hd";
    private const string Shake = "dj1";
    private const string ShakeWithGift = "dj2";

    private static readonly PerRun<bool> GiftDropping = new();

    public MapPlantView(Node node) : base(node)
    {
        AnimTree = node.Child("shu1").Require<Rig>();
        AnimTree.Completed += Settle;
    }

    /// <summary>Some tree is dropping a gift.</summary>
    public static ref bool ifGiftDropping => ref GiftDropping.Value;

    public Rig AnimTree { get; }

    /// <summary>It is shaking.</summary>
    public bool ifTriggerAnim { get; private set; }

    public override int Reorder(int baseOrder) => AnimTree.Order = baseOrder;

    public void EnterTriggerState()
    {
        if (ifTriggerAnim) return;
        var dropsGift = !BigmapManager.Instance.IsBusy && HoldsGift();
        AnimTree.Play(dropsGift ? ShakeWithGift : Shake, times: 1);
        ifTriggerAnim = true;
        // Or-ing keeps the flag up when this tree shakes plainly while another is still dropping
        // its gift.
        ifGiftDropping |= dropsGift;
    }

    private static bool HoldsGift()
    {
        // Key 0 weighs the outcome without a gift: with weights 7 and 3, a roll of 7 or more gives
        // one.
        var weights = GameConfig.CollideTreeRateDict;
        return Rand.Range(0, weights.Values.Sum()) >= weights[0];
    }

    private void Settle(string animation)
    {
        if (animation == Idle) return;
        if (animation == ShakeWithGift)
        {
            ifGiftDropping = false;
            GameEventDispatcher.Instance.dispatch(ZQDGameEvent.MAP_GET_GIFT_PROCESS);
        }

        AnimTree.Play(Idle);
        ifTriggerAnim = false;
    }
}
