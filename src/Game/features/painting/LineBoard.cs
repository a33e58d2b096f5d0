namespace Starwick.Game;

/// <summary>A board on which every stroke is a line of its own, a child that lies over all earlier ones.</summary>
public abstract class LineBoard : Board
{
    /// <summary>One of them, by chance, loops during a stroke.</summary>
    public List<SoundType> sounds = [];

    /// <summary>The order of the newest stroke.</summary>
    public int sortingOrder;

    private protected LineBoard() : base(brushSize: 0.1f)
    {
    }

    /// <summary>The stroke that is being drawn.</summary>
    public Line? ren { get => field.OrNull(); private set; }

    /// <summary>The world points of the stroke that is being drawn.</summary>
    public IReadOnlyList<Vector2> paintPos => ren?.Points ?? [];

    /// <summary>The pointer's place in the world, at the board's depth.</summary>
    public Vector3 GetMousePos() => MainCam.ScreenToWorld(Input.Pointer).WithZ(Node.Z);

    /// <summary>Opens a stroke without any points. It shows once it has two.</summary>
    public virtual Line CreateANewLine() => ren = new Node("Stroke", Node).Add<Line>(line =>
    {
        (line.Order, line.Color, line.Width) = (++sortingOrder, choosedColor, brushSize);
        (line.InWorldSpace, line.Enabled) = (true, false);
    });

    /// <summary>Wipes the board.</summary>
    public abstract void CleanAllLine();

    public override void OnRelease()
    {
        base.OnRelease();
        EndLine();
    }

    private protected override SoundType ChooseSound() => sounds.Count > 0 ? Rand.Pick(sounds) : SoundType.none;

    private protected override void BeginStroke() => BeginLine();

    private protected void BeginLine() => CreateANewLine().Points.Add(GetMousePos().XY);

    /// <summary>Draws the open stroke on to the pointer, if that has gone far enough from its end.</summary>
    private protected bool ExtendLine(float leastStep)
    {
        var point = GetMousePos().XY;
        if (ren is not { } line || (line.Points is [.., var lastPos] && Vector2.Distance(lastPos, point) <= leastStep))
            return false;

        line.Points.Add(point);
        line.Enabled = true;
        return true;
    }

    private protected void EndLine() => ren = null;
}
