using Zarn.Engine;
using Zarn.Runtime.Features.UserFeature;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.OpponentFound;

/// <summary>Shows the player and the found opponent side by side with their deck power for a while, then reports that it closed.</summary>
public sealed partial class OpponentFoundUIView : View
{
    private static OpponentFoundUIViewSettings _settings = new();

    private OpponentFoundUserUIView? _opponentUIView;
    private OpponentFoundUserUIView? _userUIView;
    private Action? _onHide;
    private float _timer;

    /// <summary>The settings of the last <see cref="Init"/>, shared by every found screen.</summary>
    public static OpponentFoundUIViewSettings Settings => _settings;

    public OpponentFoundUserUIView? OpponentUIView => _opponentUIView;

    public OpponentFoundUserUIView? UserUIView => _userUIView;

    /// <summary>Seconds left before the screen closes itself.</summary>
    public float Timer => _timer;

    public void Init(OpponentFoundUIViewSettings settings, Action onHide)
    {
        _settings = settings;
        _onHide = onHide;
        base.Hide();
        _timer = settings.Duration;
    }

    /// <summary>The opponent's side shows the player's <paramref name="userDeckPower"/> times a random factor; then the screen opens.</summary>
    public void Show(User opponent, User user, float userDeckPower)
    {
        var range = _settings.MinMaxOpponentPowerMultiplier;
        _opponentUIView?.Show(opponent, userDeckPower * GameRandom.Range(range.X, range.Y));
        _userUIView?.Show(user, userDeckPower);
        Show();
    }

    /// <summary>Hides the screen without reporting it (the fight was quit); the next one runs its full time.</summary>
    public void Abandon()
    {
        base.Hide();
        _timer = _settings.Duration;
    }

    /// <summary>Reports that the screen closed, then hides it.</summary>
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
        _timer = _settings.Duration;
    }
}
