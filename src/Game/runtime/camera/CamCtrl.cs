/*
 * Dragging shifts the node opposite to the pointer, with x and z clamped between two bound nodes.
 * A press stops any glide and sets the starting point. Held frames move the node and store the
 * last step, from which the release glides on.
 */
namespace Starwick.Game;

/// <summary>Lets the pointer drag a camera over a ground plan: sideways in x, and up and down in z.</summary>
public sealed class CamCtrl : Component
{
    private const float SquarishScreen = 1.65f;
    private const float GlideFrames = 8;
    private const float GlideSpeed = 20;

    public bool canMoveCam = true;

    /// <summary>The lower left bound.</summary>
    public Node ldTf = null!;

    /// <summary>The upper right bound.</summary>
    public Node ruTf = null!;

    private Vector2 lastRefPos;
    private Vector2 disBetweenFrame;
    private Tween? camMoveTween;

    protected override void OnBegin()
    {
        // A 4:3 screen (1.33) overwrites the bound nodes' x here; 16:9 (1.78) keeps them.
        if (Screen.Size.X / Screen.Size.Y <= SquarishScreen) (ldTf.X, ruTf.X) = (-10, 12);
    }

    protected override void OnFrame()
    {
        if (!canMoveCam || Input.Touches.Count == 0) return;
        var nowRefPos = MyGlobal.Instance.referenceCamera.ScreenToWorld(Input.Pointer);
        if (Input.PointerPressed)
        {
            camMoveTween?.Kill();
            lastRefPos = nowRefPos;
        }

        if (Input.PointerHeld)
        {
            (disBetweenFrame, lastRefPos) = (lastRefPos - nowRefPos, nowRefPos);
            Node.Position = MovedBy(disBetweenFrame);
            return;
        }

        // A last step of 0.5 aims 4 units ahead, 0.2 seconds at GlideSpeed; a target clamped
        // nearer takes less.
        var target = MovedBy(disBetweenFrame * GlideFrames);
        camMoveTween = Node.TweenPosition(target, Vector3.Distance(Node.Position, target) / GlideSpeed);
    }

    private Vector3 MovedBy(Vector2 step) => new(
        Maths.Clamp(Node.X + step.X, ldTf.X, ruTf.X), Node.Y, Maths.Clamp(Node.Z + step.Y, ldTf.Z, ruTf.Z));
}
