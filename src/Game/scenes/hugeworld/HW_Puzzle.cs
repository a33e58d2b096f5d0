namespace Starwick.Game;

/// <summary>
/// The sun puzzle: a board of slots, each locked to one piece of the sun. When the last piece is in, the board goes and
/// the sun that the pieces make flies to the tool bar.
/// </summary>
public sealed class HW_Puzzle : Component, IChecked
{
    private const float SecondsUntilCollected = 0.5f;
    private const float EffectZ = -6.5f;

    /// <summary>The slots, each taking one piece by its title.</summary>
    public List<LToVessel> puzzleVesels = [];

    /// <summary>The board.</summary>
    public Node? puzzleObj;

    /// <summary>The sun, outside the board and switched off in the room data.</summary>
    public ToyCollectInScene? sun_TC;

    /// <summary>Made at the view's middle when the puzzle is solved.</summary>
    public Template? effect;

    /// <summary>Every slot holds its piece, in this run or an earlier one.</summary>
    public bool isUnlock;

    /// <summary>A piece has landed in its slot, which saved it as used as it entered.</summary>
    public void DecideFin(Goods inGoods)
    {
        var middle = (inGoods.Get<Sprite>()?.Bounds ?? inGoods.this_Coll2D.Bounds).Center;
        inGoods.Node.Destroy();
        GameObjectPool.Instance.CreateObject(MyGlobal.Instance.StarColor_Effect!, middle.WithZ(0));

        // The last two pieces may land together, and each finds the set complete.
        if (isUnlock || puzzleVesels.Any(slot => !slot.IsUnlock)) return;
        isUnlock = true;

        if (effect != null)
        {
            var view = SceneProperty.Instance.MainCam.Node.X;
            GameObjectPool.Instance.CreateObject(effect, new Vector3(view, 0, EffectZ));
        }

        if (sun_TC == null) return;
        sun_TC.Node.Active = true;
        sun_TC.SetCanDrag(false);
        var sun = sun_TC;
        CoroutineUtils.Later(SecondsUntilCollected, () =>
        {
            puzzleObj?.Active = false;
            sun.RaiseTouchDown();
        });
    }

    void IChecked.Check(ContentCheck check)
    {
        check.Require(puzzleVesels.Count > 0 && puzzleObj != null && sun_TC != null,
            $"{Node} needs its slots, its board and its sun");
        check.Require(sun_TC is not { Node.Active: true }, $"{Node}'s sun starts switched off");
        check.Require(sun_TC == null || puzzleObj == null || !sun_TC.Node.IsWithin(puzzleObj),
            $"{Node}'s sun lies outside the board, which goes before the sun flies");
    }

    protected override void OnBegin()
    {
        isUnlock = puzzleVesels.All(slot => slot.IsUnlock);
        foreach (var slot in puzzleVesels)
        {
            slot.Node.Active = !isUnlock;
            if (!isUnlock) slot.onChildAddedFin += DecideFin;
        }

        puzzleObj?.Active = !isUnlock;

        // A quit between the last piece and the sun's flight leaves the sun to be taken here.
        if (isUnlock && sun_TC != null && sun_TC.lToolsEnum.State == LToolStatesEnum.ToUse) sun_TC.Node.Active = true;
    }
}
