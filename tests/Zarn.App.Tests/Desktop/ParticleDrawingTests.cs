/*
 * Checks whether a scene body hides a particle behind it, with DrawOverScene off and on. Stage
 * builds the same scene for both cases, a few frames run so that the particle is emitted and
 * drawn, and the pixel in the middle of the captured frame tells which of the two won.
 */
using System.Numerics;
using Zarn.Engine;

namespace Zarn.App.Tests.Desktop;

/// <summary>How the desktop host draws particles against the bodies of the scene.</summary>
public class ParticleDrawingTests
{
    /// <summary>
    /// Adds up the differences in red, green and blue; alpha is not compared.
    /// </summary>
    private static void AssertColorNear(Color expected, Color actual, string what)
    {
        var d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(d < 0.15f, $"{what}: expected {expected}, found {actual}");
    }

    /// <summary>One still, opaque green particle behind a red box, both on the camera's axis.</summary>
    private static void Stage(bool overScene)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearColor = Color.Black;
        camera.FieldOfView = 60f;

        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(0f, 0f, 4f);
        box.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = new Material(Color.Red) { Unlit = true } });

        var particles = new GameObject("Particles");
        particles.Transform.Position = new Vector3(0f, 0f, 8f);
        var system = particles.AddComponent<ParticleSystem>();
        system.RandomSeed = 1;
        system.Shape = ParticleSystemShapeType.SPHERE;
        // A zero radius and zero speed pin the particle to its object's position, and the long
        // lifetime keeps it there for the capture.
        system.ShapeRadius = 0f;
        system.StartSpeed = new FloatRange(0f);
        system.StartLifetime = new FloatRange(100f);
        system.StartSize = new FloatRange(2f);
        system.StartColor = new ColorRange(Color.Green);
        // With no steady emission, the burst at time 0 supplies the single particle.
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, 1));
        system.DrawOverScene = overScene;
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_hides_particles_behind_it_unless_they_are_drawn_over_the_scene(bool overScene)
    {
        Window.Run(host =>
        {
            Stage(overScene);
            host.RunFrames(3);
            var frame = host.CaptureScreenshot(Window.ScreenshotPath($"particles-behind-a-body-{(overScene ? "over" : "hidden")}.png"));

            var centre = frame.GetPixel(Screen.Width / 2, Screen.Height / 2);
            // Box and particle both cover this pixel, so its colour depends on the flag alone.
            AssertColorNear(overScene ? Color.Green : Color.Red, centre, "the middle of the box");
        });
    }
}
