namespace Starwick.Game;

/// <summary>A flower of the toy town that folds shut when tapped, and opens again with a sway at the next tap.</summary>
public sealed class MW_OpenFlower : MyCollButton, IChecked
{
    /// <summary>"Diǎnjī": tapped; the first opens it.</summary>
    public string toFlowerName = "dianji1";

    /// <summary>The second closes it.</summary>
    public string toEmptyName = "dianji2";

    /// <summary>"Huàndòng": swaying, once open.</summary>
    public string floweringName = "huandong";

    public string emptyingName = "dianji2";

    /// <summary>Once open, stand at the end of <see cref="floweringName"/> instead of playing it.</summary>
    public bool isFloweringPauseEnd;

    /// <summary>Once shut, stand at the end of <see cref="emptyingName"/>.</summary>
    public bool isEmptyingPauseEnd = true;

    /// <summary>It is open; the room shows it so at first.</summary>
    public bool isFlowering = true;

    public Rig UAC { get; private set; } = null!;

    public void MouseClck()
    {
        canClick = false;
        isFlowering = !isFlowering;
        UAC.Play(isFlowering ? toFlowerName : toEmptyName, times: 1);
    }

    public void Check(ContentCheck check) =>
        check.RequireAnimations(Node.GetInChildren<Rig>(), toFlowerName, toEmptyName, floweringName, emptyingName);

    protected override void OnBegin()
    {
        base.OnBegin();
        UAC = Node.GetInChildren<Rig>()!;
        UAC.Completed += AfterAnim;
        OnMouseClick += MouseClck;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UAC.OrNull()?.Completed -= AfterAnim;
    }

    private void AfterAnim(string ended)
    {
        canClick = true;
        string then;
        bool hold;
        if (ended == toEmptyName) (then, hold) = (emptyingName, isEmptyingPauseEnd);
        else if (ended == toFlowerName) (then, hold) = (floweringName, isFloweringPauseEnd);
        else return;

        if (hold) UAC.Hold(then, 1);
        else UAC.Play(then);
    }
}
