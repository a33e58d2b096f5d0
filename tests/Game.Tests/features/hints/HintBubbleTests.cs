/*
 * Times two hints that repeat until they are stopped: a bubble that comes and goes, and a hand
 * that taps with a ring of particles. Each is built alone in a bare game, started, measured with
 * SecondsUntil, then stopped and watched long enough for another round to show itself.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Features;

public sealed class HintBubbleTests
{
    [Fact]
    public void A_bubble_comes_breathes_and_goes_until_it_is_hidden()
    {
        using var game = Bare();
        var picture = new Node("Bubble");
        var bubble = Make<HintBubble>(bubble => bubble.hintBubble = picture);
        var (shown, hidden, finished) = (0, 0, 0);
        bubble.onShowHint += () => shown++;
        bubble.onHideHint += () => hidden++;

        bubble.ShowHint(4);
        Assert.InRange(game.SecondsUntil(() => shown == 1), 4, 7.1);
        game.Wait(1.4f);
        Assert.Equal(0.9, picture.Scale.X, 0.01);
        // The 1.4 seconds already waited are added, so the range counts from the moment the bubble
        // was shown.
        Assert.InRange(1.4 + game.SecondsUntil(() => hidden == 1), 6.3, 8.4);
        Assert.InRange(0.3 + game.SecondsUntil(() => shown == 2), 1.9, 3.1);

        game.Wait(0.2f);
        // Stopped during the second showing. HideHint runs its own callback once but does not
        // raise onHideHint, so hidden stays at 1.
        bubble.HideHint(() => finished++);
        game.Wait(20);
        Assert.Equal((2, 1, 1, Vector2.Zero), (shown, hidden, finished, picture.Scale));
    }

    [Fact]
    public void A_hand_taps_again_and_again_and_one_stop_is_enough_however_often_it_was_started()
    {
        using var game = Bare(content: Content.With([new ContentFile("Pointer.yaml", """
            HintHand: {}
            children:
              - { name: Hand, active: false }
              - name: ClickHint
                Particles: { pictures: Effect/bits#ring, burst: 1, duration: 0.1, life: 0.3, playOnEnable: false }
            """)]));
        var hand = Resources.Load<Template>("Pointer")!.Instantiate().Require<HintHand>();

        // Started twice on purpose: the single stop below must end both.
        hand.ClickHint();
        hand.ClickHint();
        Assert.Equal((true, 340), (hand.hand_Tf.Active, hand.hand_Tf.LocalAngle));
        Assert.Equal(0.5, game.SecondsUntil(() => hand.Click_Partic.IsAlive), 0.05);
        game.Wait(1);
        Assert.Equal(340, hand.hand_Tf.LocalAngle, 0.01);
        // With the second just waited, the rings come about 1.8 seconds apart, so the 4 seconds
        // after the stop would reveal another tap.
        Assert.Equal(0.8, game.SecondsUntil(() => hand.Click_Partic.IsAlive), 0.1);

        hand.StopClickHint();
        game.Stepped += () => Assert.Equal(0, hand.hand_Tf.LocalAngle);
        game.Wait(4);
    }
}
