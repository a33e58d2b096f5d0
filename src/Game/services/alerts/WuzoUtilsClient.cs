namespace WuzoFWK.Utils;

/// <summary>Those services on a computer, where the game's own window shows them.</summary>
public sealed class WuzoUtilsClient : IWuzoUtilsClient
{
    public AlertCloseListener alertCloseListener { get; } = new();

    public void ShowLoading() => Dialogs.Instance.ShowSpinner(true);

    public void HideLoading() => Dialogs.Instance.ShowSpinner(false);

    /// <summary>There is one callback: a second alert takes it from the first.</summary>
    public void ShowAlert(string title, string message, string[] btns, Action<int>? callback)
    {
        alertCloseListener.OnClosedCallback = callback;
        Dialogs.Instance.Alert(title, message, btns, alertCloseListener.OnClosed);
    }

    public void ShowToast(string message, bool isLong) => Dialogs.Instance.Toast(message, isLong);

    public void GotoHuaweiMarket(string url) => Links.Open(url);

    /// <summary>The game has no photo library to save into.</summary>
    public void SavePhoto(string imgUrl)
    {
    }

    public void OpenStore(string link) => Links.Open(link);
}
