namespace Starwick.Game;

/// <summary>
/// The bookkeeping of a room change: the counts that lead to a request for a rating, and the analytics.
/// </summary>
internal static class RoomVisits
{
    /// <summary>The launch, and the passage through the room selection, at which a rating is asked for.</summary>
    private const int TimeToAsk = 2;

    public static void Count(SceneNameType left, SceneNameType entered)
    {
        if (entered == SceneNameType.SelectRoom)
        {
            var progress = CountPassage();
            var secondLaunch = progress is { OpenGameTimes: TimeToAsk, SecondShow: false };
            if (secondLaunch)
            {
                progress.SecondShow = true;
                SaveReadInfo.Instance.CreateJson();
            }

            if (secondLaunch || progress.GetInRoom == TimeToAsk) InAppReview.Instance.Review();
        }

        if (left == SceneNameType.SelectRoom) CountPassage();
    }

    /// <summary>The endings of the names mean "leave", "duration" and "enter".</summary>
    public static void Report(SceneNameType left, SceneNameType entered)
    {
        if (ReportedName(left) is { } old)
        {
            MyFlurry.LogEvent($"{old}退出");
            MyFlurry.EndTime($"{old}时长");
        }

        if (ReportedName(entered) is { } name)
        {
            MyFlurry.LogEvent($"{name}进入");
            MyFlurry.StartTime($"{name}时长");
        }
    }

    private static MyDataInfo CountPassage()
    {
        var save = SaveReadInfo.Instance;
        save.DataInfo.GetInRoom++;
        save.CreateJson();
        return save.DataInfo;
    }

    /// <summary>These do not describe their rooms, but the reports know the rooms by them.</summary>
    private static string? ReportedName(SceneNameType room) => room switch
    {
        SceneNameType.MagicShop => "马戏团",
        SceneNameType.School => "室外游乐场",
        SceneNameType.MagicStation => "室内游乐室",
        SceneNameType.WonderRoom => "餐厅",
        SceneNameType.MiniWorld => "密室",
        SceneNameType.HugeWorld => "鬼屋",
        SceneNameType.DarkMagic => "卧室",
        SceneNameType.Home => "纪念品店",
        _ => null,
    };
}
