/*
 * Keeps one table of scene names, descriptions and build actions, which listing, registration and
 * lookup all read, so a scene added to the table shows up in all three. Registration wraps each
 * build action in a callback for the scene manager.
 */
using Zarn.RnD.CheatCommands;
using Zarn.RnD.FightSandbox;
using Zarn.RnD.Installers;
using Zarn.RnD.Showcase;
using Zarn.RnD.WarriorGallery;
using Zarn.Testing;

namespace Zarn.RnD;

/// <summary>The developer scenes, by name, for the developer executable and the tests that open them.</summary>
public static class DeveloperScenes
{
    /// <summary>
    /// The order here is the order in which List yields the scenes.
    /// </summary>
    private static readonly (string Name, string Description, Action Build)[] _all =
    {
        (ShowcaseScene.NAME, "a board of animated outlined figures, a portrait render texture and interface widgets", ShowcaseScene.Build),
        (FightSandboxScene.NAME, "two fixed squads fight round after round on the real fight service; R restarts, B and N switch squads, F speeds up", FightSandboxScene.Build),
        (WarriorGalleryScene.NAME, "every warrior kind and PvE enemy on the board; keys switch animation, tier, side, backdrop, facing", WarriorGalleryScene.Build),
        (AttackAnimationScene.NAME, "one warrior close up; space toggles its attack loop, each hit logged", AttackAnimationScene.Build),
        (FightScene.NAME, "the board with the fight's own services and no screens", FightScene.Build),
        (HeroesTiltScene.NAME, "the starting kinds in rising tiers under the game camera; space resets, R turns them", HeroesTiltScene.Build),
        (RuntimeRendererScene.NAME, "a knight in hero pose drawn into an interface portrait", RuntimeRendererScene.Build),
        (SeparatedSliderScene.NAME, "a segmented bar fed a maximum and a value every frame", SeparatedSliderScene.Build),
        (ConsoleScene.NAME, "the game scene with the cheat console; backquote opens it, help lists gold, diamonds, win, trophies, name, arena, timescale", ConsoleScene.Build),
        (UiComponentsScene.NAME, "every interface building block; A swings the animated bar, P pops the panel, N shows the no-connection overlay", UiComponentsScene.Build),
    };

    /// <summary>
    /// Runs lazily, as the caller enumerates, and leaves the build actions out of what it hands
    /// over.
    /// </summary>
    public static IEnumerable<(string Name, string Description)> List()
    {
        foreach (var scene in _all) yield return (scene.Name, scene.Description);
    }

    /// <summary>Registers every developer scene with the scene manager; each starts from a game with no statics left over.</summary>
    public static void RegisterAll()
    {
        foreach (var scene in _all)
        {
            // The callback captures this local, which is new in each pass, so each name keeps its
            // own build action.
            var build = scene.Build;
            Zarn.Engine.SceneManager.Register(scene.Name, () =>
            {
                // The reset has to come before the build: a build sets statics of its own, as the
                // fight sandbox does with its sprite helper, and a later reset could wipe them.
                GameStatics.ResetGame();
                build();
            });
        }
    }

    /// <summary>
    /// The comparison is exact and case-sensitive: "FightSandbox" is found, "fightsandbox" is not.
    /// </summary>
    public static bool Exists(string name)
    {
        foreach (var scene in _all)
        {
            if (string.Equals(scene.Name, name, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
