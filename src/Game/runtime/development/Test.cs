using System.Text.Json;

namespace Starwick.Game;

/// <summary>Shows in the log that a routine's first step runs inside the call that starts it.</summary>
public sealed class Test : Component
{
    protected override void OnCreate() => Log.Info("1212121");

    protected override void OnBegin()
    {
        var json = JsonSerializer.Serialize([new Vector2(1, 2)], GameJson.Default.Vector2Array);
        CoroutineUtils.StartCoroutine_z(LogAndWait());
        Log.Info(json);
    }

    private static IEnumerator<Wait> LogAndWait()
    {
        Log.Info("211111");
        yield return Wait.Seconds(1);
    }
}
