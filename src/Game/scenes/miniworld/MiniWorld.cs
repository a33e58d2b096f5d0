namespace Starwick.Game;

/// <summary>
/// The toy town's traffic: cars start coming along the road and the little people on it walk again when the child
/// comes in, and the road is cleared and its people stand still when the child leaves.
/// </summary>
public sealed class MiniWorld : MonoSingleton<MiniWorld>
{
    public MW_RoadVessel roadVessel = null!;
    public MW_CarCreate carCreate = null!;
    public MW_MiniCharaSpawn charaSpawn = null!;

    protected override void OnCreate()
    {
        MyEvent.Instance.LoadSceneDone += EnterRoom;
        MyEvent.Instance.GetMyData += LeaveRoom;
    }

    private void EnterRoom(SceneNameType room)
    {
        if (room != SceneNameType.MiniWorld) return;
        carCreate.StartCreateCar();
        charaSpawn.StartMove();
    }

    private void LeaveRoom()
    {
        if (DontDestory.Instance.lastSceneName != SceneNameType.MiniWorld) return;
        carCreate.CollectAllCar();
        charaSpawn.StopMove();
    }
}
