using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.CheatConsole.Runtime;

/// <summary>One suggested command name, a button that hands its name back when pressed.</summary>
public sealed partial class AutoCompleteView : Component
{
    private Text? _text;
    private Button? _button;

    public Text? Text
    {
        get => _text;
        init => _text = value;
    }

    public Button? Button
    {
        get => _button;
        init => _button = value;
    }

    /// <summary>The command name shown.</summary>
    public string Command => _text?.Value ?? string.Empty;

    /// <summary>A suggestion of <paramref name="command"/> under <paramref name="parent"/>, sized to its name.</summary>
    public static AutoCompleteView Create(string command, Action<string> onClick, Transform parent)
    {
        var view = Template.Instantiate(parent);
        view.Show(command, onClick);
        return view;
    }

    protected override bool WantsUpdates => false;

    private void Show(string command, Action<string> onClick)
    {
        if (_text is not null)
        {
            _text.Value = command;
            var width = MathF.Max(MIN_WIDTH, _text.PreferredWidth + 2f * PADDING);
            var rect = GetComponent<RectTransform>()!;
            rect.SizeDelta = new System.Numerics.Vector2(width, rect.SizeDelta.Y);
        }
        if (_button is not null) _button.OnClick += () => onClick(command);
    }
}
