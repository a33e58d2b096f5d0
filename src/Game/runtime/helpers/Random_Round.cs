namespace Starwick.Game;

/// <summary>A shuffle bag: every item comes once before any comes again.</summary>
public sealed class Random_Round<T>(IEnumerable<T> items)
{
    private readonly List<T> list = [.. items];
    private readonly List<T> list_Ran = [];

    public T GetRandomItem()
    {
        if (list_Ran.Count == 0) Refill();
        var item = list_Ran[0];
        list_Ran.RemoveAt(0);
        return item;
    }

    /// <summary>
    /// Shuffles in place, each place in turn taken out and put back anywhere in the shortened list. Not an even
    /// shuffle: no item is moved to the very end by its own turn.
    /// </summary>
    public static void Shuffle(List<T> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            items.RemoveAt(i);
            items.Insert(Rand.Range(0, items.Count), item);
        }
    }

    private void Refill()
    {
        list_Ran.AddRange(list);
        Shuffle(list_Ran);
    }
}
