using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Journeys;

public sealed class GameDrawingTests : TableJourney
{
    [Fact]
    public void A_game_drawn_with_the_caches_looks_like_the_same_frames_drawn_whole()
    {
        Me.SitDown(GameMode.quick, players: 4);
        var frames = 0;
        App.Ticked += () =>
        {
            App.Host.Draw();
            if (++frames % 23 != 0)
                return;

            using var fresh = new Renderer(App.Stage);
            using var kept = App.Host.Surface.Snapshot();
            using var pixels = SKBitmap.FromImage(kept);

            // A smoothed edge may round otherwise where a redrawn area cuts it. Twenty stale pixels would be more than this.
            Assert.InRange(Difference(pixels, surface => fresh.Draw(surface, App.Host.Viewport)), 0, 0.001);

            // A cached drawing lands on a whole pixel and a direct one between pixels, so edges differ a little.
            Assert.InRange(Difference(pixels, surface => fresh.DrawWithoutCaches(surface.Canvas, App.Host.Viewport)), 0, 2);
        };

        Me.PlayUntil(() => frames >= 300);
    }

    // Painted first in blue and turned at the set-up, it would be painted a second time in the frame that sets the game out.
    [Theory]
    [InlineData(PlayerColors.Blue)]
    [InlineData(PlayerColors.Yellow)]
    public void The_board_is_in_the_players_colour_from_its_first_picture(PlayerColors colour)
    {
        List<PlayerColors> colours = [];
        App.Stage.Scenes.Loaded.AddListener(_ => colours.Add(TheBoardImage().FirstColor));

        Me.SitDown(GameMode.quick, players: 4, colour);

        colours.Add(TheBoardImage().FirstColor);
        Assert.Equal([colour, colour], colours);
    }

    BoardImage TheBoardImage() => Assert.Single(App.Stage.Root.Subtree().OfType<BoardImage>());

    // The mean difference of a colour channel, out of 255.
    static double Difference(SKBitmap kept, Action<SKSurface> draw)
    {
        using var other = new SKBitmap(kept.Info);
        using var surface = SKSurface.Create(other.Info, other.GetPixels(), other.RowBytes);
        draw(surface);
        return kept.Bytes.Zip(other.Bytes, (first, second) => Math.Abs(first - second)).Average();
    }
}
