namespace com.mirelunda.apps.WuzoInteract;

/// <summary>The row source the framework reads, replaceable; each run starts with <see cref="DataManagerWuzoRows"/>.</summary>
public static class WuzoRows
{
    private static readonly PerRun<IWuzoRowSource> Current = new(() => new DataManagerWuzoRows());

    public static IWuzoRowSource Source
    {
        get => Current.Value;
        set => Current.Value = value;
    }
}
