/*
 * Builds the whole showcase in one call to Build, which sets up the light and main camera, then
 * the board, the figures, the portrait and finally the interface. The order follows the data: the
 * portrait's render texture is passed to the view, and the view, the burst particles and the
 * figures' animators are handed to the director that drives them. CellCentre is the one mapping
 * from grid to world, used for both tiles and figures, so they stay aligned. The portrait figure
 * is kept apart by distance and by its own layer, which the main camera leaves out.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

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
    /// <summary>
    /// Cells are spaced by this and centred on the origin: columns run from (0 - 2.5) * 2 = -5 to 5
    /// in x, and rows from (0 - 4.5) * 2 = -9 to 9 in z.
    /// </summary>
    public const float CELL = 2f;
    /// <summary>
    /// Equals the eight occupied rows times six columns. A larger number would not add figures,
    /// because the loops run out of cells first.
    /// </summary>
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
        cameraObject.Transform.Position = new Vector3(0f, 27f, -16f);
        // LookAt aims from the current position, so the position is set first.
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, -0.6f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 44f;
        camera.ClearColor = Color.FromHex("#2B3A55");
        // Clears the portrait layer's bit, the one layer the portrait camera draws.
        camera.CullingMask = Layers.EVERYTHING & ~(1 << Layers.RUNTIME_RENDERER);

        BuildBoard();
        var figures = BuildFigures();
        var portrait = BuildPortrait();

        Ui.EventSystem();
        var view = ShowcaseView.Build(portrait);
        var director = new GameObject("Showcase Director").AddComponent<ShowcaseDirector>();
        // The director's Start uses View at once, and a click uses Burst, so both are filled in
        // here along with the figures.
        director.View = view;
        director.Burst = BuildEffects();
        foreach (var figure in figures) director.AddFigure(figure);
    }

    /// <summary>The centre of a cell on the board (y = 0).</summary>
    public static Vector3 CellCentre(int column, int row) =>
        new((column - (COLUMNS - 1) * 0.5f) * CELL, 0f, (row - (ROWS - 1) * 0.5f) * CELL);

    private static void BuildBoard()
    {
        var board = new GameObject("Board");
        var frame = new GameObject("Frame", board.Transform);
        frame.Transform.LocalPosition = new Vector3(0f, -0.35f, 0f);
        // The board measures 12 x 20, so the frame is 12.8 x 20.8 and shows a rim of 0.4 on each
        // side.
        frame.Transform.LocalScale = new Vector3(COLUMNS * CELL + 0.8f, 0.5f, ROWS * CELL + 0.8f);
        frame.AddComponent<MeshRenderer>().Material = ShowcaseFigures.MaterialFor(Color.FromHex("#6B4A2E"));

        var light = ShowcaseFigures.MaterialFor(Color.FromHex("#9FD36A"));
        var dark = ShowcaseFigures.MaterialFor(Color.FromHex("#6FB04A"));
        for (var row = 0; row < ROWS; row++)
        {
            for (var column = 0; column < COLUMNS; column++)
            {
                var tile = new GameObject($"Tile {column},{row}", board.Transform);
                // Sinking a tile by half its 0.2 height puts its top at y = 0, the level at which
                // figures stand.
                tile.Transform.LocalPosition = CellCentre(column, row) + new Vector3(0f, -0.1f, 0f);
                // A tile covers 1.92 of the 2 units in its cell, leaving a 0.08 gap where the
                // frame shows through.
                tile.Transform.LocalScale = new Vector3(CELL * 0.96f, 0.2f, CELL * 0.96f);
                // Tiles that share an edge differ by one in row + column, so they get different
                // shades.
                tile.AddComponent<MeshRenderer>().Material = (row + column) % 2 == 0 ? light : dark;
            }
        }
    }

    private static List<Animator> BuildFigures()
    {
        var animators = new List<Animator>();
        var figures = new GameObject("Figures");
        var placed = 0;
        for (var row = 0; row < ROWS && placed < FIGURES; row++)
        {
            for (var column = 0; column < COLUMNS && placed < FIGURES; column++)
            {
                // Leave the middle two rows free, as a battle line between the sides.
                if (row is 4 or 5) continue;
                // Rows 0 to 3 keep yaw 0 and rows 6 to 9 turn by 180, so the two sides face
                // opposite ways across the gap.
                var enemy = row > 4;
                // Both 7 and 3 leave 3 when divided by 4, so a step along a row or column always
                // changes the kind. Row 0 runs 0, 3, 2, 1, 0, 3.
                var kind = (row * 7 + column * 3) % ShowcaseFigures.KIND_COUNT;
                // The phase step of 0.37 spreads the idle starts: figures 0 to 3 begin at 0, 0.37,
                // 0.74 and 0.11, so neighbours do not bob in unison.
                var figure = ShowcaseFigures.Build(kind, figures.Transform, CellCentre(column, row), enemy ? 180f : 0f, placed * 0.37f);
                animators.Add(figure.GetComponent<Animator>()!);
                placed++;
            }
        }
        return animators;
    }

    /// <summary>Sparkles drifting up along the empty battle line, and a burst for each click.</summary>
    private static ParticleSystem BuildEffects()
    {
        var sparkles = new GameObject("Sparkles").AddComponent<ParticleSystem>();
        sparkles.Transform.Position = new Vector3(0f, 0.2f, 0f);
        sparkles.Shape = ParticleSystemShapeType.CONE;
        sparkles.ShapeRadius = 5f;
        sparkles.ShapeAngle = 10f;
        sparkles.RateOverTime = 28f;
        sparkles.StartLifetime = new FloatRange(1.2f, 2.2f);
        sparkles.StartSpeed = new FloatRange(0.5f, 1.3f);
        sparkles.StartSize = new FloatRange(0.16f, 0.34f);
        sparkles.StartColor = new ColorRange(Color.FromHex("#FFE27A"), Color.FromHex("#9FE8FF"));
        sparkles.ColorOverLifetime = ColorRange.FadeOut;
        // At 28 per second living at most 2.2 seconds, about 62 are alive at once, well under this
        // cap.
        sparkles.MaxParticles = 200;

        var burst = new GameObject("Burst").AddComponent<ParticleSystem>();
        burst.Transform.Position = new Vector3(0f, 0.8f, 0f);
        burst.Shape = ParticleSystemShapeType.SPHERE;
        burst.ShapeRadius = 0.4f;
        // With no steady rate, particles come only from the director's Emit call.
        burst.RateOverTime = 0f;
        burst.Loop = false;
        burst.StartLifetime = new FloatRange(0.6f, 1.1f);
        burst.StartSpeed = new FloatRange(3f, 6.5f);
        burst.StartSize = new FloatRange(0.3f, 0.55f);
        burst.StartColor = new ColorRange(Color.FromHex("#FFD15C"), Color.FromHex("#FFFFFF"));
        burst.ColorOverLifetime = ColorRange.FadeOut;
        burst.GravityModifier = 0.9f;
        // Room for ten clicks of 40 particles within one lifetime of at most 1.1 seconds.
        burst.MaxParticles = 400;
        return burst;
    }

    /// <summary>
    /// Returns the texture rather than the camera, since the view only needs something to display;
    /// the camera goes on drawing into it.
    /// </summary>
    private static RenderTexture BuildPortrait()
    {
        var texture = new RenderTexture(PORTRAIT_SIZE, PORTRAIT_SIZE, "Portrait");
        // The layer has to match the portrait camera's mask below, or the picture would show only
        // the clear colour.
        ShowcaseFigures.Build(0, null, PortraitStage, 200f, 0f, Layers.RUNTIME_RENDERER);

        var cameraObject = new GameObject("Portrait Camera");
        cameraObject.Layer = Layers.RUNTIME_RENDERER;
        cameraObject.Transform.Position = PortraitStage + new Vector3(0f, 1.5f, -3.1f);
        cameraObject.Transform.LookAt(PortraitStage + new Vector3(0f, 0.75f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 35f;
        camera.CullingMask = 1 << Layers.RUNTIME_RENDERER;
        camera.ClearColor = Color.FromHex("#F3E9D2");
        camera.TargetTexture = texture;
        return texture;
    }
}
