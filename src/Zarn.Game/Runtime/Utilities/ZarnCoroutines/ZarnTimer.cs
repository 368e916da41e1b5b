namespace Zarn.Utilities.ZarnCoroutines;

/// <summary>
/// One running timer, handed out and reclaimed by <see cref="ZarnCoroutineRunner"/>. For its duration it calls
/// the every-frame action with the elapsed fraction (not clamped), then the end action once. A handle is only
/// valid until the timer is reclaimed; holders stop it with their own identity as owner.
/// </summary>
public sealed class ZarnTimer
{
    private float _time;
    private float _timer;
    private Action<float>? _everyFrameAction;
    private Action? _endAction;

    public bool IsRunning { get; private set; }

    /// <summary>The object that started the timer; compared by identity in <see cref="Stop"/>.</summary>
    private object? Owner { get; set; }

    public void Run(object owner, float time, Action<float>? everyFrameAction, Action? endAction)
    {
        Owner = owner;
        _time = time;
        _timer = 0f;
        _everyFrameAction = everyFrameAction;
        _endAction = endAction;
        IsRunning = true;
    }

    public void Tick(float deltaTime)
    {
        if (_time > _timer)
        {
            _timer += deltaTime;
            _everyFrameAction?.Invoke(_timer / _time);
        }
        else
        {
            // The end comes on the frame after the elapsed time reached the duration.
            IsRunning = false;
            _endAction?.Invoke();
        }
    }

    /// <summary>Stops the timer if <paramref name="owner"/> is the object that started it. No end action.</summary>
    public void Stop(object owner)
    {
        if (ReferenceEquals(owner, Owner)) IsRunning = false;
    }

    /// <summary>Stops the timer whoever started it. No end action.</summary>
    public void ForceStop() => IsRunning = false;

    /// <summary>A handle tests true when it exists: holders test it before they stop their timer.</summary>
    public static implicit operator bool(ZarnTimer? timer) => timer is not null;
}
