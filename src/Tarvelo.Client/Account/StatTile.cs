/*
 * Stacks an icon, a figure and a caption in a panel, and lets the owner change the figure later
 * through Figure.
 */
namespace Tarvelo.Client.Account;

/// <summary>One figure under its icon and over its caption.</summary>
sealed class StatTile : Panel
{
    readonly Label figure;

    public StatTile(string icon, Ramp ramp, Phrase caption, Phrase figure = default)
    {
        // The parameter hides the field, so the label is reached through this.
        this.figure = Kit.Amount(figure).FontSize(54).Center();
        Padding = new Edges(20, 26, 20, 20);
        Add(new Column { new IconTile(icon, ramp, 76, round: true).Margined(bottom: 8), this.figure, Kit.Caption(caption).Center() });
    }

    public Phrase Figure { set => figure.Text = value; }
}
