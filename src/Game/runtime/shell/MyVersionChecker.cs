/*
 * Looks up the store's version in a coroutine, GetVersion, which stores what it finds and then
 * destroys its node. CheckVersion sends no request and only destroys the node.
 */
using System.Text.RegularExpressions;

namespace Starwick.Game;

/// <summary>Can look up the game's version in the store. The start-up only dismisses it.</summary>
public sealed partial class MyVersionChecker : MonoSingleton<MyVersionChecker>
{
    [GeneratedRegex("\"version\":\"([^\"]+)\"")]
    private static partial Regex Version { get; }

    public void CheckVersion() => Node.Destroy();

    public IEnumerator<Wait> GetVersion()
    {
        var id = Uri.EscapeDataString(MyConst.MyGameId.platformID);
        var request = Web.Get($"{Settings.Current.LookupAddress.TrimEnd('/')}/lookup?id={id}");
        yield return Wait.Until(() => request.IsDone);

        // The first match counts: "version":"1.2.3" gives 1.2.3. Without a match the stored
        // version stays as it was.
        if (Version.Match(request.Text) is { Success: true } match)
        {
            SaveReadInfo.Instance.DataInfo.storeVersion_ios = match.Groups[1].Value;
            SaveReadInfo.Instance.CreateJson();
        }

        Node.Destroy();
    }
}
