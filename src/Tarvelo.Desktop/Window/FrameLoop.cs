using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvelo.Desktop.Window;

/// <summary>
/// Runs the stage in the window: at the display's rate while the player acts or something moves that the eye follows, and
/// otherwise at a calm fifteen frames a second, which is all that decoration and countdowns need, sleeping until then.
/// </summary>
sealed unsafe class FrameLoop : IDisposable
{
    const int CalmMilliseconds = 66;
    const int FramesUntilCalm = 12;

    readonly GameWindow window;
    readonly Stage stage;
    readonly Presenter presenter;
    readonly EventPump events;
    readonly MessageTrace? messages;
    readonly Stopwatch clock = Stopwatch.StartNew();
    FrameTrace? trace;
    bool traceOpened;
    TimeSpan due;
    int quietFrames;
    Node? typedIn;
    long size;

    public FrameLoop(GameWindow window, Stage stage, MessageTrace? messages = null)
    {
        (this.window, this.stage, this.messages) = (window, stage, messages);
        presenter = new Presenter(window, stage);
        events = new EventPump(window, presenter, stage);
    }

    /// <summary>The window's size in pixels, as of the last frame; it may be asked from any thread.</summary>
    public (int Width, int Height) Size => Volatile.Read(ref size) is var both ? ((int)(both >> 32), (int)both) : default;

    public void RunUntilClosed()
    {
        while (!events.WantsQuit)
        {
            WaitForNextFrame();
            RunFrame();
        }
    }

    public void RunFrame()
    {
        var (began, start) = (trace is null ? default : DateTime.UtcNow, clock.Elapsed);
        var heard = events.Drain();
        stage.Tick();
        var ticked = clock.Elapsed;
        var drew = !window.IsMinimized && presenter.Present();
        Volatile.Write(ref size, ((long)presenter.Viewport.Width << 32) | (uint)presenter.Viewport.Height);
        // What moves off screen or out of sight needs no more frames than a still screen.
        quietFrames = heard || (drew && stage.IsMoving) ? 0 : Math.Min(quietFrames + 1, FramesUntilCalm);

        window.SetCursor(stage.Input.Cursor);
        FollowKeyboardFocus();

        var took = clock.Elapsed - start;
        messages?.WriteTo(trace);
        if (trace is not null && (heard || drew || took > TimeSpan.FromMilliseconds(1)))
            trace.Add(began, took, ticked - start, drew);
        else
            trace?.Flush(began);

        // Opened after the first frame, whose time the log gives, so that measuring adds nothing to it.
        if (!traceOpened)
            (trace, traceOpened) = (FrameTrace.FromEnvironment(window.RefreshInterval), true);
    }

    public void Dispose()
    {
        presenter.Dispose();
        trace?.Dispose();
    }

    void WaitForNextFrame()
    {
        if (quietFrames == FramesUntilCalm)
        {
            SDL_WaitEventTimeout(null, CalmMilliseconds);
            due = clock.Elapsed;
            return;
        }

        // Counting from when the last frame was due keeps the rate exact; a late frame is not made up for.
        var now = clock.Elapsed;
        due += window.RefreshInterval;
        if (due > now)
            SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
        else
            due = now;
    }

    void FollowKeyboardFocus()
    {
        if (stage.Input.Focused == typedIn)
            return;

        typedIn = stage.Input.Focused;
        if (typedIn is null)
        {
            window.StopTyping();
            return;
        }

        var corner = presenter.Viewport.ToPixel(Vector2.Transform(Vector2.Zero, typedIn.WorldTransform));
        var size = typedIn.Size * presenter.Viewport.Scale;
        window.StartTyping(SKRect.Create(corner.X, corner.Y, size.X, size.Y));
    }
}
