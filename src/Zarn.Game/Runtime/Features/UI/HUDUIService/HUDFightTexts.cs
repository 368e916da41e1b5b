using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>The HUD's texts: currencies, both sides' names, power and tallies, the round strip, tokens, health and the banner.</summary>
public sealed class HUDFightTexts
{
    public Text? Gold { get; init; }

    public Text? Diamonds { get; init; }

    public Text? Tokens { get; init; }

    public Text? UserName { get; init; }

    public Text? OpponentName { get; init; }

    public Text? UserPower { get; init; }

    public Text? OpponentPower { get; init; }

    public Text? UserVictories { get; init; }

    public Text? UserDefeats { get; init; }

    public Text? OpponentVictories { get; init; }

    public Text? OpponentDefeats { get; init; }

    public Text? PreviousRound { get; init; }

    public Text? CurrentRound { get; init; }

    public Text? NextRound { get; init; }

    public Text? RoundCounter { get; init; }

    public Text? TrashCanTokens { get; init; }

    public Text? TrashCanBonus { get; init; }

    public Text? UserHealth { get; init; }

    public Text? OpponentHealth { get; init; }

    /// <summary>The banner's step line ("Round 3").</summary>
    public Text? Step { get; init; }

    /// <summary>The banner's title, rich text.</summary>
    public Text? StepTitle { get; init; }

    /// <summary>"PVP" or "PVE".</summary>
    public Text? Marker { get; init; }

    public Text? RoundTokens { get; init; }

    public Text? ResultTokens { get; init; }

    public Text? InterestTokens { get; init; }

    public Text? TotalTokens { get; init; }
}
