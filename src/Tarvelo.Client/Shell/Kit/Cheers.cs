namespace Tarvelo.Client.Shell;

/// <summary>The encouragements under a table that is still filling.</summary>
static class Cheers
{
    static readonly Phrase[] All =
    [
        T("Get ready, it's the time for battle.\nUse your skills to win!"),
        T("Hey, every move is important.\nStay focused and all the best!"),
        T("This Tarvelo is full of champions.\nHave a good fight!"),
    ];

    public static Phrase Pick(Random random) => All[random.Next(All.Length)];
}
