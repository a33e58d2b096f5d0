using System.CommandLine;

namespace Starwick.Workbench;

internal static class ShotVerb
{
    public static Command Create()
    {
        var target = new Argument<string>("TARGET") { Description = "The path of a template or a sheet (NAME.svg)." };
        var output = new Argument<string>("OUT.png");
        var colliders = new Option<bool>("--colliders") { Description = "Outline the colliders." };
        var command = new Command("shot", "Draw a piece of content into a PNG.") { target, output, colliders };
        command.SetAction(line =>
        {
            var photographer = new Photographer(ShippedContent.Library) { ShowsColliders = line.GetValue(colliders) };
            using var picture = photographer.Shoot(line.GetRequiredValue(target));
            OutputFile.Write(line.GetRequiredValue(output), picture.ToPng());
        });
        return command;
    }
}
