using Zarn.Engine;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

public sealed partial class PvpDefeatUIView
{
    public const string TITLE = "DEFEAT";

    /// <summary>A red "DEFEAT" ribbon over the skull, the rewards column and an orange continue button.</summary>
    public static readonly Template<PvpDefeatUIView> DefaultTemplate = new("PvpDefeat", parent =>
        PvpRewardsLayout.Build<PvpDefeatUIView>(parent, new ResultLook("PvpDefeat", TITLE, Color.FromHex("#DC4456"),
            SpriteHelper.Instance?.DefeatIcon, SpriteHelper.Instance?.OrangeButton)));
}
