namespace Starwick.Game;

/// <summary>The persistent runner: its routines outlive the prop and the room that started them.</summary>
public sealed class CoroutineHelper : MonoSingleton<CoroutineHelper>
{
    public static Routine StartCoroutineStatic(IEnumerator<Wait> routine) => Instance.StartRoutine(routine);

    public static void StopCoroutineStatic(Routine? handle) => handle?.Stop();

    protected override void OnCreate() => Node.KeepAcrossScenes();
}
