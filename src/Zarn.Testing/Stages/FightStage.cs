using System.Numerics;
using Zarn.Content.Board;
using Zarn.Content.Fight;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Inject;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.InputFeature;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.MapFeature.Views;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Testing.Stages;

/// <summary>
/// A fight without the composition root: the board and the map, warrior, projectile and fight services built
/// in the composition root's order, on the authored content or on test models with a stand-in warrior service.
/// Input and currencies are stand-ins; whoever builds the stage drives the frames (a
/// <see cref="Frames.FrameDriver"/> created first) and the fight.
/// </summary>
public sealed class FightStage
{
    /// <summary>Where the stage's own camera stands when none is given: the whole board in a portrait view.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 25f, -18.5f);

    public static readonly Vector3 CameraTarget = new(0f, 0f, -1.3f);

    public const float CAMERA_FIELD_OF_VIEW = 44f;

    private FightStage(Camera camera, MapView mapView, MapService map, IWarriorService warriors, ProjectileService projectiles, FightService fight)
    {
        Camera = camera;
        MapView = mapView;
        Map = map;
        Warriors = warriors;
        Projectiles = projectiles;
        Fight = fight;
    }

    public Camera Camera { get; }

    public MapView MapView { get; }

    public MapService Map { get; }

    /// <summary>The real warrior service, or its stand-in on a stage of test models.</summary>
    public IWarriorService Warriors { get; }

    public ProjectileService Projectiles { get; }

    public FightService Fight { get; }

    /// <summary>The authored content's stage in the current scene.</summary>
    /// <param name="camera">The scene's camera; none makes one framing the board.</param>
    /// <param name="settings">The fight's settings; none takes the authored ones.</param>
    /// <param name="arena">The 0-based arena whose enemies stand behind the gates.</param>
    public static FightStage Build(Camera? camera = null, FightServiceSettings? settings = null, int arena = 0) =>
        Build(new FightStageOptions { Camera = camera, Settings = settings, Arena = arena });

    /// <summary>Builds the stage in the current scene.</summary>
    public static FightStage Build(FightStageOptions options)
    {
        var camera = options.Camera ?? MakeCamera();
        var mapView = options.Board ?? BoardLayout.Build(null);
        var map = new MapService(camera, new MockInputService(), options.MapSettings ?? BoardLayout.MapServiceSettings);
        var settings = options.Settings ?? FightContent.Settings;
        return options.StandInWarriors is { } classWide
            ? BuildWithStandIns(options, camera, mapView, map, settings, classWide)
            : BuildWithWarriors(options, camera, mapView, map, settings);
    }

    /// <summary>A fighter of the warrior at the tier, ready for a round on the cell and listed on its side.</summary>
    public Fighter Enlist(Warrior warrior, int tier, SquareCell cell)
    {
        var fighter = new Fighter(warrior, tier, false, Fight.AttackAction, Fight.AbilityAction);
        fighter.InitForFight();
        Place(fighter, cell);
        (warrior.IsYours ? Fight.Attackers : Fight.Defenders).Add(fighter);
        return fighter;
    }

    /// <summary>Stands the fighter on the cell, which becomes its own.</summary>
    public static void Place(Fighter fighter, SquareCell cell)
    {
        fighter.CurrentCell = cell;
        fighter.DefaultCell = cell;
        fighter.UpdatePosition(cell.Position);
    }

    /// <summary>Takes the stage's services off the frame ticks and stops every timer (before a new stage replaces it).</summary>
    public void Retire()
    {
        TickService.UnregisterTickable(Fight);
        TickService.UnregisterTickable(Projectiles);
        ZarnCoroutineRunner.ForceStopAll();
    }

    private static FightStage BuildWithWarriors(FightStageOptions options, Camera camera, MapView mapView, MapService map,
        FightServiceSettings settings)
    {
        var warriors = new WarriorService(camera, new MockCurrencyService(), options.Warriors ?? WarriorContent.WarriorServiceSettings);
        var projectiles = new ProjectileService();
        var fight = new FightService(map, projectiles, warriors, settings);

        map.Init(mapView);
        warriors.Init();
        if (options.BuildEnemyPools) fight.Init();
        warriors.Run();
        fight.Run();

        var level = options.Arena + 1;
        fight.GetArenaLevel = () => level;
        var enemies = new List<Warrior>();
        foreach (var warrior in options.Enemies?.Invoke(warriors) ?? warriors.GetPveWarriorsByModels(WarriorCatalogue.EnemiesOfArena(options.Arena)))
        {
            if (warrior is not null) enemies.Add(warrior);
        }
        fight.UpdatePossiblePveEnemiesPerRound(enemies);
        return new FightStage(camera, mapView, map, warriors, projectiles, fight);
    }

    private static FightStage BuildWithStandIns(FightStageOptions options, Camera camera, MapView mapView, MapService map,
        FightServiceSettings settings, WarriorSettings classWide)
    {
        Warrior.Setup(classWide, new GameObject("UserWarriors").Transform, new GameObject("OpponentWarriors").Transform);
        WarriorView.Setup(camera, options.StandInViews ?? new WarriorViewSettings());
        map.Init(mapView);

        var warriors = new MockWarriorService();
        var projectiles = new ProjectileService();
        var fight = new FightService(map, projectiles, warriors, settings);
        TickService.RegisterTickable(fight);
        return new FightStage(camera, mapView, map, warriors, projectiles, fight);
    }

    private static Camera MakeCamera()
    {
        var go = new GameObject("Main Camera");
        go.Transform.Position = CameraPosition;
        go.Transform.LookAt(CameraTarget);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = CAMERA_FIELD_OF_VIEW;
        return camera;
    }
}
