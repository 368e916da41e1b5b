using System.Diagnostics;
using System.Globalization;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Finds, for a character the game's own face lacks, a font file on this system that has it: fontconfig's
/// <c>fc-list :charset=</c> on Linux, the system font folders' usual wide-coverage faces on Windows and macOS.
/// Each character is looked up once; the answer (a file, or none) is kept for the run.
/// </summary>
internal sealed class FallbackFonts
{
    /// <summary>The most characters looked up in a run, so that a flood of unknown text cannot start endless searches.</summary>
    public const int MAX_LOOKUPS = 512;

    private static readonly string[] _windowsFaces =
    {
        @"C:\Windows\Fonts\msyh.ttf", @"C:\Windows\Fonts\simhei.ttf", @"C:\Windows\Fonts\YuGothM.ttf", @"C:\Windows\Fonts\meiryo.ttf",
        @"C:\Windows\Fonts\malgun.ttf", @"C:\Windows\Fonts\seguisym.ttf", @"C:\Windows\Fonts\arialuni.ttf", @"C:\Windows\Fonts\segoeui.ttf",
    };

    private static readonly string[] _macFaces =
    {
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf", "/Library/Fonts/Arial Unicode.ttf",
        "/System/Library/Fonts/Supplemental/AppleGothic.ttf", "/System/Library/Fonts/Supplemental/Songti.ttf",
        "/System/Library/Fonts/Apple Symbols.ttf",
    };

    private readonly Dictionary<int, string?> _fileFor = new();
    private readonly Func<int, IEnumerable<string>> _candidates;
    private readonly Func<string, int, bool> _hasCharacter;

    /// <summary>The system's lookup; tests give their own list of candidate files and coverage.</summary>
    public FallbackFonts(Func<int, IEnumerable<string>>? candidates = null, Func<string, int, bool>? hasCharacter = null)
    {
        _candidates = candidates ?? SystemCandidates;
        _hasCharacter = hasCharacter ?? HasCharacter;
    }

    private readonly Dictionary<string, CharacterMap?> _maps = new();

    private bool HasCharacter(string file, int codepoint)
    {
        if (!_maps.TryGetValue(file, out var map)) _maps[file] = map = CharacterMap.Read(file);
        return map?.Has(codepoint) ?? false;
    }

    /// <summary>A loadable font file (TrueType or OpenType, not a collection) that draws the character, or null.</summary>
    public string? FileFor(int codepoint)
    {
        if (_fileFor.TryGetValue(codepoint, out var known)) return known;
        string? found = null;
        if (_fileFor.Count < MAX_LOOKUPS)
        {
            // A face already chosen for another character is tried first, so that a script comes from one face.
            foreach (var file in _fileFor.Values)
            {
                if (file is not null && _hasCharacter(file, codepoint))
                {
                    found = file;
                    break;
                }
            }
            if (found is null)
            {
                foreach (var file in _candidates(codepoint))
                {
                    if (IsLoadable(file) && _hasCharacter(file, codepoint))
                    {
                        found = file;
                        break;
                    }
                }
            }
        }
        _fileFor[codepoint] = found;
        return found;
    }

    private static bool IsLoadable(string file) =>
        (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(file);

    private static IEnumerable<string> SystemCandidates(int codepoint)
    {
        if (OperatingSystem.IsWindows()) return _windowsFaces;
        if (OperatingSystem.IsMacOS()) return _macFaces;
        return FontConfigList(codepoint);
    }

    /// <summary>The font files fontconfig says cover the character, sans-serif faces first.</summary>
    private static List<string> FontConfigList(int codepoint)
    {
        var files = new List<string>();
        try
        {
            var pattern = ":charset=" + codepoint.ToString("x", CultureInfo.InvariantCulture);
            var start = new ProcessStartInfo("fc-list") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(pattern);
            start.ArgumentList.Add("file");
            using var process = Process.Start(start);
            if (process is null) return files;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(2000);
            foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                files.Add(line.TrimEnd(':').Trim());
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return files;
        }
        files.Sort((a, b) => Rank(a).CompareTo(Rank(b)));
        return files;
    }

    private static int Rank(string file)
    {
        var name = Path.GetFileName(file);
        if (name.Contains("Sans", StringComparison.OrdinalIgnoreCase) && !name.Contains("Mono", StringComparison.OrdinalIgnoreCase)) return 0;
        return name.Contains("Serif", StringComparison.OrdinalIgnoreCase) ? 2 : 1;
    }
}
