/*
 * Scrolls by an offset along one axis. A drag sets the offset directly, while the wheel, paging
 * and inertia leave a target or a velocity that OnUpdate works off frame by frame, the target
 * first. All of them end in MoveTo, which stores the offset, has ShowOffset position the content
 * and thumb, and then raises the events. A derived list can override ContentLength and ShowOffset
 * to scroll rows of its own.
 */
namespace Tarvelo.Engine.Widgets;

/// <summary>Shows a part of something longer than itself. Dragging has inertia and gives at the ends; the wheel glides.</summary>
public class ScrollView : Node
{
    const float WheelStep = 180;
    const float PullDistance = 150;
    const float EndZone = 40;

    readonly Node? content;
    readonly Fill thumb = new(0x66AEB5EE) { Radius = 4, AlignX = Align.End, AlignY = Align.Start, Width = 8, Opacity = 0 };
    float velocity;
    float? target;
    float dragOrigin;
    float lastOffset;
    /// <summary>
    /// Remembers that the end was reached, so that ReachedEnd is raised on arrival and not on each
    /// move within the end zone.
    /// </summary>
    bool atEnd;

    public ScrollView(Node? content, bool horizontal = false)
    {
        this.content = content;
        Axis = horizontal ? Vector2.UnitX : Vector2.UnitY;
        Clips = BlocksInput = true;
        Add(content);
        Add(thumb);
    }

    public event Action? Scrolled;

    /// <summary>The player scrolled to the end. Raised again only after the view has left the end or the content has grown.</summary>
    public event Action? ReachedEnd;

    /// <summary>The player pulled the start well into view and let go.</summary>
    public event Action? Pulled;

    public bool Dragging { get; private set; }

    /// <summary>Letting go now would raise <see cref="Pulled"/>.</summary>
    public bool IsPulled => Dragging && Offset <= -PullDistance;

    /// <summary>When above zero, the view comes to rest only at multiples of this.</summary>
    public float PageLength { get; set; }

    /// <summary>How far the content is scrolled; below zero while it is pulled.</summary>
    public float Offset { get; private set; }

    public float MaxOffset => Math.Max(0, ContentLength - Vector2.Dot(Size - Padding.Total, Axis));

    protected Vector2 Axis { get; }

    protected virtual float ContentLength => content is null ? 0 : Vector2.Dot(content.Size + content.Margin.Total, Axis);

    /// <summary>
    /// Stops any glide or inertia first, or the next update would carry the view away again.
    /// </summary>
    public void JumpTo(float offset)
    {
        (velocity, target) = (0, null);
        MoveTo(Math.Clamp(offset, 0, MaxOffset));
    }

    public void GlideTo(float offset) => (velocity, target) = (0, Math.Clamp(offset, 0, MaxOffset));

    protected override Vector2 MeasureContent(float width) =>
        Vector2.Min(content?.Measure(Axis == Vector2.UnitX ? float.PositiveInfinity : width) ?? default,
            new Vector2(width, float.MaxValue));

    protected override void Arrange(Vector2 corner, Vector2 room)
    {
        // Horizontal content is measured without a width limit, so that it reports its full
        // length.
        var wanted = content?.Measure(Axis == Vector2.UnitX ? float.PositiveInfinity : room.X) ?? default;
        content?.Place(corner, Vector2.Max(room, wanted * Axis));
        // A view of 400 with a MaxOffset of 399 gets a thumb of 400 * 400 / 800 = 200.
        thumb.Height = Math.Max(60, Size.Y * Size.Y / (Size.Y + MaxOffset + 1));
        thumb.Place(Vector2.Zero, Size - new Vector2(6, 0));
        thumb.Opacity = MaxOffset > 1 && Axis == Vector2.UnitY ? 1 : 0;
        // This can only clear the flag: content that has grown moves the end away, and ReachedEnd
        // can be raised again.
        atEnd &= Offset >= MaxOffset - EndZone;
        ShowOffset();
    }

    protected virtual void ShowOffset()
    {
        content?.Position = -Axis * Offset;
        thumb.Position = new Vector2(0, (Size.Y - thumb.Size.Y) * Math.Clamp(Offset / Math.Max(1, MaxOffset), 0, 1));
    }

    protected override void OnUpdate(float seconds)
    {
        if (Dragging)
        {
            // Averaging with the earlier velocity evens out jerky frames; the check avoids
            // dividing by zero.
            if (seconds > 0)
                velocity = float.Lerp(velocity, (Offset - lastOffset) / seconds, 0.5f);
            lastOffset = Offset;
            return;
        }

        // Past either end, GlideTo drops the velocity and clamps the target to the nearest end,
        // which brings the view back.
        if (Offset < 0 || Offset > MaxOffset)
            GlideTo(target ?? Offset);

        if (target is not null || velocity != 0)
            Stage?.RequestFrame();

        if (target is { } goal)
        {
            var arrived = Math.Abs(goal - Offset) < 0.5f;
            // Cleared before MoveTo, so that a glide started by a Scrolled handler is kept.
            target = arrived ? null : goal;
            // The exponential makes the glide independent of the frame rate: after 0.05 seconds
            // about half the distance remains.
            MoveTo(arrived ? goal : float.Lerp(goal, Offset, MathF.Exp(-14 * seconds)));
        }
        else if (velocity != 0)
        {
            MoveTo(Math.Clamp(Offset + velocity * seconds, -EndZone, MaxOffset + EndZone));
            velocity = Math.Abs(velocity) < 30 ? 0 : velocity * MathF.Exp(-2.5f * seconds);
        }
    }

    protected internal override bool WantsDrag(Vector2 delta) =>
        Math.Abs(Vector2.Dot(delta, Axis)) >= Math.Abs(Vector2.Dot(delta, Vector2.One - Axis)) && (MaxOffset > 0 || Pulled is not null);

    protected internal override void OnPointer(PointerAction action, Vector2 point)
    {
        var along = Vector2.Dot(point, Axis);
        if (action == PointerAction.DragStart)
        {
            (Dragging, dragOrigin, lastOffset, velocity, target) = (true, along + Offset, Offset, 0, null);
        }
        else if (action == PointerAction.Drag)
        {
            // The origin holds pointer plus offset, so this difference is the offset that would
            // follow the pointer exactly.
            var free = dragOrigin - along;
            var held = Math.Clamp(free, 0, MaxOffset);
            // Beyond an end the view follows at 45%: dragging 200 past the start gives -90, and
            // Pulled needs about 334.
            MoveTo(held + (free - held) * 0.45f);
        }
        else if (action == PointerAction.DragEnd)
        {
            Dragging = false;
            if (Offset <= -PullDistance)
                Pulled?.Invoke();
            // A flick shifts the rounding by up to half a page: at 1.2 pages, a velocity of 900
            // adds 0.5 and lands on page 2.
            if (PageLength > 0)
                GlideTo(MathF.Round(Offset / PageLength + Math.Clamp(velocity / 1500, -0.5f, 0.5f)) * PageLength);
        }
    }

    protected internal override bool OnWheel(Vector2 notches)
    {
        if (MaxOffset == 0)
            return false;

        var turn = notches.X - notches.Y;
        // Counting from the target lets quick notches add up before the view has caught up.
        var from = target ?? Offset;
        GlideTo(PageLength > 0 ? (MathF.Round(from / PageLength) + Math.Sign(turn)) * PageLength : from + turn * WheelStep);
        return true;
    }

    void MoveTo(float offset)
    {
        if (offset == Offset)
            return;

        var (wasAtEnd, forward) = (atEnd, offset > Offset);
        Offset = offset;
        // Only a forward move can enter the end zone; a backward one merely stays in it.
        atEnd = offset >= MaxOffset - EndZone && offset > 0 && (forward || wasAtEnd);
        ShowOffset();
        Scrolled?.Invoke();
        if (atEnd && !wasAtEnd)
            ReachedEnd?.Invoke();
    }
}
