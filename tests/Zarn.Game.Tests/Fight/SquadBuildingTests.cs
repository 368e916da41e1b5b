/*
 * Tests how a squad is put together between rounds: rolling and buying warriors, merging equal
 * fighters, selling, dragging between cells, and formations. HandleFightStarted comes before the
 * purchases in nearly all tests, since it announces the starting tokens and opens the phase in
 * which fighters can be dragged. Merges after a purchase need host time to pass, while direct
 * calls to MergeFightersThatCanBeMerged take effect at once. Drags are played by calling the map's
 * callbacks in the order down, held, up. A test that needs other settings makes its own fixture
 * and passes it to Use.
 */
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Fight;

public sealed class SquadBuildingTests : FightTests
{
    /// <summary>
    /// 200 tokens keep the price from stopping a purchase, so a refusal in these tests has another
    /// cause; the test about the price builds a poorer fixture. Enemy pools are left out because
    /// only the opponent test reads them, and it builds its own.
    /// </summary>
    protected override RoundsFixture CreateDefault() => new(RoundsFixture.DefaultSettings(startingTokens: 200), initPools: false);

    private FightService Service => Fixture.Service;

    private TestModels Models => Fixture.Models;

    /// <summary>
    /// The rolls sit on both sides of each border: 10 and 11, 16 and 17. 99 lies beyond the total
    /// weight of 20 and must fall to the last warrior instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "Swordsman")]
    [InlineData(10, "Swordsman")]
    [InlineData(11, "Archer")]
    [InlineData(16, "Archer")]
    [InlineData(17, "Shield")]
    [InlineData(20, "Shield")]
    [InlineData(99, "Shield")]
    public void A_roll_walks_the_weights_in_order_and_the_first_warrior_also_wins_zero(int roll, string expected)
    {
        // Weights 10, 6, 4: the first takes 0..10 (eleven chances of 21), the second 11..16, the third 17..20.
        var warriors = new[] { Fixture.Owned(Models.Swordsman), Fixture.Owned(Models.Archer), Fixture.Owned(Models.Shield) };

        Assert.Equal(expected, FightService.PickRolledWarrior(warriors, roll).Name);
    }

    [Fact]
    public void The_roll_offers_four_warriors_of_the_deck_in_proportion_to_their_weights()
    {
        // A fixed seed makes the counts repeat from run to run; without it a rare draw could leave
        // the ranges below.
        Zarn.Engine.GameRandom.InitState(7);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 2100; i++)
        {
            var offer = Service.RollWarriors();
            Assert.Equal(4, offer.Length);
            foreach (var warrior in offer)
            {
                Assert.NotNull(warrior);
                counts[warrior.Name] = counts.GetValueOrDefault(warrior.Name) + 1;
            }
        }

        // 8400 draws at 11/21, 6/21 and 4/21.
        Assert.InRange(counts["Swordsman"], 4100, 4700);
        // The expected counts are 4400, 2400 and 1600, and the ranges allow 300 either way for the
        // first and 250 for the others.
        Assert.InRange(counts["Archer"], 2150, 2650);
        Assert.InRange(counts["Shield"], 1350, 1850);
    }

    [Fact]
    public void The_roll_list_is_the_first_four_warriors_of_the_deck()
    {
        Fixture.Warriors.SpawnWarrior(Models.Knight, null, false);
        Fixture.Warriors.SpawnWarrior(Models.Sniper, null, false);
        // Five warriors are in the deck by now. The list is rebuilt after the spawns, and the
        // Sniper, added last, is the one that does not fit.
        Service.ResetRollWarriorsList();

        Assert.Equal(["Swordsman", "Archer", "Shield", "Knight"], Service.WarriorsYouCanRoll.Select(w => w.Name));
    }

    [Fact]
    public void Buying_pays_the_price_and_stands_the_fighter_on_the_first_free_formation_cell()
    {
        var tokens = new List<int>();
        var spawned = new List<Fighter>();
        Service.OnTokensChanged += tokens.Add;
        Service.OnFighterSpawned += spawned.Add;
        // The handlers are attached before this call because it raises the token event with the
        // starting 200. The Archer then costs 2 and the Swordsman 1, which gives 200, 198, 197.
        Service.HandleFightStarted();

        Assert.True(Service.TryBuyingAWarrior(Fixture.Owned(Models.Archer), null));
        Assert.True(Service.TryBuyingAWarrior(Fixture.Owned(Models.Swordsman), null));

        Assert.Equal([200, 198, 197], tokens);
        Assert.Equal(2, spawned.Count);
        Assert.Equal(spawned, Service.Attackers);
        for (var i = 0; i < 2; i++)
        {
            var cell = Fixture.VisibleAttackerCell(i);
            // Fighter and cell must point at each other, and the cell must also be the fighter's
            // home: CurrentCell is where it stands, DefaultCell is where it returns.
            Assert.Same(spawned[i], cell.CurrentOccupier);
            Assert.Same(cell, spawned[i].DefaultCell);
            Assert.Equal(SquareCellState.OCCUPIED, cell.State);
            Assert.Equal(cell.Position, spawned[i].Position);
            Assert.Equal(1, spawned[i].Tier);
        }
    }

    [Fact]
    public void An_advanced_class_is_bought_at_tier_three()
    {
        var knight = Fixture.Warriors.SpawnWarrior(Models.Knight, null, false)!;
        Service.HandleFightStarted();

        // A Knight starts at tier 3, the same tier that nine tier-1 swordsmen reach through
        // merging.
        Assert.True(Service.TryBuyingAWarrior(knight, null));

        Assert.Equal(3, Service.Attackers.Single().Tier);
    }

    [Fact]
    public void Buying_is_refused_without_the_price_or_without_a_free_formation_cell()
    {
        // One token is enough for the Swordsman at 1 but not for the Archer at 2, so the same
        // purse shows both answers.
        var poor = Use(new RoundsFixture(RoundsFixture.DefaultSettings(startingTokens: 1), initPools: false));
        poor.Service.HandleFightStarted();
        Assert.False(poor.Service.CanBuyWarrior(poor.Owned(poor.Models.Archer)));
        Assert.False(poor.Service.TryBuyingAWarrior(poor.Owned(poor.Models.Archer), null));
        Assert.Equal(1, poor.Service.Tokens);
        Assert.True(poor.Service.CanAffordAnyWarrior());
        Assert.True(poor.Service.TryBuyingAWarrior(poor.Owned(poor.Models.Swordsman), null));
        Assert.False(poor.Service.CanAffordAnyWarrior());
    }

    [Fact]
    public void Twenty_four_fighters_fill_the_formation_and_no_more_can_be_bought()
    {
        // Two of each kind never reach the merge amount of three; twelve kinds are not available, so the
        // kinds are spread over tiers instead: advanced classes at tier 3 and basics at tier 1.
        var kinds = new List<Warrior>
        {
            Fixture.Owned(Models.Swordsman), Fixture.Owned(Models.Archer), Fixture.Owned(Models.Shield),
            Fixture.Warriors.SpawnWarrior(Models.Knight, null, false)!, Fixture.Warriors.SpawnWarrior(Models.Berserker, null, false)!,
            Fixture.Warriors.SpawnWarrior(Models.Paladin, null, false)!, Fixture.Warriors.SpawnWarrior(Models.Ranger, null, false)!,
            Fixture.Warriors.SpawnWarrior(Models.Sniper, null, false)!,
        };
        Service.HandleFightStarted();
        foreach (var warrior in kinds)
        {
            Assert.True(Service.TryBuyingAWarrior(warrior, null));
            Assert.True(Service.TryBuyingAWarrior(warrior, null));
        }
        // Eight more without waiting: sixteen plus eight is the whole formation.
        for (var i = 0; i < 8; i++) Assert.True(Service.TryBuyingAWarrior(kinds[i], null));

        // The last eight purchases complete a triple of every kind, but no frame has run since, so
        // the delayed merges have not freed a cell yet.
        Assert.Equal(24, Service.Attackers.Count);
        Assert.False(Service.CanBuyWarrior(kinds[0]));
        Assert.False(Service.TryBuyingAWarrior(kinds[0], null));
        Assert.All(Fixture.Map.VisibleAttackerCells, cell => Assert.Equal(SquareCellState.OCCUPIED, cell.State));
    }

    /// <summary>
    /// The timing is checked from both sides: at 0.9 seconds all three still stand, at 1.4 seconds
    /// the merge and its animation are over.
    /// </summary>
    [Fact]
    public void Three_equal_fighters_merge_a_second_after_the_third_purchase_and_a_fourth_stays_alone()
    {
        var merged = 0;
        Service.OnFighterMerged += _ => merged++;
        Service.HandleFightStarted();
        var swordsman = Fixture.Owned(Models.Swordsman);

        Service.TryBuyingAWarrior(swordsman, null);
        Service.TryBuyingAWarrior(swordsman, null);
        Service.TryBuyingAWarrior(swordsman, null);
        Fixture.Host.RunSeconds(0.9f);
        Assert.Equal(3, Service.Attackers.Count);

        Fixture.Host.RunSeconds(0.5f);
        var survivor = Assert.Single(Service.Attackers);
        Assert.Equal(2, survivor.Tier);
        Assert.Equal(1, merged);
        Assert.Same(survivor, Fixture.VisibleAttackerCell(0).CurrentOccupier);
        // The merge keeps the first fighter on its cell and frees the cells of the others, which
        // is why the fourth purchase below lands on cell 1 and not on cell 3.
        Assert.Equal(SquareCellState.AVAILABLE, Fixture.VisibleAttackerCell(1).State);

        Fixture.BuyAndSettle(swordsman);
        Assert.Equal([2, 1], Service.Attackers.Select(f => f.Tier));
        Assert.Same(Service.Attackers[1], Fixture.VisibleAttackerCell(1).CurrentOccupier);
    }

    [Fact]
    public void Merged_away_fighters_glide_into_the_survivor_and_are_destroyed_with_their_views()
    {
        Service.HandleFightStarted();
        var swordsman = Fixture.Owned(Models.Swordsman);
        for (var i = 0; i < 3; i++) Service.TryBuyingAWarrior(swordsman, null);
        // Copied into a list now, because the merge takes these fighters out of Attackers.
        var mergedAway = Service.Attackers.Skip(1).ToList();

        // At 1.1 seconds the merge has begun: the fighters are destroyed in the game's logic while
        // their views still exist for the glide. The views go once the 0.2 second animation ends,
        // before 1.5 seconds.
        Fixture.Host.RunSeconds(1.1f);
        Assert.All(mergedAway, f => Assert.True(f.IsDestroyed));
        Assert.All(mergedAway, f => Assert.True(Zarn.Engine.EngineObject.Exists(f.View)));

        Fixture.Host.RunSeconds(0.4f);
        var survivor = Assert.Single(Service.Attackers);
        Assert.All(mergedAway, f => Assert.False(Zarn.Engine.EngineObject.Exists(f.View)));
        // FighterSizes counts from 0, so index 1 is tier 2: 1 + 0.1 x 1 = 1.1.
        Assert.Equal(Fixture.Settings.FighterSizes[1], survivor.View!.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Six_equal_fighters_merge_into_two_in_one_pass()
    {
        var swordsmen = new List<Fighter>();
        var warrior = Fixture.Owned(Models.Swordsman);
        // These fighters stand on no cell and have empty callbacks; the merge is called directly
        // and shortens the list it is given.
        for (var i = 0; i < 6; i++) swordsmen.Add(new Fighter(warrior, 1, false, _ => { }, _ => { }));

        Service.MergeFightersThatCanBeMerged(swordsmen, null);

        // Six tier-1 fighters form two triples, giving two of tier 2. Two are fewer than the merge
        // amount of 3, so it ends there.
        Assert.Equal(2, swordsmen.Count);
        Assert.All(swordsmen, f => Assert.Equal(2, f.Tier));
    }

    [Fact]
    public void A_purchase_cascades_through_tiers_into_the_chosen_advanced_class()
    {
        var merges = 0;
        Service.OnFighterMerged += _ => merges++;
        Service.HandleFightStarted();
        var swordsman = Fixture.Owned(Models.Swordsman);
        var knight = Fixture.Warriors.SpawnWarrior(Models.Knight, null, false)!;
        // With both advanced classes owned, the Knight at the end is the buyer's choice among two
        // and not the sole candidate.
        Fixture.Warriors.SpawnWarrior(Models.Berserker, null, false);

        // Two tier-2 swordsmen, then two more tier-1 ones; the next purchase completes both tiers at once.
        for (var i = 0; i < 6; i++) Fixture.BuyAndSettle(swordsman);
        // Purchases seven and eight. The first three and the next three have each become one
        // tier-2 fighter, and these two stay at tier 1.
        Fixture.BuyAndSettle(swordsman);
        Fixture.BuyAndSettle(swordsman);
        Assert.Equal([2, 2, 1, 1], Service.Attackers.Select(f => f.Tier));
        // Drops the two merges of the preparation, so only those of the last purchase are counted.
        merges = 0;

        // The ninth swordsman makes three of tier 1, which become a third tier-2 fighter; the
        // three of tier 2 then become one of tier 3, where the chosen class applies. That is two
        // merges.
        Fixture.BuyAndSettle(swordsman, Models.Knight);

        var survivor = Assert.Single(Service.Attackers);
        Assert.Same(knight, survivor.Warrior);
        Assert.Equal(3, survivor.Tier);
        Assert.Equal(2, merges);
        Assert.Contains(knight, Service.WarriorsYouCanRoll);
        // A promotion into a class that is in the roll list must not leave it there twice, which
        // would raise its chance of being rolled.
        Assert.Equal(1, Service.WarriorsYouCanRoll.Count(w => ReferenceEquals(w, knight)));
        Assert.Equal("Knight", survivor.View!.GameObject.Name);
    }

    [Fact]
    public void A_shield_without_a_choice_always_becomes_its_first_advanced_class()
    {
        Fixture.Warriors.SpawnWarrior(Models.Paladin, null, false);
        Fixture.Warriors.SpawnWarrior(Models.Knight, null, false);
        var shield = Fixture.Owned(Models.Shield);

        // Eight seeds show that the result does not hang on the random generator, even with the
        // Knight owned as well. Tier 2 is used because merging three of them reaches tier 3, where
        // advanced classes begin.
        for (var seed = 0; seed < 8; seed++)
        {
            Zarn.Engine.GameRandom.InitState(seed);
            var fighters = new List<Fighter>();
            for (var i = 0; i < 3; i++) fighters.Add(new Fighter(shield, 2, false, _ => { }, _ => { }));
            Service.MergeFightersThatCanBeMerged(fighters, null);
            Assert.Same(Models.Paladin, Assert.Single(fighters).Warrior.Model);
        }
    }

    [Fact]
    public void Fighters_at_the_highest_tier_never_merge_however_many_there_are()
    {
        // Three bonuses mean three tiers, so a Knight, bought at tier 3, is already at the top.
        var fixture = Use(new RoundsFixture(RoundsFixture.DefaultSettings(startingTokens: 100, bonusesPerTier: [1f, 2f, 3f]),
            initPools: false));
        var knight = fixture.Warriors.SpawnWarrior(fixture.Models.Knight, null, false)!;
        fixture.Service.HandleFightStarted();

        // Four exceed the merge amount of 3, and every purchase is given time to merge, so a wrong
        // merge would show.
        for (var i = 0; i < 4; i++) fixture.BuyAndSettle(knight);

        Assert.Equal(4, fixture.Service.Attackers.Count);
        Assert.All(fixture.Service.Attackers, f => Assert.True(f.IsMaxedOut));
    }

    [Fact]
    public void A_merge_into_the_highest_tier_is_a_super_merge()
    {
        // Four bonuses make tier 4 the highest, so three Knights of tier 3 reach it in one merge.
        var fixture = Use(new RoundsFixture(RoundsFixture.DefaultSettings(startingTokens: 100, bonusesPerTier: [1f, 2f, 3f, 4f]),
            initPools: false));
        var knight = fixture.Warriors.SpawnWarrior(fixture.Models.Knight, null, false)!;
        var merged = 0;
        var superMerged = new List<Fighter>();
        fixture.Service.OnFighterMerged += _ => merged++;
        fixture.Service.OnFighterSuperMerged += superMerged.Add;
        fixture.Service.HandleFightStarted();

        for (var i = 0; i < 3; i++) fixture.BuyAndSettle(knight);

        var survivor = Assert.Single(fixture.Service.Attackers);
        Assert.Equal(4, survivor.Tier);
        // A merge into the top tier raises the super merge event in place of the ordinary one, so
        // a listener that wants every merge needs both.
        Assert.Equal([survivor], superMerged);
        Assert.Equal(0, merged);
    }

    /// <summary>
    /// An unowned choice falls back to the owned advanced class, and with none owned the fighter
    /// rises to tier 3 as a plain Swordsman. The third case owns both classes, so the choice
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Swordsman", "Knight" }, "Berserker", "Knight")]
    [InlineData(new[] { "Swordsman", "Berserker" }, "Knight", "Berserker")]
    [InlineData(new[] { "Swordsman", "Knight", "Berserker" }, "Berserker", "Berserker")]
    [InlineData(new[] { "Swordsman" }, "Knight", "Swordsman")]
    [InlineData(new[] { "Swordsman" }, null, "Swordsman")]
    public void A_player_is_only_promoted_into_an_advanced_class_they_own(string[] owned, string? chosen, string expected)
    {
        var fixture = Use(new RoundsFixture(RoundsFixture.DefaultSettings(startingTokens: 100),
            startingModels: models => owned.Select(n => models.All.Single(m => m.Name == n)).ToArray(), initPools: false));
        var chosenModel = chosen is null ? null : fixture.Models.All.Single(m => m.Name == chosen);
        var swordsman = fixture.Owned(fixture.Models.Swordsman);
        fixture.Service.HandleFightStarted();

        // Nine tier-1 purchases give three of tier 2 and then one of tier 3. The choice is passed
        // each time, but it can only matter on the ninth, the one that reaches tier 3.
        for (var i = 0; i < 9; i++) fixture.BuyAndSettle(swordsman, chosenModel);

        var survivor = Assert.Single(fixture.Service.Attackers);
        Assert.Equal(3, survivor.Tier);
        Assert.Equal(expected, survivor.Warrior.Name);
        Assert.True(survivor.Warrior.IsYours);
    }

    // One merge call can promote groups of several kinds (two purchases inside the merge delay); the buyer's
    // choice belongs to one of them and must not turn another kind into it.
    [Theory]
    [InlineData("Swordsman", "Berserker", new[] { "Berserker" })]
    [InlineData("Archer", "Sniper", new[] { "Sniper" })]
    [InlineData("Archer", "Knight", new[] { "Ranger", "Sniper" })]
    [InlineData("Swordsman", "Ranger", new[] { "Knight", "Berserker" })]
    [InlineData("Shield", "Sniper", new[] { "Paladin" })]
    public void A_chosen_advanced_class_only_applies_to_the_kind_it_belongs_to(string kind, string chosen, string[] possible)
    {
        // Every model is owned, so ownership does not narrow the result; only the link between the
        // kind and the choice does.
        var fixture = Use(new RoundsFixture(startingModels: models => models.All, initPools: false));
        var model = fixture.Models.All.Single(m => m.Name == kind);
        var chosenModel = fixture.Models.All.Single(m => m.Name == chosen);

        // When the choice belongs to another kind, as with Archer and Knight, the result may be
        // either of the Archer's own classes, so several seeds are tried and any listed name is
        // accepted.
        for (var seed = 0; seed < 6; seed++)
        {
            Zarn.Engine.GameRandom.InitState(seed);
            var fighters = Enumerable.Range(0, 3).Select(_ => new Fighter(fixture.Owned(model), 2, false, _ => { }, _ => { })).ToList();

            fixture.Service.MergeFightersThatCanBeMerged(fighters, chosenModel);

            var survivor = Assert.Single(fighters);
            Assert.Equal(3, survivor.Tier);
            Assert.Contains(survivor.Warrior.Name, possible);
        }
    }

    [Fact]
    public void The_opponent_is_promoted_into_advanced_classes_the_player_does_not_own()
    {
        // The enemy pools are built here, unlike in the other fixtures of this class, because the
        // fighters come from PvpEnemyPool. The player owns only the Swordsman, so an advanced
        // class must come from the opponent's side.
        var fixture = Use(new RoundsFixture(startingModels: models => [models.Swordsman]));
        var swordsmen = fixture.Service.PvpEnemyPool
            .Where(f => ReferenceEquals(f.Warrior.Model, fixture.Models.Swordsman) && f.Tier == 2)
            .Take(3).ToList();
        // Take can return fewer than three, and then the merge below would have no triple; this
        // stops the test with a clear cause.
        Assert.Equal(3, swordsmen.Count);

        fixture.Service.MergeFightersThatCanBeMerged(swordsmen, null);

        var survivor = Assert.Single(swordsmen);
        Assert.True(survivor.Warrior.IsAdvancedClass);
        Assert.False(survivor.Warrior.IsYours);
        Assert.Equal(3, survivor.Tier);
    }

    /// <summary>
    /// The price is multiplied by 3 for each tier above the one the fighter was bought at, because
    /// each of those steps takes three fighters. A Knight at tier 4 is worth 3 x 3 = 9, and half of
    /// that, 4.5, rounds up to 5.
    /// </summary>
    [Theory]
    [InlineData("Swordsman", 1, 1)]  // ceil(0.5 x 1)
    [InlineData("Archer", 2, 3)]     // ceil(0.5 x 2 x 3)
    [InlineData("Shield", 2, 3)]
    [InlineData("Knight", 3, 2)]     // bought at tier 3: ceil(0.5 x 3)
    [InlineData("Knight", 4, 5)]     // ceil(0.5 x 3 x 3)
    public void A_fighter_sells_for_the_refund_share_of_its_value_rounded_up(string kind, int tier, int expected)
    {
        var model = Models.All.Single(m => m.Name == kind);
        var warrior = Fixture.Warriors.SpawnWarrior(model, null, false)!;
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(warrior, null);
        var fighter = Service.Attackers.Single();
        // Set by hand to reach the tier without the purchases and merges it would take.
        fighter.Tier = tier;
        var before = Service.Tokens;
        var cell = Fixture.VisibleAttackerCell(0);

        Assert.Equal(-1, Service.CurrentMouseFighterSellValue);
        var valueSeenOnRelease = 0;
        Service.OnCellClickedUp += () =>
        {
            // The sale happens inside the release event, so the service must still hold the
            // fighter while handlers run and let go of it only afterwards.
            valueSeenOnRelease = Service.CurrentMouseFighterSellValue;
            Service.SellCurrentMouseFighter();
        };
        Fixture.Map.OnCellClickedDown!(cell);
        Assert.Equal(expected, Service.CurrentMouseFighterSellValue);
        Fixture.Map.OnCellHeld!(null, new System.Numerics.Vector3(50f, 0f, -20f));
        Fixture.Map.OnCellClickedUp!(null);

        Assert.Equal(expected, valueSeenOnRelease);
        Assert.Equal(before + expected, Service.Tokens);
        Assert.Empty(Service.Attackers);
        Assert.True(fighter.IsDestroyed);
        Assert.Null(cell.CurrentOccupier);
        Assert.Equal(SquareCellState.AVAILABLE, cell.State);
        Assert.Equal(-1, Service.CurrentMouseFighterSellValue);
    }

    [Fact]
    public void Releasing_a_dragged_fighter_over_another_swaps_their_formation_cells()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Archer), null);
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Shield), null);
        var (archer, shield) = (Service.Attackers[0], Service.Attackers[1]);
        var (home, other) = (Fixture.VisibleAttackerCell(0), Fixture.VisibleAttackerCell(1));
        var events = new List<string>();
        Service.OnMouseFighterClickDown += () => events.Add("down");
        Service.OnCellClickedUp += () => events.Add("up");

        Fixture.Map.OnCellClickedDown!(home);
        Fixture.Map.OnCellHeld!(other, other.Position);
        // Over an occupied cell the archer stands nowhere: it has left its home but must not take
        // the shield's cell before the release.
        Assert.Null(archer.CurrentCell);
        Assert.Equal(SquareCellState.AVAILABLE, home.State);
        Fixture.Map.OnCellClickedUp!(other);
        // Longer than the 0.1 second snap, so both fighters have reached their cells before
        // positions are compared.
        Fixture.Host.RunSeconds(0.2f);

        Assert.Equal(["down", "up"], events);
        Assert.Same(other, archer.CurrentCell);
        Assert.Same(other, archer.DefaultCell);
        Assert.Same(home, shield.CurrentCell);
        Assert.Same(home, shield.DefaultCell);
        Assert.Equal(other.Position, archer.Position);
        Assert.Equal(home.Position, shield.Position);
        Assert.All(new[] { home, other }, c => Assert.Equal(SquareCellState.OCCUPIED, c.State));
        Assert.Null(Service.MouseFighter);
    }

    [Fact]
    public void Dragging_onto_a_free_cell_makes_it_the_new_home_and_off_the_board_goes_back_home()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Archer), null);
        var archer = Service.Attackers[0];
        var (home, free) = (Fixture.VisibleAttackerCell(0), Fixture.VisibleAttackerCell(7));

        Fixture.Map.OnCellClickedDown!(home);
        Fixture.Map.OnCellHeld!(free, free.Position);
        // The held fighter occupies a free cell as soon as it hovers there, and its old home is
        // freed at the same time.
        Assert.Same(free, archer.CurrentCell);
        Assert.Equal(SquareCellState.AVAILABLE, home.State);
        Fixture.Map.OnCellClickedUp!(free);
        Assert.Same(free, archer.DefaultCell);

        // The second drag starts from the new home, which proves that going back home leads to the
        // free cell and not to cell 0.
        Fixture.Map.OnCellClickedDown!(free);
        Fixture.Map.OnCellHeld!(null, new System.Numerics.Vector3(40f, 0f, 40f));
        Assert.Equal(new System.Numerics.Vector3(40f, 0f, 40f), archer.Position);
        Fixture.Map.OnCellClickedUp!(null);
        Fixture.Host.RunSeconds(0.2f);

        Assert.Same(free, archer.CurrentCell);
        Assert.Equal(free.Position, archer.Position);
        Assert.Equal(SquareCellState.OCCUPIED, free.State);
    }

    [Fact]
    public void A_held_fighter_merged_away_is_dropped_and_released_over_another_knocks_nobody_off_the_board()
    {
        Service.HandleFightStarted();
        var swordsman = Fixture.Owned(Models.Swordsman);
        Fixture.BuyAndSettle(Fixture.Owned(Models.Archer));
        Service.TryBuyingAWarrior(swordsman, null);
        Service.TryBuyingAWarrior(swordsman, null);
        var archer = Service.Attackers[0];
        var held = Service.Attackers[2];
        var (archerCell, heldCell) = (Fixture.VisibleAttackerCell(0), Fixture.VisibleAttackerCell(2));
        // Read after two swordsmen are paid for, so the only difference at the end is the price of
        // the third.
        var tokens = Service.Tokens;

        // The third swordsman is bought while the second is held: the merge takes the held one away.
        Fixture.Map.OnCellClickedDown!(heldCell);
        // This purchase completes the triple. The first swordsman survives and the held one is
        // merged away while the drag is still open.
        Service.TryBuyingAWarrior(swordsman, null);
        Fixture.Host.RunSeconds(1.5f);
        Assert.True(held.IsDestroyed);
        // The late hold, release and sale come after the held fighter is gone. Each must do
        // nothing: no swap with the archer, no refund.
        Fixture.Map.OnCellHeld!(archerCell, archerCell.Position);
        Fixture.Map.OnCellClickedUp!(archerCell);
        Service.SellCurrentMouseFighter();
        Fixture.Host.RunSeconds(0.2f);

        Assert.Null(Service.MouseFighter);
        Assert.Same(archerCell, archer.CurrentCell);
        Assert.Same(archerCell, archer.DefaultCell);
        Assert.Same(archer, archerCell.CurrentOccupier);
        Assert.Equal([1, 2], Service.Attackers.Select(f => f.Tier));
        Assert.Equal(tokens - swordsman.Price, Service.Tokens);
        Assert.All(Service.Attackers, f => Assert.NotNull(f.CurrentCell));
    }

    [Fact]
    public void A_fighter_still_away_from_its_home_after_a_round_is_not_picked_up_and_two_homes_never_meet()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Archer), null);
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Shield), null);
        var (archer, shield) = (Service.Attackers[0], Service.Attackers[1]);
        var (archerHome, shieldHome) = (Fixture.VisibleAttackerCell(0), Fixture.VisibleAttackerCell(1));
        var presses = 0;
        Service.OnMouseFighterClickDown += () => presses++;
        // The round has just ended with the archer on the shield's home and the shield fallen.
        shield.CurrentCell = null;
        // The shield has to leave its home first, so that the cell is free when the archer is put
        // there.
        archer.CurrentCell = shieldHome;

        // The press hits a fighter standing on a cell that is not its home. If it were picked up,
        // a release could make the shield's home the archer's too, and two fighters would share
        // one.
        Fixture.Map.OnCellClickedDown!(shieldHome);
        Fixture.Map.OnCellClickedUp!(null);
        // NONE keeps the homes as they are and puts each fighter back on its DefaultCell.
        FightService.SetupFighterPositions(Service.Attackers, Fixture.Map.AttackerCells, FightFormation.NONE);

        Assert.Equal(0, presses);
        Assert.Null(Service.MouseFighter);
        Assert.Same(archerHome, archer.DefaultCell);
        Assert.Same(archerHome, archer.CurrentCell);
        Assert.Same(shieldHome, shield.CurrentCell);
    }

    [Theory]
    [InlineData(false)] // fallen, or off the board until the respawn puts it back
    [InlineData(true)] // still standing where the round left it
    public void A_dragged_fighter_does_not_step_onto_the_home_of_a_fighter_away_from_it(bool awayStandsOnTheBoard)
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Archer), null);
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Shield), null);
        var (archer, shield) = (Service.Attackers[0], Service.Attackers[1]);
        var (archerHome, shieldHome) = (Fixture.VisibleAttackerCell(0), Fixture.VisibleAttackerCell(1));
        // The round has just ended: the shield is away from its home, which stands empty.
        shield.CurrentCell = awayStandsOnTheBoard ? Fixture.Map.AttackerCells[^1] : null;

        Fixture.Map.OnCellClickedDown!(archerHome);
        Fixture.Map.OnCellHeld!(shieldHome, shieldHome.Position);
        // An empty cell is not enough to step on: it is still the home of the shield, which will
        // return to it, so hovering leaves it unoccupied.
        Assert.Null(shieldHome.CurrentOccupier);
        Fixture.Map.OnCellClickedUp!(shieldHome);
        // The respawn sends every fighter home.
        FightService.SetupFighterPositions(Service.Attackers, Fixture.Map.AttackerCells, FightFormation.NONE);

        Assert.Same(archerHome, archer.DefaultCell);
        Assert.Same(archerHome, archer.CurrentCell);
        Assert.Same(shieldHome, shield.DefaultCell);
        Assert.Same(shieldHome, shield.CurrentCell);
        Assert.Same(shield, shieldHome.CurrentOccupier);
    }

    /// <summary>
    /// The values are the pressed cell, then the cells where the archer and the shield end up. Cell
    /// 0 holds the archer and cell 1 the shield at the start.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 1)] // a free cell: the held archer is taken there
    [InlineData(1, 1, 0)] // the shield: released over it, the two swap
    [InlineData(0, 0, 1)] // the archer's own home, left empty by the drag
    public void A_second_press_while_a_fighter_is_held_keeps_holding_it_and_nobody_is_left_off_the_board(
        int pressed, int archerEnd, int shieldEnd)
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Archer), null);
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Shield), null);
        var (archer, shield) = (Service.Attackers[0], Service.Attackers[1]);
        var events = new List<string>();
        Service.OnMouseFighterClickDown += () => events.Add("down");
        Service.OnCellClickedUp += () => events.Add("up");

        // The archer is dragged off the board, and the next press comes without a release between.
        Fixture.Map.OnCellClickedDown!(Fixture.VisibleAttackerCell(0));
        Fixture.Map.OnCellHeld!(null, new System.Numerics.Vector3(40f, 0f, 40f));
        var second = Fixture.VisibleAttackerCell(pressed);
        Fixture.Map.OnCellClickedDown!(second);
        // The second press neither drops the archer nor picks up whoever stands on the pressed
        // cell; the hold and release that follow still move the archer.
        Assert.Same(archer, Service.MouseFighter);
        Fixture.Map.OnCellHeld!(second, second.Position);
        Fixture.Map.OnCellClickedUp!(second);
        Fixture.Host.RunSeconds(0.2f);

        Assert.Equal(["down", "up"], events);
        Assert.Null(Service.MouseFighter);
        Assert.Same(Fixture.VisibleAttackerCell(archerEnd), archer.DefaultCell);
        Assert.Same(Fixture.VisibleAttackerCell(shieldEnd), shield.DefaultCell);
        Assert.All(Service.Attackers, f =>
        {
            Assert.Same(f.DefaultCell, f.CurrentCell);
            Assert.Same(f, f.CurrentCell!.CurrentOccupier);
            Assert.Equal(f.CurrentCell.Position, f.Position);
        });
    }

    [Fact]
    public void A_press_on_an_empty_cell_or_outside_the_pre_round_phase_starts_no_drag()
    {
        var events = 0;
        Service.OnMouseFighterClickDown += () => events++;
        Service.OnCellClickedUp += () => events++;

        // The order matters: the press after this purchase comes before HandleFightStarted and so
        // outside the phase that allows drags.
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Archer), null);
        Fixture.Map.OnCellClickedDown!(Fixture.VisibleAttackerCell(0));
        Assert.Null(Service.MouseFighter);

        Service.HandleFightStarted();
        // At most the archer is on the board, on the first cell, so cell 5 is empty. The release
        // that follows must not raise its event either, since nothing is held.
        Fixture.Map.OnCellClickedDown!(Fixture.VisibleAttackerCell(5));
        Fixture.Map.OnCellClickedUp!(Fixture.VisibleAttackerCell(5));

        Assert.Equal(0, events);
        Assert.Null(Service.MouseFighter);
    }

    [Fact]
    public void A_purchase_right_after_a_round_does_not_take_the_home_of_a_fighter_still_away_from_it()
    {
        Service.HandleFightStarted();
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Archer), null);
        var archer = Service.Attackers[0];
        // The archer walked off its home during the round and has not been sent back yet.
        archer.CurrentCell = Fixture.Map.AttackerCells[^1];

        // Cell 0 has no occupier now and would look free to a search by occupier alone. It is
        // still the archer's home, so the shield has to go to cell 1.
        Service.TryBuyingAWarrior(Fixture.Owned(Models.Shield), null);

        var shield = Service.Attackers[1];
        Assert.Same(Fixture.VisibleAttackerCell(0), archer.DefaultCell);
        Assert.Same(Fixture.VisibleAttackerCell(1), shield.DefaultCell);
    }

    [Theory]
    [InlineData(FightFormation.IN_ORDER)]
    [InlineData(FightFormation.MELEE_FORWARD)]
    [InlineData(FightFormation.RANGED_FORWARD)]
    [InlineData(FightFormation.RANDOM)]
    public void Formations_place_every_fighter_on_its_own_cell_by_their_rule(FightFormation formation)
    {
        var melee = Fixture.Owned(Models.Swordsman);
        var ranged = Fixture.Owned(Models.Archer);
        var fighters = new List<Fighter>();
        foreach (var warrior in new[] { melee, ranged, ranged, melee, melee, ranged, melee })
        {
            fighters.Add(new Fighter(warrior, 1, false, _ => { }, _ => { }));
        }
        // One fighter in the middle of the list is destroyed, leaving three melee and three
        // ranged. It must get no cell and leave no gap, so with IN_ORDER the six take cells 0 to
        // 5.
        var destroyed = fighters[3];
        destroyed.DestroyLogically();
        var cells = Fixture.Map.VisibleDefenderCells;
        var n = cells.Length;

        FightService.SetupFighterPositions(fighters, cells, formation);

        var placed = fighters.Where(f => !f.IsDestroyed).ToList();
        Assert.Null(destroyed.CurrentCell);
        Assert.Equal(placed.Count, placed.Select(f => f.CurrentCell).Distinct().Count());
        foreach (var fighter in placed)
        {
            Assert.Same(fighter.CurrentCell, fighter.DefaultCell);
            Assert.Same(fighter, fighter.CurrentCell!.CurrentOccupier);
            Assert.Equal(SquareCellState.OCCUPIED, fighter.CurrentCell.State);
            Assert.Equal(fighter.CurrentCell.Position, fighter.Position);
        }

        var indexOf = (Fighter f) => Array.IndexOf(cells, f.CurrentCell);
        var rangedOnes = placed.Where(f => f.Warrior.IsRanged).Select(indexOf).ToArray();
        var meleeOnes = placed.Where(f => f.Warrior.IsMelee).Select(indexOf).ToArray();
        // RANDOM has no case, because only the shared checks above hold for it. In the forward
        // formations the rear group fills the array from the start and the forward group from the
        // end backwards, each in list order: with 24 cells the forward three stand on 23, 22 and
        // 21.
        switch (formation)
        {
            case FightFormation.IN_ORDER:
                Assert.Equal(Enumerable.Range(0, placed.Count), placed.Select(indexOf));
                break;
            case FightFormation.MELEE_FORWARD:
                Assert.Equal([0, 1, 2], rangedOnes);
                Assert.Equal([n - 1, n - 2, n - 3], meleeOnes);
                break;
            case FightFormation.RANGED_FORWARD:
                Assert.Equal([0, 1, 2], meleeOnes);
                Assert.Equal([n - 1, n - 2, n - 3], rangedOnes);
                break;
        }
    }
}
