using Zarn.RnD.Showcase;
using Zarn.RnD.WarriorGallery;

namespace Zarn.RnD;

/// <summary>The developer scenes this executable can open, by name.</summary>
public static class DeveloperScenes
{
    private static readonly (string Name, string Description, Action Build)[] All =
    {
        (ShowcaseScene.NAME, "a board of animated outlined figures, a portrait render texture and interface widgets", ShowcaseScene.Build),
        (WarriorGalleryScene.NAME, "every warrior kind and PvE enemy on the board; keys switch animation, tier, side, backdrop, facing", WarriorGalleryScene.Build),
    };

    public static IEnumerable<(string Name, string Description)> List()
    {
        foreach (var scene in All) yield return (scene.Name, scene.Description);
    }

    /// <summary>Registers every developer scene with the scene manager.</summary>
    public static void RegisterAll()
    {
        foreach (var scene in All) Zarn.Engine.SceneManager.Register(scene.Name, scene.Build);
    }

    public static bool Exists(string name)
    {
        foreach (var scene in All)
        {
            if (string.Equals(scene.Name, name, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
