using System.Numerics;
using System.Text;
using Zarn.Engine.UI;

namespace Zarn.Engine;

/// <summary>
/// What every host shares: the frame (feed input, run the engine's frame, draw), stepping it by frames, seconds
/// or until a condition holds, and scripted input (pointer, keys, typed text at screen points with the origin
/// bottom-left), each taking effect in the next frame. A host supplies its frame time, its real devices, its
/// drawing and whether it can go on, so that a test and a desktop run drive the game the same way.
/// </summary>
public abstract class GameHost
{
    private readonly bool[] _scriptedKeys = new bool[(int)Key.COUNT];
    private readonly StringBuilder _scriptedText = new();
    private Vector2 _pointer;
    private bool _held;
    private bool _down;
    private bool _up;
    private bool _secondaryDown;
    private bool _keysChanged;
    private Vector2 _scroll;

    /// <summary>Frames run so far by this host.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Where the scripted pointer is (pixels, origin bottom-left).</summary>
    public Vector2 PointerPosition => _pointer;

    /// <summary>While false, the host's own pointer device is fed instead of the scripted pointer.</summary>
    protected virtual bool ScriptedPointerActive => true;

    /// <summary>The fixed time each frame advances, or null when the host follows a real clock.</summary>
    protected abstract float? FixedStep { get; }

    public Scene LoadScene(string name) => SceneManager.LoadScene(name);

    /// <summary>Runs one frame: input, the engine's frame, drawing. False, running nothing, when the host can go on no more.</summary>
    public bool Step()
    {
        if (!CanContinue()) return false;
        var frameTime = BeginFrame();
        FeedInput();
        EngineLoop.RunFrame(frameTime);
        Draw();
        FramesRun++;
        return true;
    }

    /// <summary>Runs up to <paramref name="count"/> frames; returns how many ran before the host stopped.</summary>
    public int RunFrames(int count)
    {
        var ran = 0;
        while (ran < count && Step()) ran++;
        return ran;
    }

    /// <summary>Runs frames until the host's clock has advanced by at least <paramref name="seconds"/>.</summary>
    public void RunSeconds(float seconds)
    {
        if (FixedStep is { } step)
        {
            RunFrames(Math.Max((int)MathF.Ceiling(seconds / step - 1e-4f), 0));
            return;
        }
        var end = Time.UnscaledTimeSinceStart + seconds;
        while (Time.UnscaledTimeSinceStart < end && Step())
        {
        }
    }

    /// <summary>Runs frames until the condition holds; false if it still does not after <paramref name="maxFrames"/> or when the host stops.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (!Step()) break;
        }
        return condition();
    }

    public void PointerPress(Vector2 screenPoint)
    {
        OnPointerScripted();
        _pointer = screenPoint;
        _down = true;
        _held = true;
    }

    public void PointerMove(Vector2 screenPoint)
    {
        OnPointerScripted();
        _pointer = screenPoint;
    }

    public void PointerRelease(Vector2 screenPoint)
    {
        OnPointerScripted();
        _pointer = screenPoint;
        _up = true;
        _held = false;
    }

    /// <summary>Moves the pointer to a point and presses the secondary (right) button there in the next frame.</summary>
    public void SecondaryClick(Vector2 screenPoint)
    {
        PointerMove(screenPoint);
        _secondaryDown = true;
    }

    /// <summary>Moves the pointer to a point and turns the wheel there in the next frame (notches; y positive away from the player).</summary>
    public void Scroll(Vector2 screenPoint, float notches, float horizontalNotches = 0f)
    {
        PointerMove(screenPoint);
        _scroll += new Vector2(horizontalNotches, notches);
    }

    /// <summary>Presses in the next frame and releases in the one after, at the same point.</summary>
    public void Click(Vector2 screenPoint)
    {
        PointerPress(screenPoint);
        Step();
        PointerRelease(screenPoint);
        Step();
    }

    /// <summary>Presses at one point, moves over <paramref name="frames"/> frames and releases at the other.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerPress(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        PointerRelease(to);
        Step();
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

    public void KeyDown(Key key) => SetScriptedKey(key, true);

    public void KeyUp(Key key) => SetScriptedKey(key, false);

    /// <summary>Holds a key for one frame.</summary>
    public void TapKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>Characters delivered as typed text in the next frame.</summary>
    public void TypeText(string text) => _scriptedText.Append(text);

    /// <summary>Whether another frame can run (a window still open, say).</summary>
    protected virtual bool CanContinue() => true;

    /// <summary>Prepares a frame before input is fed and returns the seconds it advances.</summary>
    protected abstract float BeginFrame();

    /// <summary>
    /// Adds the real devices to the frame's input, after the scripted input was fed; a host with a keyboard sets
    /// every key, held when it or the script (<see cref="ScriptedKeyHeld"/>) holds it.
    /// </summary>
    protected virtual void FeedDevices()
    {
    }

    /// <summary>Draws the frame the engine has just run.</summary>
    protected virtual void Draw()
    {
    }

    /// <summary>Called when a test or tool scripts the pointer.</summary>
    protected virtual void OnPointerScripted()
    {
    }

    /// <summary>Whether the script holds a key (a host with a keyboard holds a key that either holds).</summary>
    protected bool ScriptedKeyHeld(Key key) => _scriptedKeys[(int)key];

    /// <summary>Lets go of every scripted key, press and character (a host starting over).</summary>
    protected void ReleaseScriptedInput()
    {
        Array.Clear(_scriptedKeys);
        _keysChanged = true;
        _scriptedText.Clear();
        _down = _held = _up = _secondaryDown = false;
        _scroll = Vector2.Zero;
    }

    private void SetScriptedKey(Key key, bool held)
    {
        if (key is <= Key.NONE or >= Key.COUNT) return;
        _scriptedKeys[(int)key] = held;
        _keysChanged = true;
    }

    private void FeedInput()
    {
        Input.BeginFrame();
        // Keys keep their state from frame to frame, so the script's are fed when they change.
        if (_keysChanged)
        {
            for (var k = Key.NONE + 1; k < Key.COUNT; k++) Input.SetKey(k, _scriptedKeys[(int)k]);
            _keysChanged = false;
        }
        if (ScriptedPointerActive)
        {
            Input.SetPointer(_pointer, _down, _held, _up);
            Input.SetSecondaryPointerDown(_secondaryDown);
        }
        _down = false;
        _up = false;
        _secondaryDown = false;
        Input.SetScroll(_scroll.Y, _scroll.X);
        _scroll = Vector2.Zero;
        FeedDevices();
        for (var i = 0; i < _scriptedText.Length; i++) Input.AddTypedCharacter(_scriptedText[i]);
        _scriptedText.Clear();
    }
}
