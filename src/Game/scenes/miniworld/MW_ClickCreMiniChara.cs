namespace Starwick.Game;

/// <summary>
/// A house of the toy town: tapped, it shakes and two or three little people step out of its door onto the road.
/// </summary>
public class MW_ClickCreMiniChara : MyCollButton, IChecked
{
    /// <summary>Between one walker and the next out of the door.</summary>
    private const float SecondsApart = 0.1f;

    /// <summary>"Diǎn": tapped.</summary>
    public string creAnimName = "dian";

    /// <summary>From the tap to the first walker.</summary>
    public float delayCreate = 0.42f;

    /// <summary>What it played at its first frame, and plays again after a tap.</summary>
    public string idleAnimName { get; private set; } = "";

    /// <summary>Where walkers appear: its child "crePoint".</summary>
    public Node crePoint { get; private set; } = null!;

    public Rig UAC { get; private set; } = null!;

    protected static MW_MiniCharaSpawn Spawner => MiniWorld.Instance.charaSpawn;

    /// <summary>Plays its tap and sends its walkers, each one only while the road can take one more.</summary>
    public virtual void CreChara()
    {
        canClick = false;
        UAC.Play(creAnimName, times: 1);
        CoroutineUtils.Later(delayCreate, () =>
        {
            var count = Rand.Range(0, 2) == 0 ? 2 : 3;
            for (var i = 0; i < count; i++)
            {
                CoroutineUtils.Later(i * SecondsApart, () =>
                {
                    if (!Spawner.IsFull) Spawner.CreateCharaAndInRoad(crePoint.Position);
                });
            }
        });
    }

    public virtual void Check(ContentCheck check)
    {
        var rig = Node.GetInChildren<Rig>();
        check.RequireAnimations(rig, creAnimName, rig?.StartAnimation);
        check.Require(Node.Find("crePoint") != null, $"{Node} needs a child \"crePoint\" where its walkers appear");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        UAC = Node.GetInChildren<Rig>()!;
        crePoint = Node.Find("crePoint")!;
        idleAnimName = UAC.Current;
        UAC.Completed += ComeBack;
        OnMouseClick += () => CreChara();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UAC.OrNull()?.Completed -= ComeBack;
    }

    private void ComeBack(string ended)
    {
        if (ended != creAnimName) return;
        canClick = true;
        UAC.Play(idleAnimName);
    }
}
