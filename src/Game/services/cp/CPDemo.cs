using Vexa.Kelu;

namespace Kelu;

/// <summary>
/// A bench for trying the promotions by hand: three buttons at the screen's top-left that start them, show the start
/// page and switch the loading panel. Nothing in the game places it.
/// </summary>
public sealed class CPDemo : Component
{
    private static readonly Vector2 ButtonSize = new(120, 60);

    /// <summary>The start page to show.</summary>
    public Node? cPStartPage;

    /// <summary>A loading panel to switch on and off.</summary>
    public Node? loadingPage;

    /// <summary>What the privacy step calls when it is done.</summary>
    public void OnPrivacyComplete()
    {
        Log.Info("进入游戏吧");
        ShowStartPage();
    }

    protected override void OnBegin()
    {
        var canvas = new Node("CPDemo buttons", Node);
        canvas.Add<Canvas>().Order = 2000;
        Button(canvas, "开始测试", 50, () =>
        {
            CPManager.Instance.DoInit();
            LoadingCpManager.Instance.DoInit();
        });
        Button(canvas, "开场", 200, ShowStartPage);
        Button(canvas, "转场", 300, () =>
        {
            if (loadingPage is not null) loadingPage.Active = !loadingPage.Active;
        });
    }

    /// <summary>An ordinary button, its top-left corner 50 px from the screen's left and <paramref name="top"/> down.</summary>
    private static void Button(Node canvas, string label, float top, Action onClick)
    {
        var image = new Node(label, canvas).Add<UiImage>();
        (image.Color, image.CornerRadius) = (new Color(1, 0.82f, 0.4f), 12);
        var rect = image.Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(0, 1), new(0, 1), new(0, 1));
        (rect.Size, rect.AnchoredPosition) = (ButtonSize, new Vector2(50, -top));
        image.Node.Add<UiButton>().Clicked += onClick;

        var text = new Node("Text", image.Node).Add<UiText>();
        (text.Text, text.Size, text.Color) = (label, 24, new Color(0.29f, 0.17f, 0.31f));
        text.Rect.Size = ButtonSize;
    }

    private void ShowStartPage()
    {
        if (cPStartPage is not null) cPStartPage.Active = true;
    }
}
