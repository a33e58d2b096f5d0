/*
 * Builds the "shot" command, which draws one named piece of content and saves it as a PNG. The
 * options become settings of a Photographer over the shipped library, whose captions go to
 * standard output, and Shoot takes the target's name and returns the picture to encode.
 */
using System.CommandLine;

namespace Starwick.Workbench;

internal static class ShotVerb
{
    public static Command Create()
    {
        var target = new Argument<string>("TARGET")
        {
            Description = "A room's name, a template, a sheet (NAME.svg), a rig, or playtable:N for a scene of the play-table.",
        };
        var output = new Argument<string>("OUT.png");
        var colliders = new Option<bool>("--colliders") { Description = "Outline the colliders." };
        var film = new Option<bool>("--film") { Description = "A film strip of a template's rigs and particles." };
        var night = new Option<bool>("--night") { Description = "Show a room by night." };
        var command = new Command("shot", "Draw a piece of content into a PNG.")
        {
            target, output, colliders, film, night,
        };
        command.SetAction(line =>
        {
            var photographer = new Photographer(ShippedContent.Library)
            {
                ShowsColliders = line.GetValue(colliders),
                ByNight = line.GetValue(night),
                Films = line.GetValue(film),
                Captions = Console.Out,
            };
            using var picture = photographer.Shoot(line.GetRequiredValue(target));
            // Comes after the drawing, so a target that makes Shoot throw leaves the output file
            // unwritten.
            OutputFile.Write(line.GetRequiredValue(output), picture.ToPng());
        });
        return command;
    }
}
