namespace Starwick.Game;

/// <summary>The store links of one app.</summary>
/// <param name="ios">Its page in the App Store.</param>
/// <param name="android">A "market://details?id=" link.</param>
/// <param name="huawei">Its package in the Huawei store, ending in ".huawei".</param>
public sealed record MySystem(string ios, string android, string huawei);

/// <summary>The store links of the maker's apps, by the short name that map items and buttons carry.</summary>
/// <remarks>It has no rows, as the game promotes no other app.</remarks>
public static class MyGameAdress
{
    private static readonly PerRun<Dictionary<string, MySystem>> Rows = new(() => []);

    public static Dictionary<string, MySystem> MyAdress => Rows.Value;

    /// <summary>Opens an app's store page: its Huawei package on a Huawei build, else its Android link.</summary>
    /// <param name="huaweiSuffix">How the game's own package ends on a Huawei build.</param>
    /// <returns>False if the name has no row, and then nothing opens.</returns>
    internal static bool Open(string itemName, string huaweiSuffix)
    {
        if (!MyAdress.TryGetValue(itemName, out var row)) return false;
        if (Settings.Current.PackageId.EndsWith(huaweiSuffix, StringComparison.Ordinal))
            DontDestory.OpenHuaweiMarket(row.huawei);
        else DontDestory.OpenMarket_Link(row.android);
        return true;
    }
}
