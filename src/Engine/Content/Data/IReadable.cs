namespace Starwick.Engine;

/// <summary>
/// A type with a notation of its own in content. An asset that has one can be written in place of its path.
/// </summary>
public interface IReadable<out TSelf> where TSelf : IReadable<TSelf>
{
    static abstract TSelf Read(Data data, DataBinder binder);
}
