/*
 * Plays out in a simulated room what a gated vessel and a numbered sound promise the puzzles. The
 * gate tests share GatedSlot, whose flag decides whether an item may enter and whose counter rises
 * when its snap-in finishes. An item refused by a shut gate must end in the vessel placed below
 * it, while an accepted one must end fixed to the gate. The sound test needs no vessel: it
 * compares the names that come back with the sounds that were heard.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.Tests.Features.ToolPlay;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class PuzzleConventionTests
{
    [Fact]
    public void A_shut_gate_refuses_every_item_yet_its_taps_arrive_and_a_tool_passes_over_it()
    {
        using var game = In(Wide).Give(mogu);
        // Shares the gate's title but lies 200 units away, so a refused item has a place to go and
        // the last assertion can tell where it went.
        var lower = game.Place<Vessel>(960, 400, vessel => vessel.Mytitle = _MyTitleEnum.mogu);
        var gate = game.Place<GatedSlot>(960, 600, vessel => vessel.Mytitle = _MyTitleEnum.mogu);
        var taps = 0;
        gate.Node.Add<MyCollButton>().OnMouseClick += () => taps++;
        gate.SetVesselCanUse(false);

        game.Tap(gate).Use(mogu, gate).Wait(1.5f);

        var tool = Scenes.Get<ToyCollect>()!;
        Assert.Equal((1, true, false), (taps, gate.this_Coll2D!.Enabled, gate.CanInVessel(tool)));
        Assert.Equal(lower, tool.parentVessel);
    }

    [Fact]
    public void An_open_gate_takes_its_piece_which_then_snaps_into_place_fixed()
    {
        using var game = In(Wide).Give(mogu);
        var gate = game.Place<GatedSlot>(960, 600, vessel => vessel.Mytitle = _MyTitleEnum.mogu);

        game.Use(mogu, gate).Wait(0.2f);
        // The snap is given 0.5 s: 0.2 s after the drop its callback has not run, and at 0.6 s it
        // has run once.
        Assert.Equal(0, gate.seated);
        game.Wait(0.4f);

        var tool = Scenes.Get<ToyCollect>()!;
        Assert.Equal((gate, 1, false), (tool.parentVessel, gate.seated, tool.canTouch));
        Assert.Equal(new Vector3(0, 0.25f, 0), tool.Node.LocalPosition);
    }

    [Theory]
    [InlineData("clickHorse", 2, false)]
    [InlineData("click", 2, true)]
    public void A_numbered_sound_plays_only_if_the_list_has_it_and_the_caller_goes_on(
        string prefix, int last, bool heard)
    {
        using var game = In(Wide);
        // Forty draws make a missing name very unlikely, and the set folds repeats, so a 0 or a 3
        // with last = 2 would fail the comparison.
        var names = Enumerable.Range(0, 40).Select(_ => RandomSoundVariant.Play(prefix, last)).ToHashSet();
        game.Frames();

        Assert.Equal(Enumerable.Range(1, last).Select(number => prefix + number).ToHashSet(), names);
        // For clickHorse the names still come back although nothing is heard, so a missing clip
        // must not throw.
        Assert.Equal(heard, Sounds.Any(sound => sound.StartsWith(prefix, StringComparison.Ordinal)));
    }

    /// <summary>A lock of the kind that keeps its collider while shut, which snaps its piece a quarter unit up.</summary>
    private sealed class GatedSlot : Vessel, IVesselCanUseGate
    {
        public int seated;

        public bool vesselCanUse { get; private set; } = true;

        public override void SetVesselCanUse(bool canUse) => vesselCanUse = canUse;

        /// <summary>
        /// An open gate still applies the base rule; the flag can only refuse more.
        /// </summary>
        public override bool CanInVessel(Goods inGoods) => vesselCanUse && base.CanInVessel(inGoods);

        public override void HowDoInVessel(Goods inGoods, Vector3 dropPos) =>
            SlotSnapIn.Run(inGoods, new Vector3(0, 0.25f, 0), 0.5f, () => seated++);
    }
}
