/*
 * Fixes the colours that the portraits, icons and catalogue of this namespace share, each parsed
 * from its hex string once, when the class is initialised. Single colours are taken by name, while
 * the rarity and tier arrays are read by position, so the order of their entries carries meaning.
 * Tier 1 sits at index 0, and the catalogue takes the first three tiers from there.
 */
using Zarn.Engine;

namespace Zarn.Content.Art;

/// <summary>The game's shared colours: the two sides, the rarities, the tiers and the interface.</summary>
public static class Palette
{
    /// <summary>The player's side: outlines, health fills, board trim.</summary>
    public static readonly Color PlayerSide = Color.FromHex("#2E9BFF");

    /// <summary>The opponent's side.</summary>
    public static readonly Color EnemySide = Color.FromHex("#FF3B3B");

    /// <summary>
    /// The catalogue fills the player's health bar with this colour, not with PlayerSide, so the
    /// two can change independently.
    /// </summary>
    public static readonly Color PlayerHealth = Color.FromHex("#41D967");
    public static readonly Color EnemyHealth = Color.FromHex("#FF4B4B");
    public static readonly Color Ability = Color.FromHex("#FFC83D");

    /// <summary>COMMON, RARE, EPIC, LEGENDARY.</summary>
    public static readonly Color[] Rarity =
    [
        Color.FromHex("#8E9AAF"), Color.FromHex("#3D8BFF"), Color.FromHex("#A552F2"), Color.FromHex("#FFAA1F"),
    ];

    /// <summary>Tiers 1 to 5.</summary>
    public static readonly Color[] Tier =
    [
        Color.FromHex("#C8CED8"), Color.FromHex("#4CD964"), Color.FromHex("#3DA5FF"), Color.FromHex("#B45CFF"), Color.FromHex("#FFB020"),
    ];

    public static readonly Color Ink = Color.FromHex("#1B1B2A");
    public static readonly Color Paper = Color.FromHex("#FFF8EC");
    public static readonly Color Orange = Color.FromHex("#FF8A1F");
    public static readonly Color Green = Color.FromHex("#35C759");
    public static readonly Color Purple = Color.FromHex("#8E4DF0");
    public static readonly Color Gray = Color.FromHex("#8D95A3");
    /// <summary>
    /// Equal to Ability in value but a separate field, so either can change alone.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Diamond = Color.FromHex("#4FD8FF");

    /// <summary>
    /// Colour of the health attribute; the bar fills use PlayerHealth and EnemyHealth instead.
    /// </summary>
    public static readonly Color Health = Color.FromHex("#FF4F6A");
    public static readonly Color Agility = Color.FromHex("#3EDC81");
    public static readonly Color Strength = Color.FromHex("#FF9A2E");
    public static readonly Color Magic = Color.FromHex("#8C6BFF");
}
