/*
 * Draws an upload slot as a button with two faces: a dashed placeholder with a prompt, or the
 * picture in a gold frame with a tick. Pressing it just runs the callback given to the
 * constructor; the owner picks the file and hands the picture back through Show.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>The place for a document's picture. Pressing it asks for one.</summary>
sealed class DocumentSlot : Button
{
    readonly Surface frame = new(Finish.Well, 32);
    readonly Photo photo = new() { Radius = 20, Margin = 16 };
    readonly Node tick = Kit.Tick(64).Aligned(Align.End, Align.Start).Moved(10, -10).Hidden();
    readonly Node placeholder;

    public DocumentSlot(Phrase prompt, float height, Action clicked) : base(clicked)
    {
        placeholder = new Drawn(PaintDashes, key: nameof(DocumentSlot))
        {
            new Column(8, Align.Center)
            {
                new Picture("id-card").Tall(height * 0.58f),
                new Row(12, Align.Center) { new Icon(Icons.Upload, 38, Palette.Info), Kit.Body(prompt).Colored(Palette.Info) },
            }.Padded(28, 0),
        };
        frame.Add([placeholder, photo]);
        Add([frame.Tall(height), tick]);
    }

    /// <summary>
    /// Null brings the placeholder back, so the same call both sets and clears the picture.
    /// </summary>
    public void Show(SKImage? picture)
    {
        (photo.Image, tick.Visible, placeholder.Visible) = (picture, picture is not null, picture is null);
        frame.Finish = picture is null ? Finish.Well : Finish.GoldWell;
    }

    static void PaintDashes(SKCanvas canvas, SKRect area)
    {
        using var dashes = SKPathEffect.CreateDash([18, 14], 0);
        using var paint = Paints.Brush(area, [Palette.Info.Faded(0.5f)], stroke: 3);
        paint.PathEffect = dashes;
        // The inset and radius repeat the photo's margin and radius, so change them together.
        canvas.DrawRoundRect(area.Inset(16), 20, 20, paint);
    }
}
