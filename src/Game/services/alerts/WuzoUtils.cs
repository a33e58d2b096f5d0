/*
 * Passes each request on to the one client held for the run, and builds the rating and update
 * questions on top of it. Both questions go through Ask, which picks nothing itself: the caller
 * hands it the texts and the action for a yes. The call returns before the player answers, since
 * the client's listener delivers the button index from the frame loop. A yes then opens a link;
 * any other button does nothing.
 */
namespace WuzoFWK.Utils;

/// <summary>The texts of an alert that asks yes or no.</summary>
public sealed record AlertData(string title, string message, string btnYes, string btnNo);

/// <summary>The static front of <see cref="IWuzoUtilsClient"/>, with two ready-made alerts.</summary>
public static class WuzoUtils
{
    public static readonly AlertData rateUsZh = new(
        "请给个好评吧", "有了大家的支持我们会更加努力的做出更多的精品游戏，动动小手给个好评吧，谢谢", "给好评", "稍后提醒");

    public static readonly AlertData rateUsEn = new(
        "Rate this game", "Rate this game please! We appreciate your comments as they means a lot to us!",
        "Rate it Now", "Remind Me Later");

    public static readonly AlertData newVersionZh = new("新版本发布啦", "新功能，快去体验吧!", "去更新", "稍后");

    public static readonly AlertData newVersionEn = new(
        "New Version Available", "A new version is available.Please update now.", "Update", "Later");

    /// <summary>
    /// Must match the order of the buttons in Ask: indexes count from 0, so with [btnNo, btnYes] a
    /// no reports 0 and a yes 1.
    /// </summary>
    private const int YesButton = 1;

    private static readonly PerRun<IWuzoUtilsClient> Stored = new(() => new WuzoUtilsClient());

    public static IWuzoUtilsClient client => Stored.Value;

    /// <summary>
    /// True for every language but English, so a player with, say, French set gets the Chinese
    /// texts.
    /// </summary>
    private static bool SpeaksChinese => DontDestory.MyLanguage != SystemLanguage.English;

    public static void ShowLoading() => client.ShowLoading();

    public static void HideLoading() => client.HideLoading();

    public static void ShowAlert(string title, string message, string[] btns, Action<int>? callback) =>
        client.ShowAlert(title, message, btns, callback);

    public static void ShowToast(string message, bool isLong) => client.ShowToast(message, isLong);

    public static void GotoHuaweiMarket(string url) => client.GotoHuaweiMarket(url);

    public static void SavePhoto(string imgUrl) => client.SavePhoto(imgUrl);

    public static void OpenInStore(string link) => client.OpenStore(link);

    /// <param name="onClose">Runs only on a yes, before the store opens.</param>
    public static void ShowRateAlert(Action? onClose) => Ask(SpeaksChinese ? rateUsZh : rateUsEn, onClose + Jump2Rate);

    public static void ShowUpdateHint() => Ask(SpeaksChinese ? newVersionZh : newVersionEn, Jump2Update);

    public static void Jump2Rate() => Links.Open(Links.OwnReviews());

    public static void Jump2Update() => Links.Open(Links.StorePage(Settings.Current.PackageId));

    private static void Ask(AlertData texts, Action onYes) =>
        ShowAlert(texts.title, texts.message, [texts.btnNo, texts.btnYes], index =>
        {
            if (index == YesButton) onYes();
        });
}
