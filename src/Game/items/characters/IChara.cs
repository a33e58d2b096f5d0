namespace Starwick.Game;

/// <summary>A character of any make, as seats, doors and stories see it.</summary>
public interface IChara
{
    void SitDown();

    void ResetLimbsRotate();

    /// <summary>Brings it out of the drawer to a point, and into a vessel or else onto whatever is below.</summary>
    void PutInScene(Vector3 targetPosW, Vessel? parentVessel);

    /// <summary>Puts it into the drawer.</summary>
    void PutInBanShi();
}
