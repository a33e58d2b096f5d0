using com.mirelunda.apps.Save;

namespace Starwick.Game.Tests.Runtime;

/// <summary>
/// The test assembly as a program: the game on a data folder, which reports what it found there and then saves the
/// progress record and the profile over and over, each with its mark one higher, until it is killed.
/// </summary>
/// <remarks>
/// "game" starts the whole game and goes to the map. "store" starts a bare stage, in a fraction of the time, and reads
/// and saves both files by the code that the game uses, short of the profile's manager, which needs the map.
/// </remarks>
internal static class Saver
{
    /// <summary>The ore doll whose count in the progress record is the mark.</summary>
    public const int ProgressSlot = 1;

    /// <summary>The gift whose count in the profile is the mark.</summary>
    public const int ProfileSlot = 5001;

    private static PlayerSaveDataHandlerImpl Handler => PlayerSaveDataHandlerImpl.Instance;

    /// <summary>The program's lines: "found P Q" once, then "progress N" and "profile N" after each save.</summary>
    public static int Main(string[] args)
    {
        if (args is not ["save", var how, var folder] || how is not ("game" or "store")) return 2;

        Func<Host, Host> onDisk = host => host with { Storage = new DiskStorage(folder) };
        using var game = how == "game" ? Play.In(SceneNameType.SelectRoom, onDisk) : Play.Bare(onDisk);
        var profile = how == "game"
            ? PlayerManager.Instance.playerData
            : Files.Exists(Handler.SAVEDATA_FILEPATH) ? Handler.LoadDataFromFile().LoadData()! : new PlayerData();
        var progress = SaveReadInfo.Instance.DataInfo.collectedOreDolls;

        var found = (Progress: progress.GetValueOrDefault(ProgressSlot), Profile: profile.Bag[ProfileSlot]);
        Console.WriteLine($"found {found.Progress} {found.Profile}");

        for (var (toProgress, toProfile) = found; ;)
        {
            progress[ProgressSlot] = ++toProgress;
            SaveReadInfo.Instance.CreateJson();
            Console.WriteLine($"progress {toProgress}");

            profile.Bag[ProfileSlot] = ++toProfile;
            if (how == "game") PlayerManager.Instance.Save2Local();
            else Handler.SaveToFile(PlayerLocalData.CreateLocalInfo(profile));
            Console.WriteLine($"profile {toProfile}");
        }
    }
}
