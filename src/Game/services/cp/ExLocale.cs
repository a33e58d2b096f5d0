namespace Kelu;

/// <summary>On a computer that does not speak Chinese, shows a promotion picture's English version instead.</summary>
public sealed class ExLocale : Component
{
    /// <summary>The English picture.</summary>
    public Picture? enSp;

    protected override void OnBegin()
    {
        if (KeluData.IsZh || enSp is null) return;
        if (Get<UiImage>() is { } image)
        {
            image.Picture = enSp;
            image.SetNativeSize();
        }
        else if (Get<Sprite>() is { } sprite)
        {
            sprite.Picture = enSp;
        }
    }
}
