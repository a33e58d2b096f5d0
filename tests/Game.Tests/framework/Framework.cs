using Starwick.Tables;

namespace Starwick.Game.Tests;

/// <summary>Starts the game as far as the main scene, where the framework runs.</summary>
internal static class Framework
{
    /// <summary>With further content files, which replace shipped ones of the same path.</summary>
    public static Play With(params ContentFile[] files) => Play.In(SceneNameType.SelectRoom, host =>
        files is [] ? host : host with { Content = Content(files) });

    public static ContentLibrary Content(params ContentFile[] files) =>
        TableSource.Compile(ShippedContent.Library.With(files, typeof(Framework).Assembly));

    public static ContentFile Table(string name, string rows) => new($"tables/{name}.table.yaml", rows);

    public static bool Logged(this Play game, string message) => game.Log.Lines.Exists(line => line.Message == message);
}
