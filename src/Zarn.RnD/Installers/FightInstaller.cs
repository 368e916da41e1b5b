using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Installers;

namespace Zarn.RnD.Installers;

/// <summary>Developer scene with the fight's own services and no board or screens: only the warrior service runs.</summary>
public sealed class FightInstaller : AppInstaller
{
    protected override void ConstructServices()
    {
        _currencyService = new MockCurrencyService();
        _mapService = new MockMapService();
        ConstructProjectileService();
        ConstructWarriorService();
        ConstructFightService();
    }

    protected override void Run() => RunWarriorService();
}
