namespace Starwick.Game;

/// <summary>Values that the whole of the rooms' play shares.</summary>
public static class MyConst
{
    /// <summary>The sorting order of an item while a finger holds it.</summary>
    public const int DragAddSorting = 500;

    /// <summary>How much an item grows while a finger holds it.</summary>
    public const float dragScale = 1.2f;

    /// <summary>The degrees by which a character lifts an arm that holds something.</summary>
    public const float handHoldRotate = 15;

    public const string MY_ResourcesPath = "";

    private static readonly PerRun<State> Run = new();

    public static MyID MyGameId => Settings.Current.Ids;

    /// <summary>1 while a drink waits in the vending machine's tray.</summary>
    public static ref int SaleDrinkCount => ref Run.Value.SaleDrinkCount;

    /// <summary>The point to which found collectibles fly.</summary>
    public static ref Node? CollectBtn => ref Run.Value.CollectBtn;

    /// <summary>The map's maze is open.</summary>
    public static ref bool mazeMode => ref Run.Value.MazeMode;

    /// <summary>The map's camera has moved into the open maze.</summary>
    public static ref bool enterMazeMode => ref Run.Value.EnterMazeMode;

    /// <summary>The next loading overlay shows the mascot ("Wuzo") in place of the bar.</summary>
    public static ref bool showWuzo => ref Run.Value.ShowWuzo;

    private struct State
    {
        public int SaleDrinkCount;
        public Node? CollectBtn;
        public bool MazeMode;
        public bool EnterMazeMode;
        public bool ShowWuzo;
    }
}
