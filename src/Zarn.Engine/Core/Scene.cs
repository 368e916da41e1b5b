namespace Zarn.Engine;

/// <summary>A loaded scene: the objects created while it was active belong to it.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The scene's top-level objects in creation order.</summary>
    public void GetRootObjects(List<GameObject> results)
    {
        foreach (var go in World.AllObjects)
        {
            if (go.Scene == this && go.Transform.Parent is null && !go.IsDestroyed) results.Add(go);
        }
    }

    public override string ToString() => Name;
}
