/*
 * Keeps the fight HUD's text components in one object, so that code updating the HUD reaches them
 * by name instead of searching the scene. It formats nothing and holds no fight data; it only
 * stores references. The setters are internal, so the layout code that fills them has to live in
 * the same assembly. The layout assigns the texts first, then CheckWiring goes through them, so
 * that a forgotten one fails there rather than at its first use in a fight.
 */
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>The fight HUD's texts: both sides' names, power and tallies, the round strip, tokens, health and the banner.</summary>
public sealed class HUDFightTexts
{
    /// <summary>
    /// The null! initializer only quiets the compiler: until the layout assigns the text, reading
    /// it gives null despite the non-nullable type.
    /// </summary>
    public Text Tokens { get; internal set; } = null!;

    public Text UserName { get; internal set; } = null!;

    public Text OpponentName { get; internal set; } = null!;

    public Text UserPower { get; internal set; } = null!;

    public Text OpponentPower { get; internal set; } = null!;

    public Text UserVictories { get; internal set; } = null!;

    public Text UserDefeats { get; internal set; } = null!;

    public Text OpponentVictories { get; internal set; } = null!;

    public Text OpponentDefeats { get; internal set; } = null!;

    public Text PreviousRound { get; internal set; } = null!;

    public Text CurrentRound { get; internal set; } = null!;

    public Text NextRound { get; internal set; } = null!;

    public Text RoundCounter { get; internal set; } = null!;

    public Text TrashCanTokens { get; internal set; } = null!;

    public Text TrashCanBonus { get; internal set; } = null!;

    public Text UserHealth { get; internal set; } = null!;

    public Text OpponentHealth { get; internal set; } = null!;

    /// <summary>The banner's step line ("Round 3").</summary>
    public Text Step { get; internal set; } = null!;

    /// <summary>The banner's title, rich text.</summary>
    public Text StepTitle { get; internal set; } = null!;

    /// <summary>"PVP" or "PVE".</summary>
    public Text Marker { get; internal set; } = null!;

    /// <summary>
    /// Nothing here adds these amounts up, so whoever writes the round, result and interest texts
    /// must write the total as well.
    /// </summary>
    public Text RoundTokens { get; internal set; } = null!;

    public Text ResultTokens { get; internal set; } = null!;

    public Text InterestTokens { get; internal set; } = null!;

    public Text TotalTokens { get; internal set; } = null!;

    /// <summary>Throws, naming it, when the layout left a text unset.</summary>
    public void CheckWiring()
    {
        // Passed with every check so that a failure points to this class; nameof makes it follow a
        // rename.
        const string owner = nameof(HUDFightTexts);
        // Nothing enumerates the properties, so a text added above needs its own line here or its
        // absence goes unnoticed. The first unset text throws, which leaves the ones after it
        // unchecked.
        Wiring.Require(Tokens, owner);
        Wiring.Require(UserName, owner);
        Wiring.Require(OpponentName, owner);
        Wiring.Require(UserPower, owner);
        Wiring.Require(OpponentPower, owner);
        Wiring.Require(UserVictories, owner);
        Wiring.Require(UserDefeats, owner);
        Wiring.Require(OpponentVictories, owner);
        Wiring.Require(OpponentDefeats, owner);
        Wiring.Require(PreviousRound, owner);
        Wiring.Require(CurrentRound, owner);
        Wiring.Require(NextRound, owner);
        Wiring.Require(RoundCounter, owner);
        Wiring.Require(TrashCanTokens, owner);
        Wiring.Require(TrashCanBonus, owner);
        Wiring.Require(UserHealth, owner);
        Wiring.Require(OpponentHealth, owner);
        Wiring.Require(Step, owner);
        Wiring.Require(StepTitle, owner);
        Wiring.Require(Marker, owner);
        Wiring.Require(RoundTokens, owner);
        Wiring.Require(ResultTokens, owner);
        Wiring.Require(InterestTokens, owner);
        Wiring.Require(TotalTokens, owner);
    }
}
