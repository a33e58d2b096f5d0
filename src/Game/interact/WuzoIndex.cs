namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// What a unit of the interaction framework is known by. Every construction draws the next number of one counter per
/// run, the first 1; <c>default</c> is 0 and draws nothing.
/// </summary>
public readonly record struct WuzoIndex
{
    private static readonly PerRun<int> _WuzoIndexGenerator = new();

    public WuzoIndex() => InstanceID = ++_WuzoIndexGenerator.Value;

    public int InstanceID { get; }

    /// <summary>Draws a number from the same counter as the constructor.</summary>
    public static int CreateNew() => ++_WuzoIndexGenerator.Value;
}
