using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.UserProfileMenu;

/// <summary>
/// The user profile: picture, name and trophies. Edit opens the icon picker and makes the name editable; Okay
/// reports the chosen icon and the name, Cancel puts back what the menu opened with. The speaker in the corner
/// reports a wish to switch the sound and shows whether it is muted.
/// </summary>
public sealed partial class UserProfileMenuUIView : View
{
    public const string OPEN = "Open";
    public const string CLOSE = "Close";
    public const string OPEN_EDIT = "OpenEdit";
    public const string CLOSE_EDIT = "CloseEdit";

    private Animator? _animator;
    private InputField? _usernameInputField;
    private Image? _profileIconImage;
    private Text? _trophiesText;
    private Button? _editButton;
    private Button? _closeButton;
    private Button? _okayButton;
    private Button? _cancelButton;
    private Button? _soundButton;
    private Button? _historyButton;
    private Image? _soundIcon;
    private bool _showsMuted;
    private GameObject? _icons;
    private UserProfileIconUIView[] _userProfileIconUIViews = [];
    private Action<int>? _onIconChanged;
    private Action<string>? _onUsernameChanged;
    private int _oldIconIndex;
    private int _newIconIndex = -1;
    private string _oldUsername = string.Empty;
    private float _animationDuration;
    private ZarnTimer? _animationTimer;
    private string? _playingState;

    public InputField? UsernameInputField => _usernameInputField;

    public Image? ProfileIconImage => _profileIconImage;

    public Text? TrophiesText => _trophiesText;

    public Button? EditButton => _editButton;

    public Button? CloseButton => _closeButton;

    public Button? OkayButton => _okayButton;

    public Button? CancelButton => _cancelButton;

    public Button? SoundButton => _soundButton;

    /// <summary>Opens the list of the last fights.</summary>
    public Button HistoryButton => Wiring.Require(_historyButton, nameof(UserProfileMenuUIView));

    /// <summary>Whether the speaker shows the sound as muted.</summary>
    public bool ShowsMuted => _showsMuted;

    public bool ShowsIcons => _icons is not null && _icons.ActiveSelf;

    public IReadOnlyList<UserProfileIconUIView> IconViews => _userProfileIconUIViews;

    public float AnimationDuration => _animationDuration;

    public void Init(int iconIndex, Action<int> onIconChanged, Action<string> onUsernameChanged, Action onCloseButtonClicked)
    {
        var icons = SpriteHelper.Instance?.UserProfileIcons ?? [];
        for (var i = 0; i < _userProfileIconUIViews.Length; i++)
        {
            _userProfileIconUIViews[i].Init(i, i < icons.Length ? icons[i] : null, HandleIconClicked);
            _userProfileIconUIViews[i].SetSelected(i == iconIndex);
        }
        _onIconChanged = onIconChanged;
        _onUsernameChanged = onUsernameChanged;
        if (_editButton is not null) _editButton.OnClick += ShowIcons;
        if (_closeButton is not null) _closeButton.OnClick += onCloseButtonClicked;
        if (_okayButton is not null) _okayButton.OnClick += HandleOkayClicked;
        if (_cancelButton is not null) _cancelButton.OnClick += HandleCancelClicked;
        _animationDuration = AnimatorHelper.FirstClipLength(_animator) + 0.1f;
    }

    /// <summary>Shows the sound's state and reports every press of the speaker.</summary>
    public void InitSound(bool muted, Action onSoundToggled)
    {
        if (_soundButton is not null) _soundButton.OnClick += onSoundToggled;
        ShowMuted(muted);
    }

    public void ShowMuted(bool muted)
    {
        _showsMuted = muted;
        var sprites = SpriteHelper.Instance;
        if (_soundIcon is not null) _soundIcon.Sprite = muted ? sprites?.SoundOffIcon : sprites?.SoundOnIcon;
    }

    public void Show(User user)
    {
        if (GameObject.ActiveInHierarchy) return;
        HideIcons();
        _oldIconIndex = user.IconIndex;
        HandleIconClicked(user.IconIndex);
        _oldUsername = user.Name;
        if (_usernameInputField is not null) _usernameInputField.Text = user.Name;
        if (_profileIconImage is not null) _profileIconImage.Sprite = user.Icon;
        if (_trophiesText is not null) _trophiesText.Value = KMBHelper.CreateExactWhereItFits(user.Trophies);
        Show();
        PlayThenStop(OPEN, _animationDuration);
    }

    public void ShowIcons()
    {
        if (_usernameInputField is not null) _usernameInputField.ReadOnly = false;
        SetEditing(true);
        _icons?.SetActive(true);
        PlayThenStop(OPEN_EDIT, _animationDuration / 2f);
    }

    public void HideIcons()
    {
        if (_usernameInputField is not null)
        {
            _usernameInputField.ReadOnly = true;
            _usernameInputField.DeactivateInputField();
        }
        SetEditing(false);
        if (!GameObject.ActiveInHierarchy)
        {
            // Nothing to animate while closed: the picker is simply put away.
            _icons?.SetActive(false);
            return;
        }
        PlayThenStop(CLOSE_EDIT, _animationDuration / 2f, () => _icons?.SetActive(false));
    }

    public void HandleIconClicked(int index)
    {
        _newIconIndex = index;
        for (var i = 0; i < _userProfileIconUIViews.Length; i++) _userProfileIconUIViews[i].SetSelected(i == index);
        if (_profileIconImage is not null) _profileIconImage.Sprite = CatalogueIcon(index);
    }

    /// <summary>Reports a chosen icon and the name, keeping the old name when the new one is empty or blank.</summary>
    public void HandleOkayClicked()
    {
        if (_newIconIndex >= 0)
        {
            _onIconChanged?.Invoke(_newIconIndex);
            _oldIconIndex = _newIconIndex;
        }
        var name = _usernameInputField?.Text.Trim() ?? string.Empty;
        if (name.Length == 0)
        {
            if (_usernameInputField is not null) _usernameInputField.Text = _oldUsername;
        }
        else
        {
            _onUsernameChanged?.Invoke(name);
            _oldUsername = name;
            if (_usernameInputField is not null) _usernameInputField.Text = name;
        }
        HideIcons();
    }

    public void HandleCancelClicked()
    {
        if (_profileIconImage is not null) _profileIconImage.Sprite = CatalogueIcon(_oldIconIndex);
        if (_usernameInputField is not null) _usernameInputField.Text = _oldUsername;
        _newIconIndex = -1;
        HideIcons();
    }

    private static Sprite? CatalogueIcon(int index)
    {
        var icons = SpriteHelper.Instance?.UserProfileIcons ?? [];
        return index >= 0 && index < icons.Length ? icons[index] : null;
    }

    private void SetEditing(bool editing)
    {
        _editButton?.GameObject.SetActive(!editing);
        _historyButton?.GameObject.SetActive(!editing);
        _okayButton?.GameObject.SetActive(editing);
        _cancelButton?.GameObject.SetActive(editing);
    }

    // Plays a state from its start, then switches the animation off after the given time (and runs what follows).
    private void PlayThenStop(string state, float duration, Action? then = null)
    {
        if (_animator is null)
        {
            then?.Invoke();
            return;
        }
        if (_animationTimer is { IsRunning: true } && _playingState is not null) FinishPose(_playingState);
        _animationTimer?.Stop(this);
        _playingState = state;
        AnimatorHelper.SetActive(_animator, true, state);
        _animationTimer = ZarnCoroutineRunner.Run(this, duration, null, () =>
        {
            _animationTimer = null;
            _playingState = null;
            AnimatorHelper.SetActive(_animator, false, state);
            then?.Invoke();
        });
    }

    // A state cut short (Edit pressed while the window still pops open) ends in its final pose, not half faded.
    private void FinishPose(string state) => _animator?.Controller?.FindClip(state)?.SampleAt(Transform, 1f);
}
