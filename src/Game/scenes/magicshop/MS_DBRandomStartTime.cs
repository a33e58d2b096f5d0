namespace Starwick.Game;

/// <summary>Starts its rig's animation at a random point, so that copies of one thing never move in step.</summary>
public sealed class MS_DBRandomStartTime : Component, IChecked
{
    public void Check(ContentCheck check) => check.Require(Get<Rig>() != null, $"{Node} needs a rig");

    protected override void OnBegin()
    {
        var rig = Require<Rig>();
        if (rig.Current.Length > 0) rig.Play(rig.Current, Rig.OwnCount, 0, Rand.Value);
    }
}
