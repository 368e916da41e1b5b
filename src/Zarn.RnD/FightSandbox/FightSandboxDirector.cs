/*
 * Runs fights in a loop as a state machine: Update counts down a wait and starts the next step,
 * while the fight service's events report finished rounds and fights and choose the phase that
 * follows. BeginFight clears the score and buys the blue squad; after a short wait SendTheRedSquad
 * fills the gate and selects it. Rounds repeat until the service ends the fight, then the result
 * is shown and BeginFight runs again. A restart quits the running fight first, and the handlers
 * read the phase to tell a quit from a normal finish.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Stages;

namespace Zarn.RnD.FightSandbox;

/// <summary>
/// Stages fights between two fixed squads on the fight service, round after round and fight after fight: the
/// blue squad is bought onto the player's side, the red one is drawn from the PvP pool and sent in behind gate 0.
/// Keys: R restarts the fight, B and N switch the blue and red squads, F toggles triple speed.
/// </summary>
public sealed class FightSandboxDirector : Component
{
    private const int GATE = 0;
    /// <summary>
    /// Game seconds between buying the blue squad and sending the red one; they pass faster at
    /// triple speed.
    /// </summary>
    private const float SETTLE_SECONDS = 1.2f;
    /// <summary>
    /// Counted only from the moment the blue squad is back in place.
    /// </summary>
    private const float PAUSE_BETWEEN_ROUNDS = 0.4f;
    private const float FAST_TIME_SCALE = 3f;
    /// <summary>
    /// Real seconds to wait for a quit fight to report its end before the next one is started
    /// regardless.
    /// </summary>
    private const float QUIT_TIME_LIMIT = 10f;
    private const float RESULT_SECONDS = 2.5f;

    private readonly FightStage _stage;
    private readonly FightSandboxView _view;
    private readonly FightSimulatorTeam[] _teams;
    private Phase _phase = Phase.IDLE;
    /// <summary>
    /// One countdown shared by the waiting phases, so whoever changes the phase to one of them must
    /// set this too.
    /// </summary>
    private float _wait;
    private int _blueWins;
    private int _redWins;
    /// <summary>
    /// Berserkers whose rage has been logged this round; emptied when a round starts.
    /// </summary>
    private readonly HashSet<Fighter> _raging = new();

    public FightSandboxDirector(FightStage stage, FightSandboxView view, FightSimulatorTeam[] teams)
    {
        _stage = stage;
        _view = view;
        _teams = teams;
    }

    private enum Phase
    {
        /// <summary>
        /// Holds only until Start begins the first fight; Update does nothing for it.
        /// </summary>
        IDLE,
        PREPARING,
        FIGHTING,
        BETWEEN_ROUNDS,
        QUITTING,
        RESULT,
    }

    /// <summary>
    /// Index into the teams; a change takes effect when the next fight or red squad is set up.
    /// </summary>
    public int BlueTeam { get; private set; }

    /// <summary>
    /// Starts at 1 so that the two sides differ, which needs at least two teams.
    /// </summary>
    public int RedTeam { get; private set; } = 1;

    /// <summary>Rounds decided since the scene opened.</summary>
    public int RoundsPlayed { get; private set; }

    /// <summary>Fights started since the scene opened.</summary>
    public int FightsStarted { get; private set; }

    /// <summary>Fights that reached their end since the scene opened.</summary>
    public int FightsEnded { get; private set; }

    private FightService Fight => _stage.Fight;

    protected override void Start()
    {
        // Subscribed before BeginFight, so events raised while the first fight is being set up are
        // not missed.
        Fight.OnRoundStarted += HandleRoundStarted;
        Fight.OnRoundEnded += HandleRoundEnded;
        Fight.OnFightEnded += HandleFightEnded;
        Fight.OnKnightAbility += target => _view.AddLog($"<color=#FFC83D>Knight</color> stuns {NameOf(target)}");
        Fight.OnShieldAbility += shield => _view.AddLog($"{Side(shield)} raises its <color=#FFC83D>shield wall</color>");
        Fight.OnMageAbility += ally => _view.AddLog($"<color=#7FB8FF>Haste</color> on {NameOf(ally)}");
        Fight.OnHealerAbility += ally => _view.AddLog($"<color=#5BE38A>Mend</color> on {NameOf(ally)}");
        Fight.OnPaladinAbility += HandlePaladinAbility;
        Fight.OnSwordsmanAbility += swordsman => _view.AddLog($"{Side(swordsman)} lands a <color=#FF8A1F>critical strike</color>");
        Fight.OnBerserkerAbility += HandleBerserkerRage;
        BeginFight();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.R)) Restart();
        if (Input.GetKeyDown(Key.B)) SwitchBlue();
        if (Input.GetKeyDown(Key.N)) SwitchRed();
        // A scale above 1 goes back to 1; anything else, a paused 0 included, becomes 3.
        if (Input.GetKeyDown(Key.F)) Time.TimeScale = Time.TimeScale > 1f ? 1f : FAST_TIME_SCALE;

        switch (_phase)
        {
            case Phase.PREPARING:
                _wait -= Time.DeltaTime;
                if (_wait <= 0f) SendTheRedSquad();
                break;
            case Phase.BETWEEN_ROUNDS:
                // The wait does not start to run down while a fighter is still missing from its
                // place.
                if (!SquadIsBack()) break;
                _wait -= Time.DeltaTime;
                if (_wait <= 0f) SendTheRedSquad();
                break;
            case Phase.QUITTING:
                // The quit round winds down and reports the end of the fight; this is only a safety net.
                _wait -= Time.UnscaledDeltaTime;
                if (_wait <= 0f) BeginFight();
                break;
            case Phase.RESULT:
                // Unscaled time keeps the result on screen for 2.5 real seconds at triple speed
                // too.
                _wait -= Time.UnscaledDeltaTime;
                if (_wait <= 0f) BeginFight();
                break;
        }
    }

    public void Restart()
    {
        switch (_phase)
        {
            case Phase.QUITTING:
                // A quit is already under way. A squad switched meanwhile still counts, because
                // BeginFight reads the team indices when it runs.
                return;
            case Phase.RESULT:
                // The fight is already over, so there is nothing to quit.
                BeginFight();
                return;
        }

        _view.ShowBanner("Restart", 1f);
        // Before its first round a fight ends at once; later it winds down and reports its end.
        var windsDown = _phase != Phase.PREPARING;
        Fight.QuitFight();
        if (!windsDown)
        {
            BeginFight();
            return;
        }
        // From here the end of the fight is taken as the end of the quit, and no winner is
        // announced.
        _phase = Phase.QUITTING;
        _wait = QUIT_TIME_LIMIT;
    }

    public void SwitchBlue()
    {
        // The index must change before Restart, which may begin the new fight at once.
        BlueTeam = Next(BlueTeam, RedTeam);
        Restart();
    }

    public void SwitchRed()
    {
        RedTeam = Next(RedTeam, BlueTeam);
        Restart();
    }

    /// <summary>
    /// Steps to the next team, wrapping round and skipping the one the other side holds. With four
    /// teams, 0 against 1 gives 2, and 3 against 0 gives 1. A single team is returned again, since
    /// there is nothing to skip to.
    /// </summary>
    private int Next(int team, int other)
    {
        var next = (team + 1) % _teams.Length;
        return next == other && _teams.Length > 1 ? (next + 1) % _teams.Length : next;
    }

    private void BeginFight()
    {
        _blueWins = 0;
        _redWins = 0;
        _view.ClearLog();
        // Raised before ShowState, which prints this number with the score.
        FightsStarted++;
        Fight.HandleFightStarted();
        BuyTheBlueSquad();
        ShowState("setting up");
        _phase = Phase.PREPARING;
        _wait = SETTLE_SECONDS;
    }

    /// <summary>Buys every member of the blue squad, raising each to its level first and to its tier after.</summary>
    private void BuyTheBlueSquad()
    {
        foreach (var member in _teams[BlueTeam].WarriorModelsAndTier)
        {
            var model = member.Model!;
            // Looks for a warrior of the kind before spawning one, so members of a kind can share
            // a warrior. Its level is then shared as well, which is why a squad should list each
            // kind at one level.
            var warrior = _stage.Warriors.GetWarriorByModel(model, true) ?? _stage.Warriors.SpawnWarrior(model, null, false);
            if (warrior is null) continue;
            if (warrior.Level != member.Tier) warrior.Level = member.Tier;
            // A refused purchase leaves the member out and the squad goes on without it.
            if (!Fight.TryBuyingAWarrior(warrior, null)) continue;

            // Relies on the fighter just bought being the last in the list.
            var fighter = Fight.Attackers[^1];
            if (fighter.Tier == member.FighterTier) continue;
            fighter.Tier = member.FighterTier;
            // Scale and health are refreshed only after the new tier is set, so that they can
            // follow it.
            fighter.UpdateScale();
            fighter.ResetHealth();
        }
    }

    /// <summary>The red squad, drawn member by member from the PvP pool, goes behind the gate and the round starts.</summary>
    private void SendTheRedSquad()
    {
        // Each member takes the first opposing, non-PvE fighter that matches and is not yet
        // picked, so two equal members get two different fighters. A member without a match is
        // left out silently.
        var squad = new List<Fighter>();
        var everyone = Fight.AllFighters;
        foreach (var member in _teams[RedTeam].WarriorModelsAndTier)
        {
            foreach (var fighter in everyone)
            {
                if (fighter.IsYours || fighter.Warrior.IsPveEnemy || squad.Contains(fighter)) continue;
                // The member's Tier is compared with the warrior's level and its FighterTier with
                // the fighter's tier: (Archer, 2, 1) needs level 2 and tier 1.
                if (fighter.Warrior.Model != member.Model || fighter.Warrior.Level != member.Tier || fighter.Tier != member.FighterTier) continue;
                squad.Add(fighter);
                break;
            }
        }

        _view.ShowSquads(_teams[BlueTeam].TeamName, PowerOf(Fight.Attackers), _teams[RedTeam].TeamName, PowerOf(squad));
        // The gate must be filled before it is selected.
        Fight.SetFightersBehindGate(GATE, squad);
        Fight.HandleGateSelected(GATE);
        // Covers the formation as well as the blows. Update has no case for it; the round and
        // fight events lead out of it.
        _phase = Phase.FIGHTING;
        ShowState("formation");
    }

    private void HandleRoundStarted()
    {
        _raging.Clear();
        ShowState("fight!");
    }

    private void HandleRoundEnded(FightRoundEndedParams ended)
    {
        RoundsPlayed++;
        Count(ended.Result);
        _view.ShowBanner(ended.Result == FightResult.VICTORY ? $"{_teams[BlueTeam].TeamName} win the round" : $"{_teams[RedTeam].TeamName} win the round", 1.6f);
        // A round that ends during a quit is counted, but the phase stays, so that
        // HandleFightEnded still recognises the quit.
        if (_phase == Phase.QUITTING) return;
        _phase = Phase.BETWEEN_ROUNDS;
        _wait = PAUSE_BETWEEN_ROUNDS;
        ShowState("respawn");
    }

    private void HandleFightEnded(FightEndedParams ended)
    {
        FightsEnded++;
        if (_phase == Phase.QUITTING)
        {
            // The next fight starts in the next frame, once the wrap-up is through.
            _phase = Phase.RESULT;
            _wait = 0f;
            return;
        }
        // The round that closes the fight is counted here, from the result of the fight's end.
        RoundsPlayed++;
        Count(ended.Result);
        // Equal scores name nobody. The banner puts the higher score first, so 1 blue and 3 red
        // wins read 3-1 for the red team.
        var winner = _blueWins > _redWins ? _teams[BlueTeam].TeamName : _redWins > _blueWins ? _teams[RedTeam].TeamName : "Nobody";
        _view.ShowBanner($"{winner} take the fight {Math.Max(_blueWins, _redWins)}-{Math.Min(_blueWins, _redWins)}", RESULT_SECONDS);
        ShowState("fight over");
        _phase = Phase.RESULT;
        _wait = RESULT_SECONDS;
    }

    private void HandlePaladinAbility(Fighter ally)
    {
        // Raised once per ally; the first one names the paladin's side.
        if (ally == FirstStanding(ally.IsYours ? Fight.Attackers : Fight.Defenders)) _view.AddLog($"{Side(ally)} bathes in <color=#FFE27A>holy light</color>");
    }

    private void HandleBerserkerRage(Fighter berserker)
    {
        // Raised on every blow while raging; told once a round.
        if (_raging.Add(berserker)) _view.AddLog($"{Side(berserker)} <color=#FF4F4F>Berserker</color> rages");
    }

    /// <summary>
    /// Anything but a victory goes to red.
    /// </summary>
    private void Count(FightResult result)
    {
        if (result == FightResult.VICTORY) _blueWins++;
        else _redWins++;
        _view.ShowScore(_blueWins, _redWins, FightsStarted);
    }

    private void ShowState(string phase)
    {
        // The service's round numbers are shown one higher, so CurrentRound 0 reads as round 1.
        _view.ShowRound(Fight.CurrentRound + 1, Fight.NumberOfRounds + 1, Fight.CurrentRoundIsPvp, phase);
        _view.ShowScore(_blueWins, _redWins, FightsStarted);
    }

    /// <summary>
    /// True once each attacker not destroyed stands on its default cell with an active view.
    /// Destroyed ones are passed over, so they cannot hold up the next round, and an empty side
    /// counts as back.
    /// </summary>
    private bool SquadIsBack()
    {
        foreach (var fighter in Fight.Attackers)
        {
            if (fighter.IsDestroyed) continue;
            if (fighter.CurrentCell is null || fighter.CurrentCell != fighter.DefaultCell) return false;
            if (fighter.View is null || !fighter.View.GameObject.ActiveSelf) return false;
        }
        return true;
    }

    /// <summary>
    /// Goes by list order and gives null when nobody stands, in which case the paladin's line is
    /// not logged.
    /// </summary>
    private static Fighter? FirstStanding(List<Fighter> side)
    {
        foreach (var fighter in side)
        {
            if (!fighter.IsDestroyed && fighter.IsAlive) return fighter;
        }
        return null;
    }

    private static string Side(Fighter fighter) => fighter.IsYours ? "<color=#5BB8FF>Blue</color>" : "<color=#FF6B6B>Red</color>";

    private static string NameOf(Fighter fighter) => $"{Side(fighter)} {fighter.Warrior.Name}";

    /// <summary>
    /// Sums the power of the fighters not destroyed; an empty squad gives 0.
    /// </summary>
    private static float PowerOf(List<Fighter> fighters)
    {
        var power = 0f;
        foreach (var fighter in fighters)
        {
            if (!fighter.IsDestroyed) power += fighter.Power;
        }
        return power;
    }
}
