using System.Globalization;
using Zarn.Engine;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Utility;

/// <summary>
/// The compact number texts of what changes with every hit of a fight (the squads' health, the damage taken), kept
/// once made so that a value shown again allocates nothing. The whole numbers up to a thousand are made once, up
/// front; larger values are keyed by what the text shows (hundredths of each thousandfold, rounded up as the text
/// is) and kept in a bounded table that starts over when full.
/// </summary>
public static class CompactNumberTexts
{
    public const int CAPACITY = 4096;
    public const int WHOLE_NUMBERS = 1000;

    [AuthoredContent]
    private static readonly string[] _wholeNumbers = MakeWholeNumbers();
    [AuthoredContent]
    private static readonly Dictionary<long, string> _texts = new(CAPACITY);

    public static string Get(double value)
    {
        if (value < 0 || value >= 1e15 || double.IsNaN(value)) return KMBHelper.Create(value, false);
        var key = Key(value);
        if (value < WHOLE_NUMBERS) return _wholeNumbers[key];
        if (_texts.TryGetValue(key, out var text)) return text;
        if (_texts.Count >= CAPACITY) _texts.Clear();
        text = KMBHelper.Create(value, false);
        _texts[key] = text;
        return text;
    }

    // The texts of values below a thousand, by their ceiling: 0 to a thousand itself (999.5 shows "1000").
    private static string[] MakeWholeNumbers()
    {
        var texts = new string[WHOLE_NUMBERS + 1];
        for (var i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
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
