namespace Starwick.Engine;

/// <summary>Fetches from the web, on any thread.</summary>
public interface IWebClient
{
    /// <summary>The body of a successful answer. Anything else fails the task.</summary>
    Task<byte[]> Get(Uri address);
}

/// <summary>The real web. No connection is made until something is asked for.</summary>
public sealed class HttpWebClient : IWebClient
{
    private const int MostBytes = 16 << 20;

    private readonly Lazy<HttpClient> client = new(() =>
        new HttpClient { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = MostBytes });

    public Task<byte[]> Get(Uri address) => client.Value.GetByteArrayAsync(address);
}
