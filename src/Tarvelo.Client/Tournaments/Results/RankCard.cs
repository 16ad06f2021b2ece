/*
 * Builds its labels and medal once, then refills them on each Show, so one card can serve several
 * results. The winning screen and the lost screen's late win show the whole card, while the result
 * screen borrows only its choice of medal.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>The place that the player took in a tournament.</summary>
sealed class RankCard : Card
{
    readonly Picture medal = new();
    readonly Label title = Kit.Heading();
    readonly Label detail = Kit.Body().FontSize(32).Colored(Palette.Cream);
    readonly Label rankText = Kit.Amount();

    public RankCard() : base(Ramp.Violet)
    {
        Focus = new Vector2(0.1f, 0.5f);
        Add(new Row(gap: 20) { medal.Sized(132), new Column(0, Align.Center) { title, detail }.Growing(), Kit.Pill(rankText) }
            .Padded(28, 26));
    }

    /// <summary>
    /// A rank outside 1 to 3 falls through to the star: 4 gives "star", and so does 0.
    /// </summary>
    public static string MedalFor(int rank) =>
        rank switch { 1 => "medal-gold", 2 => "medal-silver", 3 => "medal-bronze", _ => "star" };

    public void Show(string tournamentName, int rank, Phrase subtitle)
    {
        (Ramp, medal.Art) = (TournamentLook.Of(tournamentName).Ramp, MedalFor(rank));
        (title.Text, detail.Text, rankText.Text) = (tournamentName, subtitle, T("RANK:{0}", rank));
    }
}
