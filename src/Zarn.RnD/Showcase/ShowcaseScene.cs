using System.Numerics;
using Zarn.Engine;

namespace Zarn.RnD.Showcase;

/// <summary>
/// The showcase: a checkered 6 x 10 board seen by a tilted perspective camera, 48 outlined figures bobbing on
/// it, a portrait of one figure drawn by a second camera into a render texture, and interface widgets.
/// </summary>
public static class ShowcaseScene
{
    public const string NAME = "Showcase";
    public const int COLUMNS = 6;
    public const int ROWS = 10;
    public const float CELL = 2f;
    public const int FIGURES = 48;
    public const int PORTRAIT_SIZE = 256;

    /// <summary>Where the portrait figure stands, far from the board so that only its own camera sees it.</summary>
    public static readonly Vector3 PortraitStage = new(100f, 0f, 0f);

    public static void Build()
    {
        RenderSettings.AmbientColor = new Color(0.42f, 0.44f, 0.52f);

        var lightObject = new GameObject("Sun");
        lightObject.Transform.Rotation = Rotations.Euler(55f, 35f, 0f);
        var light = lightObject.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.75f;

        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 21f, -17.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 0.8f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.ClearColor = Color.FromHex("#2B3A55");
        camera.CullingMask = Layers.Everything & ~(1 << Layers.RUNTIME_RENDERER);

        BuildBoard();
        BuildFigures();
        BuildPortrait();
    }

    /// <summary>The centre of a cell on the board (y = 0).</summary>
    public static Vector3 CellCentre(int column, int row) =>
        new((column - (COLUMNS - 1) * 0.5f) * CELL, 0f, (row - (ROWS - 1) * 0.5f) * CELL);

    private static void BuildBoard()
    {
        var board = new GameObject("Board");
        var frame = new GameObject("Frame", board.Transform);
        frame.Transform.LocalPosition = new Vector3(0f, -0.35f, 0f);
        frame.Transform.LocalScale = new Vector3(COLUMNS * CELL + 0.8f, 0.5f, ROWS * CELL + 0.8f);
        frame.AddComponent<MeshRenderer>().Material = ShowcaseFigures.MaterialFor(Color.FromHex("#6B4A2E"));

        var light = ShowcaseFigures.MaterialFor(Color.FromHex("#9FD36A"));
        var dark = ShowcaseFigures.MaterialFor(Color.FromHex("#6FB04A"));
        for (var row = 0; row < ROWS; row++)
        {
            for (var column = 0; column < COLUMNS; column++)
            {
                var tile = new GameObject($"Tile {column},{row}", board.Transform);
                tile.Transform.LocalPosition = CellCentre(column, row) + new Vector3(0f, -0.1f, 0f);
                tile.Transform.LocalScale = new Vector3(CELL * 0.96f, 0.2f, CELL * 0.96f);
                tile.AddComponent<MeshRenderer>().Material = (row + column) % 2 == 0 ? light : dark;
            }
        }
    }

    private static void BuildFigures()
    {
        var figures = new GameObject("Figures");
        var placed = 0;
        for (var row = 0; row < ROWS && placed < FIGURES; row++)
        {
            for (var column = 0; column < COLUMNS && placed < FIGURES; column++)
            {
                // Leave the middle two rows free, as a battle line between the sides.
                if (row is 4 or 5) continue;
                var enemy = row > 4;
                var kind = (row * 7 + column * 3) % ShowcaseFigures.KIND_COUNT;
                ShowcaseFigures.Build(kind, figures.Transform, CellCentre(column, row), enemy ? 180f : 0f, placed * 0.7f);
                placed++;
            }
        }
    }

    private static void BuildPortrait()
    {
        var texture = new RenderTexture(PORTRAIT_SIZE, PORTRAIT_SIZE, "Portrait");
        ShowcaseFigures.Build(0, null, PortraitStage, 200f, 0f, Layers.RUNTIME_RENDERER);

        var cameraObject = new GameObject("Portrait Camera");
        cameraObject.Layer = Layers.RUNTIME_RENDERER;
        cameraObject.Transform.Position = PortraitStage + new Vector3(0f, 1.3f, -2.6f);
        cameraObject.Transform.LookAt(PortraitStage + new Vector3(0f, 0.8f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 35f;
        camera.CullingMask = 1 << Layers.RUNTIME_RENDERER;
        camera.ClearColor = Color.FromHex("#F3E9D2");
        camera.TargetTexture = texture;
        PortraitTexture = texture;
    }

    /// <summary>The portrait's texture in the loaded showcase.</summary>
    public static RenderTexture? PortraitTexture { get; private set; }
}
