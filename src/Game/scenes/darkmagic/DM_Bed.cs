namespace Starwick.Game;

/// <summary>
/// The cellar's bed: a character who lies down in it dreams, and a little soul rises softly from its face and fades.
/// </summary>
public sealed class DM_Bed : Bed_Vessel
{
    /// <summary>Where on a sleeper the soul rises from: between the eyes.</summary>
    public const string FacePoint = "GlassesPos";

    public const string RiseAnimation = "huandong";

    /// <summary>How far above the face the soul begins.</summary>
    private const float AboveFace = 0.2f;

    /// <summary>The soul, with a rig among its children; it switches itself off once it has faded.</summary>
    public Template soulObj = null!;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        var (rig, effect) = (soulObj?.Prototype.GetInChildren<Rig>(), soulObj?.Prototype.Get<Effect>());
        check.Require(rig != null && effect != null, $"{Node} needs a soulObj with a rig, and an Effect to switch it off");
        if (rig == null || effect == null) return;
        check.RequireAnimations(rig, RiseAnimation);
        check.Require(effect.delayTime >= rig.DurationOf(RiseAnimation), $"{Node}'s soul goes off before it has faded");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAddedFin += Dream;
    }

    private void Dream(Goods sleeper)
    {
        if (sleeper is not Character || FindHelper.FindChild(sleeper.Node, FacePoint) is not { } face) return;
        var at = face.Position;
        var soul = GameObjectPool.Instance.CreateObject(soulObj, at with { Y = at.Y + AboveFace }, Node.Parent);
        soul.GetInChildren<Rig>()!.Play(RiseAnimation, times: 1);
    }
}
