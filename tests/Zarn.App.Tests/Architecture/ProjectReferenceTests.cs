/*
 * Reads every csproj outside bin and obj once into a static map of names, output kinds, project
 * references and packages, and checks the layering rules against that map. LayerOf turns a name
 * into its row in the layer table, and Closure follows references transitively to tell what the
 * player's build pulls in. One test goes further and reflects over the assemblies in that closure,
 * so they must be loadable in the test process. The tests only read the map, so their order does
 * not matter.
 */
using System.Reflection;
using System.Xml.Linq;
using Zarn.App.Tests.Desktop;
using Zarn.RnD;
using Zarn.Runtime.Installers;

namespace Zarn.App.Tests.Architecture;

/// <summary>
/// The projects' references keep the layering: arrows point down only, no project references an executable,
/// raylib stays in the desktop host, and the player's build carries no harness, bots, developer scenes or console.
/// </summary>
public sealed class ProjectReferenceTests
{
    // Lower layers first; a library may reference only projects of a lower layer.
    private static readonly string[] _layers =
    [
        "Zarn.Engine", "Zarn.Inject|Zarn.SaveData|Zarn.Core|Zarn.CheatConsole", "Zarn.Game", "Zarn.Content", "Zarn.Testing", "Zarn.RnD",
    ];

    private const string RAW_WINDOW_BENCH = "Zarn.Bench.RawWindow";

    /// <summary>
    /// Keyed by file name without extension, the same form a reference is reduced to, so references
    /// look up directly. Two projects of one name make ToDictionary throw, which fails the whole
    /// class.
    /// </summary>
    private static readonly Dictionary<string, ProjectFile> _projects = ProjectFile.All(Window.RepositoryRoot);

    [Fact]
    public void Every_project_of_the_solution_is_found()
    {
        // The tests that loop over the map would pass on an empty scan; this list makes a wrong
        // root or a missing project fail by name.
        foreach (var name in new[] { "Zarn.Engine", "Zarn.Inject", "Zarn.SaveData", "Zarn.Core", "Zarn.CheatConsole", "Zarn.Engine.Raylib", "Zarn.Game", "Zarn.Content", "Zarn.App", "Zarn.Testing", "Zarn.RnD", "Zarn.RnD.Desktop", "Zarn.Sim", "Zarn.Bench", RAW_WINDOW_BENCH })
        {
            Assert.True(_projects.ContainsKey(name), $"{name} was not found under {Window.RepositoryRoot}");
        }
    }

    [Fact]
    public void No_project_references_an_executable()
    {
        foreach (var project in _projects.Values)
        {
            foreach (var reference in project.References)
            {
                Assert.False(_projects[reference].IsExecutable, $"{project.Name} references the executable {reference}");
            }
        }
    }

    [Fact]
    public void Libraries_reference_only_lower_layers_and_the_host_references_only_the_engine()
    {
        // Projects outside the table, such as Zarn.App, get -1 and are not held to the layer
        // order.
        foreach (var project in _projects.Values.Where(p => LayerOf(p.Name) >= 0))
        {
            foreach (var reference in project.References)
            {
                // Zarn.Game is layer 2, so it may reference Zarn.Core at 1 but not Zarn.Content at
                // 3, and projects sharing a row may not reference each other. The check for 0 or
                // more matters: an unlisted reference gives -1, which would otherwise count as
                // lower.
                Assert.True(LayerOf(reference) >= 0 && LayerOf(reference) < LayerOf(project.Name), $"{project.Name} references {reference}, which is not below it");
            }
        }
        Assert.Equal(["Zarn.Engine"], _projects["Zarn.Engine.Raylib"].References);
    }

    [Fact]
    public void Only_the_desktop_host_references_raylib_and_only_executables_reference_the_host()
    {
        foreach (var project in _projects.Values)
        {
            // The raw raylib loop that the window is measured against stands alone: it references nothing of the game.
            if (project.Name == RAW_WINDOW_BENCH) Assert.Empty(project.References);
            else if (project.Name != "Zarn.Engine.Raylib") Assert.DoesNotContain("Raylib-cs", project.Packages);
            if (project.References.Contains("Zarn.Engine.Raylib")) Assert.True(project.IsExecutable || project.IsTest, $"the library {project.Name} references the desktop host");
        }
    }

    [Fact]
    public void The_players_build_carries_no_harness_bots_developer_scenes_or_tools()
    {
        var build = Closure("Zarn.App");
        foreach (var name in new[] { "Zarn.Testing", "Zarn.RnD", "Zarn.RnD.Desktop", "Zarn.Sim", "Zarn.Bench", RAW_WINDOW_BENCH, "Zarn.CheatConsole" })
        {
            Assert.DoesNotContain(name, build);
        }
        // A closure that came out empty would pass all the absences above, so two expected members
        // prove that the walk went somewhere.
        Assert.Contains("Zarn.Content", build);
        Assert.Contains("Zarn.Engine.Raylib", build);
    }

    // The installers of developer scenes derive from the game's composition root; the player's build has only that root.
    [Fact]
    public void The_players_build_holds_no_developer_installer_scene_or_sandbox_squad_type()
    {
        // Closure leaves out its root, so these are the types of what Zarn.App references,
        // directly or not. Each project name is used as its assembly name.
        var types = Closure("Zarn.App").Where(name => name.StartsWith("Zarn.", StringComparison.Ordinal))
            .SelectMany(name => Assembly.Load(name).GetTypes()).ToList();

        Assert.Contains(typeof(AppInstaller), types);
        Assert.Empty(types.Where(t => t != typeof(AppInstaller) && typeof(AppInstaller).IsAssignableFrom(t)).Select(t => t.FullName));
        // Compares whole namespace segments, so RnD matches in Zarn.RnD.FightSandbox but not
        // inside a longer word; a type without a namespace passes this half.
        Assert.Empty(types.Where(t => t.Namespace?.Split('.').Contains("RnD") == true || t.Name.StartsWith("FightSimulatorTeam", StringComparison.Ordinal))
            .Select(t => t.FullName));
        // Shows that derived installers do exist on the developer side, so the empty result above
        // is not due to there being none.
        Assert.Contains(typeof(DeveloperScenes).Assembly.GetTypes(), t => typeof(AppInstaller).IsAssignableFrom(t) && t != typeof(AppInstaller));
    }

    private static int LayerOf(string name) => Array.FindIndex(_layers, l => l.Split('|').Contains(name));

    /// <summary>
    /// Seen.Add returns false for a project already reached, so shared references are expanded once
    /// and a cycle would still end. The root itself is not added unless something references it.
    /// </summary>
    private static HashSet<string> Closure(string root)
    {
        var seen = new HashSet<string>();
        var open = new Stack<string>([root]);
        while (open.Count > 0)
        {
            foreach (var reference in _projects[open.Pop()].References)
            {
                if (seen.Add(reference)) open.Push(reference);
            }
        }
        return seen;
    }

    private sealed record ProjectFile(string Name, bool IsExecutable, bool IsTest, List<string> References, List<string> Packages)
    {
        public static Dictionary<string, ProjectFile> All(string root)
        {
            var files = Directory.EnumerateFiles(root, "*.csproj", SearchOption.AllDirectories)
                .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));
            return files.Select(Read).ToDictionary(p => p.Name);
        }

        private static ProjectFile Read(string path)
        {
            var xml = XDocument.Load(path);
            // Elements are matched by local name at any depth, so item groups and an XML namespace
            // make no difference. Conditions and imported files are not evaluated.
            var items = xml.Descendants().ToList();
            var outputType = items.FirstOrDefault(e => e.Name.LocalName == "OutputType")?.Value;
            var isTest = items.Any(e => e.Name.LocalName == "IsTestProject" && e.Value == "true");
            // Backslashes become slashes because Path does not split on them outside Windows:
            // ..\Zarn.Core\Zarn.Core.csproj must give Zarn.Core.
            var references = items.Where(e => e.Name.LocalName == "ProjectReference")
                .Select(e => Path.GetFileNameWithoutExtension(e.Attribute("Include")!.Value.Replace('\\', '/'))).ToList();
            var packages = items.Where(e => e.Name.LocalName == "PackageReference").Select(e => e.Attribute("Include")!.Value).ToList();
            // Only the exact value Exe counts, and a test project is never an executable here,
            // even when it sets that output type.
            return new ProjectFile(Path.GetFileNameWithoutExtension(path), outputType == "Exe" && !isTest, isTest, references, packages);
        }
    }
}
