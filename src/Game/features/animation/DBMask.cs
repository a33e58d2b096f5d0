namespace Starwick.Game;

/// <summary>A window: rigs show only within the rectangle that its sprite covers at the start.</summary>
public class DBMask : Component, IChecked
{
    public const string MIN_UV_POS = "_UVMinWorldPos";
    public const string MAX_UV_POS = "_UVMaxWorldPos";

    /// <summary>If not set, the sprite of its own node.</summary>
    public Sprite? _mask;

    public Rig[] dbasset = [];

    public Sprite Mask => _mask = _mask.OrNull() ?? Require<Sprite>();

    public void UpdateMask()
    {
        var window = Mask.Bounds;
        foreach (var rig in dbasset)
        {
            var clip = rig.Node.GetOrAdd<RigClip>();
            (clip[MIN_UV_POS], clip[MAX_UV_POS]) = (window.Min, window.Max);
        }
    }

    public void Check(ContentCheck check) =>
        check.Require((_mask ?? Get<Sprite>()) != null, $"{Node} needs a picture, or a _mask");

    protected override void OnBegin() => UpdateMask();

    /// <summary>Its corners are world points, so it stays where it is when the rig's node moves.</summary>
    private sealed class RigClip : Clip
    {
        private Rect world;

        public override Rect Area => Rect.Around(Node.ToLocal(world.Min), Node.ToLocal(world.Max));

        public Vector2 this[string corner]
        {
            set => world = corner == MIN_UV_POS ? world with { Min = value } : world with { Max = value };
        }
    }
}
