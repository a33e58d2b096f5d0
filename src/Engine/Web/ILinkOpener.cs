namespace Starwick.Engine;

/// <summary>Hands a web address to the computer's browser.</summary>
public interface ILinkOpener
{
    /// <param name="address">Always http or https.</param>
    void Open(Uri address);
}

/// <summary>Opens nothing, and keeps the addresses for a test to read.</summary>
public sealed class MemoryLinks : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address.AbsoluteUri);
}
