using Zarn.UI;

namespace Zarn.Runtime.Features.UI.ClanMenu;

/// <summary>The clan tab of the main menu: clans are not in the game yet, so the panel only says so.</summary>
public sealed partial class ClanMenuUIView : View
{
    public const string TITLE = "Clans";
    public const string MESSAGE = "Coming soon: team up with other players and fight together!";

    protected override bool WantsUpdates => false;
}
