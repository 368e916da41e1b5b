using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.SaveWarning;

/// <summary>
/// A small lasting note over every screen while progress can't be written to disk, naming why; it goes away when
/// a save succeeds. It only shows what it is given, and never takes a tap.
/// </summary>
public sealed partial class SaveWarningUIView : View
{
    public const string PREFIX = "Progress can't be saved: ";

    private Text? _message;
    private string? _shown;

    public Text? Message
    {
        get => _message;
        init => _message = value;
    }

    /// <summary>The text shown now; null while hidden.</summary>
    public string? ShownText => GameObject.ActiveSelf ? _message?.Value : null;

    /// <summary>Makes the note from its template, hidden.</summary>
    public static SaveWarningUIView Create(Template<SaveWarningUIView> template, Transform? parent = null)
    {
        var view = template.Instantiate(parent);
        view.Hide();
        return view;
    }

    /// <summary>Shows the reason, or hides the note when there is none; nothing changes while the reason stays the same.</summary>
    public void Present(string? reason)
    {
        if (ReferenceEquals(reason, _shown)) return;
        _shown = reason;
        if (reason is null)
        {
            Hide();
            return;
        }
        if (_message is not null) _message.Value = PREFIX + reason;
        Show();
    }

    protected override bool WantsUpdates => false;
}
