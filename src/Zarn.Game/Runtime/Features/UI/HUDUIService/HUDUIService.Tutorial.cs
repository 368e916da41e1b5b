using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.HUDFeature;

// The tutorial's numbered steps: each drives the same screens as a player and returns what to point at.
public sealed partial class HUDUIService
{
    public void TutorialStep1()
    {
        _hudUIView.CloseTheMenus();
        _hudUIView.HideTheBackground();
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
