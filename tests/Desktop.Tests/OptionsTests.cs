/*
 * Checks the exit code of Options.Parse together with the options that it hands to its callback.
 */
namespace Starwick.Desktop.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void Progress_goes_to_the_users_own_folder_unless_another_is_named()
    {
        Assert.Equal((0, new Options(DiskStorage.DefaultDirectory, Fullscreen: false)), Parse());
        Assert.Equal((0, new Options("my saves", Fullscreen: true)), Parse("--fullscreen", "--data", "my saves"));
    }

    [Fact]
    public void A_seed_repeats_a_run_and_is_a_whole_number()
    {
        Assert.Equal(2, Parse("--seed", "2").Played?.Seed);
        Assert.Equal((1, null), Parse("--seed", "two"));
    }

    /// <summary>
    /// A switch after "--data" is refused as a folder name, and so is an empty one.
    /// </summary>
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(1, "--fulscreen")]
    [InlineData(1, "--data")]
    [InlineData(1, "--data", "")]
    [InlineData(1, "--data", "--fullscreen")]
    public void Help_and_mistakes_do_not_start_the_game(int exitCode, params string[] args) =>
        Assert.Equal((exitCode, null), Parse(args));

    private static (int ExitCode, Options? Played) Parse(params string[] args)
    {
        // Stays null unless Parse calls back, so null stands for a game that was not started.
        Options? played = null;
        return (Options.Parse(args, options => played = options, TextWriter.Null), played);
    }
}
