/*
 * Checks that CompactNumberTexts.Get gives the same text as KMBHelper.Create and hands out one
 * shared string for values that read alike.
 */
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Game.Tests.UI.HUD;

public sealed class CompactNumberTextsTests
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(12.2)]
    [InlineData(999.5)]
    [InlineData(1234.0)]
    [InlineData(12345.0)]
    [InlineData(999_999.0)]
    [InlineData(1_500_000.0)]
    [InlineData(-5.0)]
    public void A_kept_text_reads_as_the_compact_number_text_of_its_value(double value) =>
        Assert.Equal(KMBHelper.Create(value, false), CompactNumberTexts.Get(value));

    [Fact]
    public void Values_that_read_the_same_share_one_text_and_values_that_read_differently_do_not()
    {
        // Same compares references, so equal text in two strings would fail. The samples differ by
        // less than the last digit shown: 120.2 and 120.7, 1231 and 1239.
        Assert.Same(CompactNumberTexts.Get(120.2), CompactNumberTexts.Get(120.7));
        Assert.Same(CompactNumberTexts.Get(1231.0), CompactNumberTexts.Get(1239.0));
        Assert.NotEqual(CompactNumberTexts.Get(120.2), CompactNumberTexts.Get(121.5));
        Assert.NotEqual(CompactNumberTexts.Get(1231.0), CompactNumberTexts.Get(1241.0));
    }
}
