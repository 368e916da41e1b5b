using Zarn.Engine;

namespace Zarn.Runtime.Utilities.Helpers;

/// <summary>Switches an animated panel on, playing one of its states from the start, or off.</summary>
public static class AnimatorHelper
{
    /// <summary>
    /// When <paramref name="active"/>, plays <paramref name="animationName"/> from its beginning; then enables the
    /// state machine, or disables it, which freezes the panel in its current pose.
    /// </summary>
    public static void SetActive(Animator animator, bool active, string animationName)
    {
        if (active) animator.Play(animationName, 0, 0f);
        animator.Enabled = active;
    }

    /// <summary>Seconds of the animator's first clip; 0 with no animator or no clip.</summary>
    public static float FirstClipLength(Animator? animator)
    {
        var clips = animator?.Clips;
        return clips is { Count: > 0 } ? clips[0].Length : 0f;
    }
}
