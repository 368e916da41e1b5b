using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.TutorialFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;
using Zarn.Runtime.Services.Settings;

namespace Zarn.Runtime.Services.Implementations;

/// <summary>
/// Plays the tutorial once, during the first fight: it drives the flow controller step by step with scripted
/// offers, stages the squads behind the first round's gates and saves that it is done. Once done it is inert.
/// </summary>
public sealed class TutorialService : ITutorialService
{
    private readonly IWarriorService _warriorService;
    private readonly IFightService _fightService;
    private readonly IHUDUIService _hudUIService;
    private readonly TutorialServiceSaveData _saveData;
    private readonly TutorialSettings _settings;
    private TutorialController? _controller;

    public TutorialService(IWarriorService warriorService, IFightService fightService, IHUDUIService hudUIService, TutorialSettings settings)
    {
        _warriorService = warriorService;
        _fightService = fightService;
        _hudUIService = hudUIService;
        _settings = settings;
        _saveData = new TutorialServiceSaveData().Load();
        if (_saveData.TutorialCompleted) return;

        _controller = new TutorialController(settings, HandleTutorialStepStarted, HandleTutorialCompleted);
        _hudUIService.OnChooseHeroesShown += HandleChooseHeroesShown;
        _hudUIService.OnWarriorsSelected += HandleWarriorsSelected;
    }

    public bool TutorialCompleted => _saveData.TutorialCompleted;

    /// <summary>The running tutorial; none once it is completed.</summary>
    public TutorialController? Controller => _controller;

    public void HandleGameLoaded() => _controller?.ShowCurrentStep();

    private void HandleTutorialStepStarted(int step)
    {
        if (_controller is null || step >= TutorialScript.Steps.Length) return;
        var script = TutorialScript.Steps[step];
        var offer = script.Roll > 0 ? _warriorService.GetWarriorsByModels(_settings.RollWarriors(script.Roll), true) : [];
        var target = script.Enter(_hudUIService, offer);
        if (!script.Points) return;
        if (EngineObject.Exists(target)) _controller.ShowPointer(target, script.AdvanceWhenPointerHides);
        else _controller.MissTarget();
    }

    private void HandleTutorialCompleted()
    {
        _saveData.TutorialCompleted = true;
        _hudUIService.OnChooseHeroesShown -= HandleChooseHeroesShown;
        _hudUIService.OnWarriorsSelected -= HandleWarriorsSelected;
        _controller = null;
    }

    /// <summary>The offers of the rounds 2, 3, 4 and 10 (1-based) open the step that waits for them.</summary>
    private void HandleChooseHeroesShown(int round)
    {
        if (round is 2 or 3 or 4 or 10) _controller?.ShowNextStep();
    }

    /// <summary>In the first round, the gates hold the authored squads instead of the fight's own.</summary>
    private void HandleWarriorsSelected()
    {
        var gates = _settings.Round1TutorialGates;
        if (_controller is null || _fightService.CurrentRound != 0 || gates is null) return;
        for (var gate = 0; gate < TutorialPveGates.GATES; gate++)
        {
            var fighters = new List<Fighter>();
            foreach (var enemy in gates.EnemiesOfGate(gate))
            {
                if (enemy.Model is null) continue;
                var fighter = _fightService.GetPveEnemyFighter(enemy.Model, enemy.Tier);
                if (fighter is not null) fighters.Add(fighter);
            }
            _fightService.SetFightersBehindGate(gate, fighters);
        }
    }
}
