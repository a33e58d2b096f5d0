namespace Starwick.Game;

/// <summary>A toilet's seat. Nobody can flush while it is taken.</summary>
public sealed class ToiletChair : Component, IChecked
{
    /// <summary>The flush, on the seat or on what carries it.</summary>
    public MyCollButton myCollButton { get; private set; } = null!;

    void IChecked.Check(ContentCheck check) => check.Require(
        Get<Vessel>() != null && Node.GetInParents<MyCollButton>() != null, $"{Node} needs a vessel and a flush");

    protected override void OnBegin()
    {
        myCollButton = Node.GetInParents<MyCollButton>()!;
        var seat = Require<Vessel>();
        seat.onChildAdded += _ => myCollButton.canClick = false;
        seat.onChildRemoved += _ => myCollButton.canClick = true;
    }
}
