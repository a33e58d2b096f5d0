namespace Starwick.Game;

/// <summary>
/// A light low in a room, such as a fire, that keeps its glow by night as a lit lamp does: by night its pictures and
/// all below it draw above the room's dark, in the order that they keep among themselves. Above the dark they would
/// cover whoever stands before them, so while a character is within <see cref="front"/> they stand back where they
/// are by day, behind the character and dimmed with the room.
/// </summary>
public sealed class NightGlow : Component, IChecked
{
    /// <summary>Where a character hides the light.</summary>
    public Collider? front;

    private readonly List<(Renderer Picture, int DayOrder)> pictures = [];

    /// <summary>How far its pictures rise by night: the lowest to just above the dark.</summary>
    private int lift;

    private bool isNight;

    /// <summary>Its pictures are above the dark.</summary>
    public bool IsGlowing { get; private set; }

    /// <summary>Shows the time of day that the room now has.</summary>
    public void Show(bool isDay)
    {
        if (pictures.Count == 0) Remember();
        isNight = !isDay;
        Glow(isNight && !IsHidden());
    }

    public void Check(ContentCheck check) => check.Require(front != null, $"{Node} needs the place before it, its front");

    protected override void OnLateFrame()
    {
        if (isNight) Glow(!IsHidden());
    }

    /// <summary>What lies below the dark by day; what already shines above it is left as it is.</summary>
    private void Remember()
    {
        foreach (var picture in Node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (picture.Order < MyGlobalLight.Order) pictures.Add((picture, picture.Order));
        }

        if (pictures.Count > 0) lift = MyGlobalLight.Order + 1 - pictures.Min(each => each.DayOrder);
    }

    private bool IsHidden()
    {
        if (front is not { } place) return false;
        var area = place.Bounds;
        foreach (var character in MyGlobal.Instance.AllChara)
        {
            if (character.Node.ActiveInTree && !character.IsInDrawer
                && character.Get<Collider>() is { } body && body.Bounds.Overlaps(area)) return true;
        }

        return false;
    }

    private void Glow(bool isGlowing)
    {
        if (isGlowing == IsGlowing) return;
        IsGlowing = isGlowing;
        foreach (var (picture, dayOrder) in pictures) picture.Order = isGlowing ? dayOrder + lift : dayOrder;
    }
}
