using System.Diagnostics;

namespace Tarvelo.Engine.Scene;

/// <summary>
/// Every threshold of the drawing, with its reason: what the renderer keeps and for how long, where it paints on every core, and
/// how it cuts its work into pieces.
/// </summary>
static class DrawingLimits
{
    /// <summary>Frames that a new size must last before its sprites are drawn anew: a drag of the window's edge rests no sooner.</summary>
    public const int FramesUntilRested = 4;

    /// <summary>Pixels of sprites drawn anew in a frame once the size rests: a few sprites, so that no frame waits for all of them.</summary>
    public const long RedrawnPixelsAFrame = 600_000;

    /// <summary>A smaller area of the frame is painted on the frame thread alone, for which a few layers of it take about a millisecond.</summary>
    public const long BandedFromPixels = 200_000;

    /// <summary>
    /// A smaller drawing is drawn at once on the frame thread; a larger one is recorded and played back on every core. Low enough
    /// that a portrait of 100 pixels a side is recorded: a dozen of them drawn one by one fill a frame.
    /// </summary>
    public const int RecordedFromPixels = 8_000;

    /// <summary>The share of a drawing that one core plays back: smaller bands spend more on starting than on painting.</summary>
    public const int PixelsABand = 50_000;

    /// <summary>Bands at most, whatever the size, so that the count follows from the size alone and every machine paints alike.</summary>
    public const int MostBands = 8;

    /// <summary>Rectangles of change kept apart in a frame; past this they are merged, since each costs a pass over the list.</summary>
    public const int MostDamageRectangles = 24;

    /// <summary>At most this much of a subtree is put together as one picture; a larger one is drawn a layer at a time.</summary>
    public const long LargestLayer = 4 << 20;

    /// <summary>A subtree is put together once it covers at least this share of the pixels that it covers at rest, a quarter.</summary>
    public const int SmallestLayerShare = 4;

    /// <summary>Enough for the few things that move at once on a still screen; each holds at most a small area's pixels.</summary>
    public const int MostBackdrops = 4;

    /// <summary>
    /// Frames that the layers under a change must lie still before they are put together: a pawn that pauses in its hop does not
    /// pay for a picture that it would never use.
    /// </summary>
    public const int FramesStillBeforeKept = 2;

    /// <summary>Fewer layers under a change than this cost less to draw than a copy of their picture.</summary>
    public const int FewestLayersKept = 2;

    /// <summary>
    /// Bytes of images that no frame shows, kept in the one <see cref="ImageCache"/> for when they come back: a popup reopened, a
    /// page turned back, a button hovered again, and the costly sprites of the sign-in, the welcome and the lobby that a warm-up
    /// draws ahead of the window. What a frame shows is held, whatever its size, and is not counted. More would stay resident
    /// through a game, which needs none of it.
    /// </summary>
    public const long SpareImageBytes = 12 << 20;

    /// <summary>A sprite is cut off at this many pixels a side, so that a node of an absurd size cannot ask for an absurd image.</summary>
    public const int LongestSpriteSide = 8192;

    /// <summary>A sprite that takes less to draw is drawn again sooner than it is worth handing over: two milliseconds of one core.</summary>
    public static readonly long CheapestHandedSprite = Stopwatch.Frequency / 500;
}
