/*
 * Exercises scene loading and object lookup through a HeadlessHost, whose Step and RunFrames
 * advance the engine without a window. Scenes are registered as a name with a delegate that builds
 * their objects, and a load is then requested by that name. An asynchronous load moves on only as
 * the host steps, so the tests check the state between frames as well as at the end.
 */
using Zarn.Engine;

namespace Zarn.Engine.Tests.Core;

public class ScenesTests
{
    private sealed class Marker : Component
    {
        public int Value { get; set; }
    }

    [Fact]
    public void An_asynchronous_load_replaces_the_current_scene()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        SceneManager.Register("First", () =>
        {
            var go = new GameObject("Old");
            go.AddComponent(new Recorder { Journal = journal });
        });
        SceneManager.Register("Second", () => new GameObject("New").AddComponent<Marker>().Value = 7);
        host.LoadScene("First");
        var old = GameObject.Find("Old");
        Assert.NotNull(old);

        var op = SceneManager.LoadSceneAsync("Second");
        Assert.False(op.IsDone);
        // The first step makes progress but leaves the old scene alive; the second one completes
        // the swap.
        host.Step();
        Assert.False(op.IsDone);
        Assert.True(op.Progress > 0f);
        Assert.True(EngineObject.Exists(old));
        var completed = false;
        // Subscribed between the two steps, because the event is raised during the step that
        // finishes the load.
        op.Completed += _ => completed = true;
        host.Step();

        Assert.True(op.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, op.Progress);
        Assert.False(EngineObject.Exists(old));
        Assert.Contains("Old.OnDestroy", journal);
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
        Assert.Equal(7, SceneObjects.FindFirst<Marker>()!.Value);
    }

    [Fact]
    public void Find_by_name_and_type_skip_inactive_objects()
    {
        _ = new HeadlessHost();
        var a = new GameObject("Target");
        a.AddComponent<Marker>().Value = 1;
        var b = new GameObject("Target");
        b.AddComponent<Marker>().Value = 2;
        // The first object created is the one switched off. It would win both lookups if inactive
        // objects counted, as the includeInactive result of 1 shows.
        a.SetActive(false);
        Assert.Same(b, GameObject.Find("Target"));
        Assert.Equal(2, SceneObjects.FindFirst<Marker>()!.Value);
        Assert.Equal(1, SceneObjects.FindFirst<Marker>(includeInactive: true)!.Value);
        Assert.Null(GameObject.Find("Missing"));
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_keeps_the_current_one()
    {
        var host = new HeadlessHost();
        SceneManager.Register("Only", () => _ = new GameObject("Stays"));
        host.LoadScene("Only");
        var errors = new List<string>();
        void Listener(LogLevel l, string m) { if (l == LogLevel.ERROR) errors.Add(m); }
        Log.MessageLogged += Listener;
        try
        {
            SceneManager.LoadSceneAsync("Nowhere");
            // Three frames are more than the two a valid load takes above, so a late scene change
            // or a repeated error would show.
            host.RunFrames(3);
        }
        finally
        {
            // Log is static, so the listener is removed even when the load throws; otherwise it
            // would go on hearing other tests.
            Log.MessageLogged -= Listener;
        }
        Assert.Single(errors);
        Assert.NotNull(GameObject.Find("Stays"));
    }
}
