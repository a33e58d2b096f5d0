namespace com.mirelunda.apps.Audio;

/// <summary>What a second request for the same sound gets.</summary>
public enum EAudioPlayType
{
    Invalid,

    /// <summary>The clip that is held already.</summary>
    Unique,

    /// <summary>A clip of its own.</summary>
    Multiple,
}
