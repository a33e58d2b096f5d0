/*
 * Checks that the rows of all tables fit together and that the pictures and sounds they name
 * exist. Check first reads every table, since a row may name one in another table, and then tests
 * the rows one by one. Each test runs under the source of its row, so that a complaint can be tied
 * to the place it comes from. CheckRow picks the rules by the type of the row and leaves the
 * lookups to Rows and Asset.
 */
namespace Starwick.Tables;

/// <summary>The game takes for granted that whatever a row names is there. This makes sure of it.</summary>
public sealed class TableRules
{
    private readonly ContentCheck check;
    private readonly List<(TableRow Row, Source Source)> rows = [];
    /// <summary>
    /// The type is part of the key because rows of different tables may have the same id.
    /// </summary>
    private readonly HashSet<(Type, int)> known;

    private TableRules(ContentCheck check)
    {
        this.check = check;
        foreach (var table in TableSource.AllIn(check.Library))
            check.At(new Source(table.File, 1), () => rows.AddRange(table.ReadRows()));
        // Built once all tables are read, so a row may also name one that comes later.
        known = [.. rows.Select(each => (each.Row.GetType(), each.Row.id))];
    }

    public static void Check(ContentCheck check)
    {
        var rules = new TableRules(check);
        foreach (var (row, source) in rules.rows) check.At(source, () => rules.CheckRow(row));
    }

    private void CheckRow(TableRow row)
    {
        // A row of a type without a case passes unchecked.
        switch (row)
        {
            case bagUnitItem gift:
                var ids = rows.Select(each => each.Row).OfType<bagUnitItem>().Select(each => each.id).ToList();
                // An id must be the first one plus its place: after 10 and 11 the third gift has
                // to be 12, so 13 is refused.
                check.Require(gift.id == ids[0] + ids.IndexOf(gift.id), "expected the ids of gifts to be consecutive");
                Rows<localizationTextItem>(gift.nameId, gift.descId);
                if (gift.icon is not null) Asset<Picture>("ui/bagitem", gift.icon);
                break;
            case localizationItem language:
                check.Require(language.languageKey is "cn" or "en", "expected the languageKey cn or en");
                break;
            case localizationAudioItem line:
                Rows<wuzoAudioItem>(line.cn, line.en);
                break;
            case localizationTextItem text:
                check.Require(text is { cn: not null, en: not null }, "expected a text in both cn and en");
                break;
            case dialogueItem line:
                Rows<localizationTextItem>(line.dialogueText);
                Rows<npcItem>(line.roleCutScene);
                Rows<dialogueItem>(line.nextDialogue);
                break;
            case wuzoAudioItem sound:
                // There must be exactly two parts. A null path, or one with no bar or with two,
                // does not match and ends in the complaint below.
                if (sound.audioPath?.Split('|') is [var folder, var file]) Asset<SoundClip>(folder, file);
                else check.Require(false, "expected an audioPath such as \"folder|file\"");
                break;
            case npcItem person:
                // Lists that are null count as empty.
                Rows<dialogueItem>([person.firstDialogueId, .. person.bigmapRandomDialogueIds ?? []]);
                Rows<wuzoAudioItem>(person.soundIds ?? []);
                Rows<localizationTextItem>(person.nameDialoguePath);
                if (person.cutscenePath is not null) Asset<Picture>("ui/uidialogue", person.cutscenePath);
                NamePictures(person.nameDialoguePath);
                break;
        }
    }

    /// <summary>
    /// A person's name is also the name of a picture, one for each language. If no text has this id
    /// nothing is checked here, since Rows has already complained about it.
    /// </summary>
    private void NamePictures(int textId)
    {
        foreach (var text in rows.Select(each => each.Row).OfType<localizationTextItem>())
        {
            if (text.id != textId) continue;
            Asset<Picture>("ui/uidialogue/name", text.cn);
            Asset<Picture>("ui/uidialogue/name", text.en);
        }
    }

    /// <summary>The id 0 names no row.</summary>
    private void Rows<TRow>(params IEnumerable<int> ids) where TRow : TableRow
    {
        foreach (var id in ids.Where(id => id != 0))
            check.Require(known.Contains((typeof(TRow), id)), $"there is no {typeof(TRow).Name} with the id {id}");
    }

    private void Asset<T>(string folder, string? file) where T : Asset
    {
        var path = ResourcePath.Of(folder, file);
        // The lookup goes by type as well as by path, so the message names both.
        check.Require(check.Library.Find<T>(path) is not null, $"there is no {typeof(T).Name} at \"{path}\"");
    }
}
