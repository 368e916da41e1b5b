using Zarn.Engine;

namespace Zarn.Runtime.Features.VFX.Views;

/// <summary>
/// A pooled effect in the scene: one particle effect and the seconds since it started. Playing is idempotent,
/// stopping clears what is left, and showing or hiding the instance is what puts it in or out of the scene.
/// </summary>
public abstract class VfxView : Component
{
    private ParticleSystem _particleSystem = null!;
    private float _timer;

    /// <summary>The effect the instance plays; its configured duration is the instance's lifetime.</summary>
    public ParticleSystem ParticleSystem
    {
        get => _particleSystem;
        init => _particleSystem = value;
    }

    /// <summary>Seconds since the instance was last started.</summary>
    public float Timer => _timer;

    public float Duration => _particleSystem.Duration;

    /// <summary>Whether the instance is in the scene (idle instances are not).</summary>
    public bool IsShown => GameObject.ActiveInHierarchy;

    public virtual void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Starts the effect unless it is already running.</summary>
    public void Play()
    {
        if (!_particleSystem.IsPlaying) _particleSystem.Play();
    }

    /// <summary>Stops a running effect and clears its particles.</summary>
    public void Stop()
    {
        if (_particleSystem.IsPlaying) _particleSystem.Stop(clear: true);
    }

    /// <summary>Puts the instance at the back of its class's pool.</summary>
    protected abstract void ReturnToPool();

    protected void RestartTimer() => _timer = 0f;

    protected void CountTime() => _timer += Time.DeltaTime;

    protected bool HasRunItsDuration => _timer >= _particleSystem.Duration;
}
