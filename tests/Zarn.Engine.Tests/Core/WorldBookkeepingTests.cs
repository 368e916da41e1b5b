/*
 * Checks that destroying, reparenting and switching objects leaves no trace of the world's
 * internal lists in updates, lookups, root lists or activity. Recorders made by Make write to one
 * shared journal, which is cleared just before the frame under test so that it holds that frame's
 * calls alone. The host is created with each test instance and advances the world one frame per
 * Step.
 */
using Zarn.Engine;

namespace Zarn.Engine.Tests.Core;

/// <summary>
/// The world keeps destroyed entries until a frame closes the gaps, and remembers whether objects are active in
/// the hierarchy: neither may show through what the game sees.
/// </summary>
public class WorldBookkeepingTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    private Recorder Make(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent(new Recorder { Journal = _journal });
    }

    [Theory]
    [InlineData(1)]  // a few holes stay until more are made
    [InlineData(12)] // most of the list goes at once
    public void Destroys_keep_the_creation_order_of_updates_finds_and_root_lists(int destroyed)
    {
        var all = Enumerable.Range(0, 16).Select(i => Make($"R{i}")).ToList();
        _host.Step();
        // Spreads the destroyed objects over the list. With 1 the index is 0; with 12 the indices
        // are 0, 1, 2, 4, 5, 6 and so on to 14, which leaves R3, R7, R11 and R15. R0 goes in both
        // cases, as the lookup below expects.
        for (var i = 0; i < destroyed; i++) EngineObject.Destroy(all[i * 16 / destroyed].GameObject);
        _host.Step();
        // Created after the removals, so it must come last and not fill a gap left by a destroyed
        // object.
        var late = Make("Late");
        _journal.Clear();
        _host.Step();

        var survivors = all.Where(r => !r.IsDestroyed).Select(r => r.Name).Append("Late").ToArray();
        Assert.Equal(16 - destroyed + 1, survivors.Length);
        // Entries look like "R3.Update"; cutting at the dot leaves the names in the order in which
        // they were updated.
        Assert.Equal(survivors, _journal.Where(n => n.EndsWith(".Update")).Select(n => n[..n.IndexOf('.')]).ToArray());
        var roots = new List<GameObject>();
        SceneManager.ActiveScene.GetRootObjects(roots);
        Assert.Equal(survivors, roots.Select(r => r.Name).ToArray());
        Assert.Null(GameObject.Find("R0"));
        Assert.Same(late.GameObject, GameObject.Find("Late"));
    }

    [Fact]
    public void Destroying_one_of_many_siblings_leaves_the_others_found_and_updated()
    {
        var holder = new GameObject("Holder");
        var children = Enumerable.Range(0, 200).Select(i => Make($"C{i}", holder.Transform)).ToList();
        // The indices refer to the test's own list, which does not shrink, so the two calls hit
        // C100 in the middle and C0 at the front. The siblings behind them must still be found,
        // down to C199 at the end.
        EngineObject.DestroyImmediate(children[100].GameObject);
        EngineObject.DestroyImmediate(children[0].GameObject);
        _journal.Clear();
        _host.Step();

        Assert.Equal(198, holder.Transform.ChildCount);
        Assert.Equal(198, _journal.Count(n => n.EndsWith(".Update")));
        Assert.Null(GameObject.Find("C100"));
        Assert.NotNull(GameObject.Find("C199"));
    }

    /// <summary>
    /// Each row holds a description, a change and whether the child should be active afterwards.
    /// The change receives grandparent, parent, child and an inactive outsider, in that order. The
    /// casts are needed because a lambda has no type of its own when stored as an object.
    /// </summary>
    public static IEnumerable<object[]> HierarchyChanges =>
    [
        ["the grandparent is deactivated", (Action<GameObject, GameObject, GameObject, GameObject>)((g, _, _, _) => g.SetActive(false)), false],
        ["the grandparent is deactivated and activated again", (Action<GameObject, GameObject, GameObject, GameObject>)((g, _, _, _) =>
        {
            g.SetActive(false);
            g.SetActive(true);
        }), true],
        ["the parent moves under an inactive object", (Action<GameObject, GameObject, GameObject, GameObject>)((_, p, _, off) => p.Transform.SetParent(off.Transform)), false],
        ["the child leaves for the top level", (Action<GameObject, GameObject, GameObject, GameObject>)((g, _, c, _) =>
        {
            // Makes the child inactive through its ancestor first, so that leaving has to turn it
            // active again; its own switch was never turned off.
            g.SetActive(false);
            c.Transform.SetParent(null);
        }), true],
        ["the parent is destroyed", (Action<GameObject, GameObject, GameObject, GameObject>)((_, p, _, _) => EngineObject.DestroyImmediate(p)), false],
        ["the inactive object becomes the parent, then is activated", (Action<GameObject, GameObject, GameObject, GameObject>)((_, p, _, off) =>
        {
            p.Transform.SetParent(off.Transform);
            // The child is inactive after the move alone, so this must reach it two levels down.
            off.SetActive(true);
        }), true],
    ];

    [Theory]
    [MemberData(nameof(HierarchyChanges))]
    public void Activity_in_the_hierarchy_follows_every_change_above(string change, Action<GameObject, GameObject, GameObject, GameObject> act, bool active)
    {
        var grandparent = new GameObject("Grandparent");
        var parent = new GameObject("Parent", grandparent.Transform);
        var child = Make("Child", parent.Transform);
        var off = new GameObject("Off");
        off.SetActive(false);
        // Asked once before the change, so that a remembered answer would show.
        Assert.True(child.GameObject.ActiveInHierarchy);

        act(grandparent, parent, child.GameObject, off);

        // Passes the description as the failure message, so that a failing row can be recognised.
        Assert.True(active == child.GameObject.ActiveInHierarchy, change);
        Assert.Equal(active, child.IsActiveAndEnabled);
        _journal.Clear();
        _host.Step();
        // The remembered state must also steer the frame: an inactive or destroyed child gets no
        // update.
        Assert.Equal(active, _journal.Contains("Child.Update"));
    }
}
