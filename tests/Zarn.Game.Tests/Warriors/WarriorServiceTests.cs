/*
 * Drives WarriorService through its public calls and checks both the collection in memory and the
 * text of its save file. Started builds a service from the shared cast and runs Init and then Run,
 * after which YourWarriors is filled from the file or, if that gives nothing usable, from the
 * starting models. Changes to an owned warrior write the file at once, so tests read it right
 * after a change. A restart is played by resetting the statics and starting a second service on
 * the same folder.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing;

namespace Zarn.Game.Tests.Warriors;

public sealed class WarriorServiceTests : IDisposable
{
    private const string FILE = "warriorService";

    /// <summary>
    /// Holds the save files of one test; xUnit makes a new instance of the class per test case, so
    /// no case sees another's files.
    /// </summary>
    private readonly SaveFolder _folder = new();
    private readonly WarriorFixtures.Cast _cast = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// With no starting models given, the cast supplies Swordsman and Archer, in that order; many
    /// tests below rely on those indexes 0 and 1.
    /// </summary>
    private WarriorService Started(ICurrencyService? currency = null, params WarriorModel[] starting)
    {
        var service = _cast.Service(currency, starting);
        service.Init();
        service.Run();
        return service;
    }

    [Fact]
    public void First_start_gives_the_starting_warriors_and_writes_them_in_order()
    {
        var service = Started();

        Assert.Equal([WarriorType.SWORDSMAN, WarriorType.ARCHER], service.YourWarriors.Select(w => w.Type));
        Assert.All(service.YourWarriors, w => Assert.Equal((1, 1, true), (w.Level, w.Duplicates, w.IsYours)));
        // Pins the exact layout, field names and number form of the kinds, so a renamed field or a
        // renumbered enum shows up here.
        Assert.Equal(
            "{\n  \"_warriorSaveData\": [\n" +
            "    {\n      \"Type\": 0,\n      \"Level\": 1,\n      \"Duplicates\": 1\n    },\n" +
            "    {\n      \"Type\": 1,\n      \"Level\": 1,\n      \"Duplicates\": 1\n    }\n" +
            "  ]\n}",
            _folder.Read(FILE));
    }

    [Fact]
    public void Second_start_rebuilds_the_collection_from_the_file_without_new_starting_warriors()
    {
        var first = Started();
        first.SpawnWarrior(_cast.Knight, null, true);
        // Setting the level writes the file, so the text read on the next line already holds level
        // 3.
        first.YourWarriors[0].Level = 3;
        var written = _folder.Read(FILE);

        // Clears the static state as a restart would, so the second service has to take the
        // collection from the file.
        GameStatics.ResetAll();
        var second = Started();

        Assert.Equal([WarriorType.SWORDSMAN, WarriorType.ARCHER, WarriorType.KNIGHT], second.YourWarriors.Select(w => w.Type));
        Assert.Equal([3, 1, 1], second.YourWarriors.Select(w => w.Level));
        // The file stores only the kind; the model is found again in the settings and is the very
        // same object.
        Assert.Same(_cast.Knight, second.YourWarriors[2].Model);
        // Loading a sound file must leave its text as it was.
        Assert.Equal(written, _folder.Read(FILE));

        // The rebuilt records write the file again when they change.
        second.YourWarriors[1].Duplicates = 6;
        Assert.Contains("\"Duplicates\": 6", _folder.Read(FILE));
    }

    /// <summary>
    /// A null list, a null entry and an unknown kind each leave no warrior to own, and an empty
    /// collection is what brings in the starting warriors.
    /// </summary>
    [Theory]
    [InlineData("{\"_warriorSaveData\": null}")]
    [InlineData("{\"_warriorSaveData\": [null]}")]
    [InlineData("{\"_warriorSaveData\": [{\"Type\": 99, \"Level\": 1, \"Duplicates\": 0}]}")]
    public void A_warriors_file_with_nothing_usable_starts_like_a_first_start(string text)
    {
        _folder.Write(FILE, text);

        var service = Started();

        Assert.Equal([WarriorType.SWORDSMAN, WarriorType.ARCHER], service.YourWarriors.Select(w => w.Type));
    }

    [Fact]
    public void Odd_records_in_the_warriors_file_are_mended_or_skipped_without_losing_the_rest()
    {
        // The first record is mended to level 1 with 0 cards and the 99 is dropped. The second
        // record of kind 1 is dropped although its level is higher, since the first one wins.
        // Level 999 comes down to 5.
        _folder.Write(FILE, "{\"_warriorSaveData\": [" +
            "{\"Type\": 1, \"Level\": 0, \"Duplicates\": -4}," +
            "{\"Type\": 99, \"Level\": 2, \"Duplicates\": 1}," +
            "{\"Type\": 1, \"Level\": 3, \"Duplicates\": 2}," +
            "{\"Type\": 0, \"Level\": 999, \"Duplicates\": 0}]}");

        var service = Started();

        // The order follows the file, not the order of the starting models.
        Assert.Equal([WarriorType.ARCHER, WarriorType.SWORDSMAN], service.YourWarriors.Select(w => w.Type));
        Assert.Equal((1, 0), (service.YourWarriors[0].Level, service.YourWarriors[0].Duplicates));
        Assert.True(service.YourWarriors[1].IsMaxedOut);
        Assert.False(service.TryUpgradingAWarrior(service.YourWarriors[1]));
        // The unknown kind and the repeat are not written back; the mended values are.
        var file = _folder.Read(FILE);
        Assert.DoesNotContain("\"Type\": 99", file);
        Assert.DoesNotContain("\"Level\": 3", file);
        Assert.Contains("\"Type\": 1,\n      \"Level\": 1,\n      \"Duplicates\": 0", file);
        Assert.Contains("\"Type\": 0,\n      \"Level\": 5,", file);
    }

    [Fact]
    public void Obtaining_an_owned_kind_adds_a_card_and_a_new_kind_joins_at_level_1()
    {
        var service = Started();
        var swordsman = service.YourWarriors[0];

        // The last argument decides whether the warrior comes with a card: true takes the
        // Swordsman from 1 card to 2.
        var again = service.SpawnWarrior(_cast.Swordsman, null, true);
        var mage = service.SpawnWarrior(_cast.Mage, null, true);

        // An owned kind returns the existing warrior, so references held elsewhere stay valid.
        Assert.Same(swordsman, again);
        Assert.Equal(2, swordsman.Duplicates);
        Assert.Equal((1, 1), (mage.Level, mage.Duplicates));
        Assert.Equal(3, service.YourWarriors.Count);

        GameStatics.ResetAll();
        var reloaded = Started();
        Assert.Equal([2, 1, 1], reloaded.YourWarriors.Select(w => w.Duplicates));
    }

    [Fact]
    public void An_unlock_without_a_card_leaves_an_owned_kind_unchanged_and_adds_a_new_one_without_cards()
    {
        var service = Started();
        var before = _folder.Read(FILE);

        service.SpawnWarrior(_cast.Swordsman, null, false);
        Assert.Equal(1, service.YourWarriors[0].Duplicates);
        // Nothing changed, so the file must read the same as before.
        Assert.Equal(before, _folder.Read(FILE));

        var knight = service.SpawnWarrior(_cast.Knight, null, false);
        // Holding 0 cards still counts as owned; only the card is missing, not the warrior.
        Assert.Equal((1, 0), (knight.Level, knight.Duplicates));
    }

    /// <summary>
    /// Going from level 1 to 2 costs the first entry of each table, 2 cards and 100 gold. With 3
    /// cards and 150 gold, 1 card and 50 gold remain. If either is short, both stay untouched.
    /// </summary>
    [Theory]
    [InlineData(2, 100, true, 0, 2, 0)]     // exactly the cards and exactly the gold
    [InlineData(3, 150, true, 1, 2, 50)]    // spare cards and gold stay
    [InlineData(1, 100, false, 1, 1, 100)]  // one card short
    [InlineData(2, 99, false, 2, 1, 99)]    // one gold short
    public void An_upgrade_spends_the_levels_cards_and_gold_or_nothing(int cards, double gold, bool upgraded, int cardsLeft, int level, double goldLeft)
    {
        // The gold reaches CurrencyService through its save file, so the file is written before
        // that service is built.
        _folder.Write("currencyService", $"{{\"_gold\": {gold}}}");
        var currency = new CurrencyService(new CurrencyServiceSettings());
        var service = Started(currency);
        var warrior = service.YourWarriors[0];
        // Replaces the one card that a starting warrior comes with.
        warrior.Duplicates = cards;

        Assert.Equal(upgraded, service.TryUpgradingAWarrior(warrior));

        Assert.Equal((cardsLeft, level), (warrior.Duplicates, warrior.Level));
        Assert.Equal(goldLeft, currency.Gold);
    }

    [Fact]
    public void A_maxed_out_warrior_is_not_upgraded()
    {
        var service = Started();
        var warrior = service.YourWarriors[0];
        warrior.Level = 5;
        // Far more cards than any step costs, so a lack of cards can't be the reason for the
        // refusal.
        warrior.Duplicates = 100;

        Assert.False(service.TryUpgradingAWarrior(warrior));
        Assert.Equal((5, 100), (warrior.Level, warrior.Duplicates));
    }

    [Fact]
    public void Init_builds_one_pvp_enemy_per_model_and_level_and_one_pve_enemy_per_enemy_model()
    {
        var service = Started();

        // Five models times the five levels of the bonus table; the two enemy models are not part
        // of this list.
        Assert.Equal(5 * 5, service.PvpEnemyWarriors.Count);
        // The list is grouped by model and rises by level within a group, so the first five are
        // the Swordsman at levels 1 to 5.
        Assert.Equal([1, 2, 3, 4, 5], service.PvpEnemyWarriors.Take(5).Select(w => w.Level));
        Assert.All(service.PvpEnemyWarriors.Take(5), w => Assert.Same(_cast.Swordsman, w.Model));
        Assert.Equal([_cast.Pumpkin, _cast.Skeleton], service.PveEnemyWarriors.Select(w => w.Model));
        Assert.All(service.PvpEnemyWarriors.Concat(service.PveEnemyWarriors), w => Assert.False(w.IsYours));
        Assert.All(service.PveEnemyWarriors, w => Assert.Equal(1, w.Level));
    }

    [Fact]
    public void A_bonus_table_longer_than_5_levels_gives_clamped_pvp_enemies()
    {
        var settings = _cast.ServiceSettings();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var service = new WarriorService(camera, new MockCurrencyService(), new WarriorServiceSettings
        {
            WarriorSettings = WarriorFixtures.Settings([1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f]),
            Models = [_cast.Swordsman],
            CardsPerLevel = settings.CardsPerLevel,
            UpgradePricesPerLevel = settings.UpgradePricesPerLevel,
        });

        service.Init();

        // Six table entries still give six enemies, but the last one would be level 6 and is held
        // at 5. Init alone builds them, without Run.
        Assert.Equal([1, 2, 3, 4, 5, 5], service.PvpEnemyWarriors.Select(w => w.Level));
    }

    [Fact]
    public void Look_ups_match_models_by_identity_and_leave_gaps_for_misses()
    {
        var service = Started();
        // Same kind but another object, so a look-up by identity must miss it.
        var lookalike = WarriorFixtures.Model(WarriorType.SWORDSMAN);

        Assert.Same(service.YourWarriors[0], service.GetWarriorByModel(_cast.Swordsman, true));
        Assert.Null(service.GetWarriorByModel(lookalike, true));
        Assert.Null(service.GetWarriorByModel(_cast.Knight, true));
        // On the enemy side the Knight exists at five levels, and the look-up gives the one at
        // level 1.
        var enemy = service.GetWarriorByModel(_cast.Knight, false);
        Assert.Equal((false, 1), (enemy!.IsYours, enemy.Level));

        // The result has the length and order of the request, with null in the place of a model
        // that isn't owned, so callers can match the two by index.
        var found = service.GetWarriorsByModels([_cast.Archer, _cast.Knight, _cast.Swordsman], true);
        Assert.Equal([service.YourWarriors[1], null, service.YourWarriors[0]], found);
        Assert.Equal([service.PveEnemyWarriors[1], null], service.GetPveWarriorsByModels([_cast.Skeleton, _cast.Swordsman]));
    }

    [Fact]
    public void The_cheapest_price_and_the_deck_power_come_from_the_models_and_the_collection()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var settings = new WarriorServiceSettings
        {
            WarriorSettings = WarriorFixtures.Settings(),
            Models = [WarriorFixtures.Model(WarriorType.SWORDSMAN, price: 3), WarriorFixtures.Model(WarriorType.ARCHER, price: 1),
                WarriorFixtures.Model(WarriorType.MAGE, price: 1)],
        };
        // The price is known straight after construction, before Init, and a tie between two
        // models at 1 is no problem.
        Assert.Equal(1, new WarriorService(camera, new MockCurrencyService(), settings).CheapestWarriorPrice);

        var service = Started();
        service.YourWarriors[1].Level = 3;
        // The Swordsman at level 1 gives 10 * 2 + 100 * 0.5 = 70. The Archer at level 3 has the
        // bonus 1.25, so 12.5 * 2 + 125 * 0.5 = 87.5.
        Assert.Equal(70f + 87.5f, service.DeckPower, 3);
    }

    [Fact]
    public void Warrior_bodies_get_scene_parents_for_each_side()
    {
        var service = Started();

        // Starting the service creates this root; the test itself adds nothing to the scene.
        var root = GameObject.Find("Warriors");
        Assert.NotNull(root);
        var user = service.YourWarriors[0].Parent;
        var opponent = service.PvpEnemyWarriors[0].Parent;
        Assert.Equal(("UserWarriors", "OpponentWarriors"), (user!.Name, opponent!.Name));
        Assert.Same(root.Transform, user.Parent);
        Assert.Same(root.Transform, opponent.Parent);
    }
}
