namespace Starwick.Engine;

/// <summary>Something that many nodes share and no copy duplicates: a picture, a clip, a rig's design, a template.</summary>
public abstract class Asset(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
