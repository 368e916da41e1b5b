namespace Zarn.Engine.Raylib;

/// <summary>
/// The code points the font faces are rasterised with: a base set of Latin and symbols, grown as text asks
/// for more, by whole blocks of 32 for alphabetic scripts (Greek, Cyrillic, ...) and one by one for the large
/// ideographic ones. Each growth bumps <see cref="Version"/>, and faces loaded at an older version reload.
/// </summary>
internal sealed class GlyphDemand
{
    private const int BLOCK = 32;
    private const int BLOCKS_BELOW = 0x3000;

    private readonly bool[] _basic = new bool[0x10000];
    private readonly HashSet<int> _supplementary = new();
    private readonly List<int> _codepoints = new();
    private int[]? _array;

    public GlyphDemand(ReadOnlySpan<int> initial)
    {
        foreach (var cp in initial) Add(cp);
        Version = 0;
    }

    public int Version { get; private set; }

    /// <summary>Every code point asked for so far, for raylib's loader.</summary>
    public int[] Codepoints => _array ??= _codepoints.ToArray();

    /// <summary>Adds one code point when it is not there yet.</summary>
    public void DemandOne(int codepoint)
    {
        if (codepoint < 32 || Has(codepoint)) return;
        Add(codepoint);
        Version++;
    }

    /// <summary>Adds what the text needs and the base set lacks.</summary>
    public void Demand(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodepoint(text, ref i);
            if (Has(cp) || cp < 32) continue;
            if (cp < BLOCKS_BELOW)
            {
                var start = cp & ~(BLOCK - 1);
                for (var c = start; c < start + BLOCK; c++)
                {
                    if (c >= 32 && c is not (>= 0x7F and < 0xA0) && !Has(c)) Add(c);
                }
            }
            else
            {
                Add(cp);
            }
            Version++;
        }
    }

    /// <summary>The code point at <paramref name="i"/>, stepping over the low half of a surrogate pair.</summary>
    public static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            var cp = char.ConvertToUtf32(c, text[i + 1]);
            i++;
            return cp;
        }
        return c;
    }

    private bool Has(int cp) => cp < 0x10000 ? _basic[cp] : _supplementary.Contains(cp);

    private void Add(int cp)
    {
        if (cp < 0x10000) _basic[cp] = true;
        else _supplementary.Add(cp);
        _codepoints.Add(cp);
        _array = null;
    }
}
