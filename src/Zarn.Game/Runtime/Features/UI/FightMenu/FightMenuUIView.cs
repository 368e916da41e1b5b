/*
 * Runs the arena card, including the change from one arena to the next. Show(Arena) decides
 * between opening at once and sliding: the emblem leaves to the left, SlideOutEnd refreshes the
 * card through Show, and the new emblem enters from the right. SlideInEnd then reports the unlocks
 * of the old arena. Hide can cut this short, in which case the report waits in _unlocksPending for
 * the next showing. Init must come before the first slide, because it records the resting position
 * and the screen width.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.UI;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.FightMenu;

/// <summary>
/// The fight menu: the current arena's animated emblem, its name and the wins towards the next arena. Reaching a
/// new arena slides the old emblem out and the new one in, then reports what the old arena unlocked.
/// </summary>
public sealed partial class FightMenuUIView : View
{
    /// <summary>
    /// Seconds for each half; a whole change takes two of them, 0.5.
    /// </summary>
    public const float SLIDE_DURATION = 0.25f;

    private Transform? _arenaTransform;
    private Vector3 _arenaTransformDefaultPosition;
    private Vector3 _screenWidth;
    private Image? _arenaIconImage;
    private Text? _arenaNameText;
    private SliderUIView? _winsSlider;
    private Text? _winsSliderText;
    private Arena? _currentArena;
    private Action<WarriorModel[]>? _onNewWarriorUnlocked;
    private Routine? _emblemLoop;
    private Arena? _oldArena;
    /// <summary>
    /// Set while a slide is running and null otherwise; Hide relies on this to tell whether it
    /// interrupts one.
    /// </summary>
    private ZarnTimer? _slideTimer;
    /// <summary>
    /// True when Hide stopped a slide before SlideInEnd could report the unlocks of _oldArena.
    /// </summary>
    private bool _unlocksPending;

    public Transform? ArenaTransform => _arenaTransform;

    public Image? ArenaIconImage => _arenaIconImage;

    public Text? ArenaNameText => _arenaNameText;

    public SliderUIView? WinsSlider => _winsSlider;

    public Text? WinsSliderText => _winsSliderText;

    public Arena? CurrentArena => _currentArena;

    public void Init(Action<WarriorModel[]> onNewWarriorUnlocked)
    {
        _onNewWarriorUnlocked = onNewWarriorUnlocked;
        if (_arenaTransform is not null) _arenaTransformDefaultPosition = _arenaTransform.Position;
        _screenWidth = new Vector3(Screen.Width, 0f, 0f);
    }

    /// <summary>Opens the menu on <paramref name="newArena"/>, sliding the emblem over when the arena changed.</summary>
    public void Show(Arena newArena)
    {
        // The first arena has no predecessor, so nothing slides and nothing is reported.
        if (_currentArena is null)
        {
            _currentArena = newArena;
            Show();
            return;
        }
        // The comparison is by reference: another Arena object counts as a new arena even if its
        // contents are equal.
        if (ReferenceEquals(newArena, _currentArena))
        {
            Show();
            return;
        }

        // Has to come before _oldArena is overwritten, as the pending report reads its unlocks
        // from there.
        ReportPendingUnlocks();
        _oldArena = _currentArena;
        _currentArena = newArena;
        // Only activates the object. The name and the wins of the old arena stay on the card until
        // SlideOutEnd calls Show.
        GameObject.SetActive(true);
        _slideTimer?.Stop(this);
        _slideTimer = ZarnCoroutineRunner.Run(this, SLIDE_DURATION, SlideOutFrame, SlideOutEnd);
    }

    public override void Show()
    {
        ReportPendingUnlocks();
        // The running loop is stopped first, so repeated calls never leave two loops changing the
        // same image.
        StopEmblemLoop();
        if (CoroutineRunner.Exists) _emblemLoop = CoroutineRunner.Run(EmblemLoop());
        if (_currentArena is not null)
        {
            if (_arenaNameText is not null) _arenaNameText.Value = _currentArena.Name;
            _winsSlider?.SetMaxValue(_currentArena.NeededWins);
            _winsSlider?.SetValue(_currentArena.Wins);
            if (_winsSliderText is not null)
            {
                _winsSliderText.Value = _currentArena.Wins.ToString(CultureInfo.InvariantCulture) + "/" +
                    _currentArena.NeededWins.ToString(CultureInfo.InvariantCulture);
            }
        }
        base.Show();
    }

    // Hidden mid-slide (the fight button was pressed): the slide stops, lest its end show the menu again over the
    // fight, and what the old arena unlocked is reported when the menu opens next.
    public override void Hide()
    {
        if (_slideTimer is not null)
        {
            _slideTimer.Stop(this);
            _slideTimer = null;
            // With the timer stopped, SlideInEnd will not run, so the report is left to
            // ReportPendingUnlocks.
            _unlocksPending = true;
            if (_arenaTransform is not null) _arenaTransform.Position = _arenaTransformDefaultPosition;
        }
        StopEmblemLoop();
        base.Hide();
    }

    private void SlideOutFrame(float progress) => PlaceEmblem(-_screenWidth, progress, toDefault: false);

    private void SlideOutEnd()
    {
        // The card switches to the new arena while the emblem is a screen width to the left, then
        // the emblem jumps to the right side. With a resting x of 540 and a width of 1080, it goes
        // from -540 to 1620.
        Show();
        if (_arenaTransform is not null) _arenaTransform.Position = _arenaTransformDefaultPosition + _screenWidth;
        _slideTimer = ZarnCoroutineRunner.Run(this, SLIDE_DURATION, SlideInFrame, SlideInEnd);
    }

    private void SlideInFrame(float progress) => PlaceEmblem(_screenWidth, progress, toDefault: true);

    private void SlideInEnd()
    {
        // Cleared before the callback, so that a Hide called from inside it does not take the
        // finished slide for an interrupted one and report again.
        _slideTimer = null;
        if (_arenaTransform is not null) _arenaTransform.Position = _arenaTransformDefaultPosition;
        _onNewWarriorUnlocked?.Invoke(_oldArena?.WarriorModelsYouUnlock ?? []);
    }

    private void ReportPendingUnlocks()
    {
        if (!_unlocksPending) return;
        // Reset before the callback, so that a Show called from inside it does not report twice.
        _unlocksPending = false;
        _onNewWarriorUnlocked?.Invoke(_oldArena?.WarriorModelsYouUnlock ?? []);
    }

    // Out: from the default position towards default + offset; in: from default + offset back to the default.
    private void PlaceEmblem(Vector3 offset, float progress, bool toDefault)
    {
        if (!Exists(_arenaTransform)) return;
        // With a resting x of 540, a width of 1080 and progress 0.25, the way out gives 270 and
        // the way in 1350.
        var t = Math.Clamp(progress, 0f, 1f);
        var start = toDefault ? _arenaTransformDefaultPosition + offset : _arenaTransformDefaultPosition;
        var end = toDefault ? _arenaTransformDefaultPosition : _arenaTransformDefaultPosition + offset;
        _arenaTransform.Position = Vector3.Lerp(start, end, t);
    }

    /// <summary>
    /// Shows one icon each time the coroutine resumes and starts over after the last. The array is
    /// read once per pass.
    /// </summary>
    private IEnumerator EmblemLoop()
    {
        while (true)
        {
            var icons = _currentArena?.Icons ?? [];
            if (icons.Length == 0)
            {
                // Without this yield, an arena with no icons would keep the loop spinning and
                // never return control.
                yield return null;
                continue;
            }
            for (var i = 0; i < icons.Length; i++)
            {
                if (_arenaIconImage is not null) _arenaIconImage.Sprite = icons[i];
                yield return null;
            }
        }
    }

    private void StopEmblemLoop()
    {
        if (_emblemLoop is null) return;
        CoroutineRunner.Stop(_emblemLoop);
        _emblemLoop = null;
    }
}
