using DufaFMK;

namespace Kelu;

public sealed partial class CPManager
{
    /// <summary>One promoted app's icon as the pages see it.</summary>
    public sealed class IconItem
    {
        private bool isReady;

        public IconItem(string url) => id = url;

        /// <summary>Raised once, when the icon is there.</summary>
        public event Action? OnLoaded;

        /// <summary>The icon's address.</summary>
        public string id { get; }

        /// <summary>The icon is there.</summary>
        public bool IsReady => isReady;

        /// <summary>Its download failed; it stays without an icon for the rest of the run.</summary>
        public bool Failed { get; private set; }

        public Texture? sprite { get; private set; }

        /// <summary>Its entry in the icon cache, once started.</summary>
        public LocalFileManager.CachedFile? cachedFile { get; private set; }

        public bool Check() => isReady;

        /// <summary>Asks the cache for the icon. One on disk answers at once, so it is ready in this frame.</summary>
        public void Start()
        {
            cachedFile = LocalFileManager.Instance.Get(id);
            cachedFile.OnFailed += OnIconFailed;
            cachedFile.GetIcon(OnIconLoaded);
        }

        public void OnIconLoaded(Texture icon)
        {
            if (isReady) return;
            cachedFile!.OnFailed -= OnIconFailed;
            (sprite, isReady) = (icon, true);
            OnLoaded?.Invoke();
        }

        private void OnIconFailed(LoadableItem _)
        {
            cachedFile!.OnFailed -= OnIconFailed;
            Failed = true;
        }
    }
}
