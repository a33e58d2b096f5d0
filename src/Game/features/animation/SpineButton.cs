namespace Starwick.Game;

/// <summary>A prop that a tap puts into one animation, and that takes no tap until it is back in the other.</summary>
public abstract class SpineButton : MyCollButton, IChecked
{
    public SoundType sound = SoundType.none;
    public Rig SA = null!;
    public string animName = "animation";

    /// <summary>What it does afterwards; if empty, it stands at rest.</summary>
    public string OtherAnimName = "";

    public void Check(ContentCheck check) => check.RequireAnimations(SA, animName, OtherAnimName);

    private protected abstract void Perform();

    private protected void ComeBack(int times)
    {
        canClick = true;
        SA.PlayOrRest(OtherAnimName, times);
    }

    protected override void Reset() => SA = Node.GetInChildren<Rig>()!;

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += () =>
        {
            canClick = false;
            Perform();
        };
    }
}
