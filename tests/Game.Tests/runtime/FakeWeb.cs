/*
 * Notes each address in order, then returns the answer as UTF-8 bytes in a task already completed.
 */
using System.Text;

namespace Starwick.Game.Tests.Runtime;

/// <summary>Gives every request the same answer.</summary>
internal sealed class FakeWeb(string answer) : IWebClient
{
    public List<string> Asked { get; } = [];

    public Task<byte[]> Get(Uri address)
    {
        Asked.Add(address.AbsoluteUri);
        return Task.FromResult(Encoding.UTF8.GetBytes(answer));
    }
}
