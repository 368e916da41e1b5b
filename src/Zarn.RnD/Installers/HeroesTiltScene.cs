/*
 * Lays out ten spawn points and hands them, with the starting models, to an installer that spawns
 * a fighter per point. Model and tier follow the point's index, so the order of the list matters.
 */
using Zarn.Content.Board;
using Zarn.Content.Config;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;

namespace Zarn.RnD.Installers;

/// <summary>Every starting kind on the player's front rows under the game's camera, in rising tiers.</summary>
public static class HeroesTiltScene
{
    public const string NAME = "HeroesTilt";

    public static void Build()
    {
        DeveloperStage.UseOwnSaveFolder();
        var camera = DeveloperStage.GameCamera();
        var runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();

        var points = new List<Transform>();
        var holder = new GameObject("SpawnPoints").Transform;
        for (var i = 0; i < 10; i++)
        {
            // Four points fill a row, and the integer division lowers the second index by two for
            // the next: point 0 gets (1, 3), point 4 gets (1, 1) and point 9 gets (2, -1).
            var point = GameObject.Create($"SpawnPoint {i}", holder, BoardLayout.CellPosition(1 + i % 4, 3 - i / 4 * 2)).Transform;
            point.Rotation = Fighter.FACING_ROTATION;
            points.Add(point);
        }

        new GameObject("HeroesTiltInstaller").AddComponent(new HeroesTiltInstaller
        {
            AppConfig = GameConfig.AppConfig,
            SceneCamera = camera,
            CoroutineRunner = runner,
            WarriorModels = WarriorCatalogue.StartingModels,
            SpawnPoints = points.ToArray(),
        });
        DeveloperStage.Light();
        BoardLayout.Build(null);
        DeveloperStage.Canvas("SPACE: back on the spawn points   R: random turns");
    }
}
