namespace Starwick.Game;

/// <summary>
/// A paper bat or a kite, that floats where it is let go, in front of the room and never above a height. It still
/// goes to a character's hand, but never drops into a vessel below it.
/// </summary>
public sealed class MS_FlyAnimal : Toys
{
    public const float FloatSeconds = 0.2f;

    public float floatZ = -5.8f;
    public float maxY = 4.1f;

    public override void HitVessel(Vector2 rayOrigin)
    {
        var point = MyGlobal.Instance.Fit_InScene(this, rayOrigin);
        Node.Z = floatZ;
        move_Tween?.Kill();
        move_Tween = Node.TweenPosition(new Vector3(point.X, MathF.Min(point.Y, maxY), floatZ), FloatSeconds);
    }
}
