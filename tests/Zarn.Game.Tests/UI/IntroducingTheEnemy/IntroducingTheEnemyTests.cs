/*
 * Shows the introduction before a PvP fight with made-up squads and checks what each side displays
 * and when the view goes away. The constructor runs the squad fixture's setup, instantiates the
 * view and gives it a duration of 3 seconds and a callback that counts closings. Each test then
 * calls Show with the opponent first and the player second, and reads the texts, slots and active
 * flags of the two sides.
 */
using Zarn.Game.Tests.UI.Menus;
using Zarn.Game.Tests.UI.SelectGate;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.IntroducingTheEnemy;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Game.Tests.UI.IntroducingTheEnemy;

public sealed class IntroducingTheEnemyTests
{
    private readonly UiStage _stage = new();
    private readonly IntroducingTheEnemyUIView _view;
    private readonly User _player = new("Me", 1, 120);
    private readonly User _opponent = new("Rival", 4, 300);
    private int _hidden;

    public IntroducingTheEnemyTests()
    {
        SquadFixture.Setup();
        _view = IntroducingTheEnemyUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _stage.Host.RunFrames(1);
        _view.Init(new IntroducingTheEnemyUIViewSettings { Duration = 3f }, new IntroducingTheEnemyCallbacks { OnClosed = () => _hidden++ });
    }

    /// <summary>
    /// Names in slot order, with the inactive slots left out, so the result gives both the ranking
    /// and the number of slots in use.
    /// </summary>
    private static string[] Shown(IntroducingTheEnemyUserUIView side) =>
        side.FighterHolderUIViews.Where(h => h.GameObject.ActiveSelf).Select(h => h.NameText!.Value).ToArray();

    [Fact]
    public void Eight_enemies_show_the_five_strongest_in_order_and_a_count_of_the_three_left()
    {
        // The fixture names fighters by position, so 80, 70, 60, 50 and 40 are E1, E3, E5, E6 and
        // E7. The 10, 30 and 20 are left over and make the "+ 3".
        var enemies = SquadFixture.Squad(10f, 80f, 30f, 70f, 20f, 60f, 50f, 40f);

        _view.Show(_opponent, _player, enemies, SquadFixture.Squad(5f), 1);

        var side = _view.OpponentUIView;
        Assert.Equal(5, side.FighterHolderUIViews.Count);
        Assert.Equal(["E1", "E3", "E5", "E6", "E7"], Shown(side));
        Assert.True(side.More.ActiveSelf);
        Assert.Equal("+ 3", side.MoreText.Value);
        Assert.Equal(KMBHelper.Create(enemies.Sum(f => f.Power), false), side.DeckPowerText.Value);
        // The numbers passed add up to 360 while the deck reads 1.08K, so a fighter's power here
        // is three times its number. The two fighters of 40 in the next test give 240 the same
        // way.
        Assert.Equal("1.08K", side.DeckPowerText.Value);
    }

    [Fact]
    public void Each_side_shows_its_own_profile_and_squad_and_empty_slots_are_hidden()
    {
        var enemies = SquadFixture.Squad(10f, 30f, 20f);
        List<Fighter> mine = [SquadFixture.Fighter("Knight", 40f, 0), SquadFixture.Fighter("Mage", 40f, 1)];

        _view.Show(_opponent, _player, enemies, mine, 2);

        Assert.Equal("Rival", _view.OpponentUIView.NameText.Value);
        // The sprite is looked up by the icon index given to the user, 4 for the rival and 1 for
        // the player.
        Assert.Same(UiStage.Sprites.UserProfileIcons[4], _view.OpponentUIView.IconImage.Sprite);
        Assert.Equal(["E1", "E2", "E0"], Shown(_view.OpponentUIView));
        Assert.False(_view.OpponentUIView.More.ActiveSelf);
        Assert.Equal("Me", _view.UserUIView.NameText.Value);
        Assert.Same(UiStage.Sprites.UserProfileIcons[1], _view.UserUIView.IconImage.Sprite);
        // Equal power keeps the squad's order.
        Assert.Equal(["Knight", "Mage"], Shown(_view.UserUIView));
        Assert.Equal("240", _view.UserUIView.DeckPowerText.Value);
        Assert.True(_view.Backdrop.ActiveSelf);
        Assert.True(_view.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "1/3", "PVP FIGHT")]
    [InlineData(2, "2/3", "PVP FIGHT")]
    [InlineData(3, "3/3", "FINAL PVP FIGHT")]
    public void The_round_and_title_tell_which_pvp_fight_this_is(int pvpRound, string round, string title)
    {
        _view.Show(_opponent, _player, SquadFixture.Squad(10f), SquadFixture.Squad(10f), pvpRound);

        Assert.Equal(round, _view.RoundText.Value);
        Assert.Equal(title, _view.TitleText.Value);
    }

    [Fact]
    public void After_its_duration_the_introduction_hides_its_backdrop_reports_once_and_hides()
    {
        _view.Show(_opponent, _player, SquadFixture.Squad(10f), SquadFixture.Squad(10f), 1);

        // Stops just short of the 3 seconds; the 0.2 that follow carry the clock to 3.1 and past
        // the end.
        _stage.Host.RunSeconds(2.9f);
        Assert.Equal(0, _hidden);
        _stage.Host.RunSeconds(0.2f);

        Assert.Equal(1, _hidden);
        Assert.False(_view.Backdrop.ActiveSelf);
        Assert.False(_view.GameObject.ActiveSelf);
        // The timer stands at the full duration again once the view has closed.
        Assert.Equal(3f, _view.Timer);
        // Longer than a whole duration, so a timer still running would report a second time.
        _stage.Host.RunSeconds(4f);
        Assert.Equal(1, _hidden);
    }

    [Fact]
    public void Long_names_and_full_squads_fit_the_cards()
    {
        var enemies = SquadFixture.Squad(1e6f, 2e6f, 3e6f, 4e6f, 5e6f, 6e6f, 7e6f, 8e6f, 9e6f, 1e7f, 1e7f, 1e7f);
        // The strongest of thirteen fighters, so the longest name must land in the first slot,
        // where the fit is then measured.
        enemies.Add(SquadFixture.Fighter("Skeleton Archer of the Deep", 2e7f, 2, tier: 3, level: 5));

        _view.Show(new User("Bartholomew the Unbreakable", 0, 0), _player, enemies, SquadFixture.Squad(1f, 2f), 3);
        _stage.Host.RunFrames(1);

        Assert.Equal("Skeleton Archer of the Deep", _view.OpponentUIView.FighterHolderUIViews[0].NameText!.Value);
        TextFit.AssertNoTextOverflows(_view.GameObject);
    }
}
