using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Utility;

/// <summary>The colours every menu and popup shares, so that the screens read as one interface.</summary>
public static class MenuPalette
{
    /// <summary>The rounded panels and cards that screens sit on.</summary>
    public static readonly Color Panel = Color.FromHex("#232A3D");

    /// <summary>Sunken parts: bar tracks, badges, frames.</summary>
    public static readonly Color Sunken = Color.FromHex("#1B1B2A");

    /// <summary>Titles and main text.</summary>
    public static readonly Color Title = Color.FromHex("#FFF8EC");

    /// <summary>Secondary text.</summary>
    public static readonly Color Subtle = Color.FromHex("#AEB6C8");

    /// <summary>Gold, prices and highlights.</summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");
}
