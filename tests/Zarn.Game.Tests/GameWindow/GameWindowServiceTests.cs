/*
 * Checks that GameWindowService keeps the last reported window placement on disk and limits how
 * often it writes. Placements go in through the static AppWindow, and a later service over the
 * same folder exposes the stored one as Kept. Time comes from a field the tests set themselves, so
 * no test waits.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.GameWindowFeature;
using Zarn.SaveData.Runtime;
using Zarn.Testing;

namespace Zarn.Game.Tests.GameWindow;

public sealed class GameWindowServiceTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    /// <summary>
    /// The services read this through a lambda, so assigning it moves their clock at once.
    /// </summary>
    private double _now;

    public GameWindowServiceTests()
    {
        EngineLoop.ResetAll();
        Application.PersistentDataPath = _folder.Root;
    }

    public void Dispose()
    {
        EngineLoop.ResetAll();
        _folder.Dispose();
    }

    private string RecordPath => Path.Combine(_folder.Root, SaveData<GameWindowSaveData>.SAVE_FOLDER, GameWindowSaveData.FILE + ".txt");

    [Fact]
    public void The_placement_comes_back_on_the_next_start_and_nothing_is_kept_before_the_first()
    {
        var placement = new WindowPlacement(120, 80, 450, 800, false, true);
        // The block disposes the first service before the second is built, so the placement has to
        // be on disk by then without an explicit Flush.
        using (var first = new GameWindowService(() => _now))
        {
            Assert.Null(first.Kept);
            first.Run();
            AppWindow.ReportPlacement(placement);
        }

        using var second = new GameWindowService(() => _now);
        Assert.Equal(placement, second.Kept);
    }

    [Fact]
    public void A_drag_writes_at_most_a_few_times_a_second_and_its_last_place_is_written_by_the_end()
    {
        using var service = new GameWindowService(() => _now);
        service.Run();
        var writes = 0;
        var onDisk = string.Empty;
        for (var frame = 0; frame < 60; frame++)
        {
            _now = frame / 60.0;
            AppWindow.ReportPlacement(new WindowPlacement(frame, 10, 400, 700, false, false));
            // Writes are counted by comparing file contents after each frame. X differs in every
            // frame, so no write can go unnoticed by repeating the same text.
            var now = File.Exists(RecordPath) ? File.ReadAllText(RecordPath) : string.Empty;
            if (now != onDisk) writes++;
            onDisk = now;
        }
        // One second of dragging: the first place and then one write per interval.
        Assert.InRange(writes, 2, 1 + (int)(1.0 / GameWindowService.MIN_WRITE_INTERVAL));

        // Frame 59 may fall inside the write interval and still be pending; Flush writes it, which
        // is why the next service finds X = 59.
        service.Flush();
        using var next = new GameWindowService(() => _now);
        Assert.Equal(59, next.Kept!.Value.X);
    }
}
