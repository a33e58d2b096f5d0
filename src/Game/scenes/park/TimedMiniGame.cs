namespace Starwick.Game;

/// <summary>A park game with a countdown board: thirty seconds, then its end.</summary>
public interface ITimedMiniGame
{
    /// <summary>Seconds left.</summary>
    int timeCout { get; set; }

    /// <summary>The countdown board.</summary>
    Label? Timer { get; }

    /// <summary>The countdown has run out.</summary>
    void OnTimeUp();
}

/// <summary>
/// The countdown of a timed park game and the boards' writing. A game owns one; starting it again stops the count
/// still running, so that a board never counts twice as fast.
/// </summary>
public sealed class TimedMiniGame(Component owner, ITimedMiniGame game)
{
    public const int Seconds = 30;

    private Routine? running;

    public bool IsRunning => running is { IsRunning: true };

    /// <summary>What the countdown board reads with this many seconds left.</summary>
    public static string TimeText(int seconds) => seconds < 10 ? $"00 : 0{Math.Max(seconds, 0)}" : $"00 : {seconds}";

    /// <summary>What the score board reads.</summary>
    public static string ScoreText(int score) => score <= 9 ? $"000{score}" : $"00{score}";

    /// <summary>The score board with nothing on it.</summary>
    public const string NoScore = "0000";

    /// <summary>The countdown board at its end.</summary>
    public static string TimeUpText => TimeText(0);

    /// <summary>Sets the count to thirty and starts it, in place of one still running.</summary>
    public void Start()
    {
        Stop();
        game.timeCout = Seconds;
        running = owner.StartRoutine(Count());
    }

    public void Stop()
    {
        running?.Stop();
        running = null;
    }

    private IEnumerator<Wait> Count()
    {
        do
        {
            game.Timer?.Text = TimeText(game.timeCout);
            yield return Wait.Seconds(1);
        } while (--game.timeCout >= 0);

        game.Timer?.Text = TimeUpText;
        running = null;
        game.OnTimeUp();
    }
}
