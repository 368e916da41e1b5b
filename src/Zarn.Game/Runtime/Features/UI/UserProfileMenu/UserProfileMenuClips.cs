using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.UserProfileMenu;

/// <summary>The profile's panel states: the window pops open and shrinks away, the icon picker unfolds and folds.</summary>
internal static class UserProfileMenuClips
{
    public const string WINDOW = "Window";
    public const string PICKER = "Window/Icons";
    public const float WINDOW_LENGTH = 0.3f;
    public const float EDIT_LENGTH = 0.18f;

    public static AnimatorController Create(CanvasGroup window, CanvasGroup picker)
    {
        var controller = new AnimatorController("UserProfileMenu");
        controller.AddState(UserProfileMenuUIView.OPEN, Pop(UserProfileMenuUIView.OPEN, WINDOW, window, opening: true));
        controller.AddState(UserProfileMenuUIView.CLOSE, Pop(UserProfileMenuUIView.CLOSE, WINDOW, window, opening: false));
        controller.AddState(UserProfileMenuUIView.OPEN_EDIT, Unfold(UserProfileMenuUIView.OPEN_EDIT, picker, opening: true));
        controller.AddState(UserProfileMenuUIView.CLOSE_EDIT, Unfold(UserProfileMenuUIView.CLOSE_EDIT, picker, opening: false));
        return controller;
    }

    // Scale from 85 % with a small overshoot while fading in; closing runs the same pose backwards.
    private static AnimationClip Pop(string name, string path, CanvasGroup group, bool opening) =>
        new AnimationClip(name, WINDOW_LENGTH)
            .Bone(path, scale: t => new Vector3(PopScale(opening ? t : 1f - t)))
            .Custom((_, t) => group.Alpha = Math.Clamp(opening ? t * 2f : 1f - t * 2f, 0f, 1f));

    // The picker grows downwards from its top edge and fades in. The menu switches the animation off after half of
    // the window's clip and a little, so these clips are shorter than that.
    private static AnimationClip Unfold(string name, CanvasGroup group, bool opening) =>
        new AnimationClip(name, EDIT_LENGTH)
            .Bone(PICKER, scale: t => new Vector3(1f, Ease(opening ? t : 1f - t), 1f))
            .Custom((_, t) => group.Alpha = opening ? t : 1f - t);

    private static float PopScale(float t)
    {
        var eased = 1f - (1f - t) * (1f - t);
        return 0.85f + 0.15f * eased + 0.06f * MathF.Sin(MathF.PI * t);
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);
}
