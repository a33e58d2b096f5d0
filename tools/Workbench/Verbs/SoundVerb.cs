/*
 * Builds the "sound" command, which looks up a clip in the shipped library and saves it as a WAV.
 * The clip is written to memory first, so a failed lookup or conversion never gets as far as the
 * output file.
 */
using System.CommandLine;

namespace Starwick.Workbench;

internal static class SoundVerb
{
    public static Command Create()
    {
        var name = new Argument<string>("NAME") { Description = "The name of a sound or a tune, or its path." };
        var output = new Argument<string>("OUT.wav");
        var command = new Command("sound", "Write a sound or a tune into a WAV file.") { name, output };
        command.SetAction(line =>
        {
            using var wav = new MemoryStream();
            Find(line.GetRequiredValue(name)).WriteWav(wav);
            OutputFile.Write(line.GetRequiredValue(output), wav.ToArray());
        });
        return command;
    }

    /// <summary>
    /// The library's own lookup goes first; only if it finds nothing is the first clip under
    /// "Sounds" with exactly this name taken, case included.
    /// </summary>
    private static SoundClip Find(string name) =>
        ShippedContent.Library.Find<SoundClip>(name)
        ?? ShippedContent.Library.FindAll<SoundClip>("Sounds").FirstOrDefault(clip => clip.Name == name)
        ?? throw new WorkbenchException($"There is no sound \"{name}\".");
}
