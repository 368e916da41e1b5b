/*
 * Starts the game without a window through a GameSession and checks the state it ends up in. One
 * test boots from the splash and looks for the objects, settings and save files a running game
 * scene needs. The other boots the services only, lets a FightBot play one fight, and compares
 * trophies, arena, reward and save file with its ending. File logging is off for the whole process
 * while a test runs.
 */
using System.Text.Json;
using Zarn.Content.Config;
using Zarn.Content.Progression;
using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.LevelFeature;
using Zarn.Runtime.Installers;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.App.Tests.Game;

/// <summary>The player's start on the headless host: the start scene, the game scene it loads, and a fight played through the real composition root.</summary>
public sealed class HeadlessGameTests : IDisposable
{
    private readonly GameSession _session = new(1f / 30f);

    public HeadlessGameTests()
    {
        Log.FileEnabled = false;
    }

    [Fact]
    public void The_start_scene_loads_the_game_scene_with_everything_the_composition_root_needs()
    {
        Assert.True(_session.BootFromSplash(), "the game scene was never loaded");
        var installer = _session.Installer!;

        Assert.Equal(LevelScene.NAME, SceneManager.ActiveScene.Name);
        Assert.True(AppInstaller.GameLoaded);
        Assert.Same(GameConfig.AppConfig, installer.AppConfig);
        var camera = Assert.IsType<Camera>(AppInstaller.MainCamera);
        Assert.True(camera.Orthographic);
        // The bit of the portrait's layer must be clear, so the main camera leaves out what
        // belongs to the portrait.
        Assert.Equal(0, camera.CullingMask & (1 << Layers.RUNTIME_RENDERER));
        Assert.NotNull(GameObject.Find("EventSystem")?.GetComponent<Engine.UI.EventSystem>());
        Assert.NotNull(SceneObjects.FindFirst<Light>());
        Assert.NotNull(SceneObjects.FindFirst<LevelView>()?.MapView);
        Assert.True(CoroutineRunner.Exists);
        // These files show that booting alone has already written saves into the session's folder.
        Assert.True(File.Exists(Path.Combine(_session.SaveFolder, "saveData", "splashScreenService.txt")));
        Assert.True(File.Exists(Path.Combine(_session.SaveFolder, "saveData", "arenaService.txt")));
    }

    [Fact]
    public void A_fight_played_through_the_game_scene_ends_and_the_arena_books_it()
    {
        var installer = _session.BootServicesOnly();
        var arenas = (ArenaService)installer.ArenaService!;
        var bot = new FightBot(_session.Host, installer.FightService!, installer.MapService!, FightBotOptions.Career, users: installer.UserService);
        // Read before the fight, because the check below is on the change and not on a fixed
        // total.
        var trophies = installer.UserService!.User!.Trophies;

        var ended = bot.PlayFight(1).Ending;

        Assert.NotNull(ended);
        Assert.False(ended.WasSurrendered);
        // Either result passes; it only selects the expected values. A victory must book one win
        // and a defeat none, while the counter below goes up by one in both cases.
        var victory = ended.Result == FightResult.VICTORY;
        Assert.Equal(trophies + (victory ? Arenas.TROPHIES_PER_VICTORY : Arenas.TROPHIES_PER_DEFEAT), installer.UserService.User.Trophies);
        Assert.Equal(victory ? 1 : 0, arenas.All[0].Wins);
        Assert.Equal(1, arenas.PredefinedCounter);
        var fight = GameConfig.AppConfig.FightServiceSettings;
        Assert.Equal(victory ? fight.GoldVictoryBase : fight.GoldDefeatBase, ended.GoldReward);
        // The board must be empty again once the fight is over.
        Assert.Empty(installer.FightService!.Attackers);
        // The saved file is read back, which proves the counter reached the disk and not only the
        // service in memory.
        var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(_session.SaveFolder, "saveData", "arenaService.txt"))).RootElement;
        Assert.Equal(1, file.GetProperty("_predefinedCounter").GetInt32());
    }

    public void Dispose()
    {
        // The session ends while file logging is still off, so its teardown adds nothing to the
        // log file.
        _session.Dispose();
        Log.FileEnabled = true;
    }
}
