namespace DufaFMK;

/// <summary>How far an icon of the cache has come.</summary>
public enum IconState
{
    /// <summary>Known, never asked for.</summary>
    NOT_START = 0,

    /// <summary>Its download has started. One that failed stays here for the rest of the run.</summary>
    LOADING = 1,

    /// <summary>Its file is on disk and its picture is made.</summary>
    READY = 2,
}
