using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Desktop;

/// <summary>Where the game is played in windows of every shape: portrait ones whole, landscape ones in a centred 9:16 column.</summary>
public class PlayColumnTests
{
    [Theory]
    [InlineData(540, 960, 0, 540)]
    [InlineData(800, 960, 0, 800)]
    [InlineData(900, 900, 0, 900)]
    [InlineData(1280, 720, 437, 405)]
    [InlineData(1920, 1080, 656, 608)]
    [InlineData(1366, 768, 467, 432)]
    [InlineData(961, 960, 210, 540)]
    public void A_window_is_played_whole_when_portrait_and_in_a_centred_column_when_landscape(int width, int height, int x, int columnWidth)
    {
        var column = PlayColumn.Fit(width, height);

        Assert.Equal((x, columnWidth, height, width), (column.X, column.Width, column.Height, column.WindowWidth));
        Assert.Equal(columnWidth < width, column.HasSides);
        // Centred: the two sides differ by at most the one odd pixel.
        Assert.InRange(width - column.X - column.Width - column.X, 0, 1);
    }

    [Fact]
    public void A_window_of_no_size_still_has_a_column_of_one_pixel()
    {
        var column = PlayColumn.Fit(0, 0);

        Assert.Equal((0, 1, 1), (column.X, column.Width, column.Height));
    }
}
