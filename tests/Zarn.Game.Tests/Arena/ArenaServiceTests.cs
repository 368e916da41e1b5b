/*
 * Runs the arena ladder against a save folder and checks how the end of each fight affects wins,
 * unlocks, trophies and the sequence of predefined results. Start creates the service and runs it,
 * after which the fight service answers for the current arena. EndFight then reports a result
 * without a fight being played. Tests read the outcome from the services and, where persistence
 * matters, from the save file. A save file that a test prepares has to be in place before Start.
 */
using System.Text.Json;
using Zarn.Game.Tests.Fight;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Arena;

/// <summary>
/// The ladder over the real fight and warrior services: the player starts with the swordsman and the archer,
/// arena 0 fights goblins and unlocks the shield and the archer, arena 1 fights slingers and unlocks the knight,
/// arena 2 is the last.
/// </summary>
public sealed class ArenaServiceTests : IDisposable
{
    private const int VICTORY_TROPHIES = 30;
    /// <summary>
    /// Negative, because a defeat's trophies are added to the total just as a victory's are.
    /// </summary>
    private const int DEFEAT_TROPHIES = -12;

    private readonly RoundsFixture _fixture;
    private readonly UserService _users;

    public ArenaServiceTests()
    {
        // The archer is owned from the start although arena 0 also unlocks it, which lets a test
        // cover the unlocking of a warrior the player already has.
        _fixture = new RoundsFixture(startingModels: m => [m.Swordsman, m.Archer], initPools: true);
        _users = new UserService(new UserServiceSettings());
        _users.Init();
    }

    private TestModels Models => _fixture.Models;

    private FightService Fight => _fixture.Service;

    /// <summary>
    /// Wins is the number of victories an arena requires, so the whole ladder takes 2 + 3 + 1 = 6.
    /// Only arena 0 has predefined results. Each call builds new arena models, so two services
    /// started in one test share none of them.
    /// </summary>
    private ArenaServiceSettings Settings(SpecificArenaFightPvpMultipliers? overrides = null) => new()
    {
        TrophiesPerVictory = VICTORY_TROPHIES,
        TrophiesPerDefeat = DEFEAT_TROPHIES,
        Models =
        [
            new ArenaModel
            {
                Id = 0, Name = "Meadow", Wins = 2, PvpPowerMultiplier = 0.8f, RoundAfterDefeatPowerMultiplier = 0.7f,
                WarriorModelsYouFight = [Models.Goblin], WarriorModelsYouUnlock = [Models.Shield, Models.Archer],
                PredefinedResults = [FightResult.VICTORY, FightResult.DEFEAT, FightResult.VICTORY],
                SpecificArenaFightPvpMultipliers = overrides,
            },
            new ArenaModel
            {
                Id = 1, Name = "Quarry", Wins = 3, PvpPowerMultiplier = 1.1f, RoundAfterDefeatPowerMultiplier = 0.85f,
                WarriorModelsYouFight = [Models.Slinger], WarriorModelsYouUnlock = [Models.Knight],
            },
            new ArenaModel
            {
                Id = 2, Name = "Citadel", Wins = 1, PvpPowerMultiplier = 1.3f,
                WarriorModelsYouFight = [Models.Goblin, Models.Slinger], WarriorModelsYouUnlock = [Models.Sniper],
            },
        ],
    };

    /// <summary>
    /// Run has to come before any fight is ended: EndFight relies on the handler being attached to
    /// the fight service by then.
    /// </summary>
    private ArenaService Start(ArenaServiceSettings? settings = null)
    {
        var arenas = new ArenaService(_fixture.Warriors, _users, Fight, settings ?? Settings());
        arenas.Run();
        return arenas;
    }

    /// <summary>
    /// Invokes the fight service's callback directly, which lets a test choose the result and the
    /// surrender flag. Without a handler the call would throw.
    /// </summary>
    private void EndFight(FightResult result, bool surrendered = false) =>
        Fight.OnFightEnded!(new FightEndedParams(result, 0, 0, surrendered));

    /// <summary>
    /// Flattens the enemies of all rounds and keeps each model once, so the result can be compared
    /// with an arena's list of opponents.
    /// </summary>
    private IEnumerable<WarriorModel> PveRoster() =>
        Fight.PossiblePveEnemiesPerRound.SelectMany(round => round).Select(f => f.Warrior.Model).Distinct();

    /// <summary>
    /// Parses the file again on each call, so a test sees what has been saved up to that moment.
    /// </summary>
    private JsonElement File() => JsonDocument.Parse(System.IO.File.ReadAllText(
        Path.Combine(_fixture.SaveRoot, "saveData", "arenaService.txt"))).RootElement;

    [Fact]
    public void A_fresh_start_writes_one_record_per_arena_and_begins_in_the_first_arena()
    {
        var arenas = Start();

        var records = File().GetProperty("_arenaSaveData").EnumerateArray()
            .Select(r => (r.GetProperty("Id").GetInt32(), r.GetProperty("Wins").GetInt32())).ToArray();
        Assert.Equal([(0, 0), (1, 0), (2, 0)], records);
        Assert.Equal(0, File().GetProperty("_predefinedCounter").GetInt32());
        Assert.Equal(0, arenas.CurrentArena!.Id);
        // Levels count from 1 while arena ids count from 0, so arena 0 is level 1.
        Assert.Equal(1, Fight.GetArenaLevel());
        Assert.Equal(0.7f, Fight.GetRoundAfterDefeatPowerMultiplier());
        Assert.Equal([Models.Goblin], PveRoster());
    }

    [Fact]
    public void The_deciding_victory_grants_the_unlocks_resets_the_counter_and_moves_on_to_the_next_roster()
    {
        var arenas = Start();
        var archer = _fixture.Owned(Models.Archer);
        // Noted before the unlock, to show that unlocking an owned warrior keeps the same object
        // and adds no duplicate cards.
        var archerCards = archer.Duplicates;
        // The first of the two victories needed: it advances the counter but unlocks nothing yet.
        EndFight(FightResult.VICTORY);
        Assert.Equal(1, arenas.PredefinedCounter);
        Assert.Null(_fixture.Warriors.GetWarriorByModel(Models.Shield, true));

        EndFight(FightResult.VICTORY);

        Assert.NotNull(_fixture.Warriors.GetWarriorByModel(Models.Shield, true));
        Assert.Same(archer, _fixture.Owned(Models.Archer));
        Assert.Equal(archerCards, archer.Duplicates);
        // The counter starts again at 0 in the new arena instead of going on to 2.
        Assert.Equal(0, arenas.PredefinedCounter);
        Assert.Equal(1, arenas.CurrentArena!.Id);
        Assert.Equal(2, Fight.GetArenaLevel());
        Assert.Equal(0.85f, Fight.GetRoundAfterDefeatPowerMultiplier());
        Assert.Equal([Models.Slinger], PveRoster());
        Assert.Equal(2 * VICTORY_TROPHIES, _users.User.Trophies);
    }

    [Fact]
    public void A_defeat_books_the_defeat_trophies_and_no_win()
    {
        var arenas = Start();
        EndFight(FightResult.VICTORY);

        EndFight(FightResult.DEFEAT);
        // A result of NONE is booked like a defeat, so the total is 30 - 12 - 12 = 6 and the
        // single win remains.
        EndFight(FightResult.NONE);

        Assert.Equal(VICTORY_TROPHIES + 2 * DEFEAT_TROPHIES, _users.User.Trophies);
        Assert.Equal(1, arenas.CurrentArena!.Wins);
        Assert.Equal(0, arenas.CurrentArena.Id);
    }

    /// <summary>
    /// The two effects are independent: the surrender flag alone decides whether the counter moves,
    /// and the result alone decides the win. A surrendered victory therefore still adds a win and
    /// its trophies.
    /// </summary>
    [Theory]
    [InlineData(FightResult.DEFEAT, true, 0, 0)]
    [InlineData(FightResult.DEFEAT, false, 1, 0)]
    [InlineData(FightResult.VICTORY, true, 0, 1)]
    [InlineData(FightResult.VICTORY, false, 1, 1)]
    public void A_surrender_books_its_result_but_uses_up_no_predefined_result(FightResult result, bool surrendered,
        int counter, int wins)
    {
        var arenas = Start();

        EndFight(result, surrendered);

        Assert.Equal(counter, arenas.PredefinedCounter);
        // The file is compared straight after the fight, so progress must be saved as each fight
        // ends and not at shutdown.
        Assert.Equal(counter, File().GetProperty("_predefinedCounter").GetInt32());
        Assert.Equal(wins, arenas.CurrentArena!.Wins);
        Assert.Equal(wins, File().GetProperty("_arenaSaveData")[0].GetProperty("Wins").GetInt32());
        Assert.Equal(result == FightResult.VICTORY ? VICTORY_TROPHIES : DEFEAT_TROPHIES, _users.User.Trophies);
    }

    [Fact]
    public void The_predefined_results_steer_one_finished_fight_each_and_then_none()
    {
        Start();
        var steered = new List<FightResult>();

        // The second fight is surrendered, so its DEFEAT is offered again for the third. The
        // fourth takes the last VICTORY, and the fifth finds the list used up and gets NONE.
        // Ending every fight in defeat keeps the player in arena 0, whose list is being tested.
        for (var i = 0; i < 5; i++)
        {
            steered.Add(Fight.GetPredefinedResult());
            EndFight(FightResult.DEFEAT, surrendered: i == 1);
        }

        Assert.Equal([FightResult.VICTORY, FightResult.DEFEAT, FightResult.DEFEAT, FightResult.VICTORY, FightResult.NONE], steered);
    }

    /// <summary>
    /// With a base of 0.8, round 2 gives 0.8 x 1.5 = 1.2, round 5 gives 1.6 and round 9 gives 0.4;
    /// the rounds between and after them keep 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(1, 0.8f)]
    [InlineData(2, 0.8f * 1.5f)]
    [InlineData(3, 0.8f)]
    [InlineData(4, 0.8f)]
    [InlineData(5, 0.8f * 2f)]
    [InlineData(6, 0.8f)]
    [InlineData(7, 0.8f)]
    [InlineData(8, 0.8f)]
    [InlineData(9, 0.8f * 0.5f)]
    [InlineData(10, 0.8f)]
    public void Per_round_overrides_multiply_the_base_power_in_rounds_2_5_and_9(int round, float expected)
    {
        Start(Settings(new SpecificArenaFightPvpMultipliers { CurrentArenaProgress = 0, Multiplier1 = 1.5f, Multiplier2 = 2f, Multiplier3 = 0.5f }));

        Assert.Equal(expected, Fight.GetArenaPvpPowerMultiplier(round), 5);
    }

    /// <summary>
    /// A progress of -1 disables the overrides just as leaving them out does. The multipliers of 3
    /// would show up as 2.4 if they were applied.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(null)]
    public void Without_enabled_overrides_every_round_gets_the_base_power(int? progress)
    {
        Start(Settings(progress is null ? null
            : new SpecificArenaFightPvpMultipliers { CurrentArenaProgress = progress.Value, Multiplier1 = 3f, Multiplier2 = 3f, Multiplier3 = 3f }));

        Assert.All(Enumerable.Range(0, 11), round => Assert.Equal(0.8f, Fight.GetArenaPvpPowerMultiplier(round)));
    }

    [Fact]
    public void After_the_last_arena_it_stays_current_with_clamped_wins_and_grants_nothing_again()
    {
        var arenas = Start();
        // Six victories pass through all three arenas and complete the last one, which grants the
        // sniper.
        for (var i = 0; i < 6; i++) EndFight(FightResult.VICTORY);
        Assert.NotNull(_fixture.Warriors.GetWarriorByModel(Models.Sniper, true));
        // Counted after the ladder is complete, so that a repeated grant by the next two victories
        // would show as a change.
        var owned = _fixture.Warriors.YourWarriors.Count;
        var sniper = _fixture.Owned(Models.Sniper);

        EndFight(FightResult.VICTORY);
        EndFight(FightResult.VICTORY);

        Assert.Equal(2, arenas.CurrentArena!.Id);
        // Two more victories leave the count at the one win the last arena requires, while
        // trophies go on being added, 8 x 30 in total.
        Assert.Equal(1, arenas.CurrentArena.Wins);
        Assert.Equal(owned, _fixture.Warriors.YourWarriors.Count);
        Assert.Equal(0, sniper.Duplicates);
        Assert.Equal(3, Fight.GetArenaLevel());
        Assert.Equal(8 * VICTORY_TROPHIES, _users.User.Trophies);
    }

    [Fact]
    public void A_second_start_restores_the_wins_and_the_counter_and_keeps_unknown_records()
    {
        var saveFile = Path.Combine(_fixture.SaveRoot, "saveData", "arenaService.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(saveFile)!);
        // Record 7 matches no arena, arena 0 already has the two wins it needs, and arenas 1 and 2
        // have no record. The service must therefore begin in arena 1.
        System.IO.File.WriteAllText(saveFile,
            """{ "_arenaSaveData": [ { "Id": 7, "Wins": 4 }, { "Id": 0, "Wins": 2 } ], "_predefinedCounter": 0 }""");
        var first = Start();
        Assert.Equal(1, first.CurrentArena!.Id);
        // The victory gives arena 1 its first win; both fights advance the counter, which ends at
        // 2.
        EndFight(FightResult.VICTORY);
        EndFight(FightResult.DEFEAT);

        // The second service gets its own fight service and new arena models, so the wins and the
        // counter can reach it only through the save file.
        var second = new ArenaService(_fixture.Warriors, _users, new MockFightService(), Settings());
        second.Run();

        Assert.Equal(1, second.CurrentArena!.Id);
        Assert.Equal(1, second.CurrentArena.Wins);
        Assert.Equal(2, second.PredefinedCounter);
        var ids = File().GetProperty("_arenaSaveData").EnumerateArray().Select(r => r.GetProperty("Id").GetInt32());
        // Existing records keep their place, including the unknown one, and the missing arenas are
        // added after them.
        Assert.Equal([7, 0, 1, 2], ids);
    }

    /// <summary>
    /// xUnit calls this after each test case, including a failed one, so the fixture is always
    /// released.
    /// </summary>
    public void Dispose() => _fixture.Dispose();
}
