using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Starwick.Game.Tests.Services;

/// <summary>
/// A real web server on this computer's loopback address, on a port of its own, for the promotions to fetch from. It
/// answers each request on a connection of its own and closes it. What a path answers can be held back until the test
/// lets it go, so that answers complete in the order a test wants.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Func<Answer>> answers = new();
    private readonly ConcurrentQueue<string> asked = new();
    private readonly CancellationTokenSource stop = new();
    private int open;
    private int mostOpen;

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>"http://127.0.0.1:PORT", with no slash at its end.</summary>
    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>Every request's path and query, in the order they came.</summary>
    public IReadOnlyList<string> Asked => [.. asked];

    /// <summary>Requests that have come and are not answered yet.</summary>
    public int Open => Volatile.Read(ref open);

    /// <summary>The most that were ever open at once.</summary>
    public int MostOpen => Volatile.Read(ref mostOpen);

    /// <summary>What a path answers from now on; the query does not count. Paths that nothing serves answer 404.</summary>
    public void Serve(string path, Func<Answer> answer) => answers[path] = answer;

    public void Serve(string path, Answer answer) => Serve(path, () => answer);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var _ = client;
        var now = Interlocked.Increment(ref open);
        for (var most = mostOpen; now > most; most = mostOpen) Interlocked.CompareExchange(ref mostOpen, now, most);
        try
        {
            var stream = client.GetStream();
            var target = await ReadTarget(stream);
            if (target == null) return;
            asked.Enqueue(target);

            var path = target.Split('?')[0];
            var answer = answers.TryGetValue(path, out var make) ? make() : Services.Answer.Status(404);
            if (answer.Hold != null) await answer.Hold.Task.WaitAsync(stop.Token);

            var head = $"HTTP/1.1 {answer.Code} {(answer.Code == 200 ? "OK" : "Not OK")}\r\n" +
                $"Content-Type: {answer.Type}\r\nContent-Length: {answer.Body.Length + (answer.Cut ? 100 : 0)}\r\n" +
                "Connection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            await stream.WriteAsync(answer.Body, stop.Token);
            await stream.FlushAsync(stop.Token);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away, or the test is over.
        }
        finally
        {
            Interlocked.Decrement(ref open);
        }
    }

    /// <summary>The request line's target, once the whole head has come; none if the client hung up first.</summary>
    private async Task<string?> ReadTarget(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0) return null;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        var line = head.ToString()[..head.ToString().IndexOf("\r\n", StringComparison.Ordinal)].Split(' ');
        return line.Length >= 2 ? line[1] : null;
    }
}

/// <summary>What the loopback server sends for a request.</summary>
/// <param name="Code">The status code.</param>
/// <param name="Body">The body's bytes.</param>
/// <param name="Type">The content type it names.</param>
/// <param name="Cut">The body stops short of the length the head promises, and the connection closes.</param>
/// <param name="Hold">Sent only once this completes.</param>
internal sealed record Answer(
    int Code, byte[] Body, string Type = "application/octet-stream", bool Cut = false,
    TaskCompletionSource? Hold = null)
{
    public static Answer Json(string text) => new(200, Encoding.UTF8.GetBytes(text), "application/json");

    public static Answer Html(string text) => new(200, Encoding.UTF8.GetBytes(text), "text/html");

    public static Answer Png(byte[] png) => new(200, png, "image/png");

    public static Answer Status(int code) => new(code, Encoding.UTF8.GetBytes($"status {code}"), "text/plain");

    /// <summary>The same answer, sent once the returned hold is let go.</summary>
    public Answer Held(out TaskCompletionSource hold)
    {
        hold = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return this with { Hold = hold };
    }
}
