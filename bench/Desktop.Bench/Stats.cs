/*
 * Takes the upper middle of the sorted values (1, 2, 3, 4 gives 3), or NaN for none.
 */
namespace Zeph.Desktop.Bench;

internal static class Stats
{
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }
}
