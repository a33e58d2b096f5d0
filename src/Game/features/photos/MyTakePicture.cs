/*
 * Takes a photo in a chain of callbacks: Flash locks the camera, the flare's end releases the
 * hearts and darkens both flashes, and after SecondsToDevelop PushOutPhoto slides the print out
 * and unlocks.
 */
namespace Starwick.Game;

/// <summary>The instant camera: a short flash, a puff of hearts, and a moment later the photo.</summary>
public sealed class MyTakePicture : PhotoCamera
{
    private const float SecondsToDevelop = 0.5f;
    private const float SlideDistance = 1.3f;

    public Particles PopHeart = null!;

    public override void TakeAPicture() => Flash(SoundType.paizhangcamera, 2 * FlashSeconds, () =>
    {
        PopHeart.Play();
        flashLight_Big.Alpha = flashLight_Small.Alpha = 0;
        CoroutineUtils.Later(SecondsToDevelop, PushOutPhoto);
    });

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(PopHeart != null, $"{Node} needs a PopHeart");
    }

    protected override void OnBegin()
    {
        // Set before the base call, whose ??= would keep a start_Tf that was already assigned.
        start_Tf = Node.Children[0];
        base.OnBegin();
    }

    private void PushOutPhoto()
    {
        var photo = Develop();
        photo.moveX_Tween = photo.Node.TweenX(photo.Node.X + SlideDistance, SlideSeconds);
        canClick = true;
    }
}
