namespace Zarn.Engine;

/// <summary>Finding components in the loaded scenes.</summary>
public static class SceneObjects
{
    /// <summary>The first live component of a type on an active object, in creation order.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => World.FindFirst<T>(includeInactive);

    public static void FindAll<T>(List<T> results, bool includeInactive = false) where T : class =>
        World.FindAll(results, includeInactive);
}
