namespace Tarvelo.Client.Tournaments;

/// <summary>A tournament's name and round, over the road of rounds that leads to its trophy.</summary>
sealed class RoundCard : Card
{
    const int LongestRoad = 8;

    readonly Picture art = new();
    readonly Label title = Kit.Heading();
    readonly Label round = Kit.Body().FontSize(34);
    readonly Well roundPill;
    readonly Row road = new Row(gap: 8).Tall(68);

    public RoundCard() : base(Ramp.Violet)
    {
        Focus = new Vector2(0.1f, 0.3f);
        roundPill = Kit.Pill(round);
        Add(new Column(gap: 14) { new Row(gap: 20) { art.Sized(100), title.Growing(), roundPill }, road }.Padded(32, 22, 32, 28));
    }

    /// <param name="name">The tournament's name.</param>
    /// <param name="roundNo">The round to mark; 0 when it is not known.</param>
    /// <param name="totalRounds">0 when it is not known.</param>
    /// <param name="isOut">The player went out in the marked round.</param>
    public void Show(string name, int roundNo, int totalRounds, bool isOut = false)
    {
        (Ramp, art.Art) = TournamentLook.Of(name);
        (title.Text, round.Text) = (name, T("<color=#D28400>ROUND: </color>{0}/{1}", roundNo, totalRounds));
        roundPill.Visible = roundNo > 0 && totalRounds > 0;
        road.Visible = roundPill.Visible && totalRounds <= LongestRoad;
        road.DestroyChildren();
        for (var stop = 1; road.Visible && stop <= totalRounds; stop++)
        {
            road.Add(stop < roundNo ? Kit.Tick(60) : stop == roundNo && isOut ? new IconTile(Icons.Close, Ramp.Red, 60, round: true)
                : Stop(stop, isCurrent: stop == roundNo));
            road.Add(new Fill(stop < roundNo ? Ramp.Primary.Light : 0x7304041A) { Radius = 5 }.Tall(10).Growing());
        }
        road.Add(new Picture("trophy").Sized(68));
    }

    static Surface Stop(int number, bool isCurrent) => new Surface(isCurrent ? Finish.Selected : Finish.Well, 34)
    {
        Kit.Amount($"{number}").FontSize(36).Colored(isCurrent ? Palette.Money : Palette.Muted).Center(),
    }.Sized(isCurrent ? 68 : 60);
}
