/*
 * Formats what the director reports into the overlay's texts, and keeps the only state of its own
 * for the log and the banner's remaining time. The texts are assigned by Build before any of these
 * methods is used.
 */
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.RnD.FightSandbox;

/// <summary>
/// The sandbox's overlay: both squads' names and power, the round, the score, a banner for what just happened,
/// a short log of the abilities, and the key help.
/// </summary>
public sealed partial class FightSandboxView : Component
{
    private const int LOG_LINES = 4;

    /// <summary>
    /// Oldest line first; only the first _logCount entries are current.
    /// </summary>
    private readonly string[] _log = new string[LOG_LINES];
    private int _logCount;
    private float _bannerTime;

    public Text BlueName { get; set; } = null!;

    public Text RedName { get; set; } = null!;

    public Text Round { get; set; } = null!;

    public Text Score { get; set; } = null!;

    public Text Banner { get; set; } = null!;

    public Text Log { get; set; } = null!;

    public Text Keys { get; set; } = null!;

    public void ShowSquads(string blue, float bluePower, string red, float redPower)
    {
        BlueName.Value = $"{blue}\n<color=#9FD0FF>power {bluePower:F0}</color>";
        RedName.Value = $"{red}\n<color=#FFB0B0>power {redPower:F0}</color>";
    }

    /// <summary>
    /// Prints the numbers as given, so the caller passes them counted from 1.
    /// </summary>
    public void ShowRound(int round, int rounds, bool isPvp, string phase) =>
        Round.Value = $"Round {round} / {rounds}{(isPvp ? "  <color=#FFC83D>PvP</color>" : string.Empty)}  ·  {phase}";

    public void ShowScore(int blue, int red, int fights) =>
        Score.Value = $"<color=#5BB8FF>{blue}</color>  rounds  <color=#FF6B6B>{red}</color>    fight {fights}";

    /// <summary>
    /// A new banner replaces the one showing and restarts the time.
    /// </summary>
    public void ShowBanner(string text, float seconds)
    {
        Banner.Value = text;
        Banner.GameObject.SetActive(true);
        _bannerTime = seconds;
    }

    public void AddLog(string line)
    {
        if (_logCount == LOG_LINES)
        {
            // Drops the oldest line by moving the rest down: a, b, c, d followed by e becomes b,
            // c, d, e.
            for (var i = 1; i < LOG_LINES; i++) _log[i - 1] = _log[i];
            _logCount--;
        }
        _log[_logCount++] = line;
        Log.Value = string.Join('\n', _log, 0, _logCount);
    }

    public void ClearLog()
    {
        // Old strings stay in the array but are not shown, because AddLog joins only the counted
        // ones.
        _logCount = 0;
        Log.Value = string.Empty;
    }

    protected override void Update()
    {
        if (_bannerTime <= 0f) return;
        // Unscaled, so the game's speed does not shorten the banner.
        _bannerTime -= Time.UnscaledDeltaTime;
        if (_bannerTime <= 0f) Banner.GameObject.SetActive(false);
    }
}
