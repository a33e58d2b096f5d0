namespace Starwick.Game;

/// <summary>A roll that offers one piece at a time from a stock. A binned piece goes back to the stock.</summary>
public class ToiletPaper : Component, IChecked
{
    private const float SlideSeconds = 0.5f;

    /// <summary>The piece: an item with a <see cref="ToiletPaperItem"/>.</summary>
    public Template toCreate_Obj = null!;

    /// <summary>Where a piece comes out, in world units from the roll.</summary>
    public Vector3 startLocalPos;

    public Vector3 endLocalPos;

    /// <summary>How many pieces may be out at once.</summary>
    public int maxCount = 10;

    /// <summary>To take a piece brings out the next.</summary>
    public bool isDownRebuild = true;

    /// <summary>Told how many pieces are left.</summary>
    public Action<int>? onChangePaperCount;

    /// <summary>The piece that waits to be taken.</summary>
    public Node? createdPaper { get; internal set; }

    /// <summary>How many pieces are out, the waiting one included.</summary>
    public int createdCount { get; protected set; }

    /// <summary>Slides a piece out if one is left. The first of all is silent.</summary>
    public virtual void CreatePaper(bool isInit)
    {
        if (createdCount < maxCount)
        {
            if (!isInit) AudioManager.Instance.PlaySound(SoundType.toiletPaper);
            SlideOut();
        }

        TellCount();
    }

    /// <summary>A piece has been thrown away.</summary>
    public virtual void AddPaper()
    {
        createdCount--;
        if (createdPaper == null) CreatePaper(isInit: false);
        TellCount();
    }

    public virtual void Check(ContentCheck check) => check.Require(
        toCreate_Obj?.Prototype is { } piece && piece.Get<Goods>() is { canRebuild: false }
        && piece.Get<ToiletPaperItem>() != null,
        $"{Node} needs an item to hand out, with a ToiletPaperItem and without canRebuild");

    /// <summary>Takes a piece from the stock and sets it moving.</summary>
    protected Goods SlideOut()
    {
        createdPaper = GameObjectPool.Instance.CreateObject(toCreate_Obj, Node.Position + startLocalPos, Node);
        var piece = createdPaper.Require<Goods>();
        piece.ForgetVessels();
        piece.MoveTo(endLocalPos, SlideSeconds);
        createdCount++;
        createdPaper.Require<ToiletPaperItem>().Init(this, isDownRebuild);
        return piece;
    }

    protected void TellCount() => onChangePaperCount?.Invoke(maxCount - createdCount);

    protected override void OnBegin() => CreatePaper(isInit: true);
}
