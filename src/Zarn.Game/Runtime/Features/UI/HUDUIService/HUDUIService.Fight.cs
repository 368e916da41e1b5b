using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.HUDFeature;

// The road of one fight: search, rounds, combat feedback and the result, back to the main menu.
public sealed partial class HUDUIService
{
    public const string CHOOSE_HEROES = "CHOOSE HEROES";
    public const string NEW_ROUND = "NEW ROUND";
    public const string VICTORY_TITLE = "<color=#41D967>VICTORY";
    public const string DEFEAT_TITLE = "<color=#DC4456>DEFEAT";
    public const float ROUND_BANNER_DURATION = 1f;

    private void HandleFightSetupStarted() => _fightService.HandleFightStarted();

    private void HandleQuitFightButtonClicked()
    {
        _fightService.QuitFight();
        _hudUIView.OpenFightMenu();
    }

    private void HandleTokensChanged(int tokens) => _hudUIView.HandleTokensChanged(tokens);

    private void HandleRoundStarted()
    {
        _hudUIView.SetTrashCanActive(false);
        _hudUIView.ShowNextStep(NEW_ROUND, default);
    }

    private void HandleDamageTaken(Fighter target, Fighter? source, float amount) => UpdateHealthBars();

    private void HandleHealed(Fighter target, Fighter? source, float amount) => UpdateHealthBars();

    private void UpdateHealthBars() =>
        _hudUIView.UpdateHealths(SumHealth(_fightService.Attackers), SumHealth(_fightService.Defenders));

    private void HandleRoundEnded(FightRoundEndedParams fightRoundEndedParams)
    {
        _hudUIView.HandleRoundEnded(fightRoundEndedParams);
        var title = fightRoundEndedParams.Result == FightResult.VICTORY ? VICTORY_TITLE : DEFEAT_TITLE;
        _hudUIView.ShowNextStep(title, fightRoundEndedParams.RewardTokens);
    }

    private void HandleFightEnded(FightEndedParams fightEndedParams)
    {
        _currencyService.AddGold(fightEndedParams.GoldReward);
        _currencyService.AddDiamonds(fightEndedParams.DiamondsReward);
    }

    private static void ShowNewHeroes(Warrior?[] warriors)
    {
    }

    private static float SumHealth(List<Fighter> fighters)
    {
        var sum = 0f;
        foreach (var fighter in fighters) sum += fighter.Health;
        return sum;
    }
}
