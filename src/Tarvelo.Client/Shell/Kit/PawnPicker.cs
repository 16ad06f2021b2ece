/*
 * Offers four pawn cards in one toggle group and reports each choice to the callback as a
 * PlayerColors value.
 */
namespace Tarvelo.Client.Shell;

/// <summary>The four pawns to choose from, with blue chosen at first.</summary>
sealed class PawnPicker : Row
{
    public PawnPicker(Action<PlayerColors> picked) : base(gap: 24)
    {
        var colours = new ToggleGroup();
        // A card's position is cast to PlayerColors below, so the order here must follow that
        // enum's values.
        Add([
            colours.Add(Pawn("pawn-blue", Ramp.Blue, T("Blue"))),
            colours.Add(Pawn("pawn-red", Ramp.Red, T("Red"))),
            colours.Add(Pawn("pawn-yellow", Ramp.Yellow, T("Yellow"))),
            colours.Add(Pawn("pawn-green", Ramp.Green, T("Green"))),
        ]);
        colours.Selected = (int)PlayerColors.Blue;
        // Subscribed after the first selection is set, so that assignment doesn't reach the
        // callback.
        colours.Chosen += index => picked((PlayerColors)index);
    }

    static ChoiceCard Pawn(string art, Ramp ramp, Phrase name) => new ChoiceCard(new Column
    {
        new Drawn((canvas, area) => canvas.Glow(area.Middle(), 104, ramp.Base.Faded(0.5f)), 24, ramp) { new Picture(art) }.Growing(),
        Kit.Body(name).FontSize(32).Center(),
    }.Padded(8, 18, 8, 12)).Growing();
}
