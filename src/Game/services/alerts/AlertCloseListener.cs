namespace WuzoFWK.Utils;

/// <summary>
/// Hands the button that closed an alert to the frame loop. Of two reports in one frame the last counts.
/// </summary>
public sealed class AlertCloseListener
{
    private readonly MonoObject monoObject = new Node("AlertCloseListener").Add<MonoObject>();

    public Action<int>? OnClosedCallback { get; set; }

    public void OnClosed(int index) => monoObject.InvokeCallback(OnClosedCallback, index);

    public sealed class MonoObject : Component
    {
        private Action<int>? callback;
        private int index;

        public bool hasCallback => callback is not null;

        public void InvokeCallback(Action<int>? action, int index) => (callback, this.index) = (action, index);

        protected override void OnCreate() => Node.KeepAcrossScenes();

        protected override void OnFrame() => Interlocked.Exchange(ref callback, null)?.Invoke(index);
    }
}
