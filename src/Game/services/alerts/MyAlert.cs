namespace Starwick.Game;

/// <summary>
/// The alert of the advertisements and of the old request for a rating. Its buttons report −1, −2 and so on.
/// </summary>
public sealed class MyAlert : MonoSingleton<MyAlert>
{
    private static readonly PerRun<Action<int>?> Handler = new();

    /// <summary>The handler of every alert from now on, until another is set.</summary>
    public static ref Action<int>? CallBack => ref Handler.Value;

    /// <param name="strings">The title, the message and one or more buttons.</param>
    public static void ShowAlertDialog(string[] strings)
    {
        if (strings is not [var title, var message, _, ..])
        {
            Log.Error("AlertView requires at least 3 strings");
            return;
        }

        if (Settings.Current.Platform != DevicePlatform.Android)
        {
            Log.Warning("AlertView not supported on this platform");
            return;
        }

        var listener = new AlertViewCallback(CallBack);
        Dialogs.Instance.Alert(title, message, strings[2..], index => listener.onButtonTapped(-1 - index));
    }

    public sealed class AlertViewCallback(Action<int>? alertHandler)
    {
        public void onButtonTapped(int index)
        {
            Log.Info($"Button tapped: {index}");
            alertHandler?.Invoke(index);
        }
    }
}
