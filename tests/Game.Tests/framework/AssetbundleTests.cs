/*
 * Tests loading of asset bundles and what the web readers do after an error. The bundles are
 * packed in memory under StreamingAssets/Android, with a manifest that says which bundle needs
 * which. Module is shared through GameCore, so each test first starts a framework with its own
 * files and then steps frames until the coroutines are done.
 */
using com.mirelunda.apps.Assetbundle;

namespace Starwick.Game.Tests;

public sealed class AssetbundleTests
{
    private static AssetbundleModule Module => GameCore.Modules.AssetbundleModule;

    [Fact]
    public void Bundles_load_once_each_and_give_their_assets_at_once_or_in_the_background()
    {
        var dot = """<svg xmlns="http://www.w3.org/2000/svg"><g id="dot"><circle r="9"/></g></svg>""";
        // The manifest makes toys and art need each other, so loading must cope with a circle, and
        // broken needs art as well. The content of broken is no valid bundle.
        using var game = Framework.With(
            Bundle("Android", new("AssetBundleManifest.txt", "toys: art\nbroken: art\nart: toys")),
            Bundle("art", new("Resources/art/dots.svg", dot)),
            Bundle("toys", new("Resources/toys/Ball.yaml", "picture: Resources/art/dots#dot")),
            new("StreamingAssets/Android/broken.bytes", "SWB1 and no more"));
        // Before the bundles are loaded, asking for an asset gives null and does not load it.
        Assert.Null(Module.LoadAssetFromBundle<Template>("toys", "Ball.yaml"));

        var loading = Module.LoadAllAssetbundles().StartCoroutine();
        game.Until(() => !loading.IsRunning);

        // The faulty bundle is left out without stopping the others.
        Assert.Equal(["art", "toys"], Module.AssetBundleDict.Keys);
        // art is wanted by itself and by two other bundles, yet its path is logged once.
        Assert.Single(game.Log.Lines, line => line.Message == "StreamingAssets/Android/art");
        var ball = Module.LoadAssetFromBundle<Template>("toys", "Ball.yaml")!;
        // The ball's picture lies in the other bundle, so this holds only if the reference across
        // bundles is resolved.
        Assert.Equal("dot", ball.Instantiate().Require<Sprite>().Picture!.Name);
        Assert.Single(Module.LoadSubAssetsFromBundle<Picture>("art", "")!);

        var answers = new List<Asset?>();
        Module.Init(null);
        foreach (var bundle in new[] { "toys", "toys", "broken" })
            Module.LoadAssetFromBundleAsync<Template>(bundle, "Ball", answers.Add);
        // Three requests for two bundles leave one entry in the list.
        Assert.Single(Module.AssetbundleReqList);
        game.Frames(5);
        // The null belongs to broken, which was asked for last but answers first. Both requests
        // for toys get their own callback with the same ball, found here without its file ending.
        Assert.Equal([null, ball, ball], answers);
    }

    [Fact]
    public void After_a_web_error_the_text_reader_calls_back_and_the_data_reader_does_not()
    {
        using var game = Framework.With();
        var answers = new List<object>();

        Module.LoadStreamingAssetsText("https://example.com/a", answers.Add).StartCoroutine();
        Module.LoadStreamingAssetsData<Texture>("https://example.com/b", answers.Add).StartCoroutine();
        game.Frames(2);

        // Two loads failed but there is just one answer, so a caller of the data reader cannot
        // count on its callback to learn of an error.
        Assert.Equal([""], answers);
    }

    private static ContentFile Bundle(string name, ContentFile file) =>
        new($"StreamingAssets/Android/{name}.bytes", () => AssetBundle.Pack(file));
}
