namespace Zarn.Engine;

/// <summary>A component the frame loop advances in a step of its own (animation, particles).</summary>
public abstract class SteppedComponent : Component
{
    internal int StepIndex = -1;

    internal abstract void Step(float deltaTime);
}
