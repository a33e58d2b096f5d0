using com.mirelunda.apps.GUI;
using Starwick.Tables;

namespace Starwick.Game.Tests;

/// <summary>Starts the game as far as the main scene, where the framework runs.</summary>
internal static class Framework
{
    public static GUIModule Gui => GameCore.Modules.GuiModule;

    /// <summary>A place on the screen where no panel has anything of its own.</summary>
    public static Target Anywhere => Target.Pixel(1800, 800);

    /// <summary>The rows of the sounds that the audio module has not let go of, lowest first.</summary>
    public static int[] HeldSounds =>
        [.. GameCore.Modules.AudioModule.AudioDict.Keys.Select(index => index.AudioCfgID).Order()];

    /// <summary>With further content files, which replace shipped ones of the same path.</summary>
    public static Play With(params ContentFile[] files) => Play.In(SceneNameType.SelectRoom, host =>
        files is [] ? host : host with { Content = Content(files) });

    public static ContentLibrary Content(params ContentFile[] files) =>
        TableSource.Compile(ShippedContent.Library.With(files, typeof(Framework).Assembly));

    public static ContentFile Table(string name, string rows) => new($"tables/{name}.table.yaml", rows);

    public static bool Logged(this Play game, string message) => game.Log.Lines.Exists(line => line.Message == message);
}
