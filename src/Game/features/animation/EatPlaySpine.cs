/*
 * Feeds a rig with whatever its vessel receives. Each new child starts two things side by side: a
 * short glide to the mouth that ends in Swallow, and one chewing animation whose end leads to
 * PlayOnComplete. While isChewing is set, the box is off and the Completed handler is attached.
 */
namespace Starwick.Game;

/// <summary>Makes its vessel a mouth, at its first child: what is dropped in is chewed ("chī") and respawns.</summary>
public class EatPlaySpine : Component, IChecked
{
    private const string Chew = "chi";
    private const string Idle = "animation";
    private const float SwallowSeconds = 0.2f;

    public Rig TargetSpine = null!;

    private bool isChewing;

    public Vessel foodVessel { get; private set; } = null!;

    public void EatFood(Goods item)
    {
        // The target is a local position, so it is right only while the item and the mouth share a
        // parent.
        var mouth = Node.Children[0];
        item.SetCanDrag(false);
        item.Node.TweenLocalPosition(mouth.LocalPosition, SwallowSeconds).OnComplete(() => Swallow(item, mouth));

        // An item that arrives in mid-chew restarts the animation but must not attach the handler
        // twice, as PlayOnComplete detaches it once.
        if (!isChewing) TargetSpine.Completed += PlayOnComplete;
        (isChewing, Require<BoxCollider>().Enabled) = (true, false);
        TargetSpine.Play(Chew, times: 1);
    }

    public void Check(ContentCheck check)
    {
        check.Require(Get<Vessel>() != null && Get<BoxCollider>() != null, $"{Node} must be a vessel with a box");
        check.Require(Node.Children.Count > 0, $"{Node} needs its mouth as its first child");
        check.RequireAnimations(TargetSpine, Chew, Idle);
    }

    protected override void OnBegin()
    {
        foodVessel = Require<Vessel>();
        foodVessel.onChildAdded += EatFood;
    }

    // Left in mid-chew, it would otherwise never eat again.
    protected override void OnDisabled()
    {
        if (isChewing) PlayOnComplete(Chew);
    }

    private static void Swallow(Goods item, Node mouth)
    {
        AudioManager.Instance.PlaySound(SoundType.eatFood1);
        MyGlobal.Instance.Puff(MyGlobal.Instance.Smoke_Food, mouth.Position);
        item.RebuildAndInVessel();
    }

    /// <summary>
    /// The name is ignored, which lets OnDisabled call this directly to end a chew early.
    /// </summary>
    private void PlayOnComplete(string completed)
    {
        TargetSpine.Completed -= PlayOnComplete;
        isChewing = false;
        Get<BoxCollider>()?.Enabled = true;
        TargetSpine.Play(Idle, Rig.Endless);
    }
}
