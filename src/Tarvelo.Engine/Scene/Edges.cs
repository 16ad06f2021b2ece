namespace Tarvelo.Engine.Scene;

public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all);
}

/// <summary>Where a node sits in the room that its parent gives it, along one axis.</summary>
public enum Align
{
    /// <summary>Fills the room; a node with a fixed size is centred in it.</summary>
    Stretch,
    Start,
    Center,
    End,

    /// <summary>Centred on the room's top or left edge and ignored when the parent is measured: the position is a coordinate.</summary>
    Origin,
}

/// <summary>A change of colour for a node and everything in it.</summary>
public enum Tint { None, Brighter, Darker, Grey }
