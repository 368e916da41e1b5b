namespace Zarn.Inject;

/// <summary>A service that wants a call every frame, registered with <see cref="TickService"/>.</summary>
public interface ITickable
{
    /// <param name="deltaTime">Scaled seconds of this frame.</param>
    /// <param name="unscaledDeltaTime">Seconds of this frame, unaffected by the time scale.</param>
    void Tick(float deltaTime, float unscaledDeltaTime);
}
