namespace Starwick.Game;

/// <summary>The game's one pair of ears. In the rooms it rides on the main camera.</summary>
public sealed class AudioListenerCtrl : Component
{
    public static AudioListenerCtrl Init()
    {
        var ears = new Node("AudioListener");
        ears.Add<SoundListener>();
        ears.KeepAcrossScenes();
        return ears.Add<AudioListenerCtrl>();
    }
}
