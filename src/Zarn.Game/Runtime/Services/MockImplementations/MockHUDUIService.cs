/*
 * Satisfies the HUD contract without any screens, so code that depends on IHUDUIService can run
 * without a HUD. Neither callback is invoked here, so whoever waits for heroes to be shown or
 * warriors to be selected hears nothing unless other code invokes the property.
 */
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;

namespace Zarn.Runtime.Services.MockImplementations;

/// <summary>Stand-in for reduced scenes: its events are plain storage and every step does nothing and points at nothing.</summary>
public class MockHUDUIService : IHUDUIService
{
    /// <summary>
    /// A delegate property rather than an event, so code outside the class can invoke it, and a
    /// plain assignment drops earlier subscribers; add with +=.
    /// </summary>
    public Action<int>? OnChooseHeroesShown { get; set; }

    public Action? OnWarriorsSelected { get; set; }

    public virtual void HandleGameLoaded()
    {
    }

    public void TutorialStep1()
    {
    }

    public void TutorialStep2(Warrior?[] warriors)
    {
    }

    public RectTransform? TutorialStep3() => null;

    public RectTransform? TutorialStep4() => null;

    public RectTransform? TutorialStep5() => null;

    public RectTransform? TutorialStep6(Warrior?[] warriors) => null;

    public RectTransform? TutorialStep7() => null;

    public RectTransform? TutorialStep8() => null;

    public RectTransform? TutorialStep9() => null;

    public RectTransform? TutorialStep10(Warrior?[] warriors) => null;

    public RectTransform? TutorialStep11() => null;

    public RectTransform? TutorialStep12() => null;

    public RectTransform? TutorialStep13() => null;

    public RectTransform? TutorialStep14() => null;

    public RectTransform? TutorialStep15(Warrior?[] warriors) => null;

    public RectTransform? TutorialStep16() => null;

    public RectTransform? TutorialStep17() => null;

    public RectTransform? TutorialStep18() => null;

    public RectTransform? TutorialStep19() => null;

    public RectTransform? TutorialStep20(Warrior?[] warriors) => null;

    public RectTransform? TutorialStep21() => null;
}
