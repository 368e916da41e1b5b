/*
 * Pins the text that TimeHelper makes of a number of seconds, as a clock and as one number with a
 * word.
 */
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Game.Tests.Utilities;

public class TimeHelperTests
{
    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, hence 1d:01:01:01. Cutting zeroes drops only an empty hour
    /// field, and not once days are shown; fractions are cut off and negative times count as zero.
    /// </summary>
    [Theory]
    [InlineData(3725, true, "01:02:05")]
    [InlineData(3725, false, "01:02:05")]
    [InlineData(125, true, "02:05")]
    [InlineData(125, false, "00:02:05")]
    [InlineData(125.9, true, "02:05")]
    [InlineData(0, true, "00:00")]
    [InlineData(90061, false, "1d:01:01:01")]
    [InlineData(90061, true, "1d:01:01:01")]
    [InlineData(86400 * 12 + 59, true, "12d:00:00:59")]
    [InlineData(-5, true, "00:00")]
    [InlineData(-5, false, "00:00:00")]
    [InlineData(-7200, true, "00:00")]
    public void Writes_count_downs(double time, bool cutZeroes, string expected)
    {
        Assert.Equal(expected, TimeHelper.TimeToHHMMSS(time, cutZeroes));
        Assert.Equal(expected, TimeHelper.TimeToHHMMSS((float)time, cutZeroes));
    }

    /// <summary>
    /// The rest is dropped, not rounded, and the word stays plural even for one.
    /// </summary>
    [Theory]
    [InlineData(7200, "2 hours")]
    [InlineData(59, "59 seconds")]
    [InlineData(0, "0 seconds")]
    [InlineData(60, "1 minutes")]
    [InlineData(3 * 86400 + 7200, "3 days")]
    [InlineData(3660, "1 hours")]
    [InlineData(86400, "1 days")]
    public void Names_the_largest_unit_only(float time, string expected)
    {
        Assert.Equal(expected, TimeHelper.ConvertTimeToNumberPlusWord(time));
    }
}
