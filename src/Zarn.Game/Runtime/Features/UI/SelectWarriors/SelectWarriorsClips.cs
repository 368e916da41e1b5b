using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

/// <summary>
/// The offer screen's animation states: the panel rises and sinks, cards pop in and out and breathe while they
/// forecast a merge, the fight button nudges for attention and the countdown flashes when time runs short.
/// </summary>
internal static class SelectWarriorsClips
{
    public const float PANEL_LENGTH = 0.25f;
    public const float CARD_LENGTH = 0.2f;
    public const float ATTENTION_LENGTH = 0.6f;
    public const string ATTENTION = "Attention";
    public const string WARNING = "Warning";
    public const float PANEL_DROP = 260f;

    public static AnimatorController Panel(string path, CanvasGroup group)
    {
        var controller = new AnimatorController("SelectWarriors");
        controller.AddState(SelectWarriorsUIView.OPEN, Slide(SelectWarriorsUIView.OPEN, path, group, opening: true));
        controller.AddState(SelectWarriorsUIView.CLOSE, Slide(SelectWarriorsUIView.CLOSE, path, group, opening: false));
        return controller;
    }

    public static AnimatorController Card()
    {
        var controller = new AnimatorController("SelectWarriorsCard");
        controller.AddState(SelectWarriorsWarriorUIView.OPEN, new AnimationClip(SelectWarriorsWarriorUIView.OPEN, CARD_LENGTH)
            .Bone(string.Empty, scale: t => new Vector3(Pop(t))));
        controller.AddState(SelectWarriorsWarriorUIView.CLOSE, new AnimationClip(SelectWarriorsWarriorUIView.CLOSE, CARD_LENGTH)
            .Bone(string.Empty, scale: t => new Vector3(1f - 0.25f * t)));
        controller.AddState(SelectWarriorsWarriorUIView.PRE_MERGE_INDICATOR,
            new AnimationClip(SelectWarriorsWarriorUIView.PRE_MERGE_INDICATOR, 0.9f, loop: true)
                .Bone(string.Empty, scale: t => new Vector3(1f + 0.035f * MathF.Sin(MathF.Tau * t))));
        return controller;
    }

    // A wiggle and a swell that ends on the resting pose, so switching it off afterwards leaves the button square.
    public static AnimatorController Attention()
    {
        var controller = new AnimatorController("FightButton");
        controller.AddState(ATTENTION, new AnimationClip(ATTENTION, ATTENTION_LENGTH)
            .Bone(string.Empty,
                rotation: t => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f * MathF.Sin(MathF.Tau * 2f * t) * (1f - t)),
                scale: t => new Vector3(1f + 0.12f * MathF.Sin(MathF.PI * t))));
        return controller;
    }

    // The countdown's fill and time flash between their own colours and a warning red.
    public static AnimatorController Warning(Image fill, Text text, Color fillColour, Color textColour)
    {
        var controller = new AnimatorController("CountdownWarning");
        var red = Color.FromHex("#FF4B3E");
        controller.AddState(WARNING, new AnimationClip(WARNING, 0.5f, loop: true)
            .Custom((_, t) =>
            {
                var k = MathF.Sin(MathF.PI * t);
                fill.Color = Color.Lerp(fillColour, red, k);
                text.Color = Color.Lerp(textColour, red, k);
            }));
        return controller;
    }

    private static AnimationClip Slide(string name, string path, CanvasGroup group, bool opening) =>
        new AnimationClip(name, PANEL_LENGTH)
            .Bone(path, position: t => new Vector3(0f, -PANEL_DROP * Drop(opening ? t : 1f - t), 0f))
            .Custom((_, t) => group.Alpha = Math.Clamp(opening ? t * 1.6f : 1f - t * 1.6f, 0f, 1f));

    private static float Drop(float t) => (1f - t) * (1f - t);

    private static float Pop(float t) => 0.7f + 0.3f * t + 0.12f * MathF.Sin(MathF.PI * t);
}
