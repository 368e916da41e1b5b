using System.Diagnostics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.GameWindowFeature;

/// <summary>
/// Keeps the game window's placement in its save record: read before the window opens, so that the window comes
/// back where the player left it, and written when the placement changes. While the window is being dragged or
/// resized the placement changes every frame, so writes are at most <see cref="MIN_WRITE_INTERVAL"/> apart; the
/// last change is written by the next one after that or by <see cref="Flush"/> when the game ends.
/// </summary>
public sealed class GameWindowService : IDisposable
{
    public const double MIN_WRITE_INTERVAL = 0.25;

    private readonly GameWindowSaveData _saveData;
    private readonly Func<double> _clock;
    private double _lastWrite = double.NegativeInfinity;
    private bool _pending;
    private bool _listening;

    /// <summary>Reads the record; <paramref name="clock"/> gives seconds (the real clock by default).</summary>
    public GameWindowService(Func<double>? clock = null)
    {
        var watch = Stopwatch.StartNew();
        _clock = clock ?? (() => watch.Elapsed.TotalSeconds);
        _saveData = new GameWindowSaveData().Load();
    }

    /// <summary>The placement kept from the last run, or null on the first start.</summary>
    public WindowPlacement? Kept => _saveData.Placement;

    /// <summary>Starts following the window's placement (once the window is open).</summary>
    public void Run()
    {
        if (_listening) return;
        _listening = true;
        AppWindow.OnPlacementChanged += HandlePlacementChanged;
    }

    /// <summary>Writes a change not yet written.</summary>
    public void Flush()
    {
        if (!_pending) return;
        _pending = false;
        _saveData.Save();
        _lastWrite = _clock();
    }

    public void Dispose()
    {
        if (_listening) AppWindow.OnPlacementChanged -= HandlePlacementChanged;
        _listening = false;
        Flush();
    }

    private void HandlePlacementChanged(WindowPlacement placement)
    {
        if (_saveData.Placement == placement) return;
        _saveData.Set(placement);
        _pending = true;
        if (_clock() - _lastWrite >= MIN_WRITE_INTERVAL) Flush();
    }
}
