namespace Starwick.Game;

/// <summary>
/// A well whose bucket a tap winds up with a toy in it, and the next tap lowers again. The first bucket brings up the
/// toy that lies in the well; once that has been taken, each bucket brings a fresh copy of the next of the others.
/// </summary>
public sealed class St_Well : Component, IChecked
{
    public const string Up = "dj";
    public const string Down = "dj_hui";
    public const float UpSeconds = 1.46f;
    public const float DownSeconds = 1.83f;

    public MyCollButton collBtn = null!;

    /// <summary>The toy that lies in the well at first, then the toys that the well makes copies of.</summary>
    public List<Node> creat_Objs = [];

    /// <summary>Where a toy is made, in the bucket.</summary>
    public Node createPoint_Tf = null!;

    public float bucketUpY = 0.68f;
    public float bucketDownY = -1.6f;

    public bool isUp;
    public int nowToyIndex;
    public bool animFinished = true;
    public bool isUnlock;

    public Goods? created { get; private set; }

    public Rig UAC { get; private set; } = null!;

    private Node Bucket => createPoint_Tf.Parent!;

    public void CreatWellToy(int index)
    {
        foreach (var child in createPoint_Tf.Children.ToList()) child.Destroy();

        var toy = creat_Objs[index];
        if (isUnlock)
        {
            toy = GameObjectPool.Instance.CreateObject(toy, toy.Position, createPoint_Tf);
        }

        toy.Active = true;
        created = toy.Get<Goods>();
        created?.SetCanDrag(false);
    }

    public void Check(ContentCheck check)
    {
        check.Require(collBtn != null && createPoint_Tf?.Parent != null, $"{Node} needs its button and a point in its bucket");
        check.Require(creat_Objs.Count > 1 && creat_Objs.TrueForAll(toy => toy?.Get<Goods>() != null),
            $"{Node} needs a first toy and at least one more");
        check.RequireAnimations(Node.GetInChildren<Rig>(), Up, Down);
    }

    protected override void OnBegin()
    {
        UAC = Node.GetInChildren<Rig>()!;
        collBtn.OnMouseClick += Wind;
        Bucket.LocalY = bucketDownY;
        creat_Objs[0].Get<Goods>()!.MyOnTouchDown += Unlock;
        CreatWellToy(0);
    }

    private void Wind()
    {
        if (!animFinished) return;

        animFinished = false;
        UAC.Play(isUp ? Down : Up, times: 1);
        var (goesUp, y, seconds) = isUp ? (false, bucketDownY, DownSeconds) : (true, bucketUpY, UpSeconds);
        isUp = goesUp;
        Bucket.TweenLocalY(y, seconds).Eased(Ease.Linear).OnComplete(goesUp ? CameUp : WentDown);
    }

    private void CameUp()
    {
        if (!isUnlock) collBtn.canClick = false;
        animFinished = true;
        created?.SetCanDrag(true);
    }

    private void WentDown()
    {
        animFinished = true;
        nowToyIndex++;
        if (nowToyIndex >= creat_Objs.Count) nowToyIndex = isUnlock ? 1 : 0;
        CreatWellToy(nowToyIndex);
    }

    private void Unlock()
    {
        if (isUnlock) return;
        isUnlock = true;
        collBtn.canClick = true;
    }
}
