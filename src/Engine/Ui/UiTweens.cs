namespace Starwick.Engine;

/// <summary>Tweens of the UI's own properties. Colour and alpha are tweened as those of any renderer.</summary>
public static class UiTweens
{
    extension(UiRect rect)
    {
        public Tween<Vector2> TweenAnchored(Vector2 end, float seconds) =>
            Tween.Of(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, seconds);

        public Tween<float> TweenAnchoredX(float end, float seconds) => Tween.Of(rect,
            () => rect.AnchoredPosition.X,
            v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, end, seconds);

        public Tween<float> TweenAnchoredY(float end, float seconds) => Tween.Of(rect,
            () => rect.AnchoredPosition.Y,
            v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, end, seconds);
    }
}
