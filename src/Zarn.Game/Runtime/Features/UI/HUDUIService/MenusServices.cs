using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>The services the main menu's menus read and drive.</summary>
public sealed record MenusServices(IWarriorService Warrior, ICurrencyService Currency, IUserService User, IArenaService Arena,
    ILootBoxService LootBox, IRuntimeRendererService RuntimeRenderer);
