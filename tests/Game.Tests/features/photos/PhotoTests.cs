/*
 * Takes photos with the two cameras of the wonder room and follows the prints as they are pinned,
 * binned and reused; the last test saves and reads picture files instead. A print is a Goods that
 * begins as a child of its camera, so Photos finds it there until it is pinned elsewhere. PrintOf
 * reaches the picture on it, and comparing these by reference tells a new film from an old one.
 * Waits of 1.5 s let one photo finish before the next tap.
 */
using static Starwick.Game.Tests.Items.Playroom;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Features;

public sealed class PhotoTests
{
    private static readonly Color Blue = new(0, 0, 1);

    [Theory]
    [InlineData("TripodCamera", SoundType.pressCam, 0.1, 1.1)]
    [InlineData("InstantCamera", SoundType.paizhangcamera, 0.7, 0.7)]
    public void A_tap_gives_one_photo_of_that_moment_without_the_flash(
        string name, SoundType shutter, double takenAfter, double freeAfter)
    {
        using var game = Play.In(SceneNameType.WonderRoom).Look(name);
        var camera = game.Get<PhotoCamera>(name);
        var tapped = Time.Now;

        // The second tap falls while the camera is busy and must do nothing: one shutter sound,
        // and still one photo a second after the camera is free.
        game.Tap(name).Tap(name);
        Assert.Equal(1, Playing(shutter));
        // The cloth is hung after the tap, so a blue print shows that the picture is of the later
        // moment at which it is taken, not of the tap.
        Cover(camera.renderTexture.Node, Blue);
        game.Until(() => Photos(camera).Count > 0);
        Assert.Equal(takenAfter, Time.Now - tapped, 0.06);
        game.Until(() => camera.canClick);
        Assert.Equal(freeAfter, Time.Now - tapped, 0.06);

        game.Wait(1);
        var photo = Assert.Single(Photos(camera));
        var print = PrintOf(photo);
        // A print is 98 pixels square, so 1 and 96 lie one pixel in from the edges. A flash caught
        // in the picture would tint these corners.
        Assert.All([print[1, 1], print[96, 1], print[96, 96]], corner => Assert.Equal(Blue, corner));
        Assert.Equal(1.26f, photo.Node.X - camera.Node.X, 0.01f);
        Assert.Equal((0, 0), (camera.flashLight_Big.Alpha, camera.flashLight_Small.Alpha));
    }

    [Fact]
    public void A_photo_is_pinned_up_and_after_the_bin_comes_back_with_a_new_picture()
    {
        using var game = Play.In(SceneNameType.WonderRoom).Look("TripodCamera").Tap("TripodCamera").Wait(1.5f);
        var camera = game.Get<PhotoCamera>("TripodCamera");
        var photo = Photos(camera)[0];
        // Keeps the first film itself, to be compared by reference once the same photo is used
        // again.
        var (first, pin) = (PrintOf(photo), game.Get<Vessel>("PhotoBoard/LowerRight"));

        game.Drop(photo, pin.Node.XY - new Vector2(0, 0.2f)).Wait(1.5f);
        Assert.Same(pin, photo.parentVessel);
        var bin = game["Parlour/Bin"];
        // The bin is brought near the view first, and its position is read after that, so the drop
        // lands where it now stands.
        bin.X = View.X + 3;
        game.Drop(photo, bin.XY + new Vector2(0, 0.8f)).Wait(1.5f);
        Assert.False(photo.Node.Active);

        game.Tap("TripodCamera").Wait(1.5f);
        // The binned node is used again rather than a new one made. It must therefore come back
        // active, at full scale and with a fresh film, and the pin must take it a second time.
        Assert.Same(photo, Assert.Single(Photos(camera)));
        Assert.NotSame(first, PrintOf(photo));
        Assert.Equal(Vector2.One, photo.Node.Scale);
        game.Drop(photo, pin.Node.XY - new Vector2(0, 0.2f)).Wait(1.5f);
        Assert.Same(pin, photo.parentVessel);
    }

    [Fact]
    public void Photos_lying_about_cost_a_bounded_few_pixels_shown_one_to_one_and_a_pinned_one_stays()
    {
        const int Taken = 20;
        using var game = Play.In(SceneNameType.WonderRoom).Look("TripodCamera").Tap("TripodCamera").Wait(1.5f);
        var camera = game.Get<PhotoCamera>("TripodCamera");
        var pinned = Photos(camera)[0];
        var pin = game.Get<Vessel>("PhotoBoard/LowerRight");
        game.Drop(pinned, pin.Node.XY - new Vector2(0, 0.2f)).Wait(1.5f);

        // Starts at 1 because the pinned photo is the first of the twenty.
        for (var i = 1; i < Taken; i++) game.Tap("TripodCamera").Wait(1.5f);

        // Searches the whole scene, since the pinned photo no longer hangs under the camera. The
        // filter on a child named Photo keeps to the things PrintOf can read.
        var kept = MyGlobal.Instance.ActiveScene_Tf!.GetAllInChildren<Goods>()
            .Where(photo => photo.Node.Active && photo.Node.Children.Any(child => child.Name == "Photo"))
            .ToList();
        var bytes = kept.Sum(photo => PrintOf(photo).Width * PrintOf(photo).Height * 4L);
        // A film costs 98 * 98 * 4 = 38,416 bytes. The limit allows MostLyingAbout of them and one
        // more for the pinned photo, however many were taken.
        Assert.True(bytes <= (PhotoCamera.MostLyingAbout + 1) * 98 * 98 * 4,
            $"{Taken} photos keep {bytes / Taken} bytes each, in {kept.Count} photos");
        Assert.Equal(PhotoCamera.MostLyingAbout, Photos(camera).Count);
        Assert.True(pinned.Node.Active);
        Assert.Same(pin, pinned.parentVessel);

        // The film is shown pixel for pixel: as wide on the screen as it has pixels.
        var shown = pinned.Node.Child("Photo")!.Require<Sprite>();
        // Bounds are in units, so width times scale times pixels per unit gives screen pixels;
        // half a pixel is allowed for rounding.
        Assert.Equal(PrintOf(pinned).Width, shown.Picture!.Bounds.Size.X * shown.Node.Scale.X * Screen.PixelsPerUnit, 0.5);
    }

    [Fact]
    public void A_stage_on_which_a_photo_was_taken_gives_the_pages_it_rasterised_back_when_it_goes()
    {
        for (var stage = 0; stage < 3; stage++)
        {
            var game = Play.In(SceneNameType.WonderRoom).Look("TripodCamera").Tap("TripodCamera").Wait(1.5f);
            // The library is fetched while the stage lives and asked again after Dispose, which is
            // why the session is ended by hand and not by a using.
            var library = game.Stage.Host.Content;
            Assert.True(library.RasterBytes > 0);
            game.Dispose();
            Assert.Equal(0, library.RasterBytes);
        }
    }

    [Fact]
    public void A_saved_picture_is_read_back_untouched_and_every_failure_is_answered()
    {
        using var game = Bare();
        // The camera is switched off and sees nothing but its background, so the saved picture is
        // plain blue.
        var lens = Make<Camera>(camera => (camera.Enabled, camera.Background) = (false, Blue));
        PicSaveRead.Instance.renderTexture = lens.Node.Add<RenderTexture>();
        PicSaveRead.Instance.SavePic("me.png");
        Files.TryReadBytes("me.png", out var saved);
        Files.WriteText("torn.png", "no picture");

        List<Texture?> answers = [];
        // Reads a good file, a text posing as a picture and a missing one. The callback must come
        // once for each, in this order, with null for a failure, or a caller would wait for ever.
        foreach (var file in new[] { "me.png", "torn.png", "absent.png" })
            PicSaveRead.Instance.ReadPic(file, answers.Add);

        Assert.Equal([Blue, null, null], answers.Select(picture => picture?[5, 5]));
        Files.TryReadBytes("me.png", out var afterwards);
        // The same bytes before and after show that reading does not write the file anew.
        Assert.Equal(saved, afterwards);
    }

    private static List<Goods> Photos(PhotoCamera camera) => camera.Node.GetAllInChildren<Goods>();

    /// <summary>
    /// Returns the live picture and not a copy, so the result changes once the photo gets a new
    /// film. The cast fails if something other than a Texture is shown.
    /// </summary>
    private static Texture PrintOf(Goods photo) => (Texture)photo.Node.Child("Photo").Require<Sprite>().Picture!;

    /// <summary>Hangs a plain cloth before everything but the flashes.</summary>
    private static void Cover(Node place, Color colour)
    {
        var cloth = new Texture(400, 400);
        cloth.Fill(colour);
        new Node("Cloth", place).Add<Sprite>(sprite => (sprite.Picture, sprite.Order) = (cloth, 599));
        // Particles near the camera are put at order 0, behind the cloth's 599, so that none
        // drifts across the blue that the test reads.
        foreach (var hearts in place.Parent!.GetAllInChildren<Particles>()) hearts.Order = 0;
    }
}
