/*
 * Checks that only web addresses are opened in a browser, and that requests end in a frame after
 * the one that made them.
 */
namespace Starwick.Engine.Tests;

public sealed class WebTests : StageTest
{
    [Theory]
    [InlineData("https://a.example/x y\"`", "https://a.example/x%20y%22%60")]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    public void Only_a_web_address_reaches_the_browser_and_it_is_one_word(string text, string? opened)
    {
        Assert.Equal(opened is not null, Web.Browse(text));
        // Characters that could split or quote an argument arrive escaped; for refused texts the
        // list of opened links must stay empty.
        Assert.Equal(opened, ((MemoryLinks)Stage.Host.Links).Opened.SingleOrDefault());
    }

    [Theory]
    [InlineData("https://a.example/up", "hello")]
    [InlineData("https://a.example/down", null)]
    [InlineData("ftp://a.example/up", null)]
    public void A_request_ends_in_a_later_frame_with_a_body_or_an_error(string address, string? body)
    {
        Restart(host => host with { Web = new Server() });
        var request = Web.Get(address);
        // Not done yet, although the server below answers or throws at once: the outcome waits for
        // the next frame.
        Assert.False(request.IsDone);

        Step();
        Assert.Equal((true, body ?? "", body is null), (request.IsDone, request.Text, request.Error is not null));
    }

    private sealed class Server : IWebClient
    {
        /// <summary>
        /// Would say hello to the ftp address too, so that row fails by its scheme alone.
        /// </summary>
        public Task<byte[]> Get(Uri address) =>
            address.AbsolutePath == "/up" ? Task.FromResult("hello"u8.ToArray()) : throw new HttpRequestException("404");
    }
}
