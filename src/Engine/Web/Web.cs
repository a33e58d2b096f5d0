using System.Diagnostics.CodeAnalysis;

namespace Starwick.Engine;

/// <summary>The way out to the web, for http and https addresses and no others.</summary>
public static class Web
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    /// <summary>Shows a page in the browser. False if the text is no web address.</summary>
    public static bool Browse(string text)
    {
        if (!TryParse(text, out var address)) return false;
        Stage.Current.Host.Links.Open(address);
        return true;
    }

    /// <summary>Starts a request, which ends at the top of a later frame.</summary>
    public static WebRequest Get(string text)
    {
        var (stage, request) = (Stage.Current, new WebRequest());
        if (!TryParse(text, out var address)) stage.Post(() => request.Fail($"\"{text}\" is no web address."));
        else if (stage.Host.Web is not { } client) stage.Post(() => request.Fail("There is no connection."));
        else _ = Fetch(client, address);
        return request;

        async Task Fetch(IWebClient client, Uri address)
        {
            try
            {
                var body = await client.Get(address).ConfigureAwait(false);
                stage.Post(() => request.Finish(body));
            }
            catch (Exception trouble)
            {
                stage.Post(() => request.Fail(trouble.Message));
            }
        }
    }
}
