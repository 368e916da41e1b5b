/*
 * Fixes the texts that KMBHelper makes of amounts: Create shortens them with a suffix per factor
 * of 1000, while CreateExactWhereItFits keeps grouped digits below a million.
 */
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Game.Tests.Utilities;

public class KMBHelperTests
{
    /// <summary>
    /// Without floor the surplus rounds away from zero: 1234 gives 1.24K and -0.5 gives -1. The
    /// suffix is settled before rounding, so 999.2 becomes 1000 and not 1K. Letter pairs follow T:
    /// AA stands for 1e15 and each further pair for 1000 times more, so AZ is 1e90 and BA 1e93.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(42.1, false, "43")]
    [InlineData(42.9, true, "42")]
    [InlineData(999.2, false, "1000")]
    [InlineData(999.5, false, "1000")]
    [InlineData(1000, false, "1K")]
    [InlineData(1234, false, "1.24K")]
    [InlineData(1234, true, "1.23K")]
    [InlineData(1500, false, "1.5K")]
    [InlineData(-15300, false, "-15.3K")]
    [InlineData(-0.5, false, "-1")]
    [InlineData(2000000, false, "2M")]
    [InlineData(1.005e6, true, "1M")]
    [InlineData(1.005e6, false, "1.01M")]
    [InlineData(3.5e9, false, "3.5B")]
    [InlineData(7e12, false, "7T")]
    [InlineData(2.5e15, false, "2.5AA")]
    [InlineData(1e18, false, "1000AA")]
    [InlineData(5e18, false, "5AB")]
    [InlineData(1e21, false, "1000AB")]
    [InlineData(5e21, false, "5AC")]
    [InlineData(5e90, false, "5AZ")]
    [InlineData(5e93, false, "5BA")]
    public void Abbreviates_numbers_with_the_suffix_of_their_thousandfold(double num, bool floor, string expected)
    {
        Assert.Equal(expected, KMBHelper.Create(num, floor));
    }

    /// <summary>
    /// Below a million a fraction is dropped, not rounded up: 20,900.7 shows as 20,900.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(5_912, "5,912")]
    [InlineData(20_900.7, "20,900")]
    [InlineData(999_999, "999,999")]
    [InlineData(1_000_000, "1M")]
    [InlineData(12_345_678, "12.35M")]
    [InlineData(-1_500, "-1,500")]
    public void Counters_show_the_exact_amount_below_a_million_and_abbreviate_above(double num, string expected)
    {
        Assert.Equal(expected, KMBHelper.CreateExactWhereItFits(num));
    }

    /// <summary>
    /// Infinity stays infinite however often it is divided by 1000, so a search for the suffix must
    /// not wait for it to shrink.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.MaxValue)]
    public void Unusual_numbers_still_give_a_text(double num)
    {
        Assert.False(string.IsNullOrEmpty(KMBHelper.Create(num, false)));
    }
}
