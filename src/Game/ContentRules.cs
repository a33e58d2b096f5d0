/*
 * Holds the content library to the game's sound and garment rules, and reports through
 * ContentCheck.Require. CheckComponent looks at the sounds a component's fields name, while
 * CheckTable picks the rules by a table's path. Both sound checks rest on one map from sound name
 * to clip path, which Sounds parses afresh on each call.
 */
using System.Reflection;

namespace Starwick.Game;

/// <summary>What the game asks of its content beyond what each component checks for itself.</summary>
public static class ContentRules
{
    /// <summary>Every sound that a component names must have a clip.</summary>
    public static void CheckComponent(Component component, ContentCheck check)
    {
        // Reflection finds public instance fields only, inherited ones included; null and values
        // of other types add nothing.
        var named = component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
            .SelectMany(field => field.GetValue(component) switch
            {
                SoundType one => [one],
                IEnumerable<SoundType> several => several,
                _ => [],
            });

        foreach (var sound in named.Where(sound => sound != SoundType.none))
            check.Require(Sounds(check).ContainsKey(sound.ToString()), $"the sound {sound} has no clip");
    }

    public static void CheckTable(TextAsset table, string path, ContentCheck check)
    {
        if (path == AudioManager.TablePath) CheckSounds(check);
        if (path == ClothesSavePos.TablePath) CheckGarments(ClothesSavePos.Parse(table)!, check);
    }

    /// <summary>
    /// Without the table the map is empty, so every sound a component names fails its check.
    /// </summary>
    private static Dictionary<string, string> Sounds(ContentCheck check) =>
        check.Library.Find<TextAsset>(AudioManager.TablePath) is { } table
            ? SoundPathInfo.Parse(table).Merged(DontDestory.Iszh)
            : [];

    /// <summary>The game knows what a player is playing by the name of its clip.</summary>
    private static void CheckSounds(ContentCheck check)
    {
        foreach (var (name, path) in Sounds(check))
        {
            // The match is case-sensitive, as CheckComponent looks sounds up by the exact member
            // name.
            check.Require(Enum.IsDefined(typeof(SoundType), name), $"\"{name}\" is no member of SoundType");
            check.Require(
                check.Library.Find<SoundClip>(path)?.Name == name, $"expected a clip named {name} at \"{path}\"");
        }
    }

    private static void CheckGarments(SerClothesData table, ContentCheck check)
    {
        var sheet = check.Library.Find<Sheet>("yifu/clothes");
        foreach (var (name, garment) in table.AllClothesData)
        {
            check.Require(garment.clothesPosDic.Count == Enum.GetValues<BodyEnum>().Length, $"{name} lacks a piece");
            // An empty sprName stands for no picture and is passed over, but the two extra
            // pictures are always required: a garment "hat" needs "hat_hold" and "hat_jia".
            var pieces = garment.clothesPosDic.Values.Select(piece => piece.sprName).Where(picture => picture != "");
            foreach (var picture in pieces.Concat([$"{name}_hold", $"{name}_jia"]))
                check.Require(sheet?.Find(picture) is not null, $"yifu/clothes has no picture \"{picture}\"");
        }
    }
}
