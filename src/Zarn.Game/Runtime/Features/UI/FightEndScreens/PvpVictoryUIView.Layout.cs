using Zarn.Engine;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

public sealed partial class PvpVictoryUIView
{
    public const string TITLE = "VICTORY";

    /// <summary>A green "VICTORY" ribbon over the trophy cup, the rewards column and a green continue button.</summary>
    public static readonly Template<PvpVictoryUIView> DefaultTemplate = new("PvpVictory", parent =>
        PvpRewardsLayout.Build<PvpVictoryUIView>(parent, new ResultLook("PvpVictory", TITLE, Color.FromHex("#35B055"),
            SpriteHelper.Instance?.VictoryIcon, SpriteHelper.Instance?.GreenButton)));
}
