namespace Zarn.Inject;

/// <summary>A service that wants a call every frame after all <see cref="ITickable"/>s have ticked.</summary>
public interface ILateTickable
{
    /// <param name="deltaTime">Scaled seconds of this frame.</param>
    /// <param name="unscaledDeltaTime">Seconds of this frame, unaffected by the time scale.</param>
    void LateTick(float deltaTime, float unscaledDeltaTime);
}
