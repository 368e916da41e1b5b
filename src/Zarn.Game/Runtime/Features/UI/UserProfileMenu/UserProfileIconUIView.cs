using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.UserProfileMenu;

/// <summary>One picture of the profile's icon picker, with a mark when it is the chosen one.</summary>
public sealed partial class UserProfileIconUIView : Component
{
    private Button? _button;
    private Image? _iconImage;
    private GameObject? _selectedIndicator;
    private int _index;

    public Button? Button => _button;

    public Image? IconImage => _iconImage;

    public int Index => _index;

    public bool IsSelected => _selectedIndicator is not null && _selectedIndicator.ActiveSelf;

    public void Init(int index, Sprite? icon, Action<int> onClicked)
    {
        _index = index;
        if (_iconImage is not null) _iconImage.Sprite = icon;
        if (_button is not null) _button.OnClick += () => onClicked(_index);
    }

    public void SetSelected(bool value) => _selectedIndicator?.SetActive(value);

    protected override bool WantsUpdates => false;
}
