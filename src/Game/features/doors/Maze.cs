namespace Starwick.Game;

/// <summary>Reports that the maze is entered and left, and for how long it was played.</summary>
public sealed class Maze : Component
{
    private const string Timer = "迷宫小游戏的时长";

    protected override void OnEnabled()
    {
        MyFlurry.LogEvent("迷宫小游戏的进入");
        MyFlurry.StartTime(Timer);
    }

    protected override void OnDisabled()
    {
        MyFlurry.LogEvent("迷宫小游戏的退出");
        MyFlurry.EndTime(Timer);
    }
}
