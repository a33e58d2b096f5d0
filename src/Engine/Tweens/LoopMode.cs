namespace Starwick.Engine;

/// <summary>How a tween goes on from the end of one loop.</summary>
public enum LoopMode
{
    /// <summary>It jumps back to its start.</summary>
    Restart,

    /// <summary>It goes back the way it came, which counts as a loop of its own.</summary>
    Yoyo,

    /// <summary>It goes as far again. Sequences, paths, shakes and punches restart instead.</summary>
    Incremental,
}
