using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.ShopMenu;

/// <summary>The shop's own colours beside the menus' palette, shared by its holders' layouts.</summary>
internal static class ShopPalette
{
    public static readonly Color Card = Color.FromHex("#313A52");
    public static readonly Color Diamond = Color.FromHex("#4FD8FF");
}
