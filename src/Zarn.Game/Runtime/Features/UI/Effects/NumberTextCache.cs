namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>
/// Remembers the texts of numbers already shown, so that the same hit or heal shown again allocates no new
/// string. Bounded: when full it starts over.
/// </summary>
internal sealed class NumberTextCache
{
    public const int CAPACITY = 512;

    private readonly Dictionary<float, string> _texts = new(CAPACITY);
    private readonly Func<float, string> _format;

    public NumberTextCache(Func<float, string> format) => _format = format;

    public string Get(float value)
    {
        if (_texts.TryGetValue(value, out var text)) return text;
        if (_texts.Count >= CAPACITY) _texts.Clear();
        text = _format(value);
        _texts[value] = text;
        return text;
    }
}
