/*
 * Carries the lean and outline values, fixed once the object is built. WarriorView.Setup shares
 * one instance among the views, and Init picks the outline pair by side.
 */
using Zarn.Engine;

namespace Zarn.Runtime.Features.WarriorFeature.Views;

/// <summary>The lean of turning warriors and the outline of each side.</summary>
public sealed class WarriorViewSettings
{
    /// <summary>
    /// WarriorView.TiltRotation splits this by yaw: 10 leans 10 about x at yaw 0, and 10 about z at
    /// yaw 90.
    /// </summary>
    private float _eulerXTilt;
    private Color _yourOutlineColor;
    private float _yourOutlineWidth;
    private Color _enemyOutlineColor;
    private float _enemyOutlineWidth;

    /// <summary>Lean angle in degrees applied to every rotation.</summary>
    public float EulerXTilt
    {
        get => _eulerXTilt;
        init => _eulerXTilt = value;
    }

    public Color YourOutlineColor
    {
        get => _yourOutlineColor;
        init => _yourOutlineColor = value;
    }

    public float YourOutlineWidth
    {
        get => _yourOutlineWidth;
        init => _yourOutlineWidth = value;
    }

    public Color EnemyOutlineColor
    {
        get => _enemyOutlineColor;
        init => _enemyOutlineColor = value;
    }

    public float EnemyOutlineWidth
    {
        get => _enemyOutlineWidth;
        init => _enemyOutlineWidth = value;
    }
}
