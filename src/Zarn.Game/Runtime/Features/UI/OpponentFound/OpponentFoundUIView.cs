using Zarn.Engine;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UserFeature;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.OpponentFound;

/// <summary>Shows the player and the found opponent side by side with their deck power for a while, then reports that it closed.</summary>
public sealed partial class OpponentFoundUIView : TimedScreenView
{
    private static OpponentFoundUIViewSettings _settings = new();

    private OpponentFoundUserUIView _opponentUIView = null!;
    private OpponentFoundUserUIView _userUIView = null!;

    /// <summary>The settings of the last <see cref="Init"/>, shared by every found screen.</summary>
    public static OpponentFoundUIViewSettings Settings => _settings;

    public OpponentFoundUserUIView OpponentUIView => _opponentUIView;

    public OpponentFoundUserUIView UserUIView => _userUIView;

    /// <summary>Checks both sides and the callbacks, keeps the settings for every found screen and hides the screen.</summary>
    public void Init(OpponentFoundUIViewSettings settings, OpponentFoundCallbacks callbacks)
    {
        const string owner = nameof(OpponentFoundUIView);
        Wiring.Require(_userUIView, owner).CheckWiring();
        Wiring.Require(_opponentUIView, owner).CheckWiring();
        Wiring.Require(callbacks, owner);
        var onClosed = Wiring.Require(callbacks.OnClosed, owner, nameof(callbacks.OnClosed));
        _settings = settings;
        InitTimer(onClosed);
    }

    /// <summary>The opponent's side shows the player's <paramref name="userDeckPower"/> times a random factor; then the screen opens.</summary>
    public void Show(User opponent, User user, float userDeckPower)
    {
        var range = _settings.MinMaxOpponentPowerMultiplier;
        _opponentUIView.Show(opponent, userDeckPower * GameRandom.Range(range.X, range.Y));
        _userUIView.Show(user, userDeckPower);
        Show();
    }

    /// <summary>Forgets the shared settings (a new run starts from nothing).</summary>
    public static void ResetStatics() => _settings = new();

    protected override float NextDuration() => _settings.Duration;
}
