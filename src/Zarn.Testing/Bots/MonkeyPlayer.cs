using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.HUDFeature;

namespace Zarn.Testing.Bots;

/// <summary>
/// Plays fights from the main menu as a monkey would: random clicks, drags, presses, releases, keys and typing land
/// anywhere on the screen every few frames, and every few inputs it presses what moves the game on (the fight
/// button, the offer's fight button, a gate, the result's buttons), so that each fight ends or is quit. Every frame
/// it runs is checked against the fight invariants.
/// </summary>
public sealed partial class MonkeyPlayer
{
    private readonly GameHost _host;
    private readonly HUDUIService _controller;
    private readonly IFightService _fight;
    private readonly FightInvariants _invariants;
    private readonly MonkeyOptions _options;
    private Random _random = new(0);
    private MonkeyFight _current = new(0);
    private readonly Queue<string> _lastInputs = new();
    private int _preRounds;
    private int _roundsEnded;
    private int _fightsEnded;
    private bool _lastEndingSurrendered;

    public MonkeyPlayer(GameHost host, HUDUIService controller, IFightService fight, FightInvariants invariants,
        MonkeyOptions? options = null)
    {
        _host = host;
        _controller = controller;
        _fight = fight;
        _invariants = invariants;
        _options = options ?? new MonkeyOptions();
        fight.OnPreRoundPhaseStarted += () => _preRounds++;
        fight.OnRoundEnded += _ => _roundsEnded++;
        fight.OnFightEnded += ending =>
        {
            _fightsEnded++;
            _lastEndingSurrendered = ending.WasSurrendered;
        };
    }

    private HUDUIView Hud => _controller.HUDUIView;

    /// <summary>Frames run so far, over every fight.</summary>
    public int Frames { get; private set; }

    /// <summary>The last <see cref="KEPT_INPUTS"/> inputs, oldest first, each with its frame: the steps to a fault.</summary>
    public IEnumerable<string> LastInputs => _lastInputs;

    public const int KEPT_INPUTS = 16;

    /// <summary>
    /// From the main menu: plays one fight seeded with <paramref name="seed"/> (the fight's random generator and the
    /// monkey's own) until it is back on the fight menu with the fight over or quit, the board breaks an invariant (the inputs
    /// that led there are in <see cref="LastInputs"/>) or the frame budget runs out.
    /// </summary>
    public MonkeyFight PlayFight(int seed)
    {
        _current = new MonkeyFight(seed);
        _random = new Random(seed);
        _controller.NextFightSeed = seed;
        var preRounds = _preRounds;
        var roundsEnded = _roundsEnded;
        var fightsEnded = _fightsEnded;
        var inputs = 0;
        var faults = _invariants.FaultCount;
        while (_current.Frames < _options.MaxFramesPerFight)
        {
            if (_invariants.FaultCount > faults)
            {
                _current.Outcome = MonkeyOutcome.FAULTED;
                break;
            }
            if (_preRounds > preRounds && BackOnFightMenu())
            {
                _current.Outcome = _fightsEnded > fightsEnded && !_lastEndingSurrendered ? MonkeyOutcome.ENDED : MonkeyOutcome.QUIT;
                break;
            }
            if (++inputs % _options.ProgressEvery == 0) MoveOn();
            else RandomInput();
            StepFor(_random.Next(1, _options.MaxFramesBetweenInputs + 1));
        }
        _current.RoundsEnded = _roundsEnded - roundsEnded;
        _controller.NextFightSeed = null;
        if (_current.Outcome != MonkeyOutcome.FAULTED) ReleaseEverything();
        return _current;
    }

    // Back on the fight menu with no result, new hero, screen of the fight or fight layer over it.
    private bool BackOnFightMenu() =>
        Hud.InMenus && Hud.MainMenu.FightMenu is { GameObject.ActiveInHierarchy: true } && !ResultShown() && !FightScreenShown()
        && _controller.NewHeroUIView is not { GameObject.ActiveSelf: true };

    private bool FightScreenShown() =>
        Hud.FightHud.SearchingForOpponentUIView is { GameObject.ActiveSelf: true }
        || Hud.FightHud.OpponentFoundUIView is { GameObject.ActiveSelf: true }
        || Hud.FightHud.IntroducingTheEnemyUIView is { GameObject.ActiveSelf: true }
        || Hud.FightHud.SelectWarriorsUIView is { IsVisible: true }
        || Hud.FightHud.SelectGateUIView is { IsOpen: true };

    private bool ResultShown() => FightScreens.ResultShown(_controller);

    private void Note(string input)
    {
        if (_lastInputs.Count == KEPT_INPUTS) _lastInputs.Dequeue();
        _lastInputs.Enqueue($"frame {Time.FrameCount}: {input}");
    }

    private void StepFor(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    private void Step()
    {
        _host.Step();
        Frames++;
        _current.Frames++;
        _invariants.Check();
    }
}
