using System.Numerics;

namespace Zarn.Engine;

/// <summary>
/// A template is code that builds a hierarchy and wires the fields a designer would have set. Awake of the
/// built components runs after the whole build, so wired fields are in place when they wake.
/// </summary>
public sealed class Template<T> where T : class
{
    private readonly Func<Transform?, T> _build;

    public Template(string name, Func<Transform?, T> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public T Instantiate(Transform? parent = null) => Instantiate(parent, null, null);

    public T Instantiate(Transform? parent, Vector3 position, Quaternion rotation) => Instantiate(parent, (Vector3?)position, rotation);

    private T Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        World.BeginBuild();
        try
        {
            var result = _build(parent);
            var root = result switch
            {
                GameObject go => go.Transform,
                Component c => c.Transform,
                _ => null,
            };
            if (root is not null)
            {
                if (parent is not null && root.Parent != parent) root.SetParent(parent, false);
                if (position is not null) root.Position = position.Value;
                if (rotation is not null) root.Rotation = rotation.Value;
            }
            return result;
        }
        finally
        {
            World.EndBuild();
        }
    }
}
