using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine;

/// <summary>
/// Runs the frame loop with a fixed virtual frame time, never sleeps and draws nothing. Input is scripted:
/// pointer presses, moves and releases at screen points (pixels, origin bottom-left), keys and typed text,
/// each taking effect in the next frame. Tests and tools drive the whole game with it.
/// </summary>
public sealed class HeadlessHost
{
    private readonly Queue<Action> _script = new();
    private Vector2 _pointer;
    private bool _held;
    private bool _down;
    private bool _up;
    private string _typed = string.Empty;

    /// <param name="frameTime">Seconds each frame advances.</param>
    /// <param name="width">Screen width in pixels.</param>
    /// <param name="height">Screen height in pixels.</param>
    /// <param name="resetWorld">Start from an empty world with every facility reset.</param>
    public HeadlessHost(float frameTime = 1f / 60f, int width = 540, int height = 960, bool resetWorld = true)
    {
        if (resetWorld) EngineLoop.ResetAll();
        FrameTime = frameTime;
        Screen.SetSize(width, height);
    }

    public float FrameTime { get; set; }

    public int FramesRun { get; private set; }

    public Vector2 PointerPosition => _pointer;

    public Scene LoadScene(string name) => SceneManager.LoadScene(name);

    public void Step() => RunFrame();

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until the virtual clock has advanced by at least <paramref name="seconds"/>.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        RunFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    public void PointerPress(Vector2 screenPoint)
    {
        _pointer = screenPoint;
        _down = true;
        _held = true;
    }

    public void PointerMove(Vector2 screenPoint) => _pointer = screenPoint;

    public void PointerRelease(Vector2 screenPoint)
    {
        _pointer = screenPoint;
        _up = true;
        _held = false;
    }

    /// <summary>Presses in the next frame and releases in the one after, at the same point.</summary>
    public void Click(Vector2 screenPoint)
    {
        PointerPress(screenPoint);
        RunFrame();
        PointerRelease(screenPoint);
        RunFrame();
    }

    /// <summary>Presses at one point, moves over <paramref name="frames"/> frames and releases at the other.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerPress(from);
        RunFrame();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            RunFrame();
        }
        PointerRelease(to);
        RunFrame();
    }

    /// <summary>Clicks the centre of the screen rectangle of the active UI object with this name.</summary>
    public void ClickObject(string name)
    {
        var go = GameObject.Find(name) ?? throw new InvalidOperationException($"No active object named \"{name}\".");
        Click(ScreenRectOf(go).Center);
    }

    /// <summary>The screen pixels a UI object covers (origin bottom-left), with the layout brought up to date.</summary>
    public Rect ScreenRectOf(GameObject go)
    {
        var rect = go.GetComponent<RectTransform>()
                   ?? throw new InvalidOperationException($"\"{go.Name}\" is not a UI object (it has no RectTransform).");
        UiLayout.Run();
        return rect.GetScreenRect();
    }

    public void KeyDown(Key key) => _script.Enqueue(() => Input.SetKey(key, true));

    public void KeyUp(Key key) => _script.Enqueue(() => Input.SetKey(key, false));

    /// <summary>Holds a key for one frame.</summary>
    public void TapKey(Key key)
    {
        KeyDown(key);
        RunFrame();
        KeyUp(key);
        RunFrame();
    }

    public void TypeText(string text) => _typed += text;

    private void RunFrame()
    {
        Input.BeginFrame();
        while (_script.Count > 0) _script.Dequeue()();
        Input.SetPointer(_pointer, _down, _held, _up);
        foreach (var c in _typed) Input.AddTypedCharacter(c);
        _typed = string.Empty;
        _down = false;
        _up = false;
        EngineLoop.RunFrame(FrameTime);
        FramesRun++;
    }
}
