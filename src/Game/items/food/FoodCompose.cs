/*
 * Loads the recipe table once on creation and answers which foods combine or can be cut. InitData
 * keeps the rows in table order and links each new id to the templates that carry the row's name.
 * The lookups then scan those rows, so they find nothing before InitData has run.
 */
using System.Text.Json;

namespace Starwick.Game;

/// <summary>The recipe book: which two foods make a third, and which can be cut.</summary>
public sealed class FoodCompose : MonoSingleton<FoodCompose>
{
    public const string TablePath = "TextAsset/FoodComposeData";

    /// <summary>Every food's template, a whole food before its cut version.</summary>
    public List<Template> allFoodObjs = [];

    [Flags]
    public enum Food
    {
        Food = 1,
        Feed = 2,
        Pills = 4,
        ManaPotion = 8,
    }

    /// <summary>The dishes ("combined foods"), by id.</summary>
    public Dictionary<int, Template> comFoodObjs { get; } = [];

    public Dictionary<int, Template> cutFoodObjs { get; } = [];

    /// <summary>Of two rows that join the same pair, the earlier wins.</summary>
    public List<FoodInfo> ALLFOODINFO { get; } = [];

    public static Color TryParseHtmlString(string htmlColor) => MyUtil.TryParseHtmlString(htmlColor);

    public void InitData()
    {
        foreach (var row in ReadTable())
        {
            // Must be asked before the row is added, or each row would find itself. A repeated id
            // still joins the list, so its pair can match, but it gets no templates.
            var isRepeat = GetFoodInfo(row.id) is not null;
            ALLFOODINFO.Add(row);
            if (isRepeat) Log.Warning($"{TablePath}: {row.name} repeats the id {row.id}");
            else MapTemplates(row);
        }
    }

    /// <summary>The row of the dish that two foods make.</summary>
    public FoodInfo? CanComFood(FoodTitle food1, FoodTitle food2)
    {
        // A food without a row, or with a negative id, combines with nothing.
        if (food1.foodInfo is not { id: >= 0 and var a } || food2.foodInfo is not { id: >= 0 and var b }) return null;
        if (food1.Get<Food_Cut>() is { isPile: true } || food2.Get<Food_Cut>() is { isPile: true }) return null;
        return ALLFOODINFO.Find(row => (row.cid1 == a && row.cid2 == b) || (row.cid1 == b && row.cid2 == a));
    }

    /// <summary>
    /// With no arguments this is true, as All is on an empty list.
    /// </summary>
    public bool CanCutFood(params FoodTitle[] foodTitles) => foodTitles.All(food =>
        food.foodInfo is { stack: not 0 } row && !row.pic2.IsNull() && cutFoodObjs.ContainsKey(row.id));

    /// <summary>
    /// The id wraps to 16 bits before the search, so 65537 looks for row 1.
    /// </summary>
    public FoodInfo? GetFoodInfo(int foodid) => ALLFOODINFO.Find(row => row.id == unchecked((short)foodid));

    protected override void OnCreate() => InitData();

    private static IEnumerable<FoodInfo> ReadTable()
    {
        if (Resources.Load<TextAsset>(TablePath) is not { Text.Length: >= 3 } table) return [];
        try
        {
            // OfType drops null entries, and a table that is just null counts as empty.
            return JsonSerializer.Deserialize(table.Text, GameJson.Default.FoodInfoArray)?.OfType<FoodInfo>() ?? [];
        }
        catch (JsonException mistake)
        {
            Log.Error($"{TablePath}: {mistake.Message}");
            return [];
        }
    }

    private void MapTemplates(FoodInfo row)
    {
        var named = allFoodObjs.FindAll(template => template.Prototype.Get<FoodTitle>()?.foodName == row.name);
        // The first template of that name becomes the dish, so allFoodObjs must list the whole
        // food ahead of its cut version.
        if (!row.pic.IsNull() && named is [var dish, ..]) comFoodObjs[row.id] = dish;
        if (!row.pic2.IsNull() && named.Find(template => template.Prototype.Get<Food_Cut>() != null) is { } cut)
            cutFoodObjs[row.id] = cut;
    }
}
