using Zarn.Engine;
using Zarn.Inject;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.ProjectileFeature.Views;
using Zarn.Runtime.Features.UI.Components.NoInternet;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.IntroducingTheEnemy;
using Zarn.Runtime.Features.UI.OpponentFound;
using Zarn.Runtime.Features.UI.SearchingForOpponent;
using Zarn.Runtime.Features.VFX.Views;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.Runtime.Installers;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Testing;

/// <summary>
/// Clears every static of the engine and the game in one call, so that a test, a simulated fight or a developer
/// scene starts from nothing. Authored content caches (templates, materials, the shared sprite sheet) are kept:
/// they hold no state of a world.
/// </summary>
public static class GameStatics
{
    /// <summary>Empties the engine's world and facilities, then clears the game's statics.</summary>
    public static void ResetAll()
    {
        EngineLoop.ResetAll();
        ResetGame();
    }

    /// <summary>Clears the game's statics only, for a scene being built while the engine runs on.</summary>
    public static void ResetGame()
    {
        TickService.Reset();
        Zarn.SaveData.Runtime.SaveRuntime.Reset();
        ZarnCoroutineRunner.Reset();
        CoroutineRunner.SetInstance(null);
        SpriteHelper.Instance = null;
        AppInstaller.ResetStatics();
        PublisherSdk.ResetHandlers();
        Fighter.ResetStatics();
        Warrior.ResetStatics();
        WarriorView.ResetStatics();
        ProjectileView.ResetPools();
        NoInternetUIView.ResetStatics();
        HUDUIView.ResetStatics();
        SearchingForOpponentUIView.ResetStatics();
        OpponentFoundUIView.ResetStatics();
        IntroducingTheEnemyUIView.ResetStatics();
        Zarn.CheatConsole.Runtime.Console.Reset();
        DamageTakenTextUIView.ResetStatics();
        DodgedUIView.ResetStatics();
        HealEffectUIView.ResetStatics();
        VfxViews.ResetPools();
    }
}
