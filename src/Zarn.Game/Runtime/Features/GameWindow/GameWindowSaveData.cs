using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.Engine;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.GameWindowFeature;

/// <summary>
/// The game window's placement on the desktop, kept between runs: its windowed position and size, and whether it
/// was maximised or full screen. A record with no size (the first start) holds no placement.
/// </summary>
public sealed class GameWindowSaveData : SaveData<GameWindowSaveData>
{
    public const string FILE = "gameWindow";

    public GameWindowSaveData(int x = 0, int y = 0, int width = 0, int height = 0, bool maximized = false, bool fullscreen = false)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Maximized = maximized;
        Fullscreen = fullscreen;
    }

    public int X { get; private set; }

    public int Y { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool Maximized { get; private set; }

    public bool Fullscreen { get; private set; }

    /// <summary>The kept placement, or null when none was kept yet (or what was kept has no size).</summary>
    [JsonIgnore]
    public WindowPlacement? Placement => Width > 0 && Height > 0 ? new WindowPlacement(X, Y, Width, Height, Maximized, Fullscreen) : null;

    /// <summary>Takes a placement's values (without writing).</summary>
    public void Set(WindowPlacement placement)
    {
        X = placement.X;
        Y = placement.Y;
        Width = placement.Width;
        Height = placement.Height;
        Maximized = placement.Maximized;
        Fullscreen = placement.Fullscreen;
    }

    protected override JsonTypeInfo<GameWindowSaveData> TypeInfo => SaveRecordsJson.Files.GameWindowSaveData;

    protected override string SaveFile => FILE;
}
