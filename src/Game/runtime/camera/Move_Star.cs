namespace Starwick.Game;

/// <summary>Flies its node straight to a target, which may move meanwhile.</summary>
public sealed class Move_Star : Component
{
    /// <summary>World units a second.</summary>
    public float speed = 20;

    public Node target_Tf = null!;

    /// <summary>How near counts as there.</summary>
    public float finishedDis = 0.1f;

    public bool canMove = true;

    /// <summary>Raised once; its listeners are dropped then.</summary>
    public event Action? onMoveFinished;

    protected override void OnFrame()
    {
        if (!canMove) return;
        Node.Position = Maths.MoveTowards(Node.Position, target_Tf.Position, speed * Time.Delta);
        if (Vector3.Distance(Node.Position, target_Tf.Position) >= finishedDis) return;

        Log.Guard(onMoveFinished);
        (canMove, onMoveFinished) = (false, null);
    }
}
