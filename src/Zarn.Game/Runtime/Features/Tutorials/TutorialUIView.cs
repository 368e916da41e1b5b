using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.UI;

namespace Zarn.Runtime.Features.TutorialFeature;

/// <summary>
/// The tutorial's text panel: a headline and a line of explanation. The whole screen is its button, so a tap
/// anywhere reaches the controller; the hint to tap shows only when a tap would advance.
/// </summary>
public sealed partial class TutorialUIView : View
{
    private Button? _button;
    private Text? _bigText;
    private Text? _smallText;
    private GameObject? _tapHint;

    public Button? Button
    {
        get => _button;
        init => _button = value;
    }

    public Text? BigText
    {
        get => _bigText;
        init => _bigText = value;
    }

    public Text? SmallText
    {
        get => _smallText;
        init => _smallText = value;
    }

    /// <summary>"Tap to continue" under the texts.</summary>
    public GameObject? TapHint
    {
        get => _tapHint;
        init => _tapHint = value;
    }

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Makes the panel from its template with <paramref name="onClick"/> on its button, hidden.</summary>
    public static TutorialUIView Create(Template<TutorialUIView> template, Action onClick)
    {
        var view = template.Instantiate();
        if (view._button is not null) view._button.OnClick += onClick;
        view.Hide();
        return view;
    }

    /// <summary>Shows the step's texts; a step without a headline hides the panel.</summary>
    public void Show(TutorialStep step)
    {
        if (string.IsNullOrEmpty(step.BigText))
        {
            Hide();
            return;
        }
        if (_bigText is not null) _bigText.Value = step.BigText;
        if (_smallText is not null) _smallText.Value = step.SmallText;
        Show();
    }

    public void SetTapHintVisible(bool visible) => _tapHint?.SetActive(visible);

    protected override bool WantsUpdates => false;
}
