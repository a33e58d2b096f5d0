namespace Starwick.Game;

/// <summary>What the props that play a rig have in common.</summary>
/// <remarks>
/// In their names "DB" and "Spine" both mean a rig, as do the fields "UAC" and "SA", and "Amin" is "anim".
/// </remarks>
internal static class Performing
{
    /// <summary>The seconds in which one animation melts into the next.</summary>
    public const float Fade = 0.2f;

    /// <summary>The index after the present one, or any other by chance.</summary>
    public static int NextIndex(int present, int count, bool inOrder)
    {
        if (inOrder || count < 2) return present + 1 < count ? present + 1 : 0;

        int index;
        do index = Rand.Range(0, count);
        while (index == present);
        return index;
    }

    /// <summary>Plays one of the sounds after a while, unless the prop is switched off first.</summary>
    public static void SoundLater(Component prop, SoundType[] sounds, float seconds)
    {
        if (sounds.Length > 0) prop.After(seconds, () => AudioManager.Instance.PlaySound(Rand.Pick(sounds)));
    }

    public static void CheckRepertoire(Node prop, string[] animations, ContentCheck check, string idle = "")
    {
        check.Require(animations.Length > 0, $"{prop} needs at least one of animNames");
        check.RequireAnimations(prop.GetInChildren<Rig>(), animations.Append(idle));
    }

    extension(Rig rig)
    {
        /// <summary>Plays an animation, or goes back to the pose at rest if its name is empty.</summary>
        public void PlayOrRest(string animation, int times = Rig.OwnCount, float fade = 0)
        {
            if (animation == "") rig.Clear();
            else rig.Play(animation, times, fade);
        }

        /// <summary>Starts a prop's idle animation. One that has no name yet is what the rig started with.</summary>
        public void StartIdle(ref string idle, float fade = 0)
        {
            if (idle == "") idle = rig.Current;
            rig.PlayOrRest(idle, fade: fade);
        }
    }
}
