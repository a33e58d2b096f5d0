namespace Starwick.Game;

/// <summary>A sleepy puff where a try at the circle ran out of time; it goes once it has played.</summary>
public sealed class DM_FailAnim : Component, IChecked
{
    public string animName = "";

    public bool isInit;

    private Rig? rig;

    public void PlayAnim() => CoroutineUtils.StartCoroutine_z(
        DelayToInvoke.DelayToInvokeUntil(() => rig?.Play(animName, 1), () => isInit));

    void IChecked.Check(ContentCheck check) => check.RequireAnimations(Node.GetInChildren<Rig>(), animName);

    protected override void OnBegin()
    {
        isInit = true;
        rig = Node.GetInChildren<Rig>();
        rig?.Completed += _ => Node.Active = false;
    }
}
