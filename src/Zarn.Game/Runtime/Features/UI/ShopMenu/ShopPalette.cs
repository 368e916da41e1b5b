using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.ShopMenu;

/// <summary>The shop's own colours, shared by its holders' layouts.</summary>
internal static class ShopPalette
{
    public static readonly Color Panel = Color.FromHex("#232A3D");
    public static readonly Color Card = Color.FromHex("#313A52");
    public static readonly Color Title = Color.FromHex("#FFF8EC");
    public static readonly Color Subtle = Color.FromHex("#AEB6C8");
    public static readonly Color Diamond = Color.FromHex("#4FD8FF");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
}
