using System.Globalization;

namespace Starwick.Game;

/// <summary>One of a few takes of a sound, such as "clickHorse2", chosen at random each time.</summary>
public static class RandomSoundVariant
{
    /// <summary>Plays the prefix with a number from 1 to <paramref name="lastVariant"/>; a name that no sound has is silent.</summary>
    /// <returns>The name that was asked for.</returns>
    public static string Play(string prefix, int lastVariant) =>
        PlayNamed(prefix + Rand.Range(1, lastVariant + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>Plays a sound by a name built at run time, if the sound list has it.</summary>
    public static string PlayNamed(string name)
    {
        if (Enum.TryParse(name, out SoundType sound) && Enum.IsDefined(sound)) AudioManager.Instance.PlaySound(sound);
        return name;
    }
}
