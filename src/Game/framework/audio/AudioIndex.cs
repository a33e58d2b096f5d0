namespace com.mirelunda.apps.Audio;

/// <summary>The key of one playing of a sound. No two that are made are equal.</summary>
public readonly record struct AudioIndex(int AudioCfgID, string AssetPath, string AssetName)
{
    private static readonly PerRun<uint> IDGenerator = new(() => 1);

    public uint AudioID { get; } = IDGenerator.Value++;
}
