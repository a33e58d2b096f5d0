namespace Starwick.Game;

/// <summary>A dictionary of dictionaries, in which reading by a first key never fails.</summary>
public sealed class MultiKeyDictionary<T1, T2, T3> : Dictionary<T1, Dictionary<T2, T3>>
    where T1 : notnull where T2 : notnull
{
    /// <summary>Reading a missing key adds an empty dictionary under it.</summary>
    public new Dictionary<T2, T3> this[T1 key]
    {
        get => TryGetValue(key, out var inner) ? inner : base[key] = [];
        set => base[key] = value;
    }

    public bool ContainsKey(T1 key1, T2 key2) => TryGetValue(key1, out var inner) && inner.ContainsKey(key2);
}
