/*
 * Collects left-button presses and releases as they reach the window and keeps them until the next
 * drain. TryOpen swaps Procedure in and saves the procedure it displaces; Procedure notes the
 * button through Remember and forwards to the saved one; Drain empties the queue, and Dispose
 * swaps the old procedure back. The queue and saved procedure are static because the native
 * callback receives no instance.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zarn.Engine.Raylib;

/// <summary>
/// The left button's messages on Windows, read by a hook put in front of the window's own procedure (through the
/// window handle): each message is queued in order and then handed on unchanged.
/// </summary>
internal sealed unsafe class WindowsButtonHook : IButtonWatch
{
    private const int GWLP_WNDPROC = -4;
    private const uint WM_LBUTTONDOWN = 0x0201;
    private const uint WM_LBUTTONUP = 0x0202;
    private const uint WM_LBUTTONDBLCLK = 0x0203;
    private const int CAPACITY = 64;

    private static readonly bool[] _seen = new bool[CAPACITY];
    private static nint _previous;
    private static int _count;

    private readonly nint _window;

    private WindowsButtonHook(nint window) => _window = window;

    public string Source => "the window procedure's button messages";

    /// <summary>Hooks the window's procedure; null when the handle is missing or the hook is refused.</summary>
    public static WindowsButtonHook? TryOpen(nint window, out string reason)
    {
        reason = string.Empty;
        // A non-zero _previous means a hook is in place. Hooking the same window twice would save
        // Procedure as its own predecessor, and it would then call itself without end.
        if (window == 0 || _previous != 0)
        {
            reason = window == 0 ? "the window has no handle" : "the window is hooked already";
            return null;
        }
        _previous = SetWindowLongPtrW(window, GWLP_WNDPROC, (nint)(delegate* unmanaged[Stdcall]<nint, uint, nuint, nint, nint>)&Procedure);
        if (_previous == 0)
        {
            reason = "the window procedure could not be replaced (error " + Marshal.GetLastPInvokeError() + ")";
            return null;
        }
        return new WindowsButtonHook(window);
    }

    public void Drain(DeviceTransitions transitions)
    {
        for (var i = 0; i < _count; i++) transitions.QueuePointer(_seen[i]);
        _count = 0;
    }

    public void Dispose()
    {
        if (_previous == 0) return;
        SetWindowLongPtrW(_window, GWLP_WNDPROC, _previous);
        // Zero lets TryOpen hook again and makes a repeated Dispose do nothing.
        _previous = 0;
        _count = 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvStdcall) })]
    private static nint Procedure(nint window, uint message, nuint wParam, nint lParam)
    {
        // Windows sends the double-click message in place of the second button-down to window
        // classes that ask for double clicks, so it must count as a press.
        if (message is WM_LBUTTONDOWN or WM_LBUTTONDBLCLK) Remember(true);
        else if (message == WM_LBUTTONUP) Remember(false);
        return CallWindowProcW(_previous, window, message, wParam, lParam);
    }

    private static void Remember(bool pressed)
    {
        // With 64 transitions waiting, later ones are dropped until Drain resets the count; their
        // messages are still forwarded.
        if (_count == CAPACITY) return;
        _seen[_count++] = pressed;
    }

    [DllImport("user32.dll", SetLastError = true)]
    private static extern nint SetWindowLongPtrW(nint window, int index, nint value);

    [DllImport("user32.dll")]
    private static extern nint CallWindowProcW(nint previous, nint window, uint message, nuint wParam, nint lParam);
}
