namespace Starwick.Game;

/// <summary>
/// Magic soup: half a second after a character has eaten it, the character vanishes in a whirl, all but what it wears,
/// and comes back three seconds later.
/// </summary>
public sealed class Ho_InvisPot : Food
{
    public const float VanishAfter = 0.5f;
    public const float GoneSeconds = 3;

    /// <summary>How long the shimmer left behind goes on glittering after the character is back.</summary>
    public const float ShimmerFades = 4;

    private static readonly string[] Body = ["Body", "LArm/arm_l", "RArm/arm_r", "LLeg/leg_l", "RLeg/leg_r"];

    /// <summary>The shimmer shown on the vanished character.</summary>
    public Template effect = null!;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(effect != null, $"{Node} needs its shimmer");
    }

    public override void EatFoodCall(Vessel target)
    {
        base.EatFoodCall(target);
        var eater = target.Node.GetInParents<Character>();
        CoroutineUtils.Later(VanishAfter, () =>
        {
            if (eater.OrNull() != null) Vanish(eater!.Node);
        });
    }

    private void Vanish(Node chara)
    {
        var head = chara.Find("Head")?.GetInChildren<Rig>(includeInactive: true)?.Node;
        var parts = Body.Select(path => chara.Find(path)?.Get<Sprite>()).OfType<Sprite>().ToList();
        Whirl(chara);
        var shimmer = GameObjectPool.Instance.CreateObject(effect, chara.Position, chara);

        head?.Active = false;
        foreach (var part in parts) part.Enabled = false;

        CoroutineUtils.Later(GoneSeconds, () =>
        {
            Whirl(chara);
            foreach (var particles in shimmer.GetAllInChildren<Particles>()) particles.Stop();
            head?.Active = true;
            foreach (var part in parts) part.Enabled = true;
            GameObjectPool.Instance.MyDestory(shimmer, ShimmerFades);
        });
    }

    private static void Whirl(Node chara)
    {
        if (MyGlobal.Instance.ChangeClothes_Effect is { } whirl)
            GameObjectPool.Instance.CreateObject(whirl, chara.Position, parent: null);
    }
}
