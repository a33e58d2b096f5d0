/*
 * Lets a hidden collectible be picked up once. OnBegin switches off a node whose find is already
 * recorded; otherwise a press runs TMouseDown, which records and saves the find before the glow
 * starts. FlyToAlbum runs as the glow's callback, and CollectPanel later turns Get into Put.
 */
namespace Starwick.Game;

/// <summary>A small treasure, half hidden in a room. At a touch it glows, and a star takes it to the album.</summary>
public class CollectFind : MyCollButton, IChecked
{
    /// <summary>Within the holder, in front of the glow and the star.</summary>
    private const int FindOrder = 200;

    private const float ShownScale = 1.4f;
    private const float SecondsShown = 1.5f;
    private const float FlightSpeed = 10;

    public CollectEnum CollectType;

    public virtual void TMouseDown()
    {
        MyFlurry.LogEvent($"场景道具收集到道具栏,收集道具名称:{CollectType}");
        canClick = false;
        AudioManager.Instance.PlaySound(SoundType.findcollectsth);
        // Saved ahead of the animation, so the find counts even if the flight is cut short.
        CollectType.State = CollectStatesEnum.Get;
        SaveReadInfo.Instance.CreateJson();

        var area = Require<Collider>();
        var middle = area.Bounds.Center.WithZ(Node.Z);
        area.Enabled = false;
        var find = new LiftedFind(Node.Name, Node.GetOrAdd<SortingGroup>(), FindOrder, middle);
        find.Glow(ShownScale, SecondsShown, then: () => FlyToAlbum(find));
    }

    public void Check(ContentCheck check) =>
        check.Require(CollectType != CollectEnum.none, $"{Node} needs a CollectType");

    protected override void OnBegin()
    {
        // Get and Put both hide it, and returning here leaves the touch handler unattached.
        if (CollectType.State != CollectStatesEnum.UnGet)
        {
            Node.Active = false;
            return;
        }

        base.OnBegin();
        OnMouseDown_ += TMouseDown;
    }

    private static void FlyToAlbum(LiftedFind find)
    {
        find.Holder.TweenScale(1, 0.3f);
        find.Fly(MyConst.CollectBtn!, FlightSpeed, arrived: star =>
        {
            // The star goes back to the pool at once, while the holder must live until its
            // shrinking ends.
            GameObjectPool.Instance.MyDestory(star);
            find.Holder.TweenScale(0, 0.5f).OnComplete(() => find.Holder.Destroy());
        });
    }
}
