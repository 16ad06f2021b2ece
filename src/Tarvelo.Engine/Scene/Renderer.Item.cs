namespace Tarvelo.Engine.Scene;

public sealed partial class Renderer
{
    /// <summary>One node that draws, with all that it inherits, in device pixels.</summary>
    struct Item
    {
        public Node? Node;
        public Sprite? Sprite;
        public Matrix3x2 Transform;
        public SKRectI Clip;
        public SKRectI Area;
        public float Scale;
        public float Opacity;
        public Tint Tint;
        public bool Reordered;

        /// <summary>Taken over whole from the last frame, with its subtree: it has been compared already.</summary>
        public bool Kept;

        public readonly SKMatrix Matrix =>
            new(Transform.M11, Transform.M21, Transform.M31, Transform.M12, Transform.M22, Transform.M32, 0, 0, 1);

        /// <summary>Neither scaled nor turned: the sprite is copied pixel for pixel, to a whole pixel.</summary>
        public readonly bool IsUpright =>
            MathF.Abs(Transform.M11 - Scale) + MathF.Abs(Transform.M22 - Scale) + MathF.Abs(Transform.M12) < 1e-4f;

        public readonly SKPointI Corner => new((int)MathF.Floor(Transform.M31 + 0.5f), (int)MathF.Floor(Transform.M32 + 0.5f));

        public static Item Root(Viewport view) => new()
        {
            Transform = Matrix3x2.CreateScale(view.Scale) * Matrix3x2.CreateTranslation(view.Corner),
            Clip = new SKRectI(0, 0, view.Width, view.Height),
            Scale = view.Scale,
            Opacity = 1,
        };

        public readonly bool LooksLike(in Item other) =>
            Transform == other.Transform && Area == other.Area && Opacity == other.Opacity && Tint == other.Tint;

        public readonly bool Covers(SKRectI area) =>
            Node!.Drawing == Drawing.Opaque && Opacity >= 1 && IsUpright && Sprite?.Scale == Scale && Area.Contains(area)
            && SKRectI.Create(Corner, SpriteCache.SizeOf(Node, Scale)).Contains(area);
    }
}
