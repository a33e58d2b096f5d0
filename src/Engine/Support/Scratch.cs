namespace Starwick.Engine;

/// <summary>An empty list on loan until the end of a <c>using</c> block, for work that is done every frame.</summary>
public readonly ref struct Scratch<T>
{
    [ThreadStatic] private static Stack<List<T>>? spare;

    private readonly List<T> list;

    private Scratch(List<T> list) => this.list = list;

    public static Scratch<T> Borrow(out List<T> list)
    {
        list = spare is { Count: > 0 } ? spare.Pop() : [];
        return new Scratch<T>(list);
    }

    public void Dispose()
    {
        list.Clear();
        (spare ??= []).Push(list);
    }
}
