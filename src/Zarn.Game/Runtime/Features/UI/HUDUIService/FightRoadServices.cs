using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>The services a fight's road reads and drives.</summary>
public sealed record FightRoadServices(IFightService Fight, IUserService User, IWarriorService Warrior, IArenaService Arena,
    ICurrencyService Currency);
