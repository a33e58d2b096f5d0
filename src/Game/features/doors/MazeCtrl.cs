namespace Starwick.Game;

/// <summary>A part of the map that is different once the maze has been passed. Its name says how.</summary>
/// <remarks>The scenery "4" is meant, and not the house of that name, which is the school.</remarks>
public sealed class MazeCtrl : Component
{
    private static readonly Vector3 CrookedDoorstep = new(33.44f, 7.46f, 0);

    protected override void OnBegin()
    {
        var passed = SaveReadInfo.Instance.DataInfo.mazePass;
        switch (Name)
        {
            case MapHousePoint.MazeEntrance or "4" or "mazeSprite": Node.Active = !passed; break;
            case "27" or "woshi": Node.Active = passed; break;
            case MapHousePoint.CrookedHouse when passed: Node.LocalPosition = CrookedDoorstep; break;
        }
    }
}
