using static Tarvelo.Engine.Scene.DrawingLimits;

namespace Tarvelo.Engine.Scene;

/// <summary>Pixels that a renderer keeps between frames: a sprite, a layer's picture or a backdrop.</summary>
class CachedImage(SKImage image, object? key = null)
{
    public SKImage Image => image;

    // Asked of the image rather than kept, since a frame may make several of these.
    public long Bytes => 4L * image.Width * image.Height;

    /// <summary>What others find it by, while it is the one that they find.</summary>
    internal object? Key { get; set; } = key;

    /// <summary>The image that this one is a copy of, which it keeps from being let go.</summary>
    internal virtual CachedImage? Source => null;

    /// <summary>Which of its source's copies this is.</summary>
    internal virtual int Variant => 0;

    /// <summary>The copies made from this one, by their variant.</summary>
    internal CachedImage?[]? Copies;

    /// <summary>How many hold it now: what a frame shows is held, and is never let go.</summary>
    internal int Users;

    /// <summary>The one that draws its pixels, until they are there: nobody else may find it before.</summary>
    internal object? PendingFor;

    /// <summary>It was drawn ahead for another and let go of, and nobody has taken it since.</summary>
    internal bool Ahead;

    internal bool Freed;

    // Its neighbours in the order of use, while nobody holds it.
    internal CachedImage? Older, Newer;
    internal bool Spare;
}

/// <summary>A copy made from another image, a tinted sprite, which goes with it.</summary>
sealed class CopiedImage(SKImage image, CachedImage source, int variant) : CachedImage(image)
{
    internal override CachedImage? Source => source;

    internal override int Variant => variant;
}

/// <summary>
/// The one store of the pixels kept between frames, for one or more renderers, on any threads. What a frame shows is held and never
/// let go; what nothing holds is kept, up to a budget, for whoever next draws the same, and the least lately used goes first, but
/// for what was drawn ahead for a panel on its way, which goes last. Every image that it holds is disposed here, and only here.
/// </summary>
public sealed class ImageCache : IDisposable
{
    readonly Lock gate = new();
    readonly Dictionary<object, CachedImage> shared = [];
    readonly long budget;
    CachedImage? oldest, newest;
    bool disposed;

    public ImageCache()
        : this(SpareImageBytes)
    {
    }

    /// <param name="budget">Bytes of images that nothing holds, kept at most.</param>
    internal ImageCache(long budget) => this.budget = budget;

    /// <summary>Bytes of all the images held and kept.</summary>
    internal long Bytes { get; private set; }

    /// <summary>Bytes of the images that nothing holds.</summary>
    internal long SpareBytes { get; private set; }

    /// <summary>Lets go of the images drawn ahead that nobody has taken.</summary>
    /// <returns>Whether there were any.</returns>
    public bool ForgetDrawnAhead()
    {
        lock (gate)
        {
            var (any, image) = (false, oldest);
            while (image is not null)
            {
                // Its copies go with it, and one may be the next.
                if (!image.Ahead)
                {
                    image = image.Newer;
                    continue;
                }

                Free(image);
                (any, image) = (true, oldest);
            }

            return any;
        }
    }

    /// <summary>Lets go of everything that nothing holds; what is held goes once it is let go.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            while (oldest is not null)
                Free(oldest);
        }
    }

    /// <param name="taker">Who asks: an image whose pixels are still being drawn is found only by the one that draws them.</param>
    /// <returns>The image shared under the key, held for the caller; null when there is none ready.</returns>
    internal CachedImage? Take(object key, object taker)
    {
        lock (gate)
        {
            if (!shared.TryGetValue(key, out var image) || (image.PendingFor is { } drawer && drawer != taker))
                return null;

            Hold(image);
            return image;
        }
    }

    /// <returns>The copy of the variant made from the image, held for the caller, if there is one.</returns>
    internal CachedImage? CopyOf(CachedImage source, int variant)
    {
        lock (gate)
        {
            if (source.Copies is not { } copies || variant >= copies.Length || copies[variant] is not { } copy)
                return null;

            Hold(copy);
            return copy;
        }
    }

    /// <summary>
    /// Takes in a new image, held for the caller. One with a key is shared under it, and a copy among its source's copies, unless
    /// another is there already: then it is the caller's alone, and goes when let go of.
    /// </summary>
    /// <param name="drawer">Who draws its pixels, until <see cref="Ready"/>.</param>
    internal T Add<T>(T image, object? drawer = null)
        where T : CachedImage
    {
        lock (gate)
        {
            (image.Users, image.PendingFor) = (1, drawer);
            Bytes += image.Bytes;
            if (image.Key is { } key && !shared.TryAdd(key, image))
                image.Key = null;

            if (image.Source is { } source)
            {
                Hold(source);
                source.Copies ??= new CachedImage?[image.Variant + 1];
                if (source.Copies.Length <= image.Variant)
                    Array.Resize(ref source.Copies, image.Variant + 1);
                source.Copies[image.Variant] ??= image;
            }

            return image;
        }
    }

    /// <summary>The pixels of these images are there: others may find them now.</summary>
    internal void Ready(List<Sprite> images)
    {
        lock (gate)
        {
            foreach (var image in images)
                image.PendingFor = null;
        }
    }

    /// <summary>Lets go of an image held.</summary>
    /// <param name="ahead">It was drawn for another.</param>
    /// <param name="first">It goes before the others of its kind, what was drawn ahead or what was not.</param>
    /// <param name="kept">It is worth keeping once nothing holds it.</param>
    internal void Release(CachedImage? image, bool ahead = false, bool first = false, bool kept = true)
    {
        if (image is null)
            return;

        lock (gate)
        {
            LetGo(image, ahead, first, kept);
            MakeRoom();
        }
    }

    // What was drawn ahead is drawn for a panel that is on its way, and stays until it is taken or forgotten: what the window has
    // let go of, which may never come back, goes first, the least lately used the soonest. Then what was drawn ahead, the later
    // the sooner, so that what is needed first stays longest.
    void MakeRoom()
    {
        for (var image = oldest; SpareBytes > budget && image is not null;)
        {
            if (image.Ahead)
            {
                image = image.Newer;
                continue;
            }

            // Its copies go with it, and one may be the next.
            Free(image);
            image = oldest;
        }

        while (SpareBytes > budget && oldest is not null)
            Free(oldest);
    }

    void LetGo(CachedImage image, bool ahead, bool first, bool kept)
    {
        if (image.Freed || --image.Users > 0)
            return;

        // One larger than the whole budget would only push out all the rest, and then go itself.
        var source = image.Source;
        if (disposed || !kept || image.Bytes > budget || !IsShared(image))
            Free(image);
        else
            Keep(image, ahead, first);

        if (source is not null)
            LetGo(source, source.Ahead, first: false, kept: true);
    }

    void Keep(CachedImage image, bool ahead, bool first)
    {
        (image.Ahead, image.Spare) = (ahead, true);
        if (first)
        {
            (image.Older, image.Newer) = (null, oldest);
            if (oldest is not null)
                oldest.Older = image;
            else
                newest = image;
            oldest = image;
        }
        else
        {
            (image.Older, image.Newer) = (newest, null);
            if (newest is not null)
                newest.Newer = image;
            else
                oldest = image;
            newest = image;
        }

        SpareBytes += image.Bytes;
    }

    bool IsShared(CachedImage image) =>
        image.Key is { } key ? shared.GetValueOrDefault(key) == image : image.Source?.Copies?[image.Variant] == image;

    // A copy that is held holds its source.
    void Hold(CachedImage image)
    {
        if (image.Users++ > 0)
            return;
        if (image.Spare)
            Unlink(image);
        if (image.Source is { } source)
            Hold(source);
    }

    void Unlink(CachedImage image)
    {
        if (image.Older is { } older)
            older.Newer = image.Newer;
        else
            oldest = image.Newer;
        if (image.Newer is { } newer)
            newer.Older = image.Older;
        else
            newest = image.Older;
        (image.Older, image.Newer, image.Spare) = (null, null, false);
        SpareBytes -= image.Bytes;
    }

    // A copy that nothing holds goes with its source; one that is held holds its source too.
    void Free(CachedImage image)
    {
        if (image.Spare)
            Unlink(image);
        if (image.Key is { } key && shared.GetValueOrDefault(key) == image)
            shared.Remove(key);
        if (image.Source?.Copies is { } siblings && siblings[image.Variant] == image)
            siblings[image.Variant] = null;
        foreach (var copy in image.Copies ?? [])
        {
            if (copy is not null)
                Free(copy);
        }

        Bytes -= image.Bytes;
        image.Freed = true;
        image.Image.Dispose();
    }
}
