using Zarn.Content.Warriors;
using Zarn.Runtime.Features.TutorialFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Settings;
using static Zarn.Content.Warriors.WarriorCatalogue;

namespace Zarn.Content.Tutorial;

/// <summary>
/// The first fight, told step by step: the texts, the five offers the tutorial deals and the squads behind the
/// first round's gates.
/// </summary>
/// <remarks>
/// The offers are planned against the fight's tokens: round 1 spends eight of the ten starting tokens (the first
/// reroll is free) and ends with three Swordsmen merged into one; round 2 merges three Archers, round 3 three
/// Shields, with one card more than the tokens usually buy, and round 4 brings two Mages. The second gate of
/// round 1, the one the tutorial points at, is a sure win for that squad; the third would beat it.
/// </remarks>
public static class TutorialContent
{
    public static WarriorModel[] FirstRoll { get; } = [Swordsman, Swordsman, Archer, Shield];

    public static WarriorModel[] SecondRoll { get; } = [Swordsman, Archer, Mage, Shield];

    public static WarriorModel[] ThirdRoll { get; } = [Archer, Archer, Mage, Shield];

    public static WarriorModel[] FourthRoll { get; } = [Shield, Shield, Swordsman, Archer];

    public static WarriorModel[] FifthRoll { get; } = [Mage, Mage, Swordsman, Shield];

    public static TutorialPveGates Round1Gates { get; } = new()
    {
        Gate1Enemies = [Enemy(Goblin, 1), Enemy(Wolf, 1)],
        Gate2Enemies = [Enemy(Goblin, 1), Enemy(Slime, 1)],
        Gate3Enemies = [Enemy(Goblin, 2), Enemy(Slime, 2), Enemy(Wolf, 1)],
    };

    /// <summary>
    /// One per step, in order; the comment names what the step points at. A step that points at a card the player
    /// cannot afford shows the panel alone with the tutorial's own line instead.
    /// </summary>
    public static TutorialStep[] Steps { get; } =
    [
        Step("Welcome, commander!", "Let's win your first fight together."),
        Step("Meet your warriors", "Each round you get tokens to buy warriors from these cards."),
        // Card 1.
        Step("Hire a Swordsman", "Tap the card. Your new warrior steps onto the board."),
        // Card 2.
        Step("One more!", "Buy the second Swordsman too."),
        // The reroll button.
        Step("Try a new offer", "Reroll for four fresh cards. The first reroll is free."),
        // Card 1 of the second offer.
        Step("Three of a kind", "Buy a third Swordsman: three alike merge into one stronger warrior."),
        // Card 2.
        Step("Add some range", "Archers shoot from the back. Buy this one."),
        // The fight button.
        Step("Ready?", "Your squad is set. Tap Fight!"),
        // Gate 2.
        Step("Pick a gate", "Each gate hides enemies. Tougher gates pay more tokens. Try this one."),
        // Round 2: card 1.
        Step("Round 2!", "You earned tokens for winning. Buy this Archer."),
        // Card 2.
        Step("Another Archer", "That makes three: watch them merge."),
        // Card 4.
        Step("Hold the front", "A Shield takes the hits so the others can strike."),
        // The fight button.
        Step("To battle!", "Tap Fight when you are ready."),
        // The gate with the best chance to win.
        Step("Play it safe", "Each gate shows your chance to win. Tap the one with the best odds."),
        // Round 3: card 1.
        Step("A real rival!", "This round you face another player's squad. Buy this Shield."),
        // Card 2.
        Step("Merge again", "Three Shields make one tough wall."),
        // Card 3.
        Step("More muscle", "Buy this Swordsman as well."),
        // Nothing: the panel alone.
        Step("Short of tokens?", "A card you can't afford stays dim. Tokens come back every round. Tap to go on."),
        // The fight button.
        Step("Show them!", "Tap Fight to meet your rival."),
        // Round 4: card 1.
        Step("A touch of magic", "Mages throw orbs and speed up a friend. Buy one."),
        // Card 2.
        Step("Your squad, your call", "Buy this one too, then build the rest your way."),
        Step("Final round!", "Win this one and the fight is yours. Good luck!"),
    ];

    public static TutorialSettings Settings { get; } = new()
    {
        TutorialSteps = Steps,
        FirstRollWarriors = FirstRoll,
        SecondRollWarriors = SecondRoll,
        ThirdRollWarriors = ThirdRoll,
        FourthRollWarriors = FourthRoll,
        FifthRollWarriors = FifthRoll,
        Round1TutorialGates = Round1Gates,
    };

    private static TutorialStep Step(string bigText, string smallText) => new() { BigText = bigText, SmallText = smallText };

    private static PveEnemy Enemy(WarriorModel model, int tier) => new() { Model = model, Tier = tier };
}
