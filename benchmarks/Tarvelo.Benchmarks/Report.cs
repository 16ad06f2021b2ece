namespace Tarvelo.Benchmarks;

/// <summary>Figures go to the standard output and all else to the standard error, so that the first can be read by a script.</summary>
static class Report
{
    public static void Figure(string name, double value) => Console.WriteLine($"{name}: {Math.Round(value, 3) + 0:0.###}");

    public static void Note(string text) => Console.Error.WriteLine($"  {text}");

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
