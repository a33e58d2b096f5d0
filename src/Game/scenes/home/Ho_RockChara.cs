namespace Starwick.Game;

/// <summary>
/// A stone plinth in the cell that carries one friend turned to stone ("rock character"). Once the friend is freed,
/// it stands on the plinth in the stone's place. The object is named after its friend with "_R" appended.
/// </summary>
public sealed class Ho_RockChara : Component, IChecked
{
    /// <summary>In front of the stone that the freed friend covers, and behind what is held in front of it.</summary>
    private const int FreedOrder = -5;

    private const string Suffix = "_R";

    // The friend's pose on the plinth, which nothing reads.
    public float lArmRz;
    public float rArmRz;
    public float lLegRz;
    public float rLegRz;

    /// <summary>Where the freed friend stands.</summary>
    public Node charaPoint => field ??= Node.Find("charaPoint")!;

    /// <summary>
    /// Frees every friend that the spot holds onto its own plinth of <paramref name="rockCharas"/>, in the spot's order
    /// of names. A name without a plinth or without a friend is skipped, since either rescue may already have run.
    /// </summary>
    public static void FreeRockCharas(IEnumerable<Ho_RockChara?> rockCharas)
    {
        var spot = Ho_Charapoint.Instance;
        var plinths = rockCharas.Select(rock => rock.OrNull()).OfType<Ho_RockChara>().ToList();
        foreach (var name in spot.charaNames)
        {
            var rock = plinths.Find(each => each.Name == name + Suffix);
            var chara = spot.CharaNamed(name);
            if (rock == null || chara == null)
            {
                Log.Warning($"{name} is not freed: {(rock == null ? "no plinth" : "no character")} of that name.");
                continue;
            }

            spot.UnlockChara(name);
            rock.UnlockChara(chara);
        }
    }

    /// <summary>Stands a friend on the plinth, wherever it was: in a vessel, in the drawer or parked in a room.</summary>
    public void UnlockChara(Character chara)
    {
        if (chara.IsInDrawer) chara.LeaveDrawer();
        chara.LeaveParking();
        if (chara.parentVessel != null) chara.OutVessel(clearWasVessel: true);
        else chara.wasInVessels.Clear();
        chara.KillTweens();
        chara.SetBodyVesselCanUse(true);

        chara.Node.SetParent(Node);
        (chara.Node.LocalPosition, chara.Node.LocalAngles) = (charaPoint.LocalPosition, charaPoint.LocalAngles);

        // A stopped tween may have left it between two sizes.
        chara.Node.Scale = Vector2.One;
        chara.ThisSortingOrder = FreedOrder;
    }

    public void Check(ContentCheck check)
    {
        check.Require(Name.EndsWith(Suffix, StringComparison.Ordinal), $"{Node} must be named after its friend + {Suffix}");
        check.Require(Node.Find("charaPoint") != null, $"{Node} needs a child \"charaPoint\" where its friend stands");
    }
}
