namespace Starwick.Game;

/// <summary>A thing that slides up and down with the finger, and waits while the finger is beyond its band.</summary>
public sealed class DragUpDown : TouchItem
{
    /// <summary>The foot of the band. Despite the name it is a height in the world.</summary>
    public float LocalMinY = -3.3f;

    /// <summary>The top of the band, likewise.</summary>
    public float LocalMaxY = -0.83f;

    public override void DragMove()
    {
        var y = touchPos_W.Y;
        if (y > LocalMinY && y < LocalMaxY) SetPosition(Node.Position with { Y = y });
    }

    protected override void Reset() => canMove = true;
}
