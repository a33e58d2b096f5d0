namespace Starwick.Game;

/// <summary>Seats a piece of head wear that content has put on a head, and removes itself.</summary>
public sealed class ChangeTouShi_Edit : Component
{
    protected override void OnBegin()
    {
        var (piece, head) = (Require<TouShi>(), Node.Parent!.Require<CharaTouVessel>());
        if (piece is TouShi_WithBackHair wig)
        {
            wig.SortingGroup.Enabled = false;
            var target = wig.hitTitles.Contains(_MyTitleEnum.Glasses) ? head.glassesPoint.LocalPosition : Vector3.Zero;
            Node.LocalPosition = target - Node.Child("Point").LocalPosition;
        }
        else if (head.Seat(piece) is { } place)
        {
            Node.LocalPosition = place;
        }

        head.NoteWorn(piece);
        Destroy();
    }
}
