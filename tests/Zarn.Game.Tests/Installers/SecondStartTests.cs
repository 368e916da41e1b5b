/*
 * Plays a short session on one TestGameScene, restarts it and checks that the new services read
 * the same state back from the save files. The expected numbers follow from the prices, rewards
 * and trophies in TestGameScene.CreateConfig.
 */
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Game.Tests.Installers;

public sealed class SecondStartTests : IDisposable
{
    private readonly TestGameScene _scene = new();

    [Fact]
    public void A_second_start_restores_every_service_from_its_file()
    {
        var first = _scene.Start();
        var swordsman = first.WarriorService!.GetWarriorByModel(_scene.Models.Swordsman, true)!;
        // The first upgrade costs 10, leaving 120 - 10 = 110 gold; the box costs 5, leaving 7 - 5
        // = 2 diamonds.
        first.CurrencyService!.AddGold(120);
        first.CurrencyService.AddDiamonds(7);
        Assert.True(first.WarriorService.TryUpgradingAWarrior(swordsman));
        Assert.True(first.LootBoxService!.TryBuyingALootBox(first.LootBoxService.Models[0]));
        first.UserService!.SetUsername("Zed");
        first.UserService.SetUserIconIndex(0);
        // One victory and one defeat give 20 - 5 = 15 trophies. The victory also completes the
        // first arena, which unlocks the knight, and the defeat does not take the arena back.
        first.FightService!.OnFightEnded!(new FightEndedParams(FightResult.VICTORY, 0, 0, false));
        first.FightService.OnFightEnded!(new FightEndedParams(FightResult.DEFEAT, 0, 0, false));

        var second = _scene.Restart();

        Assert.NotSame(first, second);
        Assert.Equal(110, second.CurrencyService!.Gold);
        Assert.Equal(2, second.CurrencyService.Diamonds);
        // The scene keeps its models across the restart, so the same model object finds the
        // restored warrior.
        var restored = second.WarriorService!.GetWarriorByModel(_scene.Models.Swordsman, true)!;
        Assert.Equal(2, restored.Level);
        Assert.Equal(1, restored.Duplicates);
        Assert.NotNull(second.WarriorService.GetWarriorByModel(_scene.Models.Knight, true));
        // The starting warriors plus the unlocked knight; the swordsman from the loot box is
        // already owned and adds no new entry.
        Assert.Equal(_scene.Models.Basics.Length + 1, second.WarriorService.YourWarriors.Count);
        Assert.Equal("Zed", second.UserService!.User!.Name);
        Assert.Equal(15, second.UserService.User.Trophies);
        var arenas = (ArenaService)second.ArenaService!;
        Assert.Equal(1, arenas.CurrentArena!.Id);
        Assert.Equal(1, arenas.All[0].Wins);
        Assert.Equal(1, arenas.PredefinedCounter);
    }

    public void Dispose() => _scene.Dispose();
}
