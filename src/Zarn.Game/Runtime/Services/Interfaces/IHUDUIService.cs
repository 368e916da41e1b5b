using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Services.Interfaces;

/// <summary>
/// The game-flow controller that moves the player through the menus, the fights and their rewards. The tutorial
/// drives the same screens through the numbered steps; a step that points returns the element to point at.
/// </summary>
public interface IHUDUIService
{
    /// <summary>Raised when an offer opens, with the 1-based round number.</summary>
    Action<int>? OnChooseHeroesShown { get; set; }

    /// <summary>Raised when the offer closes and the round's purchases are done.</summary>
    Action? OnWarriorsSelected { get; set; }

    /// <summary>Called once at the end of start-up: opens the fight menu.</summary>
    void HandleGameLoaded();

    void TutorialStep1();

    void TutorialStep2(Warrior?[] warriors);

    RectTransform? TutorialStep3();

    RectTransform? TutorialStep4();

    RectTransform? TutorialStep5();

    RectTransform? TutorialStep6(Warrior?[] warriors);

    RectTransform? TutorialStep7();

    RectTransform? TutorialStep8();

    RectTransform? TutorialStep9();

    RectTransform? TutorialStep10(Warrior?[] warriors);

    RectTransform? TutorialStep11();

    RectTransform? TutorialStep12();

    RectTransform? TutorialStep13();

    RectTransform? TutorialStep14();

    RectTransform? TutorialStep15(Warrior?[] warriors);

    RectTransform? TutorialStep16();

    RectTransform? TutorialStep17();

    RectTransform? TutorialStep18();

    RectTransform? TutorialStep19();

    RectTransform? TutorialStep20(Warrior?[] warriors);

    RectTransform? TutorialStep21();
}
