/*
 * Follows profile edits, the ladder and a lost connection through the real booted game. Rename
 * fills in the profile's edit form without confirming it, and the calling test then presses okay
 * or cancel and compares the user service with the screen. The restart test boots two sessions one
 * after the other on the same save folder.
 */
using Zarn.Engine;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>The profile's edit through the real user service, the ladder, and the no-connection overlay.</summary>
public sealed class MainMenuProfileAndLadderTests
{
    private static void Rename(HudSession game, string typed, int icon)
    {
        var profile = game.Hud.MainMenu.UserProfileMenu!;
        // A second rename in one test may find the profile still open, and then the navigation
        // click is skipped.
        if (!profile.GameObject.ActiveSelf) game.Host.ClickWidget(game.Hud.MainMenu.Navigation.UserProfile!);
        game.Host.ClickWidget(profile.EditButton!);
        game.Host.RunSeconds(1f);
        game.Host.ClickWidget(profile.IconViews[icon].Button!);
        game.Host.ClickWidget(profile.UsernameInputField!);
        // The field starts with the current name, so it is emptied to leave only the typed text.
        profile.UsernameInputField!.Text = string.Empty;
        game.Host.TypeText(typed);
        game.Host.Step();
    }

    [Fact]
    public void Okay_saves_the_icon_and_a_Unicode_name_that_a_restart_reads_back()
    {
        var folder = SaveFolder();
        try
        {
            // The block disposes the first session before the second one boots, so the name and
            // icon can only come from the files in the folder.
            using (var game = new HudSession(saveFolder: folder))
            {
                Rename(game, "Zoë 勇者", 3);
                game.Host.ClickWidget(game.Hud.MainMenu.UserProfileMenu!.OkayButton!);
                var user = game.Installer.UserService!.User!;
                Assert.Equal("Zoë 勇者", user.Name);
                Assert.Equal(3, user.IconIndex);
            }
            using (var again = new HudSession(saveFolder: folder))
            {
                Assert.Equal("Zoë 勇者", again.Installer.UserService!.User!.Name);
                Assert.Equal(3, again.Installer.UserService.User.IconIndex);
            }
        }
        finally
        {
            // Runs on a failed assert too, so no test folder is left behind.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Cancel_puts_back_the_icon_and_the_name_and_a_blank_name_is_refused()
    {
        using var game = new HudSession();
        var user = game.Installer.UserService!.User!;
        // Copied before the edit, because the same user object is read again afterwards.
        var (name, icon) = (user.Name, user.IconIndex);
        // The remainder gives a different icon within the first four: 0 becomes 1, and 3 wraps to
        // 0.
        Rename(game, "Someone Else", (icon + 1) % 4);
        game.Host.ClickWidget(game.Hud.MainMenu.UserProfileMenu!.CancelButton!);
        game.Host.RunSeconds(1f);
        Assert.Equal((name, icon), (user.Name, user.IconIndex));
        Assert.Equal(name, game.Hud.MainMenu.UserProfileMenu.UsernameInputField!.Text);
        Assert.Same(user.Icon, game.Hud.MainMenu.UserProfileMenu.ProfileIconImage!.Sprite);

        // Keeping the icon unchanged leaves the blank name as the only thing to refuse.
        Rename(game, "   ", icon);
        game.Host.ClickWidget(game.Hud.MainMenu.UserProfileMenu.OkayButton!);
        Assert.Equal(name, user.Name);
        Assert.Equal(name, game.Hud.MainMenu.UserProfileMenu.UsernameInputField.Text);
    }

    [Fact]
    public void The_ladder_ranks_the_opponents_and_the_player_by_trophies_with_the_player_in_its_own_row()
    {
        using var game = new HudSession();
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Ladder!);
        var ladder = game.Hud.MainMenu.LadderMenu!;
        var ranking = ladder.Ranking;
        var users = game.Installer.UserService!;
        // The opponents list can hold empty slots, which are not ranked; the one added is the
        // player.
        Assert.Equal(users.Opponents.Count(o => o is not null) + 1, ranking.Count);
        Assert.Contains(users.User!, ranking);
        // Neighbours may be equal, so ties in trophies are accepted in either order.
        for (var i = 1; i < ranking.Count; i++) Assert.True(ranking[i - 1].Trophies >= ranking[i].Trophies);
        Assert.Equal(users.User!.Name, ladder.UserView!.NameText!.Value);
        // IndexOf counts from zero and places from one, so a player at the top is shown as 1.
        var place = ranking.ToList().IndexOf(users.User) + 1;
        Assert.Equal(place.ToString(System.Globalization.CultureInfo.InvariantCulture), ladder.UserView.PlaceText!.Value);
    }

    [Fact]
    public void The_no_connection_overlay_shows_while_the_connection_is_lost_and_hides_when_it_returns()
    {
        var online = true;
        using var game = new HudSession();
        // The provider reads the captured variable at every call, so changing online below is
        // enough to drop or restore the connection.
        Application.ReachabilityProvider = () => online ? NetworkReachability.REACHABLE_VIA_LOCAL_AREA_NETWORK : NetworkReachability.NOT_REACHABLE;
        game.Host.RunSeconds(4f);
        var overlay = game.Service.NoInternetUIView!;
        Assert.False(overlay.GameObject.ActiveSelf);

        online = false;
        game.Host.RunFrames(2);
        Assert.True(overlay.GameObject.ActiveSelf);
        // The overlay covers the menu, so a click aimed at the shop button cannot reach it and the
        // host throws.
        Assert.Throws<InvalidOperationException>(() => game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Shop!));

        online = true;
        game.Host.RunFrames(2);
        Assert.False(overlay.GameObject.ActiveSelf);
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Shop!);
        Assert.True(game.Hud.MainMenu.ShopMenu!.GameObject.ActiveSelf);
    }

    private static string SaveFolder()
    {
        // The GUID gives every call its own folder, so tests running side by side do not read each
        // other's saves.
        var folder = Path.Combine(Path.GetTempPath(), "zarn-hud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
