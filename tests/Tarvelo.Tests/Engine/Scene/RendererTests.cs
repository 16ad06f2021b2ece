/*
 * Checks that what the renderer saves from frame to frame never shows in the picture, and that it
 * does save the work. Four painters fill the stage in a two by two grid, and each test adds nodes
 * of its own, changes them, and calls Draw, which ticks the stage before it renders. Most of the
 * tests then compare the pixels with those of a second renderer that has no earlier frames to
 * build on, exactly or within a tolerance. Counters of drawings, walked nodes and painted areas
 * show how much was done anew.
 */
using System.Diagnostics;

namespace Tarvelo.Tests.Engine.Scene;

public sealed class RendererTests : StageTest
{
    /// <summary>
    /// Both colours let a quarter of what lies below show through, so a missing layer, or one
    /// painted twice, changes the pixels.
    /// </summary>
    static readonly SKColor Dark = new(0xC0203040), Light = new(0xC0E0D0A0);

    readonly List<Painter> painters = [.. Enumerable.Range(0, 4).Select(i => new Painter(i))];

    public RendererTests()
    {
        // The index gives column and row: painter 3 lands at (150, 150), and together the four
        // cover the stage of 200 by 200. The index is also the shade.
        foreach (var (i, painter) in painters.Index())
            Staged(painter.Sized(100).At(50 + i % 2 * 100, 50 + i / 2 * 100));
    }

    int Drawings => painters.Sum(painter => painter.Drawings);

    [Fact]
    public void A_drag_of_the_edge_draws_nothing_anew_until_the_size_rests_and_then_ends_as_sharp_as_a_fresh_start()
    {
        using var renderer = new Renderer(Stage) { StretchesWhileResized = true };
        using var surface = Surface();
        Draw(renderer, surface, 200);
        Assert.Equal(4, Drawings);

        Assert.False(renderer.HasPendingWork);
        // Twenty sizes, from 210 to 400: each frame has to paint something, yet the count of
        // drawings stays at four because the old sprites are stretched.
        for (var side = 210; side <= 400; side += 10)
            Assert.NotEqual(0, Draw(renderer, surface, side));
        Assert.Equal(4, Drawings);

        // The sprites still to draw anew are work of the renderer's own, which no change of the stage's brings a frame for.
        var frames = 0;
        // The four sprites are drawn anew over at least two frames rather than all in one, which
        // brings the count from four to eight.
        for (; renderer.HasPendingWork; frames++)
            Draw(renderer, surface, 400);
        Assert.InRange(frames, 2, 8);
        Assert.Equal(8, Drawings);

        AssertLooksDrawnWhole(surface);
    }

    [Fact]
    public void Without_stretching_a_new_size_draws_every_sprite_at_once()
    {
        using var renderer = new Renderer(Stage);
        using var surface = Surface();
        Draw(renderer, surface, 200);
        Draw(renderer, surface, 300);
        // Four drawings at the first size and four at the second.
        Assert.Equal(8, Drawings);
    }

    [Fact]
    public void A_costly_shared_sprite_that_a_warm_up_lets_go_of_is_taken_by_the_next_renderer_on_its_images_that_draws_the_same()
    {
        // The count is shared by all nodes that Costly makes, so it tells whether any renderer had
        // to run the drawing again.
        var (key, drawings) = (Guid.NewGuid(), 0);
        using var images = new ImageCache();
        using var warmUp = new Renderer(Stage, images) { HandsOverSprites = true };
        using var ahead = Surface();
        var first = Staged(Costly(key));
        var forgotten = Staged(Costly(Guid.NewGuid()).At(50, 250));
        Draw(warmUp, ahead, 400);
        first.Destroy();
        forgotten.Destroy();
        // Draw ticks the stage first, which carries out the two destructions, so this is the frame
        // in which the warm-up finds both nodes gone and hands their sprites over.
        Draw(warmUp, ahead, 400);

        Staged(Costly(key));
        using var window = new Renderer(Stage, images);
        using var surface = Surface();
        Draw(window, surface, 400);
        // Still the two drawings of the warm-up: the new node has the same key as the first, so
        // the window takes that sprite from the shared images.
        Assert.Equal(2, drawings);

        // This renderer is not given the shared images, so it has to draw the sprite itself, which
        // makes three, and its picture shows what the taken sprite should look like.
        using var another = new Renderer(Stage);
        using var picture = Surface();
        Draw(another, picture, 400);
        Assert.Equal(3, drawings);
        Assert.Equal(Pixels(picture), Pixels(surface));

        // What was drawn ahead and never taken is of no use once the window has gone past it; what the window took, it keeps.
        var kept = images.Bytes;
        Assert.True(images.ForgetDrawnAhead());
        Assert.False(images.ForgetDrawnAhead());
        // The forgotten sprite is 100 units wide and high, at two pixels a unit and four bytes a
        // pixel: 160,000 bytes.
        Assert.Equal(kept - 4 * 200 * 200, images.Bytes);

        // Costly enough to keep, whatever the machine.
        Drawn Costly(Guid key) => new Drawn((canvas, area) =>
        {
            drawings++;
            using var paint = new SKPaint { Color = SKColors.Coral, IsAntialias = true };
            // Draws the oval over and over for at least five milliseconds, a two-hundredth of a
            // second. The counter above rises once a call, however many rounds that takes.
            for (var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 200; Stopwatch.GetTimestamp() < until;)
                canvas.DrawOval(area, paint);
        }, key: key).Sized(100).At(250, 250);
    }

    [Fact]
    public void What_is_drawn_as_one_while_it_grows_shows_from_its_second_frame_as_its_layers_would_with_what_changes_meanwhile()
    {
        // A panel over the painters: a backing, a live one over it when turned, a painter, and one that a clipping child cuts.
        var (inner, cut) = (new Painter(1).Sized(60).At(40, 40), new Painter(2).Sized(60).At(10, 30));
        var backing = new Fill(Dark) { Radius = 12 }.Sized(120).At(60, 60);
        var clip = new Node { cut }.Sized(60).At(30, 90);
        var panel = Staged(new Node { new Painter(0).Sized(120).At(60, 60), backing, inner, clip }.Sized(120).At(100, 100));
        clip.Clips = true;
        using var renderer = new Renderer(Stage);
        using var surface = Surface();

        // The frame that draws its sprites does not also stretch them: it shows from the next, though nothing changes.
        panel.Visible = false;
        using (var bare = new Renderer(Stage))
        using (var without = Surface())
        {
            // The stage without the panel, which is what the first frame with the panel shown must
            // still look like.
            Draw(bare, without, 400);
            (panel.Visible, panel.Scale, panel.DrawnAsOne) = (true, 0.93f, true);
            Draw(renderer, surface, 400);
            Assert.Equal(Pixels(without), Pixels(surface));
            Assert.True(renderer.HasPendingWork);
        }

        Draw(renderer, surface, 400);
        AssertLooksAsItsLayers(surface);
        Assert.False(renderer.HasPendingWork);
        // The panel is smaller, larger, turned and at rest in turn. Its backing shows only in the
        // turned round, so layers also come and go under it.
        foreach (var (scale, turn) in new[] { (0.4f, 0f), (0.7f, 0f), (0.93f, 0f), (1.08f, 0f), (0.8f, 30f), (1f, 0f) })
        {
            (panel.Scale, panel.Rotation, panel.DrawnAsOne, backing.Visible) = (scale, turn, true, turn != 0);
            Draw(renderer, surface, 400);
            AssertLooksAsItsLayers(surface);

            // A change under it, with nothing else moving, is drawn into it.
            (inner.Shade, inner.Position) = (3 - inner.Shade, new Vector2(120 - inner.Position.X, 40));
            // Moves from 10 to 100 over the six rounds, across a clip 60 wide, so the clip cuts it
            // at a different place each time.
            cut.Position += new Vector2(15, 0);
            backing.Color = backing.Color == Dark ? Light : Dark;
            Draw(renderer, surface, 400);
            AssertLooksAsItsLayers(surface);
        }

        void AssertLooksAsItsLayers(SKSurface drawn)
        {
            // Switched off just for the expected picture and back on after it, so the next round
            // goes on with the panel drawn as one.
            panel.DrawnAsOne = false;
            using var layers = new Renderer(Stage);
            using var expected = Surface();
            Draw(layers, expected, 400);
            panel.DrawnAsOne = true;

            // Stretched whole rather than a layer at a time, the edges are filtered once: they may differ a little, and more so when
            // turned, and nothing else.
            var (got, want) = (Pixels(drawn), Pixels(expected));
            var off = Enumerable.Range(0, got.Length).Count(i => Math.Abs(got[i] - want[i]) > 24);
            // Of 640,000 channels, fewer than 3,200 may be off by more than 24, or fewer than
            // 12,800 when the panel is turned.
            Assert.True(off < got.Length / (panel.Rotation == 0 ? 200 : 50), $"{off} of {got.Length} channels differ (scale {panel.Scale}, turned {panel.Rotation}).");
        }
    }

    [Fact]
    public void A_tinted_sprite_is_copied_tinted_as_the_tint_would_draw_it_through_changes_of_tint_opacity_and_drawing()
    {
        using var renderer = new Renderer(Stage);
        using var surface = Surface();
        var (hovered, disabled) = (painters[0], painters[1]);
        disabled.Opacity = 0.6f;
        // The changes add up: each starts from what the ones before it left, so the new shade is
        // drawn while the brighter tint is still on.
        foreach (var change in new Action[]
        {
            () => (hovered.Tint, disabled.Tint) = (Tint.Brighter, Tint.Grey),
            () => hovered.Shade = 3,
            () => hovered.Tint = Tint.Darker,
            () => disabled.Opacity = 1,
            () => (hovered.Tint, disabled.Tint) = (Tint.None, Tint.None),
        })
        {
            change();
            Draw(renderer, surface, 400);
            using var expected = Surface();
            using var live = new Renderer(Stage);
            // Paints the same moment of the stage straight to the canvas. Draw has ticked it just
            // before, so no further frame is needed.
            live.DrawWithoutCaches(expected.Canvas, Viewport.Fit(Stage.Size, 400, 400));

            // Drawn live, the circles' edges fall at other fractions of a pixel.
            var (got, want) = (Pixels(surface), Pixels(expected));
            var off = Enumerable.Range(0, got.Length).Count(i => Math.Abs(got[i] - want[i]) > 6);
            Assert.True(off < got.Length / 100, $"{off} of {got.Length} channels differ (hovered {hovered.Tint}, disabled {disabled.Tint}).");
        }
    }

    [Fact]
    public void A_large_area_painted_in_bands_on_every_core_has_the_pixels_of_one_painted_on_one_core()
    {
        // A shade that any cut may cross, and a round one that no cut may: its smoothed edge comes out otherwise where a cut
        // crosses it, as the rows of the bands of 600 pixels a side do, at about 143 and 171 here.
        var shade = Staged(new Fill(Light).Sized(260).At(20, 70));
        Staged(new Fill(Dark) { Radius = 30 }.Sized(60).At(130, 120));
        var panel = Staged(new Node { new Painter(2).Sized(80).At(10, 10), new Fill(Dark).Sized(40).At(60, 60) }.Sized(120).At(200, 200));
        using var renderer = new Renderer(Stage);
        // Large enough to be cut into bands.
        using var inBands = Surface(600);
        using var onOne = Surface(600);
        foreach (var change in new Action[]
        {
            () => { },
            () => (painters[0].Tint, painters[1].Opacity, shade.Color) = (Tint.Brighter, 0.5f, Dark),
            () => (panel.Scale, panel.Rotation, panel.DrawnAsOne) = (0.8f, 20, true),
            () => (painters[2].Position, shade.Opacity) = (new Vector2(90, 120), 0.7f),
        })
        {
            change();
            // This frame takes in the change before anything is compared, as a panel drawn as one
            // may need a frame before it shows.
            Draw(renderer, inBands, 600);
            // Whatever the bands fail to cover stays red and fails the comparison. Invalidate is
            // needed for that, because a renderer that sees no change would have nothing to paint
            // over the red.
            inBands.Canvas.Clear(SKColors.Red);
            renderer.PaintsOnEveryCore = true;
            renderer.Invalidate();
            Draw(renderer, inBands, 600);
            renderer.PaintsOnEveryCore = false;
            renderer.Invalidate();
            Draw(renderer, onOne, 600);
            Assert.Equal(Pixels(onOne), Pixels(inBands));
        }
    }

    [Fact]
    public void A_frame_walks_only_the_subtrees_that_changed_and_looks_as_one_drawn_afresh()
    {
        // Four groups of four small painters: a change in one group leaves the others to be taken over as they were.
        var groups = Enumerable.Range(0, 4).Select(g => Staged(new Node
        {
            Enumerable.Range(0, 4).Select(i => new Painter((g + i) % 4).Sized(20).At(12 + i % 2 * 22, 12 + i / 2 * 22)),
        }.Sized(45).At(30 + g * 46, 150))).ToList();
        using var renderer = new Renderer(Stage);
        using var surface = Surface();
        Draw(renderer, surface, 400);
        // The four painters of the constructor and the sixteen in the groups; the groups
        // themselves are not counted.
        Assert.Equal(20, renderer.Walked);

        Painter Member(int group, int index) => (Painter)groups[group].Children[index];
        // Each change comes with the number of painters it makes the renderer walk. Moving a group
        // costs its four, and changes to a hidden group cost nothing until it is shown again, then
        // five with the one added meanwhile. A painter brought to the front costs only itself, and
        // a destroyed one costs nothing.
        foreach (var (change, walked) in new (Action Change, int Walked)[]
        {
            (() => Member(2, 1).Shade = 0, 1),
            (() => groups[1].Position += new Vector2(5, -20), 4),
            (() => groups[0].Visible = false, 0),
            (() => groups[0].Add(new Painter(3).Sized(20).At(10, 10)), 0),
            (() => groups[0].Visible = true, 5),
            (() => groups[1].Children[0].BringToFront(), 1),
            (() => groups[3].Children[2].Destroy(), 0),
            (() => (groups[2].Scale, groups[2].Rotation, groups[2].DrawnAsOne) = (0.8f, 15, true), 4),
            (() => painters[0].Opacity = 0.5f, 1),
            (() => groups[0].Add(new Painter(1).Sized(20).At(0, 10)), 1),
            (() => Member(2, 3).Shade = 0, 1),
        })
        {
            change();
            Draw(renderer, surface, 400);
            Assert.Equal(walked, renderer.Walked);

            using var fresh = new Renderer(Stage);
            using var expected = Surface();
            Draw(fresh, expected, 400);
            // Drawn twice because a group drawn as one shows so only from its second frame, and
            // the other renderer has had its earlier frames.
            Draw(fresh, expected, 400);
            Assert.Equal(Pixels(expected), Pixels(surface));

            // The fresh renderer has flattened the tree for itself, which leaves nothing for this one to keep in its next frame.
            renderer.Invalidate();
            Draw(renderer, surface, 400);
        }
    }

    [Fact]
    public void A_pulse_over_still_layers_copies_what_lies_under_it_until_a_layer_there_changes()
    {
        var sky = new CountedFill(Dark);
        // Put in at the very bottom, so the sky lies under the painters and the pulse, and its
        // count tells whether what is under the pulse was drawn or copied.
        Stage.Root.Insert(0, sky.Sized(200));
        var pulse = Staged(new Fill(Light) { Radius = 10 }.Sized(120).At(100, 100));
        var over = Staged(new Painter(1).Sized(40).At(100, 100));
        using var renderer = new Renderer(Stage);
        using var surface = Surface();
        Draw(renderer, surface, 400);

        // The last value says whether the sky is drawn in that step. Three frames with nothing
        // changed below have to pass before the copy is used in step 4. A change above the pulse,
        // in step 5, leaves the copy good, while one below it, in steps 6 and 10, costs that frame
        // and two more.
        foreach (var (step, change, skyDrawn) in new (int, Action, bool)[]
        {
            (1, () => { }, true),
            (2, () => { }, true),
            (3, () => { }, true),
            (4, () => { }, false),
            (5, () => over.Shade = 3, false),
            (6, () => painters[3].Shade = 0, true),
            (7, () => { }, true),
            (8, () => { }, true),
            (9, () => { }, false),
            (10, () => painters[0].Destroy(), true),
            (11, () => { }, true),
            (12, () => { }, true),
            (13, () => { }, false),
        })
        {
            // The pulse changes in every frame, and lies over the sky and the painters.
            pulse.Opacity = 0.3f + step % 3 * 0.2f;
            change();
            // Read right before the frame, because the fresh renderer in the check below draws the
            // sky as well and raises the same count.
            var drawn = sky.Drawings;
            Draw(renderer, surface, 400);
            Assert.True(skyDrawn == sky.Drawings > drawn, $"The sky was {(skyDrawn ? "not " : "")}drawn in step {step}.");

            AssertLooksDrawnWhole(surface);
        }
    }

    [Fact]
    public void Two_pulses_that_a_small_mover_bridges_are_painted_apart_and_look_as_one_frame_drawn_whole()
    {
        var left = Staged(new Fill(Light) { Radius = 8 }.Sized(70).At(45, 100));
        var right = Staged(new Fill(Dark) { Radius = 8 }.Sized(70).At(155, 100));
        // Reaches from 78 to 122 across, so it overlaps the left pulse, which ends at 80, and the
        // right one, which begins at 120, by two units each.
        var mover = Staged(new Painter(2).Sized(44).At(100, 100));
        using var renderer = new Renderer(Stage);
        using var surface = Surface();
        Draw(renderer, surface, 400);

        for (var step = 1; step <= 4; step++)
        {
            (left.Opacity, right.Opacity) = (0.4f + step * 0.1f, 0.9f - step * 0.1f);
            mover.Position += new Vector2(0, 2);
            Frame();
            var areas = renderer.Draw(surface, Viewport.Fit(Stage.Size, 400, 400)).ToArray();

            // Merged, the three would be one rectangle round both pulses, the gap between them included.
            var round = areas.Aggregate(SKRectI.Union);
            // A single area would be as large as the rectangle round it and fail here.
            Assert.True(areas.Sum(area => (long)area.Width * area.Height) < (long)round.Width * round.Height, $"Step {step} painted {areas.Length} areas.");

            AssertLooksDrawnWhole(surface);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_reaches_over_a_pulse_s_edge_is_painted_outside_it_unless_that_would_cut_a_drawing_that_cuts_unevenly(bool uneven)
    {
        Stage.Root.Insert(0, new Fill(Dark).Sized(200));
        var pulse = Staged(new Fill(Light) { Radius = 10 }.Sized(120).At(100, 100));
        if (uneven)
            Staged(new Fill(Dark) { Radius = 6 }.Sized(16).At(100, 40));
        // Reaches from 25 to 55 down, across the pulse's upper edge at 40. In the uneven case the
        // small rounded fill lies across that edge too.
        var mover = Staged(new Painter(2).Sized(30).At(100, 40));
        using var renderer = new Renderer(Stage);
        using var surface = Surface();
        Draw(renderer, surface, 400);

        for (var step = 1; step <= 4; step++)
        {
            pulse.Opacity = 0.5f + step * 0.1f;
            mover.Position += new Vector2(0, 1);
            Frame();
            var areas = renderer.Draw(surface, Viewport.Fit(Stage.Size, 400, 400)).ToArray();

            Assert.Equal(2, areas.Length);
            // Without the rounded fill the two areas meet at the pulse's edge without overlapping.
            // With it they must overlap, as its smoothed corners would come out otherwise if cut
            // there.
            Assert.Equal(uneven, areas[0].IntersectsWith(areas[1]));
            AssertLooksDrawnWhole(surface);
        }
    }

    [Fact]
    public void What_bobs_over_still_layers_grows_one_backdrop_to_take_in_its_areas_and_then_copies_it()
    {
        var sky = new CountedFill(Dark);
        Stage.Root.Insert(0, sky.Sized(200));
        var bob = Staged(new Painter(1).Sized(30).At(100, 100));
        using var renderer = new Renderer(Stage);
        using var surface = Surface();
        Draw(renderer, surface, 400);

        // A pixel a frame, twelve up and twelve down: more areas than the renderer keeps backdrops for, none the same as the last.
        var drawnFrom = 0;
        for (var step = 1; step <= 40; step++)
        {
            // Half a unit is one pixel here. The height goes from 100 to 105.5 by step 11 and to
            // 99.5 by step 23, and every later step stays within that range, so the backdrop has
            // no reason to grow again.
            bob.Position += new Vector2(0, step % 24 < 12 ? 0.5f : -0.5f);
            var drawn = sky.Drawings;
            Draw(renderer, surface, 400);
            if (sky.Drawings > drawn)
                drawnFrom = step;

            AssertLooksDrawnWhole(surface);
        }

        // Drawn while the backdrop grows, through the first swing down and up; copied from then on.
        Assert.InRange(drawnFrom, 1, 24);
    }

    /// <summary>The surface has the pixels of the same frame drawn whole by a renderer that remembers nothing.</summary>
    void AssertLooksDrawnWhole(SKSurface surface)
    {
        using var fresh = new Renderer(Stage);
        using var expected = Surface();
        Draw(fresh, expected, 400);
        Assert.Equal(Pixels(expected), Pixels(surface));
    }

    /// <summary>
    /// Ticks the stage before rendering, so changes and destructions made since the last frame are
    /// carried out first. Returns the number of areas painted, which is zero when nothing was.
    /// </summary>
    int Draw(Renderer renderer, SKSurface surface, int side)
    {
        Frame();
        return renderer.Draw(surface, Viewport.Fit(Stage.Size, side, side)).Length;
    }

    static SKSurface Surface(int side = 400) => SKSurface.Create(new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Premul));

    /// <summary>
    /// Copies the picture out as four bytes a pixel, so indexes into two results of the same size
    /// point at the same channel.
    /// </summary>
    static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    sealed class CountedFill(SKColor color) : Fill(color)
    {
        public int Drawings { get; private set; }

        protected internal override void Draw(SKCanvas canvas)
        {
            Drawings++;
            base.Draw(canvas);
        }
    }

    sealed class Painter(int shade) : Node
    {
        public int Drawings { get; private set; }

        /// <summary>
        /// Later changes go through SetDrawn, while the starting value is written straight to the
        /// field.
        /// </summary>
        public int Shade { get; set => SetDrawn(ref field, value); } = shade;

        /// <summary>
        /// Cached, so the count of drawings rises when a sprite is made and not whenever one is
        /// copied to the surface.
        /// </summary>
        protected internal override Drawing Drawing => Drawing.Cached;

        protected internal override void Draw(SKCanvas canvas)
        {
            Drawings++;
            using var paint = new SKPaint { Color = new SKColor((byte)(60 * Shade), 120, 200), IsAntialias = true };
            // Four units short of the edge, so the smoothed rim lies wholly inside the node's
            // area.
            canvas.DrawCircle(Size / 2, Size.X / 2 - 4, paint);
        }
    }
}
