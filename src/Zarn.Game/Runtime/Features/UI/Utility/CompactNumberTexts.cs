using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Utility;

/// <summary>
/// The compact number texts of counters that change every frame of a fight (the squads' health), kept once made so
/// that a value shown again allocates nothing. Keyed by what the text shows (whole numbers below a thousand, then
/// hundredths of each thousandfold, rounded up as the text is); bounded: when full it starts over.
/// </summary>
public static class CompactNumberTexts
{
    public const int CAPACITY = 4096;

    private static readonly Dictionary<long, string> _texts = new(CAPACITY);

    public static string Get(double value)
    {
        if (value < 0 || value >= 1e15 || double.IsNaN(value)) return KMBHelper.Create(value, false);
        var key = Key(value);
        if (_texts.TryGetValue(key, out var text)) return text;
        if (_texts.Count >= CAPACITY) _texts.Clear();
        text = KMBHelper.Create(value, false);
        _texts[key] = text;
        return text;
    }

    private static long Key(double value)
    {
        if (value < 1000) return (long)MathF.Ceiling((float)value);
        var tier = 1;
        var divisor = 1e3;
        while (value >= divisor * 1000 && tier < 4)
        {
            divisor *= 1000;
            tier++;
        }
        return tier * 1_000_000L + (long)MathF.Ceiling((float)(value / divisor * 100));
    }
}
