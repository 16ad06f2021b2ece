using System.Globalization;

namespace Tarvelo.Client.Shell;

/// <summary>One player's place on a leaderboard.</summary>
/// <param name="Rank">0 for none.</param>
/// <param name="Name">Shown as it is.</param>
/// <param name="Count">What is counted beside the money: games, or points.</param>
/// <param name="Amount">With its rupee sign.</param>
/// <param name="Avatar">Null shows the name's first letter in its place.</param>
/// <param name="Badge">Null on a board without badges; <see cref="Badge.Unchanged"/> keeps the row's.</param>
sealed record Standing(int Rank, string Name, int Count, string Amount, int? Avatar = null, Badge? Badge = null);

/// <summary>A row of a leaderboard. The player's own wears a gold rim.</summary>
sealed class RankRow : Node
{
    public const float RowHeight = 100;

    readonly Label rank = Kit.Amount().FontSize(36).Colored(Palette.Cream).Center();
    readonly Picture badge = new Picture().Sized(56, 60).Hidden();
    readonly Portrait portrait = new(76);
    readonly Label name = Kit.Body();
    readonly Label count = Kit.Body().Colored(Palette.Info);
    readonly Label amount = Kit.Amount().FontSize(38);

    public RankRow(bool isMine = false)
    {
        Height = RowHeight;
        Node back = isMine ? new Card(Ramp.Violet, Pattern.None, 28) : new Surface(Finish.Row, 28);
        Add([back, Columns(new Well(20) { rank }.Tall(68), new Row(gap: 20) { badge, portrait, name.Growing() }, count, amount)]);
    }

    /// <summary>The columns that the rows and their headings share.</summary>
    public static Row Columns(Node rank, Node player, Label count, Label amount) =>
        new Row(gap: 20) { rank.Wide(84), player.Growing(), count.Center().Wide(150), amount.Right().Wide(220) }.Padded(22, 0, 32, 0);

    public void Show(Standing standing)
    {
        (rank.Text, name.Text) = (standing.Rank == 0 ? "#" : $"{standing.Rank}", standing.Name);
        (count.Text, amount.Text) = ($"{standing.Count}", standing.Amount);
        if (!ReferenceEquals(standing.Badge, Badge.Unchanged))
            (badge.Art, badge.Visible) = (standing.Badge?.Art, standing.Badge is not null);
        portrait.Show(standing);
    }
}

/// <summary>The lower part of a leaderboard: the column headings, the list and the player's own row.</summary>
sealed class RankSheet : Column
{
    public RankSheet(Phrase countHeading, Node list, RankRow? mine = null)
    {
        var headings = RankRow.Columns(
            Kit.Caption(T("RANK")).Center(), Kit.Caption(T("PLAYER")), Kit.Caption(countHeading), Kit.Caption(T("AMOUNT")));
        Add([headings.Margined(Metrics.Margin, 22, Metrics.Margin), list.Growing(), mine]);
    }

    protected override Drawing Drawing => Drawing.Cached;

    protected override object DrawingKey => nameof(RankSheet);

    protected override void Draw(SKCanvas canvas)
    {
        var sheet = SKRect.Create(-3, 0, Size.X + 6, Size.Y + 60);
        canvas.FillRound(sheet, 56, 0xFF181A55, 0xFF0B0C30);
        canvas.EdgeRound(sheet, 56, 3, Ramp.Gold.Deep, Ramp.Gold.Lip);
    }
}

/// <summary>A player's avatar or, where none is known, their initial on a coloured disc.</summary>
sealed class Portrait : Node
{
    static readonly Ramp[] Discs = [Ramp.Blue, Ramp.Red, Ramp.Green, Ramp.Violet, Ramp.Orange];

    readonly Avatar avatar;
    readonly Label initial;
    Ramp disc = Ramp.Secondary;

    public Portrait(float size)
    {
        Width = Height = size;
        Add([initial = new Label(default, Styles.Button.At(size * 0.56f)).Center(), avatar = new Avatar(size)]);
    }

    protected override Drawing Drawing => Drawing.Cached;

    protected override object DrawingKey => disc;

    public void Show(Standing standing)
    {
        (avatar.Visible, avatar.Index, initial.Visible) = (standing.Avatar is not null, standing.Avatar ?? 0, standing.Avatar is null);
        initial.Text = StringInfo.GetNextTextElement(standing.Name).ToUpperInvariant();
        SetDrawn(ref disc, Discs[standing.Name.Sum(letter => (long)letter) % Discs.Length]);
    }

    protected override void Draw(SKCanvas canvas)
    {
        canvas.FillRound(Bounds.Inset(1), Size.X, disc.Face);
        canvas.Rangoli(Bounds.Middle(), Size.X * 0.44f, 0x26FFFFFF);
        canvas.GoldRim(Bounds, Size.X, Math.Max(4, Size.X * 0.045f));
    }
}
