using System.Globalization;

namespace Zarn.Runtime.Utilities.Helpers;

/// <summary>Compact number texts for counters and prices: 1234 reads "1.24K", 2000000 reads "2M".</summary>
public static class KMBHelper
{
    /// <summary>The exact whole amount with thousands separators ("20,900") while it stays below a million, where it fits a counter; larger amounts abbreviated.</summary>
    public static string CreateExactWhereItFits(double num)
    {
        if (double.IsNaN(num) || Math.Abs(num) >= EXACT_BELOW) return Create(num, false);
        return Math.Floor(num).ToString("#,0", CultureInfo.InvariantCulture);
    }

    /// <summary>Amounts below this show exactly in <see cref="CreateExactWhereItFits"/>.</summary>
    public const double EXACT_BELOW = 1e6;

    /// <param name="num">The number to abbreviate.</param>
    /// <param name="floor">Rounds down when true, up when false.</param>
    public static string Create(double num, bool floor)
    {
        var sign = num < 0 ? "-" : string.Empty;
        var a = Math.Abs(num);

        if (a < 1000)
        {
            var whole = Round((float)a, floor);
            return sign + ((long)whole).ToString(CultureInfo.InvariantCulture);
        }

        string suffix;
        double divisor;
        if (a < 1e6)
        {
            suffix = "K";
            divisor = 1e3;
        }
        else if (a < 1e9)
        {
            suffix = "M";
            divisor = 1e6;
        }
        else if (a < 1e12)
        {
            suffix = "B";
            divisor = 1e9;
        }
        else if (a < 1e15)
        {
            suffix = "T";
            divisor = 1e12;
        }
        else if (a < 1e18)
        {
            suffix = "AA";
            divisor = 1e15;
        }
        else
        {
            // Beyond "AA" the suffix walks through letter pairs: "AB", "AC", ... one pair per thousandfold.
            var b = 12;
            while (a > Math.Pow(10, b + 6)) b += 3;
            var d = (b - 12) / 78;
            var first = (char)('A' + d);
            var second = (char)('A' + (b - 12) / 3 - 26 * d);
            suffix = new string([first, second]);
            divisor = Math.Pow(10, b + 3);
        }

        a /= divisor;
        var hundredths = Round((float)(a * 100), floor);
        var text = (hundredths / 100f).ToString("0.##", CultureInfo.InvariantCulture).Replace(",", ".");
        return sign + text + suffix;
    }

    private static float Round(float value, bool floor) => floor ? MathF.Floor(value) : MathF.Ceiling(value);
}
