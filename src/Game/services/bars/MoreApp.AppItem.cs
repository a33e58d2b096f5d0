namespace Starwick.Game;

public sealed partial class MoreApp
{
    /// <summary>
    /// An icon of a bar or of the list. A bar's icons lean in turn one way and the other; the list's stand upright, and
    /// ask for their icons only as they come within an icon's height of sight.
    /// </summary>
    public sealed class AppItem(
        ServerData? serverData, ServerData.app? itemData, bool ifChristmas, bool ifShowMoreappIcon, float viewportSize,
        UiRect? rts_viewport, UiRect? rtsba) : IconBarItem(serverData, itemData, ifShowMoreappIcon)
    {
        /// <summary>How far a bar's icons lean, in degrees, about the axis out of the screen.</summary>
        public static readonly Vector3 SCALE_RANGE = new(0, 0, 8);

        private static readonly PerRun<Picture?> SharedBadge = new();
        private static readonly PerRun<Component?> SharedRunner = new();

        /// <summary>The badge over every icon of every <see cref="MoreApp"/>, for the rest of the run.</summary>
        public static Picture? MoreAppSprite { get => SharedBadge.Value; set => SharedBadge.Value = value; }

        /// <summary>What runs the items' routines: the <see cref="MoreApp"/> made last.</summary>
        public static Component? routineFactory { get => SharedRunner.Value; set => SharedRunner.Value = value; }

        public bool ifChristmas { get; } = ifChristmas;

        public float viewportSize { get; } = viewportSize;

        public UiRect? rts_viewport { get; } = rts_viewport;

        /// <summary>The rectangle of the adapter the item's view is made under.</summary>
        public UiRect? rtsba { get; } = rtsba;

        public ScrollView? sr_base { get; init; }

        protected override Component? Runner => routineFactory;

        protected override Picture? Badge => MoreAppSprite;

        protected override float Tilt => ifChristmas ? 0 : index % 2 == 0 ? SCALE_RANGE.Z : -SCALE_RANGE.Z;

        protected override IEnumerator<Wait> UntilNear()
        {
            while (ifChristmas && IsFarBelowSight()) yield return Wait.NextFrame;
        }

        /// <summary>Lower than the list's visible part by more than an icon and the gap between icons.</summary>
        private bool IsFarBelowSight()
        {
            if (Obj.OrNull() is not { } view || rts_viewport.OrNull() is not { } viewport) return false;
            var gap = MathF.Abs(vlg_content.OrNull()?.Spacing.Y ?? 0);
            var sightEnd = viewport.Node.Y - viewportSize * viewport.Node.WorldScale.Y;
            return view.Y < sightEnd - (ICON_SIZE.Y + gap) * view.WorldScale.Y;
        }
    }
}
