namespace com.mirelunda.apps.Audio;

/// <summary>What becomes of a sound when it has finished.</summary>
public enum EAudioFinHandleType
{
    Invalid,

    /// <summary>The module lets go of it.</summary>
    Default,

    /// <summary>It loops until it is stopped.</summary>
    Circulate,

    /// <summary>It is held until whoever played it stops it.</summary>
    Customize,
}
