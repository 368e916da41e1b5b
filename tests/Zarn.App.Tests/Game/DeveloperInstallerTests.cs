/*
 * Loads the developer scenes on a headless host and checks what each scene's installer has built
 * and how it answers keys and changed values. The constructor points the persistent data path at a
 * new temporary folder, turns file logging off, starts recording log messages and registers the
 * scenes. Each test then goes through Open, which loads one scene and hands back its installer,
 * and moves time on itself by running frames or seconds. The path, the log settings and the game's
 * statics are shared by the whole process, so Dispose unhooks the recorder, resets the statics and
 * turns file logging back on.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.RnD;
using Zarn.RnD.Installers;
using Zarn.Runtime.Features.RuntimeRenderer;
using Zarn.Runtime.Installers;
using Zarn.Testing;

namespace Zarn.App.Tests.Game;

/// <summary>The developer scenes of the five reduced installers, run headless.</summary>
public sealed class DeveloperInstallerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-rnd-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly List<(LogLevel Level, string Text)> _log = new();

    public DeveloperInstallerTests()
    {
        _host = new HeadlessHost(1f / 30f, 1080, 1920);
        Directory.CreateDirectory(_folder);
        Application.PersistentDataPath = _folder;
        Log.FileEnabled = false;
        // The event is static, so a handler left on it would keep this instance alive and record
        // the messages of later tests; Dispose removes the same method.
        Log.MessageLogged += Record;
        DeveloperScenes.RegisterAll();
    }

    private void Record(LogLevel level, string text) => _log.Add((level, text));

    /// <summary>
    /// Two frames run between loading and searching, so the scene has begun updating when a test
    /// gets its installer. A scene without a T throws with both names in the message instead of
    /// handing back null.
    /// </summary>
    private T Open<T>(string scene) where T : AppInstaller
    {
        _host.LoadScene(scene);
        _host.RunFrames(2);
        return SceneObjects.FindFirst<T>() ?? throw new InvalidOperationException($"{scene} has no {typeof(T).Name}.");
    }

    [Fact]
    public void The_attack_scene_attacks_only_while_toggled_on_and_logs_each_hit()
    {
        var installer = Open<AttackAnimationInstaller>(AttackAnimationScene.NAME);
        Assert.Equal(_folder, Application.PersistentDataPath);
        // No key has been pressed yet, so a hit logged in these three seconds would mean the
        // attack runs without being toggled on.
        _host.RunSeconds(3f);
        Assert.DoesNotContain(_log, l => l.Text == "attack action");

        _host.TapKey(Key.SPACE);
        _host.RunSeconds(4f);
        // The log was just shown to hold no hits, so this total is the hits of the four seconds
        // since the key. The range of 2 to 6 leaves room for the animation's pace.
        var hits = _log.Count(l => l.Text == "attack action");
        Assert.True(installer.IsAttacking);
        Assert.InRange(hits, 2, 6);

        _host.TapKey(Key.SPACE);
        // A swing under way may still land after the toggle, so one second passes before the count
        // is taken; the next three must add nothing.
        _host.RunSeconds(1f);
        var afterStop = _log.Count(l => l.Text == "attack action");
        _host.RunSeconds(3f);
        Assert.Equal(afterStop, _log.Count(l => l.Text == "attack action"));
    }

    [Fact]
    public void The_tilt_scene_stands_one_fighter_on_each_point_and_turns_them_on_request()
    {
        var installer = Open<HeroesTiltInstaller>(HeroesTiltScene.NAME);

        Assert.Equal(installer.SpawnPoints.Length, installer.Fighters.Count);
        for (var i = 0; i < installer.Fighters.Count; i++)
        {
            Assert.Equal(installer.SpawnPoints[i].Position, installer.Fighters[i].View!.Transform.Position);
        }
        Assert.Equal(1, installer.Fighters[0].Tier);
        // The last spawn point asks for a tier past the top one, which the fighter clamps.
        Assert.True(installer.SpawnPoints.Length > Zarn.Content.Fight.FightContent.BonusesPerTier.Length);
        Assert.Equal(Zarn.Content.Fight.FightContent.BonusesPerTier.Length, installer.Fighters[^1].Tier);

        // The rotations are copied into an array before any key, in fighter order, so each fighter
        // is compared with its own old value. After R one turned fighter is enough; after SPACE
        // all of them must be back at their spawn point's rotation.
        var before = installer.Fighters.Select(f => f.View!.Transform.Rotation).ToArray();
        _host.TapKey(Key.R);
        Assert.Contains(installer.Fighters, f => Rotations.Angle(f.View!.Transform.Rotation, before[installer.Fighters.ToList().IndexOf(f)]) > 1f);
        _host.TapKey(Key.SPACE);
        Assert.All(installer.Fighters, f => Assert.True(Rotations.Angle(f.View!.Transform.Rotation,
            installer.SpawnPoints[installer.Fighters.ToList().IndexOf(f)].Rotation) < 0.5f));
    }

    [Fact]
    public void The_portrait_scene_draws_its_warrior_alone_into_the_portrait_texture()
    {
        var installer = Open<RuntimeRendererInstaller>(RuntimeRendererScene.NAME);
        var setUp = SceneObjects.FindFirst<RuntimeRenderTargetView>();

        Assert.NotNull(setUp);
        var portrait = GameObject.Find("Portrait")!.GetComponent<RawImage>()!;
        Assert.Same(portrait.Texture, setUp.Camera!.TargetTexture);
        Assert.Same(installer.Fighter!.View!.GameObject, setUp.Target);
        Assert.Equal(Layers.RUNTIME_RENDERER, setUp.Target!.Layer);
        // The main camera's mask must lack this layer's bit, or it would draw the warrior a second
        // time outside the portrait.
        Assert.Equal(0, AppInstaller.MainCamera!.CullingMask & (1 << Layers.RUNTIME_RENDERER));
    }

    [Fact]
    public void The_bar_scene_feeds_its_bar_every_frame_and_warns_without_one()
    {
        var installer = Open<SeparatedSliderInstaller>(SeparatedSliderScene.NAME);
        var bar = installer.SeparatedSliderUIView!;
        Assert.Equal(1250f, bar.MaxValue);
        Assert.Equal(830f, bar.Value);
        // The counts fit one separator per 100 strictly inside the bar: 1250 gives 12, and 300
        // gives 2, at 100 and 200, with none on the end itself.
        Assert.Equal(12, bar.Separators.Count(s => s.ActiveSelf));

        installer.MaxValue = 300f;
        installer.Value = 100f;
        _host.Step();
        Assert.Equal(2, bar.Separators.Count(s => s.ActiveSelf));

        // The installer outlives its bar here, and the frames that follow must log a warning
        // rather than throw.
        EngineObject.Destroy(bar);
        _host.RunFrames(2);
        Assert.Contains(_log, l => l is { Level: LogLevel.WARNING, Text: "no slider assigned!" });
    }

    [Fact]
    public void The_fight_scene_runs_the_warrior_service_alone()
    {
        var installer = Open<FightInstaller>(FightScene.NAME);

        Assert.NotEmpty(installer.WarriorService!.YourWarriors);
        Assert.NotNull(installer.FightService);
        Assert.Null(installer.ArenaService);
        Assert.True(AppInstaller.GameLoaded);
    }

    public void Dispose()
    {
        Log.MessageLogged -= Record;
        GameStatics.ResetAll();
        Log.FileEnabled = true;
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
