/*
 * Tests a single Warrior without the service around it: how its record is made or taken over, how
 * stats follow the level, and how kind and range sort it into groups. Warrior reads its bonus
 * table, weights and scene parents from static state, so Setup has to run before a warrior is
 * built. The level and cards live in the WarriorSaveData record, and the warrior passes reads and
 * writes through to it.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing;

namespace Zarn.Game.Tests.Warriors;

public sealed class WarriorTests
{
    /// <summary>
    /// Runs before each test case. The reset comes before Setup, so that Setup fills statics that
    /// hold nothing from an earlier test.
    /// </summary>
    public WarriorTests()
    {
        GameStatics.ResetAll();
        Warrior.Setup(WarriorFixtures.Settings(), new GameObject("Users").Transform, new GameObject("Opponents").Transform);
    }

    [Theory]
    [InlineData(9, true, 5, 1)]
    [InlineData(0, false, 1, 0)]
    [InlineData(-3, true, 1, 1)]
    [InlineData(3, false, 3, 0)]
    public void A_new_record_clamps_the_level_to_1_to_5_and_may_hold_one_card(int level, bool giveOneDuplicate, int expectedLevel, int expectedCards)
    {
        var model = WarriorFixtures.Model(WarriorType.KNIGHT);

        var warrior = new Warrior(model, level, false, null, giveOneDuplicate);

        Assert.Equal(expectedLevel, warrior.Level);
        Assert.Equal(expectedCards, warrior.Duplicates);
        Assert.Equal(WarriorType.KNIGHT, warrior.SaveData.Type);
        // A new record has no save callback; changes reach a file only after an owner sets one.
        Assert.Null(warrior.SaveData.Save);
        Assert.True(warrior.IsUnlocked);
    }

    [Theory]
    [InlineData(4, 7)]
    [InlineData(9, 0)]   // above the starting clamp
    [InlineData(0, -2)]  // below it: a record keeps what it is given
    public void A_given_record_is_used_as_it_is(int level, int duplicates)
    {
        var record = new WarriorSaveData(WarriorType.MAGE, level, duplicates);

        // The level 1 and the extra card passed here are ignored, because a given record wins over
        // both. With the record (4, 7) the warrior stays at level 4 with 7 cards.
        var warrior = new Warrior(WarriorFixtures.Model(WarriorType.MAGE), 1, true, record, true);

        Assert.Same(record, warrior.SaveData);
        Assert.Equal((level, duplicates), (record.Level, record.Duplicates));
        Assert.Equal(level, warrior.Level);
        Assert.Equal(duplicates, warrior.Duplicates);
    }

    /// <summary>
    /// Level 3 has the bonus 1.25: damage 10 becomes 12.5, health 100 becomes 125, and power is
    /// 12.5 * 2 + 125 * 0.5 = 87.5. At level 5 the bonus 1.7 gives 34 + 85 = 119.
    /// </summary>
    [Theory]
    [InlineData(1, 10f, 100f, 70f)]
    [InlineData(3, 12.5f, 125f, 87.5f)]
    [InlineData(5, 17f, 170f, 119f)]
    public void Damage_health_and_power_scale_with_the_levels_bonus(int level, float damage, float health, float power)
    {
        var warrior = new Warrior(WarriorFixtures.Model(WarriorType.SWORDSMAN, damage: 10f, health: 100f), level, true, null, false);

        Assert.Equal(damage, warrior.Damage, 4);
        Assert.Equal(health, warrior.Health, 4);
        Assert.Equal(power, warrior.Power, 4);
    }

    [Fact]
    public void Only_the_last_level_of_the_bonus_table_is_maxed_out()
    {
        // Level 4 is the fourth of five table entries, so one step is still left.
        var warrior = new Warrior(WarriorFixtures.Model(WarriorType.SWORDSMAN), 4, true, null, false);
        Assert.False(warrior.IsMaxedOut);

        warrior.Level = 5;
        Assert.True(warrior.IsMaxedOut);
    }

    [Fact]
    public void Level_and_card_changes_call_the_records_save_once_each()
    {
        var saves = 0;
        var warrior = new Warrior(WarriorFixtures.Model(WarriorType.SWORDSMAN), 1, true, null, false);
        // Must not throw while the callback is null.
        warrior.Level = 2; // no callback yet: nothing to call
        warrior.SaveData.Save = () => saves++;

        warrior.Level = 3;
        Assert.Equal(1, saves);
        // The addition reads once and assigns once, so adding two cards makes one save, not two.
        warrior.Duplicates += 2;
        Assert.Equal(2, saves);
        Assert.Equal((3, 2), (warrior.SaveData.Level, warrior.SaveData.Duplicates));
    }

    /// <summary>
    /// The kind alone decides; the Paladin row shows that a special kind of its own need not be
    /// magic.
    /// </summary>
    [Theory]
    [InlineData(WarriorType.MAGE, true)]
    [InlineData(WarriorType.SORCERER, true)]
    [InlineData(WarriorType.HEALER, true)]
    [InlineData(WarriorType.PALADIN, false)]
    [InlineData(WarriorType.ARCHER, false)]
    public void Mages_sorcerers_and_healers_are_magic(WarriorType type, bool isMagic)
    {
        var warrior = new Warrior(WarriorFixtures.Model(type), 1, true, null, false);

        Assert.Equal(isMagic, warrior.IsMagic);
        Assert.Equal(type == WarriorType.PALADIN, warrior.IsPaladin);
        Assert.Equal(type == WarriorType.HEALER, warrior.IsHealer);
    }

    /// <summary>
    /// The model is an Archer in each row, so it is the range and not the kind that decides. The
    /// limit is sharp: 0 is melee and 0.01 is already ranged.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    [InlineData(0.01f, false)]
    [InlineData(16f, false)]
    public void A_range_of_0_or_less_is_melee(float sqrRange, bool isMelee)
    {
        var warrior = new Warrior(WarriorFixtures.Model(WarriorType.ARCHER, sqrRange: sqrRange), 1, false, null, false);

        Assert.Equal(isMelee, warrior.IsMelee);
        Assert.Equal(!isMelee, warrior.IsRanged);
    }

    [Theory]
    [InlineData(WarriorClass.OFFENSIVE, "Offensive")]
    [InlineData(WarriorClass.DEFENSIVE, "Defensive")]
    [InlineData(WarriorClass.RANGED, "Ranged")]
    [InlineData(WarriorClass.MAGIC, "Magic")]
    public void Classes_read_as_card_texts(WarriorClass value, string text) => Assert.Equal(text, Warrior.ClassToString(value));

    [Fact]
    public void An_unknown_class_is_a_programming_error()
    {
        // The number 9 names no class; the conversion throws instead of returning an empty or
        // made-up text for a card.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Warrior.ClassToString((WarriorClass)9));
        Assert.Equal("value", error.ParamName);
    }

    [Fact]
    public void Total_stats_add_damage_and_health() => Assert.Equal(110f, new WarriorStats(10f, 100f).TotalStats);
}
