using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.SearchingForOpponent;

/// <summary>
/// Pretends to look for an opponent for a random time, then reports that one was found; the player may cancel
/// the search instead.
/// </summary>
public sealed partial class SearchingForOpponentUIView : View
{
    private static SearchingForOpponentUIViewSettings _settings = new();

    private Button? _cancelButton;
    private Action? _onHide;
    private Action? _onCancel;
    private float _timer;

    /// <summary>The settings of the last <see cref="Init"/>, shared by every search screen.</summary>
    public static SearchingForOpponentUIViewSettings Settings => _settings;

    public Button? CancelButton => _cancelButton;

    /// <summary>Seconds left of the current search.</summary>
    public float Timer => _timer;

    public void Init(SearchingForOpponentUIViewSettings settings, Action onHide, Action onCancel)
    {
        _settings = settings;
        _onHide = onHide;
        _onCancel = onCancel;
        if (_cancelButton is not null)
        {
            _cancelButton.OnClick -= Cancel;
            _cancelButton.OnClick += Cancel;
        }
        base.Hide();
        DrawSearchTime();
    }

    /// <summary>Stops the search without a result: reports the cancel, draws a new search time and hides.</summary>
    public void Cancel()
    {
        _onCancel?.Invoke();
        DrawSearchTime();
        base.Hide();
    }

    /// <summary>Stops the search without reporting anything (the fight was quit).</summary>
    public void Abandon()
    {
        DrawSearchTime();
        base.Hide();
    }

    /// <summary>Starts a search with a time drawn now, so that a fight seeded just before it lasts the same every time.</summary>
    public override void Show()
    {
        DrawSearchTime();
        base.Show();
    }

    /// <summary>Ends the search: reports that an opponent was found, then hides.</summary>
    public override void Hide()
    {
        _onHide?.Invoke();
        base.Hide();
    }

    /// <summary>Forgets the shared settings (a new run starts from nothing).</summary>
    public static void ResetStatics() => _settings = new();

    protected override void Update()
    {
        _timer -= Time.DeltaTime;
        if (_timer > 0f) return;
        Hide();
        DrawSearchTime();
    }

    private void DrawSearchTime() => _timer = GameRandom.Range(_settings.MinMaxSearchTime.X, _settings.MinMaxSearchTime.Y);
}
