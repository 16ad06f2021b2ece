using System.Diagnostics;

namespace Tarvelo.Benchmarks.Headless;

/// <summary>What a frame took of the frame thread: the input before it, the update and the drawing.</summary>
readonly record struct FrameCost(double UpdateMs, double DrawMs, long Bytes)
{
    public double Ms => UpdateMs + DrawMs;
}

/// <summary>Makes a journey run as the window does, drawing sixty frames a second, and says what each of them cost.</summary>
sealed class FrameMeter
{
    readonly Journey app;
    (long Timestamp, TimeSpan ServerTime, long Bytes)? began;

    public FrameMeter(Journey app)
    {
        this.app = app;
        (app.SavesPictures, app.FrameTime) = (false, TimeSpan.FromSeconds(1.0 / 60));

        // With no delay on the wire, the server would answer inside the client's frame.
        app.Wire.Latency = TimeSpan.FromMilliseconds(20);
        app.Entering += () => began ??= (Stopwatch.GetTimestamp(), app.Wire.ServerTime, GC.GetAllocatedBytesForCurrentThread());
        app.Ticked += Draw;

        // The window's first frame begins once the app is put together, which is counted in the time to the first frame.
        app.Composed += () => began = null;
    }

    public event Action<FrameCost>? Drawn;

    void Draw()
    {
        var (start, serverTime, bytes) = began!.Value;
        var updated = Stopwatch.GetTimestamp();
        app.Host.Draw();
        var drawing = Stopwatch.GetElapsedTime(updated);
        var update = Stopwatch.GetElapsedTime(start, updated) - (app.Wire.ServerTime - serverTime);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        began = null;
        Drawn?.Invoke(new FrameCost(update.TotalMilliseconds, drawing.TotalMilliseconds, allocated));
    }
}
