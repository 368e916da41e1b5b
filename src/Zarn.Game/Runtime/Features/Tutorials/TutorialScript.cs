using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;

namespace Zarn.Runtime.Features.TutorialFeature;

/// <summary>
/// The order of the tutorial: round 1 is scripted throughout (steps 1 to 8), then each round trigger opens the
/// next offer with its cards pointed at. Steps past the table only show their text.
/// </summary>
internal static class TutorialScript
{
    [AuthoredContent]
    public static readonly TutorialScriptStep[] Steps =
    [
        new(0, (hud, _) => Run(hud.TutorialStep1), false, false),
        new(1, (hud, offer) => Run(() => hud.TutorialStep2(offer)), false, false),
        Point(hud => hud.TutorialStep3(), advance: true),
        Point(hud => hud.TutorialStep4(), advance: true),
        Point(hud => hud.TutorialStep5(), advance: true),
        new(2, (hud, offer) => hud.TutorialStep6(offer), true, true),
        Point(hud => hud.TutorialStep7(), advance: true),
        Point(hud => hud.TutorialStep8(), advance: true),
        Point(hud => hud.TutorialStep9(), advance: false),
        new(3, (hud, offer) => hud.TutorialStep10(offer), true, true),
        Point(hud => hud.TutorialStep11(), advance: true),
        Point(hud => hud.TutorialStep12(), advance: true),
        Point(hud => hud.TutorialStep13(), advance: true),
        Point(hud => hud.TutorialStep14(), advance: false),
        new(4, (hud, offer) => hud.TutorialStep15(offer), true, true),
        Point(hud => hud.TutorialStep16(), advance: true),
        Point(hud => hud.TutorialStep17(), advance: true),
        // Read, then tapped on: the dim card it talks about cannot be bought.
        new(0, (hud, _) => hud.TutorialStep18(), false, false),
        Point(hud => hud.TutorialStep19(), advance: false),
        new(5, (hud, offer) => hud.TutorialStep20(offer), true, true),
        Point(hud => hud.TutorialStep21(), advance: false),
    ];

    private static TutorialScriptStep Point(Func<IHUDUIService, RectTransform?> enter, bool advance) =>
        new(0, (hud, _) => enter(hud), true, advance);

    private static RectTransform? Run(Action action)
    {
        action();
        return null;
    }
}
