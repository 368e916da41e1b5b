using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Inject;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.SoundFeature;

/// <summary>
/// Plays the game's sound effects: every button click, and the fight's moments (buys, merges, hits by the
/// striker's class, deaths, the ends of rounds and fights, tokens gained). Holds the mute switch, kept on disk,
/// toggled by the M key anywhere but in a text field being typed into.
/// </summary>
public sealed class SoundService : ISoundService, ITickable, IDisposable
{
    // Fixed offsets in -1..1 that successive plays of a cue step through, so repeated hits do not sound
    // mechanical and the game's random draws, which decide fights, are left alone.
    [AuthoredContent]
    private static readonly float[] _pitchSteps = [0f, 0.6f, -0.45f, 0.9f, -0.8f, 0.3f, -0.2f, 0.75f, -0.6f];

    private readonly IFightService _fightService;
    private readonly SoundServiceSettings _settings;
    private readonly SoundServiceSaveData _saveData;
    private int _pitchStep;
    private int _lastTokens;
    private bool _coinPending;

    public SoundService(IFightService fightService, SoundServiceSettings settings)
    {
        _fightService = fightService;
        _settings = settings;
        _saveData = new SoundServiceSaveData().Load();
        Audio.Muted = _saveData.Muted;
        _lastTokens = fightService.Tokens;

        fightService.OnFighterSpawned += HandleFighterSpawned;
        fightService.OnFighterMerged += HandleFighterMerged;
        fightService.OnFighterSuperMerged += HandleFighterSuperMerged;
        fightService.OnDamageTaken += HandleDamageTaken;
        fightService.OnFighterDied += HandleFighterDied;
        fightService.OnRoundEnded += HandleRoundEnded;
        fightService.OnFightEnded += HandleFightEnded;
        fightService.OnTokensChanged += HandleTokensChanged;
        Button.OnAnyClick += HandleButtonClicked;

        foreach (var cue in settings.All) Audio.Prepare(cue.Clip);
    }

    public bool Muted => _saveData.Muted;

    public Action<bool>? OnMutedChanged { get; set; }

    public void Run() => TickService.RegisterTickable(this);

    public void SetMuted(bool muted)
    {
        Audio.Muted = muted;
        if (_saveData.Muted == muted) return;
        _saveData.Muted = muted;
        OnMutedChanged?.Invoke(muted);
    }

    public void ToggleMuted() => SetMuted(!Muted);

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (Input.GetKeyDown(Key.M) && !IsTyping()) ToggleMuted();
        if (!_coinPending) return;
        _coinPending = false;
        Play(_settings.Coin);
    }

    /// <summary>Leaves the fight's events, the buttons and the frame ticks.</summary>
    public void Dispose()
    {
        _fightService.OnFighterSpawned -= HandleFighterSpawned;
        _fightService.OnFighterMerged -= HandleFighterMerged;
        _fightService.OnFighterSuperMerged -= HandleFighterSuperMerged;
        _fightService.OnDamageTaken -= HandleDamageTaken;
        _fightService.OnFighterDied -= HandleFighterDied;
        _fightService.OnRoundEnded -= HandleRoundEnded;
        _fightService.OnFightEnded -= HandleFightEnded;
        _fightService.OnTokensChanged -= HandleTokensChanged;
        Button.OnAnyClick -= HandleButtonClicked;
        TickService.UnregisterTickable(this);
    }

    /// <summary>The cue of a hit by a striker of this class; a sourceless hit sounds as a melee one.</summary>
    private SoundCue HitCueOf(Fighter? source) => source?.Warrior.Class switch
    {
        WarriorClass.MAGIC => _settings.MagicHit,
        WarriorClass.RANGED => _settings.ShooterHit,
        _ => _settings.MeleeHit,
    };

    private void HandleButtonClicked(Button button) => Play(_settings.ButtonClick);

    // Only the player's fighters are bought; enemies are set up without a sound.
    private void HandleFighterSpawned(Fighter fighter)
    {
        if (fighter.IsYours) Play(_settings.Buy);
    }

    private void HandleFighterMerged(Transform body) => Play(_settings.Merge);

    private void HandleFighterSuperMerged(Fighter fighter) => Play(_settings.SuperMerge);

    private void HandleDamageTaken(Fighter target, Fighter? source, float damage) => Play(HitCueOf(source));

    private void HandleFighterDied(Vector3 position) => Play(_settings.Death);

    // The round's jingle says its reward too, so the coin of the tokens it pays stays quiet.
    private void HandleRoundEnded(FightRoundEndedParams round)
    {
        _coinPending = false;
        Play(round.Result == FightResult.VICTORY ? _settings.RoundVictory : _settings.RoundDefeat);
    }

    private void HandleFightEnded(FightEndedParams fight)
    {
        _coinPending = false;
        Play(fight.Result == FightResult.VICTORY ? _settings.FightWon : _settings.FightLost);
    }

    // Tokens are paid just before a round's end is announced, so the coin waits for the next tick to know.
    private void HandleTokensChanged(int tokens)
    {
        if (tokens > _lastTokens) _coinPending = true;
        _lastTokens = tokens;
    }

    private void Play(SoundCue cue)
    {
        var pitch = 1f;
        if (cue.PitchSpread > 0f)
        {
            pitch += cue.PitchSpread * _pitchSteps[_pitchStep];
            _pitchStep = (_pitchStep + 1) % _pitchSteps.Length;
        }
        Audio.Play(cue.Clip, cue.Volume, pitch);
    }

    private static bool IsTyping() =>
        EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<InputField>() is { IsFocused: true, ReadOnly: false };
}
