namespace Zarn.Engine;

/// <summary>A named bool or float that game code sets and transitions test; each animator has its own values.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }

    /// <summary>The parameter's id, as <see cref="Animator.StringToHash"/> gives it.</summary>
    public int NameHash { get; }

    public AnimatorControllerParameterType Type { get; }

    /// <summary>The starting value; for a bool parameter 1 is true and 0 false.</summary>
    public float DefaultValue { get; }

    public bool DefaultBool => DefaultValue != 0f;

    internal int Index { get; set; }
}
