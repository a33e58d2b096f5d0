namespace Starwick.Game;

/// <summary>
/// Makes the toy town's little people for its houses, and starts and stops those on the road as the child comes and
/// goes.
/// </summary>
public sealed class MW_MiniCharaSpawn : Component, IChecked
{
    /// <summary>What a walker does.</summary>
    public enum mCharaMoveEnum
    {
        idle = 0,
        walk = 1,
    }

    public List<Template> charaObjs = [];

    /// <summary>The corners of the area they walk in, in order.</summary>
    public List<Node> range_Tfs = [];

    public Node? lRangePoint;

    public Node? rRangePoint;

    /// <summary>While this many are out the houses send nobody more, each a rig posed in every frame.</summary>
    public int maxOut = 24;

    public List<MW_Chara_mini> createdCharas = [];

    /// <summary>The corners' places, read once: a walker asks for a point at every walk.</summary>
    private Vector2[]? polygon;

    /// <summary>So many are out that a house sends nobody more; it asks before each one it makes.</summary>
    public bool IsFull => createdCharas.Count >= maxOut;

    /// <summary>A walker at a place, standing still, counting its walks afresh.</summary>
    public MW_Chara_mini CreateChara(Vector3 position)
    {
        var template = Rand.Pick(charaObjs);
        var chara = GameObjectPool.Instance.CreateObject(template, position, Node).Require<MW_Chara_mini>();

        // One handed out again would otherwise remember its last life's walks and leave on its first, and the bin may
        // have put back the scale of its first frame whichever way it last faced.
        chara.nowMoveTimes = 0;
        chara.canRebuild = false;
        chara.SwitchDirection(chara.nowDirect);
        chara.spawner = this;
        if (!createdCharas.Contains(chara)) createdCharas.Add(chara);
        return chara;
    }

    /// <summary>A walker at a place, put on the road once it is set up, where it starts to walk.</summary>
    public MW_Chara_mini CreateCharaAndInRoad(Vector3 position)
    {
        var chara = CreateChara(position);
        CoroutineUtils.StartCoroutine_z(OnRoadWhenReady(chara));
        return chara;
    }

    /// <summary>Puts a walker away, back to the pool.</summary>
    public void DestroyChara(MW_Chara_mini chara)
    {
        MW_CarCreate.LeaveCount(chara);
        GameObjectPool.Instance.MyDestory(chara.Node);
        chara.Idle();
        chara.move_Tween?.Kill();
        createdCharas.Remove(chara);
    }

    /// <summary>Those standing on the road walk again.</summary>
    public void StartMove()
    {
        var road = MiniWorld.Instance.roadVessel.Node;
        foreach (var chara in createdCharas.ToArray())
        {
            if (chara.OrNull() is not null && chara.Node.Parent == road) chara.Walk();
        }
    }

    /// <summary>Those on the road stand still where they are.</summary>
    public void StopMove()
    {
        var road = MiniWorld.Instance.roadVessel.Node;
        foreach (var chara in createdCharas.ToArray())
        {
            if (chara.OrNull() is null || !chara.Node.IsWithin(road)) continue;

            TouchFrame.Instance.RemoveTouchItem_Up(chara);
            chara.Idle();
            chara.move_Tween?.Kill();
        }
    }

    /// <inheritdoc cref="MW_CarCreate.RandomPoint(Vector2[], Node, Node)"/>
    public Vector3 GetNextPoint_World() =>
        MW_CarCreate.RandomPoint(polygon ??= [.. range_Tfs.Select(static corner => corner.XY)], lRangePoint!, rRangePoint!);

    public void Check(ContentCheck check)
    {
        check.Require(charaObjs.Count > 0, $"{Node} needs a walker to make");
        check.Require(range_Tfs.Count >= 3 && lRangePoint != null && rRangePoint != null,
            $"{Node} needs the corners of its area and of its rectangle");
    }

    private static IEnumerator<Wait> OnRoadWhenReady(MW_Chara_mini chara)
    {
        while (!chara.isInit) yield return Wait.EndOfFrame;
        MiniWorld.Instance.roadVessel.JustPutInThis(chara);
    }
}
