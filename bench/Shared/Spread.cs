using System.Globalization;

namespace Varnhold.Bench;

/// <summary>The median and quartiles of a set of timings (one per round).</summary>
internal readonly record struct Spread(double Median, double Q1, double Q3, int Count)
{
    public static Spread Of(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return new Spread(Quantile(sorted, 0.5), Quantile(sorted, 0.25), Quantile(sorted, 0.75), sorted.Length);
    }

    /// <summary>Linear interpolation between the closest ranks, as most statistics tools do.</summary>
    public static double Quantile(double[] sorted, double q)
    {
        if (sorted.Length == 0)
        {
            return double.NaN;
        }
        var at = q * (sorted.Length - 1);
        var lo = (int)Math.Floor(at);
        var hi = Math.Min(lo + 1, sorted.Length - 1);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (at - lo);
    }

    /// <summary>"median [q1–q3]" with the given format, e.g. <c>F3</c>.</summary>
    public string Format(string format, string unit = "") =>
        Median.ToString(format, CultureInfo.InvariantCulture) + unit + " [" + Q1.ToString(format, CultureInfo.InvariantCulture) + "–" +
        Q3.ToString(format, CultureInfo.InvariantCulture) + "]";
}
