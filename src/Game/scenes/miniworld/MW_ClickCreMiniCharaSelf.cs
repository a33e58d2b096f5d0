namespace Starwick.Game;

/// <summary>
/// A house whose one little person, tapped out, takes a path of its own and walks out of sight, unless a child picks
/// it up on the way.
/// </summary>
public sealed class MW_ClickCreMiniCharaSelf : MW_ClickCreMiniChara
{
    /// <summary>Where its walker goes, in order.</summary>
    public List<Node> pathPoints = [];

    public override void CreChara()
    {
        canClick = false;
        UAC.Play(creAnimName, times: 1);
        CoroutineUtils.Later(delayCreate, () =>
        {
            if (Spawner.IsFull) return;

            var chara = Spawner.CreateChara(crePoint.Position);
            Routine? path = null;
            Action? stop = null;
            stop = () =>
            {
                CoroutineUtils.StopCorounine_z(path);
                chara.MyOnTouchDown -= stop;
            };
            path = CoroutineUtils.StartCoroutine_z(WalkInPath(chara, () => chara.MyOnTouchDown -= stop));
            chara.MyOnTouchDown += stop;
        });
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(pathPoints.Count > 0, $"{Node} needs the points of its walker's path");
    }

    /// <summary>Walks a walker along the path, one point after another, and puts it away at the end.</summary>
    public IEnumerator<Wait> WalkInPath(MW_Chara_mini chara, Action? done = null)
    {
        while (!chara.isInit) yield return Wait.EndOfFrame;
        foreach (var point in pathPoints)
        {
            var move = chara.WalkToEndPos(new Vector3(point.X, point.Y, point.Y));
            yield return Wait.Seconds(move.Duration);
        }

        done?.Invoke();
        Spawner.DestroyChara(chara);
    }
}
