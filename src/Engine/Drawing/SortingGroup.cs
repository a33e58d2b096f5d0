namespace Starwick.Engine;

/// <summary>
/// Makes all that its node and those below draw sort as one thing. Disabled, it is as if it were not there.
/// </summary>
public class SortingGroup : Sortable
{
    /// <summary>Whether z has a say in the order of its members.</summary>
    internal virtual bool SortsByZ => true;
}
