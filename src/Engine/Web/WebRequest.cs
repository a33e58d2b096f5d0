using System.Text;

namespace Starwick.Engine;

/// <summary>A request under way; see <see cref="Web.Get"/>.</summary>
public sealed class WebRequest
{
    internal WebRequest()
    {
    }

    public bool IsDone { get; private set; }

    /// <summary>Why it failed; none while it has not.</summary>
    public string? Error { get; private set; }

    /// <summary>Empty until it is done, and if it failed.</summary>
    public byte[] Body { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Body);

    internal void Finish(byte[] body) => (Body, IsDone) = (body, true);

    internal void Fail(string error) => (Error, IsDone) = (error, true);
}
