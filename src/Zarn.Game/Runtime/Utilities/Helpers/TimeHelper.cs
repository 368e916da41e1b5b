using System.Globalization;

namespace Zarn.Runtime.Utilities.Helpers;

/// <summary>Count-down texts: "01:02:05", "02:05", "1d:01:01:01", and "2 hours".</summary>
public static class TimeHelper
{
    public const long SECONDS_IN_A_DAY = 86400;
    public const long SECONDS_IN_AN_HOUR = 3600;
    public const long SECONDS_IN_A_MINUTE = 60;

    /// <param name="time">Seconds.</param>
    /// <param name="cutZeroes">Leaves out the hours while there is less than one.</param>
    public static string TimeToHHMMSS(float time, bool cutZeroes) => TimeToHHMMSS((double)time, cutZeroes);

    /// <param name="time">Seconds.</param>
    /// <param name="cutZeroes">Leaves out the hours while there is less than one.</param>
    public static string TimeToHHMMSS(double time, bool cutZeroes)
    {
        var whole = WholeSeconds(time);
        var days = whole / SECONDS_IN_A_DAY;
        var hours = whole / SECONDS_IN_AN_HOUR % 24;
        var minutes = whole / SECONDS_IN_A_MINUTE % 60;
        var seconds = whole % 60;

        if (hours < 0 || minutes < 0 || seconds < 0) return cutZeroes ? "00:00" : "00:00:00";

        if (days < 1)
        {
            if (cutZeroes && hours < 1) return TwoDigits(minutes) + ":" + TwoDigits(seconds);
            return TwoDigits(hours) + ":" + TwoDigits(minutes) + ":" + TwoDigits(seconds);
        }

        return days.ToString(CultureInfo.InvariantCulture) + "d:" + TwoDigits(hours) + ":" + TwoDigits(minutes) + ":" + TwoDigits(seconds);
    }

    /// <summary>The largest non-zero unit as a whole number and a plural word, such as "2 hours".</summary>
    public static string ConvertTimeToNumberPlusWord(float time)
    {
        var whole = WholeSeconds(time);
        var days = whole / SECONDS_IN_A_DAY;
        if (days > 0) return days.ToString(CultureInfo.InvariantCulture) + " days";
        var hours = whole / SECONDS_IN_AN_HOUR % 24;
        if (hours > 0) return hours.ToString(CultureInfo.InvariantCulture) + " hours";
        var minutes = whole / SECONDS_IN_A_MINUTE % 60;
        if (minutes > 0) return minutes.ToString(CultureInfo.InvariantCulture) + " minutes";
        var seconds = whole % 60;
        return seconds.ToString(CultureInfo.InvariantCulture) + " seconds";
    }

    private static long WholeSeconds(double time)
    {
        if (double.IsNaN(time)) return 0;
        // Out-of-range values saturate; a text is still produced.
        return (long)Math.Clamp(Math.Truncate(time), long.MinValue, long.MaxValue);
    }

    private static string TwoDigits(long value) => value.ToString("00", CultureInfo.InvariantCulture);
}
