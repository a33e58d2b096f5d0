namespace Starwick.Engine;

/// <summary>The root of on-screen controls: a screen's worth of pixels, drawn by order and then in tree order.</summary>
public sealed class Canvas : SortingGroup
{
    /// <summary>The camera among whose things it is sorted. With none it lies over all cameras.</summary>
    public Camera? Camera { get; set; }

    internal override bool SortsByZ => false;
}
