using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>
/// The end-of-fight reward screen: the gold and diamonds the fight paid and the trophies it booked. Victory and
/// defeat behave alike and differ only in their templates.
/// </summary>
public abstract class PvpResultUIView : ResultUIView
{
    public const string ANIMATION = "Animation";

    private float _animationDuration;
    private ZarnTimer? _animationTimer;
    private readonly Action _animationEnded;

    protected PvpResultUIView() => _animationEnded = OnAnimationEnded;

    public Animator? Animator { get; init; }

    public GameObject? Gold { get; init; }

    public Text? GoldText { get; init; }

    public GameObject? Diamonds { get; init; }

    public Text? DiamondsText { get; init; }

    public Text? TrophiesText { get; init; }

    /// <summary>Opens the fight's statistics over the screen.</summary>
    public Button? StatsButton { get; init; }

    /// <summary>How long "Animation" plays before the screen switches its animation off.</summary>
    public float AnimationDuration => _animationDuration;

    /// <summary>Fills the rewards, shows the screen and plays its "Animation" once.</summary>
    public void Show(double gold, double diamonds, int trophies)
    {
        ShowAmount(Gold, GoldText, gold);
        ShowAmount(Diamonds, DiamondsText, diamonds);
        if (TrophiesText is not null) TrophiesText.Value = TrophiesAsText(trophies);
        Show();
        if (Animator is null) return;
        AnimatorHelper.SetActive(Animator, true, ANIMATION);
        _animationTimer?.Stop(this);
        _animationTimer = ZarnCoroutineRunner.Run(this, _animationDuration, null, _animationEnded);
    }

    /// <summary>"+" before a gain or nothing, the number's own minus sign before a loss.</summary>
    public static string TrophiesAsText(int trophies) =>
        trophies >= 0 ? "+" + trophies.ToString(CultureInfo.InvariantCulture) : trophies.ToString(CultureInfo.InvariantCulture);

    /// <summary>Instantiates <paramref name="template"/>, wires its button to <see cref="Hide"/> and leaves it hidden.</summary>
    protected static T Create<T>(Template<T> template, Action onHide) where T : PvpResultUIView
    {
        var view = Instantiate(template, onHide);
        view._animationDuration = MeasureAnimation(view.Animator);
        view.GameObject.SetActive(false);
        return view;
    }

    private static float MeasureAnimation(Animator? animator)
    {
        var clips = animator?.Clips;
        if (animator is null || clips is not { Count: > 0 }) return 0.1f;
        var speed = animator.GetCurrentStateInfo().Speed;
        return clips[0].Length / (speed > 0f ? speed : 1f) + 0.1f;
    }

    private static void ShowAmount(GameObject? group, Text? text, double amount)
    {
        group?.SetActive(amount > 0);
        if (amount > 0 && text is not null) text.Value = amount.ToString(CultureInfo.CurrentCulture);
    }

    private void OnAnimationEnded()
    {
        _animationTimer = null;
        if (Animator is not null) AnimatorHelper.SetActive(Animator, false, ANIMATION);
    }
}
