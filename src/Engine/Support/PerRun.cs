namespace Starwick.Engine;

/// <summary>
/// A static value that starts afresh with every <see cref="Stage"/>. All changing static state lives in these, which is
/// what lets the game quit and start again inside one process.
/// </summary>
/// <example>
/// <code>
/// private static readonly PerRun&lt;bool&gt; Day = new(() => true);
/// public static ref bool isDay => ref Day.Value;
/// </code>
/// </example>
public sealed class PerRun<T>(Func<T>? initial = null)
{
    private int run = -1;
    private T value = default!;

    public ref T Value
    {
        get
        {
            if (run != Stage.Run)
            {
                value = initial is null ? default! : initial();
                run = Stage.Run;
            }

            return ref value;
        }
    }
}
