namespace Tarvelo.Client.Tournaments;

/// <summary>A tournament's colour and picture. They follow from its name, so it looks the same on every screen.</summary>
sealed record TournamentLook(Ramp Ramp, string Art)
{
    static readonly TournamentLook[] All =
    [
        new(Ramp.Violet, "trophy"), new(Ramp.Blue, "crown"), new(Ramp.Red, "medal-gold"),
        new(Ramp.Green, "gift"), new(Ramp.Orange, "trophy"),
    ];

    public static TournamentLook Of(TournamentItem item) => Of(item.name);

    public static TournamentLook Of(string name) => All[name.Sum(letter => (long)letter) % All.Length];
}
