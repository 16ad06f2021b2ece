namespace Tarvelo.SoundMaker;

readonly record struct Note(int Step, int Steps, double Hertz);

/// <summary>
/// Reads tunes written in sargam. S R G M P D N are the major scale from Sa; small letters lie an octave lower and a
/// following ' an octave higher. "-" holds a note for another step, "." is a rest and "|" only marks the bar.
/// </summary>
static class Sargam
{
    /// <summary>The D above middle C. Music and effects share it, so they are in tune with each other.</summary>
    public const double Sa = 293.66;

    const string Semitones = "S R GM P D N";

    public static IEnumerable<Note> Read(string phrase)
    {
        var symbols = phrase.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        for (var step = 0; step < symbols.Length; step++)
        {
            if (symbols[step] is not ("-" or "."))
                yield return new Note(step, 1 + symbols.Skip(step + 1).TakeWhile(next => next == "-").Count(), Hertz(symbols[step]));
        }
    }

    static double Hertz(string symbol)
    {
        var semitone = Semitones.IndexOf(char.ToUpperInvariant(symbol[0]));
        if (semitone < 0)
            throw new FormatException($"\"{symbol}\" is not a note.");

        var octave = symbol.Count('\'') - (char.IsLower(symbol[0]) ? 1 : 0);
        return Sa * Math.Pow(2, octave + semitone / 12.0);
    }
}
