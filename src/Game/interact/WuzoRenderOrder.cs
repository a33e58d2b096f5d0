namespace com.mirelunda.apps.WuzoInteract;

/// <summary>A span of sorting orders. Built from (min, max), though its fields run the other way.</summary>
public readonly record struct WuzoRenderOrder
{
    public readonly int OrderMax;
    public readonly int OrderMin;

    public WuzoRenderOrder(int min, int max) => (OrderMin, OrderMax) = (min, max);

    public static WuzoRenderOrder RenderDefault => new(-1, -1);
}
