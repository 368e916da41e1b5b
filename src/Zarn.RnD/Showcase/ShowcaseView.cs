using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.RnD.Showcase;

/// <summary>
/// The showcase's interface: a header with the portrait and a rich-text caption, and a panel with an energy
/// bar, a click-counting button, a name field and a greeting. It shows what it is told and reports the
/// button and the field.
/// </summary>
public sealed partial class ShowcaseView : Component
{
    public Button ClickButton { get; private set; } = null!;

    public Text ClickLabel { get; private set; } = null!;

    public Image EnergyFill { get; private set; } = null!;

    public Text EnergyValue { get; private set; } = null!;

    public InputField NameField { get; private set; } = null!;

    public Text Greeting { get; private set; } = null!;

    public RawImage Portrait { get; private set; } = null!;

    public event Action? OnClicked;

    public event Action<string>? OnNameChanged;

    protected override void Awake()
    {
        ClickButton.OnClick += () => OnClicked?.Invoke();
        NameField.OnValueChanged += name => OnNameChanged?.Invoke(name);
    }

    public void ShowClicks(int clicks) => ClickLabel.Value = $"Clicks: {clicks}";

    /// <summary>The bar's fill and its percentage, for a value in 0..1.</summary>
    public void ShowEnergy(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        EnergyFill.FillAmount = value;
        var percent = (int)MathF.Round(value * 100f);
        if (percent != _shownPercent)
        {
            _shownPercent = percent;
            EnergyValue.Value = $"{percent}%";
        }
    }

    public void ShowGreeting(string name)
    {
        var shown = string.IsNullOrWhiteSpace(name) ? "stranger" : name.Trim();
        Greeting.Value = $"Hello, <color=#F2B134>{Escape(shown)}</color>! Click the button and the figures <color=#41D967>cheer</color>.";
    }

    private int _shownPercent = -1;

    /// <summary>Typed angle brackets must not open tags of their own.</summary>
    private static string Escape(string text) => text.Replace('<', '‹').Replace('>', '›');
}
