/*
 * Clicks through the main menu of the booted game and checks which single menu is left open. A new
 * HudSession is booted for a test case and disposed after it, so the cases start from the fight
 * menu. Navigation turns a case's word into a button, the host clicks it, and OpenMenus lists the
 * names of the active menu objects to compare.
 */
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Testing.Widgets;
using Zarn.UI;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>The bottom navigation, the fight menu on start and Escape going back, clicked as a player would.</summary>
public sealed class MainMenuNavigationTests : IDisposable
{
    private readonly HudSession _game = new();

    public void Dispose() => _game.Dispose();

    private HUDUIView Hud => _game.Hud;

    private GameObject?[] Menus() =>
    [
        Hud.MainMenu.ShopMenu?.GameObject, Hud.MainMenu.CardsMenu?.GameObject, Hud.MainMenu.FightMenu?.GameObject, Hud.MainMenu.LadderMenu?.GameObject,
        Hud.MainMenu.UserProfileMenu?.GameObject, Hud.MainMenu.WarriorMenu?.GameObject, Hud.MainMenu.ClanMenu,
    ];

    /// <summary>
    /// Names come from the game objects, which is why the ladder is expected as "Leaderboard".
    /// Listing all open menus, not only the expected one, also catches a menu left open underneath.
    /// </summary>
    private string[] OpenMenus() => Menus().Where(m => m is { ActiveSelf: true }).Select(m => m!.Name).ToArray();

    /// <summary>
    /// Any word not listed gives the profile button, so a mistyped case would test the profile and
    /// not fail here.
    /// </summary>
    private Button Navigation(string name) => name switch
    {
        "shop" => Hud.MainMenu.Navigation.Shop!,
        "cards" => Hud.MainMenu.Navigation.Cards!,
        "fight" => Hud.MainMenu.Navigation.Fight!,
        "clan" => Hud.MainMenu.Navigation.Clan!,
        "ladder" => Hud.MainMenu.Navigation.Ladder!,
        _ => Hud.MainMenu.Navigation.UserProfile!,
    };

    [Fact]
    public void The_game_opens_on_the_fight_menu_with_the_current_arena_and_the_counters()
    {
        Assert.Equal(["FightMenu"], OpenMenus());
        Assert.Equal(_game.Installer.ArenaService!.CurrentArena!.Name, Hud.MainMenu.FightMenu!.ArenaNameText!.Value);
        Assert.True(Hud.MainMenu.FightButton!.GameObject.ActiveInHierarchy);
        Assert.Same(Hud.MainMenu.Navigation.Fight, Hud.MainMenu.Navigation.Current);
        Assert.False(Hud.FightHud.Fight!.ActiveSelf);
        _game.Installer.CurrencyService!.AddGold(12_345);
        // The exact amount fits the counter.
        Assert.Equal("12,345", Hud.MainMenu.Gold!.Value);
        // The total is now 1,012,345. That no longer fits as an exact amount, and 1.012345M rounds
        // up to 1.02M.
        _game.Installer.CurrencyService!.AddGold(1_000_000);
        Assert.Equal("1.02M", Hud.MainMenu.Gold.Value);
    }

    [Theory]
    [InlineData("shop", "ShopMenu")]
    [InlineData("cards", "CardsMenu")]
    [InlineData("clan", "ClanMenu")]
    [InlineData("ladder", "Leaderboard")]
    [InlineData("profile", "UserProfileMenu")]
    [InlineData("fight", "FightMenu")]
    public void Each_navigation_button_leaves_exactly_its_own_menu_open_over_the_menu_background(string button, string menu)
    {
        // The button is reached from several different tabs, since a menu left open may depend on
        // where the player came from. The profile is not a starting point, because it is a modal
        // that returns to a tab and not a tab itself.
        foreach (var other in new[] { "shop", "cards", "ladder", "clan", "fight" })
        {
            if (other == button) continue;
            _game.Host.ClickWidget(Navigation(other));
            _game.Host.ClickWidget(Navigation(button));
            Assert.Equal([menu], OpenMenus());
            // The next pass starts by clicking a tab, so the modal is closed first.
            if (button == "profile") _game.Host.ClickWidget(Hud.MainMenu.UserProfileMenu!.CloseButton!);
        }
        Assert.True(Hud.MainMenu.Background!.ActiveSelf);
        Assert.True(Hud.MainMenu.BackgroundPattern!.ActiveSelf);
        // The plain menu background lives in the same sprite array as the rarity backgrounds, at
        // an index of its own.
        Assert.Same(SpriteCatalogue.Shared.HeroMenuRarityBackgrounds[MainMenuUIView.MENU_BACKGROUND_INDEX], Hud.MainMenu.BackgroundImage!.Sprite);
        Assert.False(Hud.FightHud.Fight!.ActiveSelf);
    }

    [Theory]
    [InlineData("shop", "ShopMenu")]
    [InlineData("cards", "CardsMenu")]
    [InlineData("clan", "ClanMenu")]
    [InlineData("ladder", "Leaderboard")]
    [InlineData("fight", "FightMenu")]
    public void Closing_the_profile_with_its_X_returns_to_the_tab_it_was_opened_from(string from, string menu)
    {
        _game.Host.ClickWidget(Navigation(from));
        _game.Host.ClickWidget(Navigation("profile"));
        // Opened again while open (the profile is a modal; the game may reopen it), it keeps the tab to return to.
        Hud.MainMenu.OpenUserProfile();
        Assert.Equal(["UserProfileMenu"], OpenMenus());

        _game.Host.ClickWidget(Hud.MainMenu.UserProfileMenu!.CloseButton!);

        Assert.Equal([menu], OpenMenus());
        // The highlighted tab must return along with the menu, or the bar would point at another
        // screen.
        Assert.Same(Navigation(from), Hud.MainMenu.Navigation.Current);
    }

    [Fact]
    public void The_warrior_card_opens_over_its_rarity_background_and_Escape_walks_back_to_the_fight_menu()
    {
        _game.Host.ClickWidget(Hud.MainMenu.Navigation.Cards!);
        // Holders may be inactive or empty, so the first one that shows a warrior is taken.
        var holder = Hud.MainMenu.CardsMenu!.CardHolders.First(h => h.GameObject.ActiveSelf && h.Warrior is not null);
        _game.Host.ClickWidget(holder.Button!);
        Assert.Equal(["WarriorMenu"], OpenMenus());
        Assert.Same(holder.Warrior, Hud.MainMenu.WarriorMenu!.Warrior);
        // The rarity's number is the index into the background array, so the order of both must
        // match.
        Assert.Same(SpriteCatalogue.Shared.HeroMenuRarityBackgrounds[(int)holder.Warrior!.Rarity], Hud.MainMenu.BackgroundImage!.Sprite);
        Assert.False(Hud.MainMenu.BackgroundPattern!.ActiveSelf);

        _game.Host.ClickWidget(Hud.MainMenu.WarriorMenu.Buttons.Ability!);
        // The popup gets a second to open, and again to close after Escape, before its state is
        // read.
        _game.Host.RunSeconds(1f);
        Assert.True(Hud.MainMenu.WarriorMenu.Popup!.ActiveSelf);
        Press(Key.ESCAPE);
        _game.Host.RunSeconds(1f);
        Assert.False(Hud.MainMenu.WarriorMenu.Popup.ActiveSelf);
        Assert.Equal(["WarriorMenu"], OpenMenus());
        // Escape undoes one layer at a time: popup, warrior card, cards, then the fight menu.
        Press(Key.ESCAPE);
        Assert.Equal(["CardsMenu"], OpenMenus());
        Press(Key.ESCAPE);
        Assert.Equal(["FightMenu"], OpenMenus());
        // The fight menu is the bottom of the stack, so one more Escape must leave it open.
        Press(Key.ESCAPE);
        Assert.Equal(["FightMenu"], OpenMenus());
    }

    [Fact]
    public void Escape_while_editing_the_profile_cancels_the_edit_and_then_closes_the_profile()
    {
        _game.Host.ClickWidget(Hud.MainMenu.Navigation.UserProfile!);
        _game.Host.ClickWidget(Hud.MainMenu.UserProfileMenu!.EditButton!);
        _game.Host.RunSeconds(1f);
        Assert.True(Hud.MainMenu.UserProfileMenu.ShowsIcons);
        // The first Escape ends only the edit; the profile stays until the second.
        Press(Key.ESCAPE);
        _game.Host.RunSeconds(1f);
        Assert.False(Hud.MainMenu.UserProfileMenu.ShowsIcons);
        Press(Key.ESCAPE);
        Assert.Equal(["FightMenu"], OpenMenus());
    }

    private void Press(Key key) => _game.Host.TapKey(key);
}
