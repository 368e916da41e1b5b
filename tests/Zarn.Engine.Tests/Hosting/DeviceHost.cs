using System.Numerics;
using Zarn.Engine;

namespace Zarn.Engine.Tests.Hosting;

/// <summary>
/// A host with pretend devices and a journal of its frame's steps: a mouse that gives way to the scripted
/// pointer once a script uses it (as the desktop's does), keys and typed text, a frame-time sequence, and a
/// number of frames after which it can go on no more.
/// </summary>
internal sealed class DeviceHost : GameHost
{
    private readonly float? _fixedStep;
    private readonly float[] _frameTimes;
    private bool _pointerScripted;

    private DeviceHost(float? fixedStep, float[] frameTimes)
    {
        EngineLoop.ResetAll();
        Screen.SetSize(540, 960);
        _fixedStep = fixedStep;
        _frameTimes = frameTimes;
    }

    /// <summary>A host whose frames each advance <paramref name="step"/> seconds.</summary>
    public static DeviceHost Fixed(float step = 1f / 60f) => new(step, [step]);

    /// <summary>A host on a clock whose frames take these times in turn (the last one repeating).</summary>
    public static DeviceHost RealClock(params float[] frameTimes) => new(null, frameTimes);

    public List<string> Journal { get; } = new();

    public int FramesAllowed { get; set; } = int.MaxValue;

    public HashSet<Key> DeviceKeys { get; } = new();

    public Vector2 MousePosition { get; set; }

    public bool MouseHeld { get; set; }

    public string DeviceText { get; set; } = string.Empty;

    protected override float? FixedStep => _fixedStep;

    protected override bool ScriptedPointerActive => _pointerScripted;

    protected override bool CanContinue() => FramesRun < FramesAllowed;

    protected override float BeginFrame()
    {
        Journal.Add("begin");
        return _fixedStep ?? _frameTimes[Math.Min(FramesRun, _frameTimes.Length - 1)];
    }

    protected override void FeedDevices()
    {
        Journal.Add("devices");
        for (var k = Key.NONE + 1; k < Key.COUNT; k++) Input.SetKey(k, ScriptedKeyHeld(k) || DeviceKeys.Contains(k));
        if (!_pointerScripted) Input.SetPointer(MousePosition, false, MouseHeld, false);
        foreach (var c in DeviceText) Input.AddTypedCharacter(c);
        DeviceText = string.Empty;
    }

    protected override void Draw() => Journal.Add("draw");

    protected override void OnPointerScripted() => _pointerScripted = true;
}
