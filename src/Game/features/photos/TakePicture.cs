namespace Starwick.Game;

/// <summary>The camera on a tripod: its photo comes at the height of the flash, which then dies away slowly.</summary>
public sealed class TakePicture : PhotoCamera
{
    private const float AfterglowSeconds = 1;

    /// <summary>Where the photo stops, within the camera.</summary>
    public float endLocalX = 1.68f;

    public override void TakeAPicture() => Flash(SoundType.pressCam, FlashSeconds, () =>
    {
        var photo = Develop();
        photo.moveX_Tween = photo.Node.TweenLocalX(endLocalX, SlideSeconds);
        flashLight_Big.TweenAlpha(0, AfterglowSeconds);
        flashLight_Small.TweenAlpha(0, AfterglowSeconds).OnComplete(() => canClick = true);
    });
}
