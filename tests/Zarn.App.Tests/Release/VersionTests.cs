/*
 * Guards the version from both ends: the build files, read as XML from the checkout, and the text
 * of the profile menu, built without a window. Both tests compare with GameVersion.Number, so the
 * build setting, the game's own value and the text shown must agree.
 */
using System.Xml.Linq;
using Zarn.App.Tests.Desktop;
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.UserProfileMenu;
using Zarn.Runtime.Utilities;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;

namespace Zarn.App.Tests.Release;

/// <summary>The version is set in one place for the whole build, and the player sees that one.</summary>
public class VersionTests
{
    [Fact]
    public void The_version_is_set_once_for_the_whole_build_and_is_the_one_the_game_reports()
    {
        var props = XDocument.Load(Path.Combine(Window.RepositoryRoot, "Directory.Build.props"));
        // Single fails on a second Version element as well as on none.
        var version = Assert.Single(props.Descendants("Version")).Value;
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        Assert.Equal(version, GameVersion.Number);

        string[] versionProperties = ["Version", "VersionPrefix", "VersionSuffix", "AssemblyVersion", "FileVersion", "InformationalVersion"];
        // Project files under an artifacts folder are build output and are left out of the search.
        var projects = Directory.GetFiles(Window.RepositoryRoot, "*.csproj", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}artifacts{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
        foreach (var project in projects)
        {
            // Matching on the local name finds the property at any depth and whatever the XML
            // namespace.
            var set = XDocument.Load(project).Descendants().Where(e => versionProperties.Contains(e.Name.LocalName)).ToList();
            Assert.True(set.Count == 0, $"{project} sets its own version");
        }
    }

    [Fact]
    public void The_profile_menu_shows_the_games_name_and_version()
    {
        // The game keeps static state, so it is cleared before the menu is built and again at the
        // end for tests that follow.
        GameStatics.ResetAll();
        _ = new HeadlessHost();
        SpriteHelper.Instance = SpriteCatalogue.Shared;
        var canvas = Ui.Canvas("Canvas");
        var menu = UserProfileMenuUIView.DefaultTemplate.Instantiate(canvas);

        var found = new List<Text>();
        // Inactive children count too, so the label is found even if the template starts with
        // parts hidden.
        menu.GameObject.GetComponentsInChildren(found, includeInactive: true);
        Assert.Contains("Merge Gates " + GameVersion.Number, found.Select(t => t.Value));
        GameStatics.ResetAll();
    }
}
