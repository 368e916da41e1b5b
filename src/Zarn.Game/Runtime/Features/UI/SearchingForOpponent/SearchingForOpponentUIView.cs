using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.SearchingForOpponent;

/// <summary>
/// Pretends to look for an opponent for a random time, then reports that one was found; the player may cancel
/// the search instead.
/// </summary>
public sealed partial class SearchingForOpponentUIView : TimedScreenView
{
    private static SearchingForOpponentUIViewSettings _settings = new();

    private Button? _cancelButton;
    private Action? _onCancel;

    /// <summary>The settings of the last <see cref="Init"/>, shared by every search screen.</summary>
    public static SearchingForOpponentUIViewSettings Settings => _settings;

    public Button? CancelButton => _cancelButton;

    public void Init(SearchingForOpponentUIViewSettings settings, Action onHide, Action onCancel)
    {
        _settings = settings;
        _onCancel = onCancel;
        if (_cancelButton is not null)
        {
            _cancelButton.OnClick -= Cancel;
            _cancelButton.OnClick += Cancel;
        }
        InitTimer(onHide);
    }

    /// <summary>Stops the search without a result: reports the cancel, draws a new search time and hides.</summary>
    public void Cancel()
    {
        _onCancel?.Invoke();
        RestartTimer();
        HideWithoutReport();
    }

    /// <summary>Starts a search with a time drawn now, so that a fight seeded just before it lasts the same every time.</summary>
    public override void Show()
    {
        RestartTimer();
        base.Show();
    }

    /// <summary>Forgets the shared settings (a new run starts from nothing).</summary>
    public static void ResetStatics() => _settings = new();

    // Each search lasts a time drawn in the settings' range.
    protected override float NextDuration() => GameRandom.Range(_settings.MinMaxSearchTime.X, _settings.MinMaxSearchTime.Y);
}
