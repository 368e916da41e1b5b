using System.Numerics;
using Zarn.Content.Board;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Inject;
using Zarn.Runtime.Features.CurrencyService;
using Zarn.Runtime.Features.FightService;
using Zarn.Runtime.Features.FightService.Settings;
using Zarn.Runtime.Features.InputService;
using Zarn.Runtime.Features.MapService;
using Zarn.Runtime.Features.MapService.Views;
using Zarn.Runtime.Features.ProjectileService;
using Zarn.Runtime.Features.WarriorService;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Content.Fight;

/// <summary>
/// A fight on the real content without the composition root: the board, and the map, warrior, projectile and
/// fight services built, initialised and run in the composition root's order, the fight's PvE rounds drawing
/// on one arena's enemies. Input and currencies are stand-ins; whoever builds the stage drives the frames
/// (a <see cref="Zarn.Runtime.RnD.ServiceFrameDriver"/> created first) and the fight.
/// </summary>
public sealed class FightStage
{
    /// <summary>Where the stage's own camera stands when none is given: the whole board in a portrait view.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 25f, -18.5f);

    public static readonly Vector3 CameraTarget = new(0f, 0f, -1.3f);

    public const float CAMERA_FIELD_OF_VIEW = 44f;

    private FightStage(Camera camera, MapView mapView, MapService map, WarriorService warriors, ProjectileService projectiles, FightService fight)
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

    public WarriorService Warriors { get; }

    public ProjectileService Projectiles { get; }

    public FightService Fight { get; }

    /// <summary>Builds the stage in the current scene.</summary>
    /// <param name="camera">The scene's camera; none makes one framing the board.</param>
    /// <param name="settings">The fight's settings; none takes the authored ones.</param>
    /// <param name="arena">The 0-based arena whose enemies stand behind the gates.</param>
    public static FightStage Build(Camera? camera = null, FightServiceSettings? settings = null, int arena = 0)
    {
        camera ??= MakeCamera();

        var mapView = BoardLayout.Build(null);
        var map = new MapService(camera, new MockInputService(), BoardLayout.MapServiceSettings);
        var warriors = new WarriorService(camera, new MockCurrencyService(), WarriorContent.WarriorServiceSettings);
        var projectiles = new ProjectileService();
        var fight = new FightService(map, projectiles, warriors, settings ?? FightContent.Settings);

        map.Init(mapView);
        warriors.Init();
        fight.Init();
        warriors.Run();
        fight.Run();

        var level = arena + 1;
        fight.GetArenaLevel = () => level;
        var enemies = new List<Warrior>();
        foreach (var warrior in warriors.GetPveWarriorsByModels(WarriorCatalogue.EnemiesOfArena(arena)))
        {
            if (warrior is not null) enemies.Add(warrior);
        }
        fight.UpdatePossiblePveEnemiesPerRound(enemies);

        return new FightStage(camera, mapView, map, warriors, projectiles, fight);
    }

    /// <summary>Takes the stage's services off the frame ticks and stops every timer (before a new stage replaces it).</summary>
    public void Retire()
    {
        TickService.UnregisterTickable(Fight);
        TickService.UnregisterTickable(Projectiles);
        ZarnCoroutineRunner.ForceStopAll();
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
