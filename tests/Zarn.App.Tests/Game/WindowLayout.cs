using Zarn.Engine;

namespace Zarn.App.Tests.Game;

/// <summary>The reference layout's boxes scaled to a window of the game's portrait shape, in window pixels from its top-left corner.</summary>
internal sealed class WindowLayout
{
    public WindowLayout(ReferenceLayout layout, (int Width, int Height) window)
    {
        var scale = (float)window.Width / ReferenceLayout.Width;
        var heightScale = (float)window.Height / ReferenceLayout.Height;
        if (MathF.Abs(scale - heightScale) > 0.01f * scale)
        {
            throw new InvalidOperationException($"the window is {window.Width} x {window.Height}, not of the layout's shape");
        }
        FightButton = new WindowBox(layout.FightButton, scale);
        Cards = layout.Cards.Select(c => new WindowBox(c, scale)).ToArray();
    }

    public WindowBox FightButton { get; }

    public IReadOnlyList<WindowBox> Cards { get; }
}
