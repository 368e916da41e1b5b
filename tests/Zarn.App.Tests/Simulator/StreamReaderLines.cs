using System.Text;

namespace Zarn.App.Tests.Simulator;

/// <summary>Reads a child's stream line by line in the background, so a test can wait for one line and still get all.</summary>
public sealed class StreamReaderLines
{
    private readonly StringBuilder _text = new();
    private readonly List<string> _lines = new();
    private readonly Task _reading;

    public StreamReaderLines(StreamReader reader) => _reading = Task.Run(() =>
    {
        while (reader.ReadLine() is { } line)
        {
            lock (_lines)
            {
                _lines.Add(line);
                _text.AppendLine(line);
                Monitor.PulseAll(_lines);
            }
        }
        lock (_lines) Monitor.PulseAll(_lines);
    });

    /// <summary>The first line starting with <paramref name="start"/>, or none when the stream ends or the wait runs out.</summary>
    public string? WaitFor(string start, TimeSpan wait)
    {
        var until = DateTime.UtcNow + wait;
        lock (_lines)
        {
            while (true)
            {
                var found = _lines.Find(l => l.StartsWith(start, StringComparison.Ordinal));
                if (found is not null) return found;
                var left = until - DateTime.UtcNow;
                if (_reading.IsCompleted || left <= TimeSpan.Zero) return null;
                Monitor.Wait(_lines, left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200));
            }
        }
    }

    /// <summary>Everything, once the stream has ended.</summary>
    public string All()
    {
        _reading.Wait();
        lock (_lines) return _text.ToString();
    }
}
