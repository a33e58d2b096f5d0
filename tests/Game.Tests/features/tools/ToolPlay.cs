namespace Starwick.Game.Tests.Features;

/// <summary>What a child does with the tool bar.</summary>
internal static class ToolPlay
{
    public static LToolsBar SideBar => LToolsBar.Instance;

    /// <summary>From the top down.</summary>
    public static LToolsEnum[] ToolsInBar =>
        [.. SideBar.content.Node.GetAllInChildren<LToolItem>().Select(item => item.toolsEnum)];

    public static LToolItem ItemOf(LToolsEnum tool) => SideBar.toolsInLBar.Single(item => item.toolsEnum == tool);

    /// <summary>As if they had just been found, so that the last is on top of the open bar.</summary>
    public static Play Give(this Play game, params LToolsEnum[] tools)
    {
        foreach (var tool in tools)
        {
            tool.SaveAs(LToolStatesEnum.IsUsing);
            SideBar.PutInBar(tool);
        }

        return game.Wait(0.5f);
    }

    /// <summary>Presses a tool's item and slides the finger sideways, where it stays down.</summary>
    public static Play Pull(this Play game, LToolsEnum tool, float pixels = 200)
    {
        var from = Vector2.Round(((Target)ItemOf(tool)).OnScreen);
        return game.Press(Target.Pixel(from.X, from.Y)).Move(Target.Pixel(from.X + pixels, from.Y));
    }

    public static Play Use(this Play game, LToolsEnum tool, Target on) => game.Pull(tool).Move(on).Release();

    /// <summary>Starts again after an end at which nothing more could be saved.</summary>
    public static Play Kill(this Play game)
    {
        var disk = (MemoryStorage)game.Stage.Host.Storage;
        var saved = disk.Read(Prefs.FileName)!;
        game.Stage.Dispose();
        disk.Write(Prefs.FileName, saved);
        return game.Restart();
    }
}
