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

    /// <summary>Not an even shuffle: no item is moved to the very end by its own turn.</summary>
    private void Refill()
    {
        list_Ran.AddRange(list);
        for (var i = 0; i < list_Ran.Count; i++)
        {
            var item = list_Ran[i];
            list_Ran.Remove(item);
            list_Ran.Insert(Rand.Range(0, list_Ran.Count), item);
        }
    }
}
