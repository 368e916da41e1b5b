/*
 * Checks that LevelService finds the LevelView in the current scene, and through it the map view,
 * and holds null when there is none. Objects live in static engine state, so each test resets it
 * first.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.LevelFeature;
using Zarn.Runtime.Features.MapFeature.Views;
using Zarn.Testing;

namespace Zarn.Game.Tests.Level;

public class LevelServiceTests
{
    [Fact]
    public void Finds_the_scene_level_view_and_its_map_view()
    {
        GameStatics.ResetAll();
        var map = new GameObject("Map").AddComponent<MapView>();
        var level = new GameObject("Level").AddComponent(new LevelView { MapView = map });

        // Constructed after the level object on purpose: the scene has to contain the view by the
        // time the service looks for it.
        var service = new LevelService();

        Assert.Same(level, service.LevelView);
        Assert.Same(map, service.LevelView!.MapView);
    }

    [Fact]
    public void A_scene_without_a_level_view_leaves_the_service_without_one()
    {
        GameStatics.ResetAll();

        Assert.Null(new LevelService().LevelView);
        Assert.Null(new MockLevelService().LevelView);
    }
}
