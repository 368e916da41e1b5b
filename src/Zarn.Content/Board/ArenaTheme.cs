using Zarn.Engine;

namespace Zarn.Content.Board;

/// <summary>The look of one arena's board: ground, tiles, trim and the scenery around it.</summary>
public sealed record ArenaTheme(
    string Name,
    Color Ground,
    Color TileLight,
    Color TileDark,
    Color Walkway,
    Color Frame,
    ArenaScenery Scenery);
