/*
 * Listens to left-button presses and releases inside the macOS application and replays them to the
 * engine in order. TryOpen builds a native block around Handle and registers it with NSEvent;
 * Handle then appends each event to a static buffer, which Drain empties into the transitions
 * queue. The buffer is static because the native callback has no instance to reach. No lock guards
 * it, so Handle and Drain must run on the same thread.
 */
using System.Runtime.InteropServices;

namespace Zarn.Engine.Raylib;

/// <summary>
/// The left button's events on macOS, read by a local event monitor of the application (NSEvent's
/// addLocalMonitorForEventsMatchingMask:handler:, called through the Objective-C runtime with a hand-built global
/// block): each event is queued in order and handed on unchanged.
/// </summary>
internal sealed unsafe class MacButtonMonitor : IButtonWatch
{
    private const string OBJC = "/usr/lib/libobjc.A.dylib";
    private const ulong LEFT_MOUSE_DOWN = 1;
    private const ulong LEFT_MOUSE_UP = 2;
    private const int BLOCK_IS_GLOBAL = 1 << 28;
    /// <summary>
    /// Events beyond this many between two drains are not recorded, though the application still
    /// receives them.
    /// </summary>
    private const int CAPACITY = 64;

    /// <summary>
    /// True is a press, false a release; only the first _count slots are valid.
    /// </summary>
    private static readonly bool[] _seen = new bool[CAPACITY];
    private static int _count;
    private static nint _typeSelector;
    private static Block* _block;

    private nint _monitor;

    [StructLayout(LayoutKind.Sequential)]
    private struct BlockDescriptor
    {
        public nuint Reserved;
        public nuint Size;
    }

    /// <summary>
    /// The field order and sizes follow the native block layout, which the runtime reads directly,
    /// so nothing may be moved or inserted.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Block
    {
        public nint Isa;
        public int Flags;
        public int Reserved;
        public delegate* unmanaged<Block*, nint, nint> Invoke;
        public BlockDescriptor* Descriptor;
    }

    private MacButtonMonitor(nint monitor) => _monitor = monitor;

    public string Source => "a local NSEvent monitor";

    /// <summary>
    /// Returns null with a reason when a step fails, so the caller can carry on without the watch.
    /// </summary>
    public static MacButtonMonitor? TryOpen(out string reason)
    {
        reason = string.Empty;
        // The block is built once and Dispose does not clear it, so later calls end here.
        if (_block != null)
        {
            reason = "a monitor is in place already";
            return null;
        }
        if (!NativeLibrary.TryLoad("/usr/lib/libSystem.B.dylib", out var system) ||
            !NativeLibrary.TryGetExport(system, "_NSConcreteGlobalBlock", out var globalBlock))
        {
            reason = "the block runtime is missing";
            return null;
        }
        var eventClass = objc_getClass("NSEvent");
        if (eventClass == 0)
        {
            reason = "AppKit's NSEvent is missing";
            return null;
        }
        // Must be set before the monitor is added, since Handle uses it on the first event.
        _typeSelector = sel_registerName("type");
        var descriptor = (BlockDescriptor*)NativeMemory.AllocZeroed((nuint)sizeof(BlockDescriptor));
        descriptor->Size = (nuint)sizeof(Block);
        // Native memory does not move under the garbage collector, and a block flagged global is
        // not copied by the runtime, so this address must stay valid while the monitor lives.
        _block = (Block*)NativeMemory.AllocZeroed((nuint)sizeof(Block));
        _block->Isa = globalBlock;
        _block->Flags = BLOCK_IS_GLOBAL;
        _block->Invoke = &Handle;
        _block->Descriptor = descriptor;
        var add = sel_registerName("addLocalMonitorForEventsMatchingMask:handler:");
        // The mask has one bit per event type: 1 << 1 and 1 << 2 give 6.
        var monitor = objc_msgSend_mask_block(eventClass, add, (1UL << (int)LEFT_MOUSE_DOWN) | (1UL << (int)LEFT_MOUSE_UP), _block);
        if (monitor == 0)
        {
            reason = "the event monitor was refused";
            return null;
        }
        // The returned object is not owned by the caller; this retain keeps it alive until the
        // release in Dispose.
        objc_msgSend(monitor, sel_registerName("retain"));
        return new MacButtonMonitor(monitor);
    }

    public void Drain(DeviceTransitions transitions)
    {
        // A click within one poll leaves true, false here and so queues two transitions instead of
        // vanishing.
        for (var i = 0; i < _count; i++) transitions.QueuePointer(_seen[i]);
        _count = 0;
    }

    public void Dispose()
    {
        if (_monitor == 0) return;
        // Removal comes before the release because it still needs the object; zeroing the field
        // makes a second call do nothing.
        objc_msgSend_id(objc_getClass("NSEvent"), sel_registerName("removeMonitor:"), _monitor);
        objc_msgSend(_monitor, sel_registerName("release"));
        _monitor = 0;
        _count = 0;
    }

    [UnmanagedCallersOnly]
    private static nint Handle(Block* block, nint nsEvent)
    {
        if (nsEvent == 0 || _count == CAPACITY) return nsEvent;
        var type = (ulong)objc_msgSend(nsEvent, _typeSelector);
        if (type == LEFT_MOUSE_DOWN) _seen[_count++] = true;
        else if (type == LEFT_MOUSE_UP) _seen[_count++] = false;
        // Returning the event lets the application go on handling it; returning zero would swallow
        // the click.
        return nsEvent;
    }

    [DllImport(OBJC)]
    private static extern nint objc_getClass(string name);

    [DllImport(OBJC)]
    private static extern nint sel_registerName(string name);

    [DllImport(OBJC)]
    private static extern nint objc_msgSend(nint receiver, nint selector);

    /// <summary>
    /// Each argument shape has its own declaration because objc_msgSend must be called with the
    /// exact signature of the target method.
    /// </summary>
    [DllImport(OBJC, EntryPoint = "objc_msgSend")]
    private static extern nint objc_msgSend_id(nint receiver, nint selector, nint argument);

    [DllImport(OBJC, EntryPoint = "objc_msgSend")]
    private static extern nint objc_msgSend_mask_block(nint receiver, nint selector, ulong mask, Block* block);
}
