using Zarn.Engine;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

public sealed partial class PveDefeatUIView
{
    public const string TITLE = "DEFEAT";

    /// <summary>A red "DEFEAT" ribbon over the skull, the round's tokens and the continue button.</summary>
    public static readonly Template<PveDefeatUIView> DefaultTemplate = new("PveDefeat", parent =>
        PveTokensLayout.Build<PveDefeatUIView>(parent, new ResultLook("PveDefeat", TITLE, Color.FromHex("#DC4456"),
            SpriteHelper.Instance?.DefeatIcon, SpriteHelper.Instance?.OrangeButton)));
}
