/*
 * Checks the loopback server itself through the real HTTP client, so that a failing promotion test
 * can be blamed on the game. One test covers paths, queries and failures, the other the holding
 * back of answers. The server counts on its own threads, so counts are polled through Soon.
 */
using System.Text;

namespace Starwick.Game.Tests.Services;

/// <summary>The web server that the promotion tests fetch from answers as they need it to.</summary>
public sealed class LoopbackServerTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly HttpWebClient web = new();

    public void Dispose() => server.Dispose();

    private Task<byte[]> Get(string pathAndQuery) => web.Get(new Uri(server.BaseUrl + pathAndQuery));

    [Fact]
    public async Task It_serves_a_path_whatever_the_query_and_fails_what_it_does_not_or_cuts_short()
    {
        server.Serve("/config", Answer.Json("{\"a\": 1}"));
        server.Serve("/broken", Answer.Status(500));
        server.Serve("/cut", Answer.Png([1, 2, 3]) with { Cut = true });

        // The query plays no part in finding the answer, yet Asked below keeps it.
        Assert.Equal("{\"a\": 1}", Encoding.UTF8.GetString(await Get("/config?id=x&r=1")));
        foreach (var path in new[] { "/missing", "/broken", "/cut" })
            await Assert.ThrowsAnyAsync<Exception>(() => Get(path));
        Assert.Equal(["/config?id=x&r=1", "/missing", "/broken", "/cut"], server.Asked);
    }

    [Fact]
    public async Task A_held_answer_stays_open_until_let_go_so_answers_can_complete_out_of_order()
    {
        server.Serve("/first", Answer.Json("1").Held(out var first));
        server.Serve("/second", Answer.Json("2"));

        var slow = Get("/first");
        // The first request must have arrived before the second is sent, or the two might never be
        // open together and MostOpen could stay at 1.
        await Soon(() => server.Asked.Contains("/first"));
        var quick = await Get("/second");
        // The server lowers its count after sending, so the client can hold the answer a moment
        // before Open falls.
        await Soon(() => server.Open == 1);
        Assert.False(slow.IsCompleted);

        first.SetResult();
        Assert.Equal("1", Encoding.UTF8.GetString(await slow));
        Assert.Equal("2", Encoding.UTF8.GetString(quick));
        Assert.Equal(2, server.MostOpen);
    }

    /// <summary>The server's threads take their time to count a connection that came or went.</summary>
    private static async Task Soon(Func<bool> condition)
    {
        for (var tries = 0; !condition(); tries++)
        {
            // 200 tries of 10 ms make about 2 s; after that the test fails and does not hang.
            Assert.True(tries < 200, "The server did not get there in 2 s.");
            await Task.Delay(10);
        }
    }
}
