using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.SearchingForOpponent;

/// <summary>
/// Pretends to look for an opponent for a random time, then reports that one was found; the player may cancel
/// the search instead.
/// </summary>
public sealed partial class SearchingForOpponentUIView : TimedScreenView
{
    private static SearchingForOpponentUIViewSettings _settings = new();

    private Button _cancelButton = null!;
    private Action _onCancel = () => { };

    /// <summary>The settings of the last <see cref="Init"/>, shared by every search screen.</summary>
    public static SearchingForOpponentUIViewSettings Settings => _settings;

    public Button CancelButton => _cancelButton;

    /// <summary>Checks the cancel button and the callbacks, keeps the settings for every search and hides the screen.</summary>
    public void Init(SearchingForOpponentUIViewSettings settings, SearchingForOpponentCallbacks callbacks)
    {
        const string owner = nameof(SearchingForOpponentUIView);
        Wiring.Require(_cancelButton, owner);
        Wiring.Require(callbacks, owner);
        _onCancel = Wiring.Require(callbacks.OnCancel, owner, nameof(callbacks.OnCancel));
        var onFound = Wiring.Require(callbacks.OnFound, owner, nameof(callbacks.OnFound));
        _settings = settings;
        _cancelButton.OnClick -= Cancel;
        _cancelButton.OnClick += Cancel;
        InitTimer(onFound);
    }

    /// <summary>Stops the search without a result: reports the cancel, draws a new search time and hides.</summary>
    public void Cancel()
    {
        _onCancel();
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
