/*
 * Measures how fast a bare raylib loop draws a fixed, fight-like scene. Main reads the frame
 * count, opens the window, loads the shader and meshes, and prepares the arrays and strings the
 * loop reuses. Each frame then draws the figures part by part through Pack and the instancing
 * shader, followed by particles, panels and text. Timing starts only after the warm-up frames, and
 * the result is printed once the window is closed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Zarn.Bench.RawWindow;

/// <summary>
/// A hand-written raylib loop that draws the kind of frame a fight draws, as the yardstick for the game's window:
/// 48 six-part figures drawn as instances with outline hulls, 200 particles, 30 rounded rectangles and 40 lines of
/// text, 540 x 960, uncapped. Prints <c>raw fps F cpu-ms C</c> (C = process CPU milliseconds per frame).
/// Usage: Zarn.Bench.RawWindow [--frames N]
/// </summary>
public static unsafe class Program
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;
    private const int FIGURES = 48;
    private const int PARTICLES = 200;
    private const int PANELS = 30;
    private const int TEXT_LINES = 40;
    private const int WARM_UP_FRAMES = 30;

    /// <summary>
    /// Each instance matrix carries a colour in the w of its four columns, so the shader takes
    /// those out and puts 0, 0, 0, 1 back before using it as a transform. The outline step pushes a
    /// vertex along its normal as seen on screen. Clip space spans 2 units across the viewport, so
    /// 2.5 pixels of 540 become about 0.0093, and multiplying by clip.w cancels the later
    /// perspective divide. A normal pointing straight along the view has no screen direction, and
    /// the length test keeps it from dividing by zero.
    /// </summary>
    private const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float outlineWidth;
        uniform vec2 viewportSize;
        out vec3 fragNormal;
        flat out vec4 colDiffuse;
        void main()
        {
            mat4 model = mat4(vec4(instanceTransform[0].xyz, 0.0), vec4(instanceTransform[1].xyz, 0.0),
                              vec4(instanceTransform[2].xyz, 0.0), vec4(instanceTransform[3].xyz, 1.0));
            colDiffuse = vec4(instanceTransform[0].w, instanceTransform[1].w, instanceTransform[2].w, instanceTransform[3].w);
            fragNormal = transpose(inverse(mat3(model))) * vertexNormal;
            vec4 clip = mvp * model * vec4(vertexPosition, 1.0);
            vec2 offset = (matProjection * vec4(mat3(matView) * fragNormal, 0.0)).xy;
            float len = length(offset);
            if (len > 1e-6) offset /= len;
            clip.xy += offset * outlineWidth * 2.0 / viewportSize * clip.w;
            gl_Position = clip;
        }
        """;

    /// <summary>
    /// Lit brightness runs from 0.5 facing away from the light to 1.1 facing it. An unlit value of
    /// 1 replaces it with the plain instance colour.
    /// </summary>
    private const string FRAGMENT = """
        #version 330
        in vec3 fragNormal;
        flat in vec4 colDiffuse;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            float light = max(dot(normalize(fragNormal), normalize(vec3(0.3, 1.0, -0.5))), 0.0);
            finalColor = vec4(colDiffuse.rgb * mix(0.5 + 0.6 * light, 1.0, unlit), colDiffuse.a);
        }
        """;

    public static int Main(string[] args)
    {
        // Stays at 600 when the option is missing or its value is not an integer.
        var frames = 600;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var f))
            {
                // At least one frame, because the count is a divisor in the printed result.
                frames = Math.Max(1, f);
                i++;
            }
        }

        // Set before InitWindow, whose information messages would otherwise be logged along with
        // the result.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Opens the graphics context that the shader and mesh calls below need.
        Raylib.InitWindow(WIDTH, HEIGHT, "raw raylib loop");
        Raylib.SetTargetFPS(0);
        var shader = Raylib.LoadShaderFromMemory(VERTEX, FRAGMENT);
        // raylib sends the instance matrices to the location held in this slot. Here that is a
        // vertex attribute rather than a uniform, so it has to be looked up and stored by hand.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var outlineWidth = Raylib.GetShaderLocation(shader, "outlineWidth");
        var viewport = Raylib.GetShaderLocation(shader, "viewportSize");
        var unlit = Raylib.GetShaderLocation(shader, "unlit");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // Set once, as a uniform keeps its value and the window size does not change.
        Raylib.SetShaderValue(shader, viewport, new Vector2(WIDTH, HEIGHT), ShaderUniformDataType.Vec2);

        // Body, head, two arms, two legs: the six parts of a figure, each kind drawn as one batch of instances.
        var parts = new[]
        {
            Raylib.GenMeshCube(0.6f, 0.8f, 0.4f),
            Raylib.GenMeshSphere(0.3f, 8, 12),
            Raylib.GenMeshCylinder(0.1f, 0.6f, 12),
            Raylib.GenMeshCylinder(0.1f, 0.6f, 12),
            Raylib.GenMeshCylinder(0.12f, 0.7f, 12),
            Raylib.GenMeshCylinder(0.12f, 0.7f, 12),
        };
        // Parallel to parts: offsets[p] places parts[p]. Indices 2 and up are the limbs, which the
        // loop also swings, so keep the order.
        var offsets = new[]
        {
            new Vector3(0f, 1.1f, 0f), new Vector3(0f, 1.8f, 0f), new Vector3(-0.4f, 0.9f, 0f),
            new Vector3(0.4f, 0.9f, 0f), new Vector3(-0.15f, 0f, 0f), new Vector3(0.15f, 0f, 0f),
        };
        // Refilled for every part of every frame, so the loop allocates no new arrays.
        var instances = new Matrix4x4[FIGURES];
        var outlines = new Matrix4x4[FIGURES];
        var particles = new Vector3[PARTICLES];
        // The fixed seed scatters the particles the same way in each run.
        var random = new Random(7);
        for (var i = 0; i < PARTICLES; i++) particles[i] = new Vector3(random.NextSingle() * 12f - 6f, random.NextSingle() * 3f, random.NextSingle() * 12f - 6f);
        var lines = new string[TEXT_LINES];
        for (var i = 0; i < TEXT_LINES; i++) lines[i] = "Fighter " + i.ToString(CultureInfo.InvariantCulture) + "  120 / 240";

        // With an orthographic camera the 28 is the view's height in world units. At 540 x 960
        // that makes it 15.75 wide, enough for the 10.5 between the outer columns of figures.
        var camera = new Camera3D(new Vector3(0f, 14f, -14f), Vector3.Zero, Vector3.UnitY, 28f, CameraProjection.Orthographic);
        using var process = Process.GetCurrentProcess();
        var clock = new Stopwatch();
        var cpuStart = 0.0;
        for (var frame = 0; frame < WARM_UP_FRAMES + frames && !Raylib.WindowShouldClose(); frame++)
        {
            if (frame == WARM_UP_FRAMES)
            {
                // Refresh drops cached process data so that the starting CPU time is current. Both
                // readings start here, which keeps loading and warm-up out of the result.
                process.Refresh();
                cpuStart = process.TotalProcessorTime.TotalMilliseconds;
                clock.Start();
            }
            // Animation follows the frame number, not the clock, so a fast and a slow machine draw
            // the same frames.
            var t = frame / 60f;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(38, 50, 74, 255));
            Raylib.BeginMode3D(camera);
            for (var p = 0; p < parts.Length; p++)
            {
                for (var i = 0; i < FIGURES; i++)
                {
                    // Eight columns by six rows, centred on the origin. Figure 25 is column 1, row
                    // 3, at x -3.75 and z 0.9; changing FIGURES means revisiting this grid.
                    var x = (i % 8 - 3.5f) * 1.5f;
                    var z = (i / 8 - 2.5f) * 1.8f;
                    var swing = MathF.Sin(t * 4f + i) * 0.3f;
                    // The rotation comes first, so a limb turns about its own mesh origin before
                    // being moved into place; the other order would swing it around the world's X
                    // axis.
                    var model = Matrix4x4.CreateRotationX(p >= 2 ? swing : 0f) * Matrix4x4.CreateTranslation(new Vector3(x, 0f, z) + offsets[p]);
                    instances[i] = Pack(model, i < FIGURES / 2 ? new Vector4(0.3f, 0.5f, 0.9f, 1f) : new Vector4(0.9f, 0.3f, 0.3f, 1f));
                    outlines[i] = Pack(model, new Vector4(0.05f, 0.05f, 0.08f, 1f));
                }
                // Uniforms keep their last value, so both are set again before each of the two
                // passes: zero width and shading for the body, 2.5 pixels and flat colour for the
                // outline.
                Raylib.SetShaderValue(shader, outlineWidth, 0f, ShaderUniformDataType.Float);
                Raylib.SetShaderValue(shader, unlit, 0f, ShaderUniformDataType.Float);
                Rlgl.SetCullFace(0);
                fixed (Matrix4x4* m = instances) Raylib.DrawMeshInstanced(parts[p], material, m, FIGURES);
                Raylib.SetShaderValue(shader, outlineWidth, 2.5f, ShaderUniformDataType.Float);
                Raylib.SetShaderValue(shader, unlit, 1f, ShaderUniformDataType.Float);
                Rlgl.SetCullFace(1);
                fixed (Matrix4x4* m = outlines) Raylib.DrawMeshInstanced(parts[p], material, m, FIGURES);
            }
            Rlgl.SetCullFace(1);
            Rlgl.DisableDepthMask();
            for (var i = 0; i < PARTICLES; i++)
            {
                // The bob is added to a copy, so the stored positions never drift.
                var position = particles[i] + new Vector3(0f, MathF.Sin(t + i) * 0.2f, 0f);
                Raylib.DrawCubeV(position, new Vector3(0.12f), new Color(255, 200, 80, 180));
            }
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            for (var i = 0; i < PANELS; i++)
            {
                // Integer division gives five panels to a row: panel 7 lands at x 224, y 80. The
                // sixth row ends at y 372, above the text that starts at 400.
                var rectangle = new Rectangle(20 + i % 5 * 102, 20 + i / 5 * 60, 96, 52);
                Raylib.DrawRectangleRounded(rectangle, 0.3f, 8, new Color(20, 24, 40, 200));
            }
            for (var i = 0; i < TEXT_LINES; i++) Raylib.DrawText(lines[i], 20 + i % 2 * 260, 400 + i / 2 * 26, 20, Color.White);
            Raylib.EndDrawing();
        }
        // Read before the unloading below, so that clean-up is not counted.
        var seconds = clock.Elapsed.TotalSeconds;
        process.Refresh();
        // Covers all threads of the process, so CPU time per frame can exceed the frame's wall
        // time.
        var cpu = process.TotalProcessorTime.TotalMilliseconds - cpuStart;
        // Meshes and shader live in the window's graphics context, so they go before CloseWindow.
        foreach (var part in parts) Raylib.UnloadMesh(part);
        Raylib.UnloadShader(shader);
        Raylib.CloseWindow();
        // For 600 frames in 2 s with 1,500 ms of CPU time this prints 300.0 and 2.50. The
        // invariant culture keeps the decimal point a dot.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"raw fps {frames / seconds:F1} cpu-ms {cpu / frames:F2}"));
        return 0;
    }

    /// <summary>The model matrix as raylib takes it, transposed, with the colour in its spare bottom row.</summary>
    private static Matrix4x4 Pack(Matrix4x4 model, Vector4 color)
    {
        // System.Numerics keeps the translation in the fourth row; transposing moves it to the
        // fourth column. The bottom row is then always 0, 0, 0, 1 for these transforms, so it can
        // hold the colour as long as the vertex shader restores it.
        var m = Matrix4x4.Transpose(model);
        m.M41 = color.X;
        m.M42 = color.Y;
        m.M43 = color.Z;
        m.M44 = color.W;
        return m;
    }
}
