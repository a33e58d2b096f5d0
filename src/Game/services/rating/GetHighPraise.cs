using WuzoFWK.Utils;

namespace Starwick.Game;

/// <summary>The old request for a good rating ("high praise"): an alert that leads to the store's reviews.</summary>
public sealed class GetHighPraise : Component
{
    private static readonly AlertData Traditional = new(
        "請給個好評吧", "有了大家的支持我們會更加努力的做出更多的精品遊戲，動動小手給個好評吧，謝謝", "給好評", "稍後提醒");

    /// <summary>The store ("platform"). An alert's button code is read as one of these too.</summary>
    public enum Paltform
    {
        ios = 1,
        android = -2,
    }

    public static void HighPraise()
    {
        Log.Info("求好评");
        var texts = DontDestory.MyLanguage switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => WuzoUtils.rateUsZh,
            SystemLanguage.ChineseTraditional => Traditional,
            _ => WuzoUtils.rateUsEn,
        };
        MyAlert.CallBack = OpenAppStore;
        MyAlert.ShowAlertDialog([texts.title, texts.message, texts.btnNo, texts.btnYes]);
    }

    /// <summary>A number that is no <see cref="Paltform"/> opens nothing.</summary>
    public static void OpenAppStore(int paltform)
    {
        var (host, id) = (Settings.Current.AppStoreHost, Uri.EscapeDataString(MyConst.MyGameId.platformID));
        switch ((Paltform)paltform)
        {
            case Paltform.ios: Links.Open($"itms-apps://{host}/us/app/id{id}?mt=8&action=write-review"); break;
            case Paltform.android: Links.Open(Links.OwnReviews()); break;
        }
    }

    public static void OpenHighPraise() => OpenAppStore((int)Paltform.android);
}
