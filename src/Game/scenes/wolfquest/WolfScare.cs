using static Starwick.Game.LToolStatesEnum;

namespace Starwick.Game;

/// <summary>
/// What the wolf's noisy props share: the screen darkens round the wolf's eyes, until he comes or the key is found.
/// </summary>
internal static class WolfScare
{
    private const float Dim = 0.4f;
    private const float DimSeconds = 0.7f;
    private const float CallOffSeconds = 0.5f;

    /// <summary>Nobody has taken the key from where the wolf dropped it. Read afresh at every test.</summary>
    public static bool KeyIsFree => LToolsEnum.yaoshi.State is not (IsUsing or WasUsed);

    private static Node Mask => SceneProperty.Instance.WolfMask!;

    private static UiImage Shade => Mask.Require<UiImage>();

    /// <summary>
    /// Shows the mask at once, and after a while the wolf's eyes in a dimness; <paramref name="then"/> comes with them.
    /// </summary>
    /// <returns>The wait for the eyes, to be called off.</returns>
    public static Routine Begin(float eyesAfter, Action? then = null)
    {
        Mask.Active = true;
        return CoroutineUtils.Later(eyesAfter, () =>
        {
            Mask.Children[0].Active = true;
            Shade.TweenAlpha(Dim, DimSeconds);
            then?.Invoke();
        });
    }

    /// <summary>Blacks the screen out, and then clears it at once for the room change.</summary>
    public static void BlackOut(float after, float seconds, Action then) =>
        CoroutineUtils.Later(after, () => Shade.TweenAlpha(1, seconds).OnComplete(() =>
        {
            Clear();
            then();
        }));

    /// <summary>The key was taken while the wolf was on his way: the dark fades out, and he stays asleep.</summary>
    public static void CallOff(Routine? eyes)
    {
        if (eyes is null) return;
        CoroutineUtils.StopCorounine_z(eyes);
        Shade.TweenAlpha(0, CallOffSeconds).OnComplete(Clear);
    }

    private static void Clear()
    {
        Shade.Alpha = 0;
        Mask.Children[0].Active = false;
        Mask.Active = false;
    }
}
