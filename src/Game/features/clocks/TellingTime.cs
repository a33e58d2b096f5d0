namespace Starwick.Game;

/// <summary>A clock that says the time when it is tapped, one recorded word after another.</summary>
public sealed class TellingTime : MyCollButton
{
    private const string Folder = "time";

    /// <summary>What the Chinese call the hour after midnight.</summary>
    private const string Midnight = "24";

    private static readonly PerRun<Dictionary<string, SoundClip>> Clips = new(() => []);
    private static readonly PerRun<bool> AskedForClips = new(() => false);

    /// <summary>The words of both languages by the names of their clips, soon after any talking clock has begun.</summary>
    public static Dictionary<string, SoundClip> audioClips => Clips.Value;

    /// <summary>It is not speaking.</summary>
    public bool isFinished { get; private set; } = true;

    /// <summary>The words for a time of day. In Chinese, "dian" is "o'clock" and "fen" is "minutes".</summary>
    public static List<string> SpeakTime(int hour, int minute, bool iszh) => iszh
        ? ["time", .. GetSayNumber(true, hour), "dian", .. minute == 0 ? ["0"] : GetSayNumber(true, minute), "fen"]
        :
        [
            "now", .. GetSayNumber(false, hour > 12 ? hour - 12 : hour), .. GetSayNumber(false, minute),
            hour < 12 ? "am" : "pm",
        ];

    /// <summary>The words for a number from 0 to 59.</summary>
    public static List<string> GetSayNumber(bool iszh, int number)
    {
        if (iszh && number == 0) return [Midnight];
        if (number <= (iszh ? 10 : 20)) return [$"{number}"];

        var (tens, units) = Math.DivRem(number, 10);
        List<string> words = !iszh ? [$"{tens}0"] : tens == 1 ? ["10"] : [$"{tens}", "10"];
        if (units != 0) words.Add($"{units}");
        return words;
    }

    public static string ClipName(string word, bool iszh) => (iszh ? "sd_" : "en_sd_") + word;

    public void TellTime()
    {
        if (isFinished) StartRoutine(Announce());
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        // Reading the recordings takes a tenth of a second, which would show as a jolt on the way in.
        if (!AskedForClips.Value)
        {
            AskedForClips.Value = true;
            Resources.LoadAllInBackground<SoundClip>(Folder, static clips =>
            {
                foreach (var clip in clips) audioClips[clip.Name] = clip;
            });
        }

        OnMouseClick += TellTime;
    }

    // Leaving the room ends the announcement before its last word.
    protected override void OnDisabled() => isFinished = true;

    private IEnumerator<Wait> Announce()
    {
        isFinished = false;
        var now = Time.WallClock;
        foreach (var word in SpeakTime(now.Hour, now.Minute, DontDestory.Iszh))
        {
            if (!audioClips.TryGetValue(ClipName(word, DontDestory.Iszh), out var clip)) continue;
            AudioManager.Instance.PlaySound(clip, autoKill: true, loop: false);
            yield return Wait.Seconds(clip.Length);
        }

        isFinished = true;
    }
}
