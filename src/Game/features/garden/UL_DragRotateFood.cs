namespace Starwick.Game;

/// <summary>A food that tips, and drips or sprinkles, while it is held.</summary>
public sealed class UL_DragRotateFood : Food
{
    public float rotateZ;
    public Particles? dragShowPart;

    public override void MouseDown()
    {
        base.MouseDown();
        rotateTween?.Kill();
        rotateTween = Node.TweenAngles(new Vector3(0, 0, rotateZ), 0.2f);
        dragShowPart?.Node.Active = true;
        dragShowPart?.Play();
    }

    public override void MouseUp()
    {
        base.MouseUp();
        dragShowPart?.Stop();
    }
}
