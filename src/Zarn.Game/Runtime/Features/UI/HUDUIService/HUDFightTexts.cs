using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>The HUD's texts: currencies, both sides' names, power and tallies, the round strip, tokens, health and the banner.</summary>
public sealed class HUDFightTexts
{
    public Text? Gold { get; internal set; }

    public Text? Diamonds { get; internal set; }

    public Text? Tokens { get; internal set; }

    public Text? UserName { get; internal set; }

    public Text? OpponentName { get; internal set; }

    public Text? UserPower { get; internal set; }

    public Text? OpponentPower { get; internal set; }

    public Text? UserVictories { get; internal set; }

    public Text? UserDefeats { get; internal set; }

    public Text? OpponentVictories { get; internal set; }

    public Text? OpponentDefeats { get; internal set; }

    public Text? PreviousRound { get; internal set; }

    public Text? CurrentRound { get; internal set; }

    public Text? NextRound { get; internal set; }

    public Text? RoundCounter { get; internal set; }

    public Text? TrashCanTokens { get; internal set; }

    public Text? TrashCanBonus { get; internal set; }

    public Text? UserHealth { get; internal set; }

    public Text? OpponentHealth { get; internal set; }

    /// <summary>The banner's step line ("Round 3").</summary>
    public Text? Step { get; internal set; }

    /// <summary>The banner's title, rich text.</summary>
    public Text? StepTitle { get; internal set; }

    /// <summary>"PVP" or "PVE".</summary>
    public Text? Marker { get; internal set; }

    public Text? RoundTokens { get; internal set; }

    public Text? ResultTokens { get; internal set; }

    public Text? InterestTokens { get; internal set; }

    public Text? TotalTokens { get; internal set; }
}
