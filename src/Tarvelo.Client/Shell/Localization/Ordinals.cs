namespace Tarvelo.Client.Shell;

static class Ordinals
{
    /// <summary>"1st", "12th", as a term: Hindi has words of their own for the first few, and a suffix for the rest.</summary>
    public static Phrase Ordinal(this int number) => number switch
    {
        1 => T("1st"),
        2 => T("2nd"),
        3 => T("3rd"),
        4 => T("4th"),
        6 => T("6th"),
        _ => number.OrdinalSuffixOf()[^2..] switch
        {
            "st" => T("{0}st", number),
            "nd" => T("{0}nd", number),
            "rd" => T("{0}rd", number),
            _ => T("{0}th", number),
        },
    };
}
