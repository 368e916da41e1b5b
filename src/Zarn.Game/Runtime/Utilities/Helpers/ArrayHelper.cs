namespace Zarn.Runtime.Utilities.Helpers;

/// <summary>Reads of arrays that may be missing or short (sprite tables, per-rarity lists).</summary>
public static class ArrayHelper
{
    /// <summary>The entry at <paramref name="index"/>, or the default when there is no array or no such entry.</summary>
    public static T? At<T>(T[]? items, int index) => items is not null && index >= 0 && index < items.Length ? items[index] : default;
}
