namespace Starwick.Game;

/// <summary>What both kinds of advertisement share: a stock of loaded ones, and silence while one is shown.</summary>
public abstract class AdService<T> : MonoSingleton<T> where T : AdService<T>, new()
{
    /// <summary>How many loads are requested when a show finds none loaded or on its way.</summary>
    public int adsCount = 1;

    /// <summary>
    /// What is to run when the advertisement on the screen is over. Each is told <see cref="Counts"/>.
    /// </summary>
    private readonly Queue<CallBack<bool>> afterAd = [];

    private bool isOver;

    /// <summary>The advertisement on the screen has done what earns a reward.</summary>
    protected bool Counts { get; set; }

    protected abstract AdSlots Slots { get; }

    public void ChangeAudioVolume(int volume)
    {
        AudioManager.Instance.ChangeSoundVolume(volume);
        AudioManager.Instance.ChangeMusicVolume(volume);
    }

    protected static void ShowNetworkAlert() => MyAlert.ShowAlertDialog(DontDestory.Iszh
        ? ["网络异常", "啊哦！网络不太好，稍等再试试吧！", "确定"]
        : ["Connect Error", "Ah-oh! The network is not connected. Please try again!", "OK"]);

    protected abstract void Request();

    protected void StartStock(int adCount)
    {
        adsCount = adCount;
        Node.KeepAcrossScenes();
        Request();
    }

    /// <summary>
    /// Silences the game for an advertisement that the caller is to show; none if none can be shown now.
    /// </summary>
    protected IAd? TakeTurn(CallBack<bool> afterwards)
    {
        if (Slots.Count == 0)
        {
            for (var i = 0; i < adsCount; i++) Request();
        }

        if (Slots.FirstShowable is not { } ad) return null;
        ChangeAudioVolume(0);
        afterAd.Enqueue(_ => ChangeAudioVolume(1));
        afterAd.Enqueue(afterwards);
        return ad;
    }

    /// <summary>An advertisement has closed or has failed to show.</summary>
    protected void Retire(IAd ad)
    {
        isOver = true;
        Slots.Remove(ad);
    }

    protected override void OnFrame()
    {
        if (!isOver) return;
        var counts = Counts;
        (isOver, Counts) = (false, false);

        // A callback that shows the next advertisement queues its own, which must wait for that one.
        for (var left = afterAd.Count; left > 0; left--) Log.Guard(counts, afterAd.Dequeue().Invoke);
    }
}
