using System.Diagnostics;
using System.Numerics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvelo.Desktop.Window;

/// <summary>
/// Runs the stage in the window, and waits between frames as the stage's <see cref="FramePacer"/> says: paced to the display, or
/// asleep until a timer, input or a post to the stage's queue, which pushes an event to end the sleep.
/// </summary>
sealed unsafe class FrameLoop : IDisposable
{
    readonly GameWindow window;
    readonly Stage stage;
    readonly Presenter presenter;
    readonly EventPump events;
    readonly FramePacer pacer;
    readonly MessageTrace? messages;
    readonly Stopwatch clock = Stopwatch.StartNew();
    FrameTrace? trace;
    bool traceOpened;
    bool heard;
    Node? typedIn;
    long size;

    /// <param name="images">Where the window keeps its pixels, shared with the warm-ups that draw ahead of it.</param>
    public FrameLoop(GameWindow window, Stage stage, ImageCache images, MessageTrace? messages = null)
    {
        (this.window, this.stage, this.messages) = (window, stage, messages);
        presenter = new Presenter(window, stage, images);
        pacer = new FramePacer(stage);
        var wake = SDL_RegisterEvents(1);
        events = new EventPump(window, presenter, stage, wake);
        stage.Queue.Waking = () => Wake(wake);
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
        heard = events.Drain();
        stage.Tick();
        var ticked = clock.Elapsed;
        var drew = !window.IsMinimized && presenter.Present();
        Volatile.Write(ref size, ((long)presenter.Viewport.Width << 32) | (uint)presenter.Viewport.Height);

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
        stage.Queue.Waking = null;
        presenter.Dispose();
        trace?.Dispose();
    }

    static void Wake(uint type)
    {
        var woken = new SDL_Event { type = type };
        SDL_PushEvent(&woken);
    }

    void WaitForNextFrame()
    {
        pacer.Interval = window.RefreshInterval;
        var wait = pacer.Next(heard, presenter.HasPendingWork, inSight: !window.IsMinimized);
        if (wait.Wakes)
        {
            // SDL waits in whole milliseconds, and both a sleep to a timer and a frame's pace are rounded up: a frame then comes
            // less than a millisecond after it was due, and the loop wakes once for it instead of twice. The pace counts from when
            // each frame was due, so the rate is the display's all the same.
            var milliseconds = wait.Delay == Timeout.InfiniteTimeSpan ? -1 : (int)Math.Ceiling(wait.Delay.TotalMilliseconds);
            wait = SDL_WaitEventTimeout(null, milliseconds) ? pacer.Woken() : pacer.Elapsed();
        }

        if (wait.Delay > TimeSpan.Zero)
            SDL_DelayNS((ulong)wait.Delay.TotalNanoseconds);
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
