/*
 * Moves and animates one townsperson's node in answer to events on the shared bus. A strolling
 * MapEntityNPC sends a step event for each frame it walks and a stop event when it halts; both
 * handlers drop events meant for other nodes.
 */
namespace Starwick.Game;

/// <summary>Moves a townsperson by the steps that its <see cref="MapEntityNPC"/> asks for. It heeds no wall.</summary>
public sealed class NPCMoveController : Component, IChecked
{
    private NPCAnimator animator = null!;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    void IChecked.Check(ContentCheck check) => check.RequireChildren(Node, "role", "shadow");

    protected override void OnBegin()
    {
        animator = Node.Child("role").Require<NPCAnimator>();
        Bus.addEventListener(ZQDGameEvent.UPDATE_NPC_MOVE, Step);
        Bus.addEventListener(ZQDGameEvent.MAP_NPC_END_MOVE, Stop);
    }

    protected override void OnDestroyed()
    {
        if (Bus == null) return;
        Bus.removeEventListener(ZQDGameEvent.UPDATE_NPC_MOVE, Step);
        Bus.removeEventListener(ZQDGameEvent.MAP_NPC_END_MOVE, Stop);
    }

    private void Step(CEvent e)
    {
        var walker = (MapEntityNPC)e.data!;
        if (walker.NodeRoot != Node) return;
        var step = walker.Stride;

        // A stride of length 0.375 moves the node 0.375 * 0.1 * 0.5 = 0.01875 units per event.
        Node.XY += step * GameConfig.MAP_ROLE_MOVE_VELOCITY * GameConfig.NPC_MOVE_RATIO;
        (animator.ifMoving, animator.ifleft) = (true, step.X > 0);
    }

    private void Stop(CEvent e)
    {
        // Leaves ifleft as it was, so that NPCAnimator flips the figure once ifMoving changes.
        if (ReferenceEquals(e.data, Node)) animator.ifMoving = false;
    }
}
