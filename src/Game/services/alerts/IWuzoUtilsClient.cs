namespace WuzoFWK.Utils;

/// <summary>The small services of the device: a spinner, alerts, toasts and the store.</summary>
public interface IWuzoUtilsClient
{
    void ShowLoading();

    void HideLoading();

    /// <param name="callback">Gets the index of the button that closed the alert.</param>
    void ShowAlert(string title, string message, string[] btns, Action<int>? callback);

    void ShowToast(string message, bool isLong);

    void GotoHuaweiMarket(string url);

    void SavePhoto(string imgUrl);

    void OpenStore(string link);
}
