using System.Diagnostics;

namespace Tarvelo.Tests.Engine.Scene;

public sealed class ImageCacheTests : StageTest
{
    // A sprite of 50 units a side at 400 pixels to the stage's 200 units.
    const long SpriteBytes = 4 * 100 * 100;

    [Fact]
    public void Nothing_that_a_frame_shows_is_let_go_however_far_over_its_budget_the_cache_is()
    {
        // Kept for nothing that nothing shows, the cache lets go of each image in the frame that stops showing it.
        using var images = new ImageCache(budget: 0);
        using var renderer = new Renderer(Stage, images);
        using var surface = Surface();
        // Two nodes, and one in a panel drawn as one, share the twins' sprite.
        var (twin, other) = (Staged(Disc("twin", 0)), Staged(Disc("twin", 0).At(60, 0)));
        var hovered = Staged(Disc("hovered", 2).At(0, 60));
        var panel = Staged(new Node { Disc("in a panel", 1), Disc("twin", 0).At(0, 60) }.Sized(120).At(70, 70));
        foreach (var change in new Action[]
        {
            () => { },
            () => hovered.Tint = Tint.Brighter,
            () => (panel.Scale, panel.DrawnAsOne) = (0.9f, true),
            () => twin.Destroy(),
            () => (hovered.Tint, other.Position) = (Tint.Grey, new Vector2(120, 0)),
            () => (hovered.Tint, panel.Scale) = (Tint.None, 0.95f),
            () => Staged(Disc("hovered", 3)).Tint = Tint.Brighter,
        })
        {
            change();
            Draw(renderer, surface);
            renderer.Invalidate();
            Draw(renderer, surface);
            Assert.Equal(Fresh(), Pixels(surface));
            Assert.Equal(0, images.SpareBytes);
        }
    }

    [Fact]
    public void What_a_renderer_lets_go_of_goes_least_lately_used_first_and_one_larger_than_the_budget_goes_alone()
    {
        using var images = new ImageCache(budget: 2 * SpriteBytes);
        using var renderer = new Renderer(Stage, images);
        using var surface = Surface();
        var discs = Enumerable.Range(0, 3).Select(i => Staged(Disc($"disc {i}", i).At(i * 60, 0))).ToList();
        var huge = Staged(Disc("huge", 3).Sized(180).At(10, 10));
        Draw(renderer, surface);
        discs.ForEach(disc => disc.Destroy());
        Draw(renderer, surface);
        Assert.Equal(2 * SpriteBytes, images.SpareBytes);

        // Shown while it is far over the budget, and then let go of at once, with the two kept still there.
        huge.Destroy();
        Draw(renderer, surface);
        Assert.Equal(2 * SpriteBytes, images.SpareBytes);
        Assert.Equal(images.SpareBytes, images.Bytes);

        var drawn = Enumerable.Range(0, 3).Select(i => Staged(Disc($"disc {i}", i).At(i * 60, 0))).ToList();
        Draw(renderer, surface);
        Assert.Equal([1, 0, 0], drawn.Select(disc => disc.Drawings));
        Assert.Equal(Fresh(), Pixels(surface));
    }

    [Fact]
    public void What_the_window_lets_go_of_goes_before_what_a_warm_up_drew_for_it_which_goes_the_later_the_sooner_and_the_cheap_at_once()
    {
        using var images = new ImageCache(budget: 3 * SpriteBytes);
        using var window = new Renderer(Stage, images);
        using var surface = Surface();
        var left = Staged(Disc("the window's", 0));
        Draw(window, surface);
        left.Destroy();
        Draw(window, surface);

        string[] names = ["the window's", "first", "cheap", "second", "third", "fourth"];
        using (var warmUp = new Renderer(Stage, images) { HandsOverSprites = true })
        {
            foreach (var name in names[1..])
            {
                var disc = Staged(Disc(name, 1, costly: name != "cheap"));
                Draw(warmUp, surface);
                disc.Destroy();
                Draw(warmUp, surface);
            }
        }

        var shown = names.Select((name, i) => Staged(new Disc(name, i == 0 ? 0 : 1).Sized(50).At(i % 4 * 50, i / 4 * 50))).ToList();
        Draw(window, surface);
        Assert.Equal([1, 0, 1, 0, 0, 1], shown.Select(disc => disc.Drawings));
    }

    [Fact]
    public void A_tinted_copy_goes_with_its_source_and_holds_it_while_the_copy_is_shown()
    {
        using var images = new ImageCache(budget: 4 * SpriteBytes);
        using var warmUp = new Renderer(Stage, images) { HandsOverSprites = true };
        using var renderer = new Renderer(Stage, images);
        using var surface = Surface();
        var disc = Staged(Disc("hovered", 1, costly: true));
        disc.Tint = Tint.Brighter;
        Draw(warmUp, surface);
        Draw(renderer, surface);

        // The warm-up lets go of the copy and the source that the window still shows, and they stay.
        warmUp.Dispose();
        Assert.False(images.ForgetDrawnAhead());
        Assert.Equal(2 * SpriteBytes, images.Bytes);

        // Shown no more, both are kept, and the copy goes when its source is forgotten.
        disc.Destroy();
        Draw(renderer, surface);
        Assert.Equal(2 * SpriteBytes, images.SpareBytes);
        using (var ahead = new Renderer(Stage, images) { HandsOverSprites = true })
        {
            disc = Staged(Disc("hovered", 1));
            Draw(ahead, surface);
            disc.Destroy();
            Draw(ahead, surface);
        }

        Assert.True(images.ForgetDrawnAhead());
        Assert.Equal(0, images.Bytes);

        // Hovered again, it is drawn and tinted anew.
        Staged(Disc("hovered", 1)).Tint = Tint.Brighter;
        Draw(renderer, surface);
        Assert.Equal(Fresh(), Pixels(surface));
    }

    [Fact]
    public void Every_image_is_disposed_once_its_renderer_and_its_cache_are_whatever_they_held()
    {
        var images = new ImageCache();
        var renderer = new Renderer(Stage, images);
        using var surface = Surface();
        Staged(new Fill(SKColors.Teal).Sized(200));
        Staged(new Fill(SKColors.Coral).Sized(100));
        var pulse = Staged(Disc("pulse", 0).At(60, 60));
        Staged(Disc("tinted", 1).At(0, 120)).Tint = Tint.Grey;
        Staged(new Node { Disc("in a panel", 2) }.Sized(60).At(120, 120)).DrawnAsOne = true;
        for (var step = 0; step < 6; step++)
        {
            pulse.Opacity = 0.4f + step % 2 * 0.3f;
            Draw(renderer, surface);
        }

        var backing = images.Bytes;
        renderer.Dispose();
        Assert.Equal(images.SpareBytes, images.Bytes);
        Assert.True(images.Bytes < backing);
        images.Dispose();
        Assert.Equal(0, images.Bytes);

        // A renderer that outlives its cache, as a warm-up may outlive the window, lets go of all that it drew.
        using (var late = new Renderer(Stage, images))
            Draw(late, surface);
        Assert.Equal(0, images.Bytes);
    }

    Disc Disc(string key, int shade, bool costly = false) => new Disc(key, shade, costly).Sized(50);

    byte[] Fresh()
    {
        using var fresh = new Renderer(Stage);
        using var picture = Surface();

        // What is drawn as one shows from the second frame.
        Draw(fresh, picture);
        Draw(fresh, picture);
        return Pixels(picture);
    }

    void Draw(Renderer renderer, SKSurface surface)
    {
        Frame();
        renderer.Draw(surface, Viewport.Fit(Stage.Size, 400, 400));
    }

    static SKSurface Surface() => SKSurface.Create(new SKImageInfo(400, 400, SKColorType.Bgra8888, SKAlphaType.Premul));

    static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}

/// <summary>A shared drawing of a shade, counted; a costly one is worth handing over from a warm-up, whatever the machine.</summary>
sealed class Disc(string key, int shade, bool costly = false) : Node
{
    public int Drawings { get; private set; }

    protected internal override Drawing Drawing => Drawing.Cached;

    protected internal override object? DrawingKey => (key, shade);

    protected internal override void Draw(SKCanvas canvas)
    {
        Drawings++;
        using var paint = new SKPaint { Color = new SKColor((byte)(60 * shade), 120, 200), IsAntialias = true };
        for (var until = Stopwatch.GetTimestamp() + (costly ? Stopwatch.Frequency / 200 : 0); ;)
        {
            canvas.DrawCircle(Size / 2, Size.X / 2 - 4, paint);
            if (Stopwatch.GetTimestamp() >= until)
                break;
        }
    }
}
