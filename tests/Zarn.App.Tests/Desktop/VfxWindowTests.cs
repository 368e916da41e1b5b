using System.Numerics;
using Zarn.Content.Art;
using Zarn.Content.Effects;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.RnD;
using Zarn.RnD.FightSandbox;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.VFX;
using Zarn.Runtime.Features.VFX.Views;
using Zarn.Testing.Stages;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// Every effect kind of the authored templates in a real window at 540 x 960, over the sandbox's fight with the
/// effects service attached (the sandbox's own bursts switched off), written to artifacts/screenshots/vfx-*.png.
/// Each shot checks that the effect is drawn and that its fighter's health bar still shows through it. The window draws
/// the shots; the frames in between run undrawn over the same world.
/// </summary>
public class VfxWindowTests
{
    private const int FRAME_LIMIT = 60 * 60;

    private static readonly Vector3 _hit = new(0f, 0.5f, 0f);

    /// <summary>One effect kind: its file name and how to make it on a fighter of the fight.</summary>
    private sealed record Kind(string Name, Func<Fighter, VfxView?> Make);

    private static readonly Kind[] _kinds =
    [
        new("spawn", f => WarriorSpawnVfxView.Create(f.Position)),
        new("merge", f => WarriorMergeVfxView.Create(f.Position)),
        new("super-merge", f => WarriorSuperMergeVfxView.Create(f.Position)),
        new("hit-melee", f => WarriorHitReceiveMeleeVfxView.Create(f.Position + _hit)),
        new("hit-magic", f => WarriorHitReceiveMagicVfxView.Create(f.Position + _hit)),
        new("hit-shooter", f => WarriorHitReceiveShooterVfxView.Create(f.Position + _hit)),
        new("death", f => WarriorDeathVfxView.Create(f.Position + new Vector3(0f, 0.5f, 0f))),
        new("respawn", f => WarriorRespawnVfxView.Create(f.Position + new Vector3(0f, 0.1f, -0.135f))),
        new("mage", MageAbilityVfxView.Create),
        new("shield", f =>
        {
            f.NumberOfBlocks = Math.Max(f.NumberOfBlocks, 50);
            return ShieldAbilityVfxView.Create(f);
        }),
        new("knight", KnightAbilityVfxView.Create),
        new("healer", HealerAbilityVfxView.Create),
        new("paladin", PaladinAbilityVfxView.Create),
        new("swordsman-ability", SwordsmanAbilityVfxView.Create),
        new("swordsman-attack", SwordsmanAttackVfxView.Create),
    ];

    [SkippableFact]
    public void Every_effect_kind_reads_over_a_fight_without_hiding_the_health_bars()
    {
        Window.Run(window =>
        {
            var host = new HeadlessHost(window.FixedFrameTime!.Value, Screen.Width, Screen.Height, resetWorld: false);
            DeveloperScenes.RegisterAll();
            host.LoadScene(FightSandboxScene.NAME);
            var stage = FightSandboxScene.Current!;
            SceneObjects.FindFirst<SandboxEffects>()!.GameObject.SetActive(false);
            _ = new VfxService(stage.Fight, EffectTemplates.VfxServiceSettings);
            try
            {
                host.Step();
                // The blue side becomes the team with the berserker.
                SceneObjects.FindFirst<FightSandboxDirector>()!.SwitchBlue();
                StepUntil(host, () => Fighting(stage), "the fight");
                host.RunFrames(45);

                foreach (var kind in _kinds) Capture(window, host, stage, kind.Name, kind.Make);
                // Rage comes of the fight itself; the service has already put the effect on the berserker.
                Capture(window, host, stage, "berserker", f => RageOf(f) ?? BerserkerAbilityVfxView.Create(f),
                    f => f.Warrior.IsBerserker && f.RageAbilityActivated && RageOf(f) is not null);
            }
            finally
            {
                stage.Retire();
            }
        });
    }

    private static BerserkerAbilityVfxView? RageOf(Fighter fighter)
    {
        var all = new List<BerserkerAbilityVfxView>();
        SceneObjects.FindAll(all);
        return all.Find(v => v.IsShown && v.Target == fighter);
    }

    private static bool Fighting(FightStage stage) =>
        stage.Fight.Defenders.Exists(f => f.IsAlive) && stage.Fight.Attackers.Exists(f => f.IsAlive && f.Health < f.MaxHealth);

    // An effect that ends early because its fighter fell or healed in the meantime is shot again on another fighter.
    private static void Capture(DesktopHost window, GameHost host, FightStage stage, string name, Func<Fighter, VfxView?> make,
        Func<Fighter, bool>? pick = null)
    {
        for (var attempt = 1; ; attempt++)
        {
            if (TryCapture(window, host, stage, name, make, pick, lastAttempt: attempt == 5)) return;
        }
    }

    private static bool TryCapture(DesktopHost window, GameHost host, FightStage stage, string name, Func<Fighter, VfxView?> make, Func<Fighter, bool>? pick,
        bool lastAttempt)
    {
        Fighter? fighter = null;
        StepUntil(host, () => (fighter = Pick(stage, pick)) is not null, $"a fighter for the {name} effect");
        var bar = fighter!.View!.HealthCanvasTransform;
        var camera = stage.Camera;
        var before = BarPixels(window.CaptureScreenshot(Window.ScreenshotPath($"vfx-{name}-before.png")), camera, bar.Position, fighter.IsYours);

        var effect = make(fighter);
        Assert.NotNull(effect);
        // About a third of the way through, when the particles have spread.
        host.RunFrames(Math.Clamp((int)(effect.Duration * 60f / 3f), 3, 20));
        var frame = window.CaptureScreenshot(Window.ScreenshotPath($"vfx-{name}.png"));

        if (!effect.IsShown && !lastAttempt) return false;
        Assert.True(effect.IsShown, $"the {name} effect ended before it was seen");
        Assert.True(effect.ParticleSystem.ParticleCount > 0, $"the {name} effect has nothing to draw");
        var after = BarPixels(frame, camera, bar.Position, fighter.IsYours);
        Assert.True(before > 20, $"the health bar is not where it was looked for ({before} pixels)");
        Assert.True(after >= before * 0.7f, $"the {name} effect hides the health bar: {after} of {before} pixels show");
        File.Delete(Window.ScreenshotPath($"vfx-{name}-before.png"));

        // The next shot starts once this effect has gone, so that no two share a picture.
        fighter.NumberOfBlocks = 0;
        for (var i = 0; i < 180 && effect.IsShown; i++) host.Step();
        return true;
    }

    /// <summary>A living fighter of the fight standing well inside the board, preferring the blue side.</summary>
    private static Fighter? Pick(FightStage stage, Func<Fighter, bool>? pick)
    {
        foreach (var side in new[] { stage.Fight.Attackers, stage.Fight.Defenders })
        {
            foreach (var f in side)
            {
                if (!f.IsAlive || (pick is null && f.Health < f.MaxHealth * 0.3f) || f.View is null || !f.View.HealthCanvas.ActiveInHierarchy) continue;
                if (pick is not null && !pick(f)) continue;
                return f;
            }
        }
        return null;
    }

    /// <summary>
    /// Pixels of the bar in a box around its centre: its fill in the side's health colour and its dark track, so
    /// the count stays the same as the fill shrinks with the blows taken.
    /// </summary>
    private static int BarPixels(CapturedFrame frame, Camera camera, Vector3 barCentre, bool isYours)
    {
        var colour = isYours ? Palette.PlayerHealth : Palette.EnemyHealth;
        var centre = camera.WorldToScreenPoint(barCentre);
        var count = 0;
        for (var y = (int)centre.Y - 12; y <= (int)centre.Y + 12; y++)
        {
            for (var x = (int)centre.X - 30; x <= (int)centre.X + 30; x++)
            {
                var c = frame.GetPixel(x, y);
                var fill = MathF.Abs(c.R - colour.R) + MathF.Abs(c.G - colour.G) + MathF.Abs(c.B - colour.B) < 0.25f;
                var track = MathF.Max(c.R, MathF.Max(c.G, c.B)) < 0.3f;
                if (fill || track) count++;
            }
        }
        return count;
    }

    private static void StepUntil(GameHost host, Func<bool> condition, string what)
    {
        for (var i = 0; i < FRAME_LIMIT && !condition(); i++) host.Step();
        Assert.True(condition(), $"{what} did not happen in the sandbox");
    }
}
