namespace Starwick.Game;

/// <summary>The round button in the top right corner, which opens the hint book.</summary>
public sealed class LToHintBookBtn : Component
{
    protected override void OnBegin() => Require<UiButton>().Clicked += OpenBook;

    private static void OpenBook()
    {
        MyFlurry.LogEvent("右上角解密提示按钮点击");
        AudioManager.Instance.PlaySound(SoundType.openCollectBtn);
        GameUI.Instance.ShowUI(UIPanelEnum.UI_HintBook);
    }
}
