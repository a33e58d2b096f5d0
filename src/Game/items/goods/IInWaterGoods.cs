namespace Starwick.Game;

/// <summary>Something that can lie in water.</summary>
public interface IInWaterGoods
{
    Node Node { get; }

    /// <summary>The look that it has in the water; none while it is dry.</summary>
    Waterline? mpb { get; set; }
}
