/*
 * Appends "name.call" entries such as "Old.OnDestroy" to a list, so that a test can read back
 * which lifecycle calls arrived and in what order. Recorders that are given the same list share
 * one timeline.
 */
using Zarn.Engine;

namespace Zarn.Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Set it in the object initialiser, before AddComponent, so that calls made during attaching
    /// also reach the shared list.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public Action<Recorder>? OnUpdate { get; set; }

    private void Note(string call) => Journal.Add($"{Name}.{call}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void Start() => Note("Start");

    protected internal override void Update()
    {
        // Noted before the callback runs, so the entry precedes whatever the callback causes.
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
