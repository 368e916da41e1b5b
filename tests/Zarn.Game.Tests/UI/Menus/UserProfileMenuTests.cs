/*
 * Works the user profile menu with clicks and keys and checks the editing of picture and name. The
 * constructor opens the menu for a user called Zed with icon 2 and waits out the opening
 * animation. From there a test enters edit mode, changes the icon or the name, and ends with okay
 * or cancel. The callbacks record icons, names and closings separately, so a test can see exactly
 * what was reported. Edit mode also unfolds an icon picker, which the animator opens and closes.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.UserProfileMenu;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.Menus;

public sealed class UserProfileMenuTests
{
    private readonly UiStage _stage = new();
    private readonly UserProfileMenuUIView _menu;
    private readonly List<int> _icons = new();
    private readonly List<string> _names = new();
    private int _closes;

    public UserProfileMenuTests()
    {
        _menu = UserProfileMenuUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _menu.Hide();
        _menu.Init(2, _icons.Add, _names.Add, () => _closes++);
        _menu.Show(new User("Zed", 2, 1234));
        // Runs slightly past the opening animation, so each test starts with the window at rest
        // and the animator switched off.
        _stage.Host.RunSeconds(_menu.AnimationDuration + 0.1f);
    }

    private static Sprite? Catalogue(int index) => UiStage.Sprites.UserProfileIcons[index];

    /// <summary>
    /// The frame after the click lets the menu react before the caller reads it.
    /// </summary>
    private void Click(Component widget)
    {
        _stage.Host.ClickWidget(widget);
        _stage.Host.RunFrames(1);
    }

    /// <summary>
    /// Waits for the picker to finish unfolding, so its icons can be clicked straight afterwards.
    /// </summary>
    private void Edit()
    {
        Click(_menu.EditButton!);
        _stage.Host.RunSeconds(_menu.AnimationDuration);
    }

    /// <summary>
    /// Selects everything with Ctrl+A, deletes it and types the new name, so an empty argument
    /// leaves the field empty. It works through real key input, and a read-only field therefore
    /// ignores it.
    /// </summary>
    private void ReplaceName(string name)
    {
        Click(_menu.UsernameInputField!);
        _stage.Host.KeyDown(Key.LEFT_CONTROL);
        _stage.Host.TapKey(Key.A);
        _stage.Host.KeyUp(Key.LEFT_CONTROL);
        _stage.Host.TapKey(Key.BACKSPACE);
        _stage.Host.TypeText(name);
        _stage.Host.RunFrames(1);
    }

    [Fact]
    public void Opening_shows_the_users_picture_name_trophies_and_marks_the_users_icon_with_the_picker_put_away()
    {
        Assert.Same(Catalogue(2), _menu.ProfileIconImage!.Sprite);
        Assert.Equal("Zed", _menu.UsernameInputField!.Text);
        // The exact count fits the profile's trophy plate.
        Assert.Equal("1,234", _menu.TrophiesText!.Value);
        Assert.True(_menu.IconViews[2].IsSelected);
        // Together with the line above this means that no icon other than the user's is marked.
        Assert.Equal(1, _menu.IconViews.Count(v => v.IsSelected));
        Assert.False(_menu.ShowsIcons);
        Assert.True(_menu.UsernameInputField.ReadOnly);
        Assert.False(_menu.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void The_history_button_stands_clear_beside_edit_and_gives_its_place_to_cancel_and_okay_while_editing()
    {
        var history = _stage.Host.ScreenRectOf(_menu.HistoryButton.GameObject);
        var edit = _stage.Host.ScreenRectOf(_menu.EditButton!.GameObject);
        // The parent of the text is measured, so the overlap check covers the plate around the
        // number and not just its digits.
        var trophies = _stage.Host.ScreenRectOf(_menu.TrophiesText!.Transform.Parent!.GameObject);
        var name = _stage.Host.ScreenRectOf(_menu.UsernameInputField!.GameObject);
        // A button of the row's size, none of them touching another.
        Assert.Equal(edit.Size, history.Size);
        Assert.Equal(edit.Center.Y, history.Center.Y, 0.5f);
        Assert.All(new[] { edit, trophies, name }, other => Assert.False(history.Overlaps(other), $"HISTORY {history} touches {other}"));
        // Goes beyond the rectangles: the button must also be reachable by the pointer.
        Assert.True(_stage.Host.CanClickWidget(_menu.HistoryButton, out _));

        Edit();
        Assert.False(_menu.HistoryButton.GameObject.ActiveSelf);
        Assert.True(_menu.OkayButton!.GameObject.ActiveSelf && _menu.CancelButton!.GameObject.ActiveSelf);
        Click(_menu.CancelButton!);
        _stage.Host.RunSeconds(_menu.AnimationDuration);
        Assert.True(_menu.HistoryButton.GameObject.ActiveSelf);
        Assert.True(_stage.Host.CanClickWidget(_menu.HistoryButton, out _));
    }

    [Fact]
    public void Before_edit_the_name_cannot_be_typed_into()
    {
        // Edit has not been pressed, so the field is read-only and the typed keys must leave no
        // trace.
        ReplaceName("Mallory");

        Assert.Equal("Zed", _menu.UsernameInputField!.Text);
    }

    [Fact]
    public void Edit_then_a_new_icon_and_name_then_okay_reports_both_and_puts_the_picker_away()
    {
        Edit();
        Assert.True(_menu.ShowsIcons);
        Assert.False(_menu.UsernameInputField!.ReadOnly);

        Click(_menu.IconViews[4].Button!);
        // The picture follows the chosen icon at once, before okay; the report comes only with
        // okay.
        Assert.Same(Catalogue(4), _menu.ProfileIconImage!.Sprite);
        Assert.True(_menu.IconViews[4].IsSelected);
        Assert.False(_menu.IconViews[2].IsSelected);
        ReplaceName("Ada Löwe");
        Click(_menu.OkayButton!);
        _stage.Host.RunSeconds(_menu.AnimationDuration);

        Assert.Equal([4], _icons);
        Assert.Equal(["Ada Löwe"], _names);
        Assert.False(_menu.ShowsIcons);
        Assert.True(_menu.UsernameInputField.ReadOnly);
        Assert.True(_menu.EditButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Okay_without_touching_the_icons_reports_the_current_icon_and_the_name()
    {
        Edit();
        Click(_menu.OkayButton!);

        // The first okay reports the current icon even though none was picked. The cancel test
        // below shows that this no longer holds after a cancel.
        Assert.Equal([2], _icons);
        Assert.Equal(["Zed"], _names);
    }

    [Fact]
    public void Cancel_restores_picture_and_name_and_a_following_okay_reports_only_the_name()
    {
        Edit();
        Click(_menu.IconViews[5].Button!);
        ReplaceName("Eve");
        Click(_menu.CancelButton!);
        _stage.Host.RunSeconds(_menu.AnimationDuration);

        Assert.Same(Catalogue(2), _menu.ProfileIconImage!.Sprite);
        Assert.Equal("Zed", _menu.UsernameInputField!.Text);
        Assert.False(_menu.ShowsIcons);
        // Cancel discards both changes without reporting either.
        Assert.Empty(_icons);
        Assert.Empty(_names);

        Edit();
        Click(_menu.OkayButton!);
        // After a cancel no icon is waiting to be reported, so this okay sends the name alone,
        // unlike an okay on a freshly opened menu.
        Assert.Empty(_icons);
        Assert.Equal(["Zed"], _names);
    }

    [Theory]
    [InlineData("")]
    [InlineData("    ")]
    public void An_empty_or_blank_name_is_refused_and_the_old_one_stays(string typed)
    {
        Edit();
        // For the empty case this only clears the field; for the other it leaves four spaces,
        // which count as no name either.
        ReplaceName(typed);
        Click(_menu.OkayButton!);

        Assert.Empty(_names);
        Assert.Equal("Zed", _menu.UsernameInputField!.Text);
    }

    [Fact]
    public void A_name_is_cut_at_the_character_limit()
    {
        Edit();
        // Five characters over the limit, so the field has to drop the surplus and the report
        // holds exactly the limit.
        ReplaceName(new string('x', UserProfileMenuUIView.USERNAME_CHARACTER_LIMIT + 5));
        Click(_menu.OkayButton!);

        Assert.Equal([new string('x', UserProfileMenuUIView.USERNAME_CHARACTER_LIMIT)], _names);
    }

    [Fact]
    public void The_close_button_reports_and_opening_again_while_visible_changes_nothing()
    {
        Click(_menu.CloseButton!);
        Assert.Equal(1, _closes);

        // The close button only calls back and does not hide the menu, so it is still visible here
        // and Show must leave the first user in place.
        _menu.Show(new User("Other", 0, 5));
        Assert.Equal("Zed", _menu.UsernameInputField!.Text);
    }

    [Fact]
    public void The_picker_unfolds_through_open_edit_and_stays_until_close_edit_has_played()
    {
        var animator = _menu.GetComponent<Animator>()!;
        Click(_menu.EditButton!);
        Assert.True(animator.Enabled);
        Assert.True(animator.GetCurrentStateInfo().IsName(UserProfileMenuUIView.OPEN_EDIT));
        // Half the duration and a little more is enough for the unfolding to end, after which the
        // animator is switched off again.
        _stage.Host.RunSeconds(_menu.AnimationDuration / 2f + 0.05f);
        Assert.False(animator.Enabled);
        var picker = _menu.GameObject.Transform.Find("Window/Icons")!;
        Assert.Equal(1f, picker.LocalScale.Y, 2);

        Click(_menu.CancelButton!);
        // The picker must stay visible while it folds up; it is put away only when the closing
        // state has played to its end.
        Assert.True(_menu.ShowsIcons);
        Assert.True(animator.GetCurrentStateInfo().IsName(UserProfileMenuUIView.CLOSE_EDIT));
        _stage.Host.RunSeconds(_menu.AnimationDuration / 2f + 0.05f);
        Assert.False(_menu.ShowsIcons);
        Assert.False(animator.Enabled);
    }

    [Fact]
    public void Edit_pressed_while_the_window_still_pops_open_leaves_the_window_whole()
    {
        Click(_menu.CloseButton!);
        // The close callback merely counts, so the menu is hidden by hand to make the next Show
        // play the opening again.
        _menu.Hide();
        _menu.Show(new User("Zed", 2, 1234));
        // Two frames leave the window in the middle of its opening when edit is pressed.
        _stage.Host.RunFrames(2);
        Click(_menu.EditButton!);
        _stage.Host.RunSeconds(_menu.AnimationDuration);
        var window = _menu.GameObject.Transform.Find("Window")!;
        // The edit animation takes over from the opening one, and the window must still end fully
        // opaque and at full size, not stuck at the values it had when interrupted.
        Assert.Equal(1f, window.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(1f, window.LocalScale.X, 2);
        Assert.True(_menu.ShowsIcons);
    }
}
