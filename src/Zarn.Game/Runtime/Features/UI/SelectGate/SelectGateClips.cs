using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.SelectGate;

/// <summary>The gate screen's states: the window pops up from a little smaller and fades in; closing runs it backwards.</summary>
internal static class SelectGateClips
{
    public const string WINDOW = "Window";
    public const float LENGTH = 0.3f;

    public static AnimatorController Create(CanvasGroup window)
    {
        var controller = new AnimatorController("SelectGate");
        controller.AddState(SelectGateUIView.OPEN, Pop(SelectGateUIView.OPEN, window, opening: true));
        controller.AddState(SelectGateUIView.CLOSE, Pop(SelectGateUIView.CLOSE, window, opening: false));
        return controller;
    }

    private static AnimationClip Pop(string name, CanvasGroup window, bool opening) =>
        new AnimationClip(name, LENGTH)
            .Bone(WINDOW, scale: t => new Vector3(Scale(opening ? t : 1f - t)))
            .Custom((_, t) => window.Alpha = Math.Clamp(opening ? t * 2f : 1f - t * 2f, 0f, 1f));

    // From 80 % with a small overshoot before it settles.
    private static float Scale(float t)
    {
        var eased = 1f - (1f - t) * (1f - t);
        return 0.8f + 0.2f * eased + 0.05f * MathF.Sin(MathF.PI * t);
    }
}
