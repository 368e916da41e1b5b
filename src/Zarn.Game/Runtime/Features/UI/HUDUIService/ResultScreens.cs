using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.NewHero;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>The screens that end a fight or greet new heroes; each is missing when its template is not configured.</summary>
internal sealed record ResultScreens(NewHeroUIView? NewHero, PvpVictoryUIView? PvpVictory, PvpDefeatUIView? PvpDefeat);
