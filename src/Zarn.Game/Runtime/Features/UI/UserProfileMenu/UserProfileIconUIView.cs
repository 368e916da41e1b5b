/*
 * Holds one cell's index and picture and passes its clicks on. A click only reports the index and
 * changes nothing here; the menu's handler then calls SetSelected on its cells, which keeps a
 * single one marked.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;

namespace Zarn.Runtime.Features.UI.UserProfileMenu;

/// <summary>One picture of the profile's icon picker, with a mark when it is the chosen one.</summary>
public sealed partial class UserProfileIconUIView : Component
{
    private Button _button = null!;
    private Image _iconImage = null!;
    private GameObject _selectedIndicator = null!;
    private int _index;

    public Button Button => _button;

    public Image IconImage => _iconImage;

    public int Index => _index;

    public bool IsSelected => _selectedIndicator.ActiveSelf;

    /// <summary>
    /// Call once per cell, after the template has set the parts: each call adds another click
    /// handler.
    /// </summary>
    public void Init(int index, Sprite? icon, Action<int> onClicked)
    {
        const string owner = nameof(UserProfileIconUIView);
        Wiring.Require(_button, owner);
        Wiring.Require(_iconImage, owner);
        Wiring.Require(_selectedIndicator, owner);
        _index = index;
        _iconImage.Sprite = icon;
        _button.OnClick += () => onClicked(_index);
    }

    public void SetSelected(bool value) => _selectedIndicator.SetActive(value);

    protected override bool WantsUpdates => false;
}
