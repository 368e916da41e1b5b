using Zarn.Engine;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

public sealed partial class PveVictoryUIView
{
    public const string TITLE = "VICTORY";

    /// <summary>A green "VICTORY" ribbon over the trophy cup, the round's tokens and the continue button.</summary>
    public static readonly Template<PveVictoryUIView> DefaultTemplate = new("PveVictory", parent =>
        PveTokensLayout.Build<PveVictoryUIView>(parent, new ResultLook("PveVictory", TITLE, Color.FromHex("#35B055"),
            SpriteHelper.Instance?.VictoryIcon, SpriteHelper.Instance?.GreenButton)));
}
