/*
 * Checks when the warrior info panel opens, stays and closes, and which numbers it prints. The
 * pointer tests buy a real fighter onto the board, project it to a screen point and drive hover,
 * right-click and press through the host, running frames so that the panel can react. The number
 * tests skip the pointer and call Present directly, then compare the text with values worked out
 * from the fighter and the fight settings. Expected numbers are formatted with the invariant
 * culture, so the machine's locale does not matter.
 */
using System.Globalization;
using System.Numerics;
using Zarn.Content.Fight;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.Feedback;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>The warrior info panel for a fighter on the board, on a right-click, and the ability's numbers it shows.</summary>
public sealed class WarriorInfoBoardTests
{
    /// <summary>
    /// Rounds to a whole number without a decimal part: 12.4 becomes 12.
    /// </summary>
    private static string Whole(float value) => value.ToString("0", CultureInfo.InvariantCulture);

    // The real game with one warrior bought onto the board in the first round's offer.
    private static (HudSession Game, Fighter Fighter) BoardWithOneFighter()
    {
        var game = new HudSession();
        // Set before the fight begins, so that the offer the warrior is bought from comes from a
        // known seed.
        game.Service.NextFightSeed = 11;
        game.Host.ClickWidget(game.Hud.MainMenu.FightButton);
        var offer = game.Hud.FightHud.SelectWarriorsUIView;
        // Waits until the cards have also stopped animating, so that the click below lands on a
        // settled card.
        Assert.True(game.Host.RunUntil(() => offer.IsVisible && offer.SelectWarriorsWarriorUIViews.All(c => !c.IsAnimating), 3_000));
        var fight = game.Installer.FightService!;
        // Empty places have no warrior and are passed over, as are cards that the starting tokens
        // cannot buy.
        game.Host.ClickWidget(offer.SelectWarriorsWarriorUIViews.First(c => c.Warrior is { } w && fight.CanBuyWarrior(w)).Button!);
        game.Host.RunSeconds(1f);
        // The caller receives the running session and has to dispose it. Single also proves that
        // the purchase put exactly one fighter on the board.
        return (game, Assert.Single(fight.Attackers));
    }

    private static Vector2 OnScreen(Fighter fighter)
    {
        // The fighter's position is raised by the panel's body height before it is projected, so
        // the pointer aims at the height the panel looks for. Depth is dropped.
        var p = Zarn.Runtime.Installers.AppInstaller.MainCamera!.WorldToScreenPoint(fighter.Position + new Vector3(0f, WarriorInfoPanel.BODY_HEIGHT, 0f));
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Resting_on_a_fighter_on_the_board_shows_the_fighters_own_tier_health_and_damage()
    {
        var (game, fighter) = BoardWithOneFighter();
        // The helper hands the session over undisposed, so this declaration ties its end to the
        // end of the test.
        using var _ = game;
        // Raised after the purchase, so the fighter's numbers differ from the warrior's and the
        // panel cannot pass by showing the latter.
        fighter.Tier = 2;
        var panel = game.Hud.WarriorInfo;

        game.Host.PointerMove(OnScreen(fighter));
        game.Host.RunFrames(1);

        Assert.Same(fighter, panel.ShownFighter);
        Assert.True(fighter.MaxHealth > fighter.Warrior.Health, "tier 2 raises the fighter's health above the warrior's");
        Assert.Contains("tier 2,", panel.TitleText);
        // The line break closes the number: without it, an expected 12 would also match a shown
        // 120.
        Assert.Contains("Health " + Whole(fighter.MaxHealth) + "\n", panel.StatsText);
        Assert.Contains("Damage " + Whole(fighter.Damage) + "\n", panel.StatsText);
        // AttackRate is the time between attacks, so the speed is its inverse: a rate of 0.8 reads
        // as 1.25/s.
        Assert.Contains("Attack speed " + (1f / fighter.AttackRate).ToString("0.##", CultureInfo.InvariantCulture) + "/s", panel.StatsText);

        // A point near the screen's corner, off the fighter; a panel opened by hovering closes as
        // soon as the pointer leaves.
        game.Host.PointerMove(new Vector2(2f, 2f));
        game.Host.RunFrames(1);
        Assert.Null(panel.Shown);
    }

    [Fact]
    public void A_right_click_on_a_fighter_keeps_the_panel_up_until_the_next_press_and_a_right_click_elsewhere_closes_it()
    {
        var (game, fighter) = BoardWithOneFighter();
        using var _ = game;
        var panel = game.Hud.WarriorInfo;
        var away = new Vector2(2f, 2f);

        game.Host.SecondaryClick(OnScreen(fighter));
        game.Host.RunFrames(1);
        // Moving away would close a hovered panel, so still finding it up two frames later shows
        // that the right-click pinned it.
        game.Host.PointerMove(away);
        game.Host.RunFrames(2);
        Assert.Same(fighter, panel.ShownFighter);
        Assert.True(panel.IsPinned);

        game.Host.SecondaryClick(away);
        game.Host.RunFrames(1);
        Assert.Null(panel.Shown);

        game.Host.SecondaryClick(OnScreen(fighter));
        game.Host.RunFrames(1);
        game.Host.PointerMove(away);
        game.Host.RunFrames(1);
        Assert.Same(fighter, panel.ShownFighter);
        // Press and release each get a frame, as a real click would. It has to close the panel and
        // also clear the pin.
        game.Host.PointerPress(away);
        game.Host.RunFrames(1);
        game.Host.PointerRelease(away);
        game.Host.RunFrames(1);
        Assert.Null(panel.Shown);
        Assert.False(panel.IsPinned);
    }

    [Fact]
    public void A_right_click_on_a_collection_card_opens_the_panel_for_its_warrior()
    {
        using var game = new HudSession();
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Cards);
        var holder = game.Hud.MainMenu.CardsMenu!.CardHolders.First(h => h.Warrior is not null);

        // The centre of the card's screen rectangle is clicked, then the pointer leaves, so only a
        // pinned panel can still show the warrior.
        game.Host.SecondaryClick(game.Host.ScreenRectOf(holder.GameObject).Center);
        game.Host.RunFrames(1);
        game.Host.PointerMove(new Vector2(2f, 2f));
        game.Host.RunFrames(1);

        Assert.Same(holder.Warrior, game.Hud.WarriorInfo.Shown);
    }

    /// <summary>
    /// Each row pairs a catalogue property's name with a function from settings and fighter's
    /// damage to the text fragments expected in the ability. A critical chance of 0.25 gives 25%,
    /// and a damage of 10 with a multiplier of 2 gives 20. Index 1 is the step that the level 5
    /// warrior of the test reads, so the two must change together.
    /// </summary>
    public static TheoryData<string, Func<FightServiceSettingsView, float, string[]>> Abilities => new()
    {
        { nameof(WarriorCatalogue.Swordsman), (s, d) => [Whole(s.Settings.SwordsmanAbilityCriticalChances[1] * 100f) + "%", Whole(d * s.Settings.SwordsmanAbilityCriticalDamages[1])] },
        { nameof(WarriorCatalogue.Archer), (s, _) => [Whole(s.Settings.ArcherAbilitySpeedChances[1] * 100f) + "%", s.Settings.ArcherAbilityNumbersOfHits[1] + " shots"] },
        { nameof(WarriorCatalogue.Mage), (s, _) => [s.Settings.MageAbilityDurations[1].ToString("0.#", CultureInfo.InvariantCulture) + " s"] },
        { nameof(WarriorCatalogue.Shield), (s, _) => ["next " + s.Settings.ShieldAbilityNumbersOfBlocks[1] + " hits"] },
        { nameof(WarriorCatalogue.Knight), (s, d) => [Whole(d * s.Settings.KnightAbilityHitDamageMultipliers[1]) + " damage"] },
        { nameof(WarriorCatalogue.Berserker), (s, d) => [Whole(d * s.Settings.BerserkerRageDamageMultipliers[1]) + " damage"] },
        { nameof(WarriorCatalogue.Ranger), (s, d) => [Whole(d * s.Settings.RangerMainArrowDamageMultipliers[1]), "two of " + Whole(d * s.Settings.RangerSideArrowsDamageMultipliers[1])] },
        { nameof(WarriorCatalogue.Sniper), (s, d) => [Whole(d * s.Settings.SniperAbilityDamageMultipliers[1]) + " damage"] },
        { nameof(WarriorCatalogue.Sorcerer), (s, d) => [Whole(d * s.Settings.SorcererAbilityDamageMultipliers[1]) + " damage"] },
        { nameof(WarriorCatalogue.Healer), (s, d) => ["for " + Whole(d * s.Settings.HealerAbilityMagicMultipliers[1])] },
        { nameof(WarriorCatalogue.Paladin), (s, d) => ["for " + Whole(d * s.Settings.PaladinAbilityMagicMultipliers[1])] },
    };

    /// <summary>The fight settings as one value for the table (the settings type itself is not serialisable for xunit).</summary>
    public sealed record FightServiceSettingsView(Runtime.Features.FightFeature.Settings.FightServiceSettings Settings);

    [Theory]
    [MemberData(nameof(Abilities))]
    public void The_ability_shows_its_numbers_at_the_warriors_level_step_scaled_by_the_fighters_damage(string kind,
        Func<FightServiceSettingsView, float, string[]> expected)
    {
        using var game = new HudSession();
        // The name is resolved to a static property, hence the null target. It has to be a public
        // property of the catalogue, or the lookup returns null and the test throws.
        var model = (WarriorModel)typeof(WarriorCatalogue).GetProperty(kind)!.GetValue(null)!;
        // Level 5 reads the second step of every ability setting; tier 2 doubles the damage.
        var fighter = new Fighter(new Warrior(model, 5, true, null, false), 2);
        var panel = game.Hud.WarriorInfo;

        panel.Present(fighter.Warrior, fighter, fighter.Tier);

        var settings = new FightServiceSettingsView(FightContent.Settings);
        Assert.Contains("tier 2, level 5", panel.TitleText);
        // Fragments are searched one by one, so the wording around the numbers may change without
        // breaking the test.
        foreach (var part in expected(settings, fighter.Damage)) Assert.Contains(part, panel.AbilityText);
    }

    [Fact]
    public void A_card_of_an_advanced_class_shows_the_tier_it_enters_the_board_at_with_that_tiers_numbers()
    {
        using var game = new HudSession();
        var knight = new Warrior(WarriorCatalogue.Knight, 1, true, null, false);
        var panel = game.Hud.WarriorInfo;

        // With no fighter and a tier of 0, the panel has to work out the tier from the warrior's
        // class.
        panel.Present(knight, null, 0);

        // Bonuses are stored from index 0, so a tier's multiplier sits at the tier minus one. The
        // expected health is the warrior's own times that multiplier.
        var bonus = FightContent.Settings.BonusesPerTier[Fighter.ADVANCED_CLASS_TIER - 1];
        Assert.Contains("tier " + Fighter.ADVANCED_CLASS_TIER + ",", panel.TitleText);
        Assert.Contains("Health " + Whole(knight.Health * bonus) + "\n", panel.StatsText);
    }
}
