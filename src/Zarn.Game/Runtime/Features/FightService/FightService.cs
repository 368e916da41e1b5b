using System.Numerics;
using Zarn.Engine;
using Zarn.Inject;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// Owns a fight from its first pre-round phase to its rewards: the two squads, the rounds, the tokens, the
/// squad building between rounds, the enemy pools and the per-frame combat. Split over partial files by concern.
/// </summary>
public sealed partial class FightService : IFightService, ITickable
{
    private readonly IMapService _mapService;
    private readonly IProjectileService _projectileService;
    private readonly IWarriorService _warriorService;
    private readonly FightServiceSettings _settings;
    private readonly FightServiceSaveData _saveData;
    private readonly List<Fighter> _allPossiblePvpEnemyFighters;
    private readonly List<Fighter> _pveEnemyFighters;
    private readonly List<List<Fighter>> _allPossiblePveEnemyFightersPerRound;
    private readonly List<Fighter> _deadAttackers;
    private readonly List<Warrior> _warriorsYouCanRoll;
    private ICellOccupier? _mouseFighter;
    private bool _canChangeFormation;
    private bool _isFightActive;
    private bool _shouldFight;
    private bool _previousRoundWasLost;
    private readonly List<Fighter> _fighters;
    private int _chosenGate;
    private ZarnTimer? _startFightTimer;

    // A round has been decided and its wrap-up is pending; a second decision in that window would pay twice.
    private bool _roundDecided;
    private bool _pendingWrapUpWasSurrendered;
    private int _decisionCount;

    public FightService(IMapService mapService, IProjectileService projectileService, IWarriorService warriorService,
        FightServiceSettings settings)
    {
        _allPossiblePvpEnemyFighters = new List<Fighter>();
        _pveEnemyFighters = new List<Fighter>();
        _allPossiblePveEnemyFightersPerRound = new List<List<Fighter>>();
        _deadAttackers = new List<Fighter>();
        _warriorsYouCanRoll = new List<Warrior>();
        _fighters = new List<Fighter>();
        Attackers = new List<Fighter>();
        Defenders = new List<Fighter>();
        OpponentFighters = new List<Fighter>();
        FightersBehindGates = new List<List<Fighter>> { new(), new(), new() };

        mapService.OnCellClickedDown += HandleCellClickedDown;
        mapService.OnCellHeld += HandleCellHeld;
        mapService.OnCellClickedUp += HandleCellClickedUp;

        _mapService = mapService;
        _projectileService = projectileService;
        _warriorService = warriorService;
        _settings = settings;
        _saveData = new FightServiceSaveData().Load();

        Fighter.Setup(settings.BonusesPerTier, settings.MergeAmount, settings.FighterSizes,
            settings.AbilityTimerLossPerHitTaken, settings.ArcherAbilitySpeedMultipliers,
            HandleDamageTaken, HandleDodged, HandleHealed);
    }

    public List<Fighter> Attackers { get; }

    public List<Fighter> Defenders { get; private set; }

    public int Tokens { get; private set; }

    public int PurchaseLevel { get; set; }

    public int CurrentRound { get; private set; }

    public List<Fighter> OpponentFighters { get; private set; }

    public List<List<Fighter>> FightersBehindGates { get; }

    public PvpRound CurrentPvpRound => FindPvpRound(CurrentRound + 1);

    public bool CurrentRoundIsPvp => CurrentPvpRound.Round != 0;

    public PvpRound NextPvpRound => FindPvpRound(CurrentRound + 2);

    public bool NextRoundIsPvp => NextPvpRound.Round != 0;

    public int NumberOfRounds => _settings.NumberOfRounds;

    public List<Fighter> AllFighters
    {
        get
        {
            var all = new List<Fighter>(_allPossiblePvpEnemyFighters.Count + _pveEnemyFighters.Count
                + _deadAttackers.Count + _fighters.Count + Attackers.Count + Defenders.Count);
            all.AddRange(_allPossiblePvpEnemyFighters);
            all.AddRange(_pveEnemyFighters);
            all.AddRange(_deadAttackers);
            all.AddRange(_fighters);
            all.AddRange(Attackers);
            all.AddRange(Defenders);
            return all;
        }
    }

    /// <summary>The fight's file; nothing in the fight changes it.</summary>
    internal FightServiceSaveData SaveData => _saveData;

    public Action<int>? OnTokensChanged { get; set; }

    public Action? OnPreRoundPhaseStarted { get; set; }

    public Action? OnRoundStarted { get; set; }

    public Action? OnWarriorsChosen { get; set; }

    public Action<Fighter>? OnFighterSpawned { get; set; }

    public Action<Transform>? OnFighterMerged { get; set; }

    public Action<Fighter>? OnFighterSuperMerged { get; set; }

    public Action<Fighter, Fighter?, float>? OnDamageTaken { get; set; }

    public Action<Vector3>? OnFighterDied { get; set; }

    public Action<Vector3>? OnFighterRespawn { get; set; }

    public Action<Fighter>? OnMageAbility { get; set; }

    public Action<Fighter>? OnShieldAbility { get; set; }

    public Action<Fighter>? OnBerserkerAbility { get; set; }

    public Action<Fighter>? OnKnightAbility { get; set; }

    public Action<Fighter>? OnHealerAbility { get; set; }

    public Action<Fighter>? OnPaladinAbility { get; set; }

    public Action<Fighter>? OnSwordsmanAbility { get; set; }

    public Action<Fighter>? OnSwordsmanAttack { get; set; }

    public Action<Fighter, Fighter?>? OnDodged { get; set; }

    public Action<Fighter, Fighter?, float>? OnHealed { get; set; }

    public Action<FightRoundEndedParams>? OnRoundEnded { get; set; }

    public Action<FightEndedParams>? OnFightEnded { get; set; }

    public Action? OnMouseFighterClickDown { get; set; }

    public Action? OnCellClickedUp { get; set; }

    // The hooks answer for a fair fight in the first arena until the arena service installs its own.
    public Func<FightResult> GetPredefinedResult { get; set; } = () => FightResult.NONE;

    public Func<int> GetArenaLevel { get; set; } = () => 1;

    public Func<int, float> GetArenaPvpPowerMultiplier { get; set; } = _ => 1f;

    public Func<float> GetRoundAfterDefeatPowerMultiplier { get; set; } = () => 1f;

    public void Init() => BuildEnemyPools();

    public void Run()
    {
        TickService.RegisterTickable(this);
        ResetRollWarriorsList();
    }

    private PvpRound FindPvpRound(int roundNumber)
    {
        foreach (var pvpRound in _settings.PvpRounds)
        {
            if (pvpRound.Round == roundNumber) return pvpRound;
        }
        return default;
    }

    private void SetTokens(int tokens)
    {
        Tokens = tokens;
        OnTokensChanged?.Invoke(Tokens);
    }
}
