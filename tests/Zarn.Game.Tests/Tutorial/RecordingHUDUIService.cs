/*
 * Records what the tutorial asks of the HUD and answers with widgets a test can press. Each
 * numbered entry point appends its number to Calls, and those that receive warriors also store
 * them in Offers under that number. Most return the rectangle of the widget to point at. The two
 * callback properties are invoked by the tests through the Raise methods, and the choose-heroes
 * one also by step 2 itself. No click handler is attached to the buttons here, so a press has only
 * the effect that the tutorial gives it.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;

namespace Zarn.Game.Tests.Tutorial;

/// <summary>
/// A flow controller that records the tutorial's entry points and answers with real widgets: an offer screen of
/// four cards (cards 1 and 3 carry canvases of their own, as the game's cards do), a reroll and a fight button and
/// a gate screen of three gates. Like the real one, step 2 announces round 1's offer.
/// </summary>
internal sealed class RecordingHUDUIService : IHUDUIService
{
    public RecordingHUDUIService()
    {
        var offer = Ui.Canvas("Offer", 10);
        Ui.Panel("Backdrop", offer, new Color(0.2f, 0.25f, 0.3f)).Raycast(true);
        Cards = new Button[4];
        for (var i = 0; i < Cards.Length; i++)
        {
            // The x positions come out as -375, -125, 125 and 375, so cards 220 wide stand 30
            // apart and never cover each other.
            var card = Ui.Button("Card" + (i + 1), offer, "Card " + (i + 1)).At(TextAnchor.LowerCenter).Size(220f, 300f)
                .Pos(-375f + i * 250f, 420f);
            // Indices 0 and 2 get 11 and 13, both higher than the 10 given to the offer canvas.
            if (i % 2 == 0) card.Sorting(11 + i);
            Cards[i] = card.Button!;
        }
        Reroll = Ui.Button("Reroll", offer, "REROLL").At(TextAnchor.LowerCenter).Size(300f, 120f).Pos(-250f, 200f).Button!;
        Fight = Ui.Button("Fight", offer, "FIGHT").At(TextAnchor.LowerCenter).Size(300f, 120f).Pos(250f, 200f).Button!;
        Gates = new Button[3];
        for (var i = 0; i < Gates.Length; i++)
        {
            Gates[i] = Ui.Button("Gate" + (i + 1), offer, "Gate " + (i + 1)).At(TextAnchor.MiddleCenter).Size(260f, 260f)
                .Pos(-300f + i * 300f, -100f).Button!;
        }
    }

    public Button[] Cards { get; }

    public Button Reroll { get; }

    public Button Fight { get; }

    public Button[] Gates { get; }

    /// <summary>The numbers of the entry points called, in order.</summary>
    public List<int> Calls { get; } = new();

    /// <summary>The warriors each offering entry point was given, by its number.</summary>
    public Dictionary<int, Warrior?[]> Offers { get; } = new();

    /// <summary>
    /// A plain delegate property and not an event, so a test can invoke it and can also check for
    /// null that the handler is gone.
    /// </summary>
    public Action<int>? OnChooseHeroesShown { get; set; }

    public Action? OnWarriorsSelected { get; set; }

    public void HandleGameLoaded()
    {
    }

    public void RaiseChooseHeroesShown(int round) => OnChooseHeroesShown?.Invoke(round);

    public void RaiseWarriorsSelected() => OnWarriorsSelected?.Invoke();

    public void TutorialStep1() => Calls.Add(1);

    public void TutorialStep2(Warrior?[] warriors)
    {
        Offer(2, warriors);
        // Runs inside the tutorial's own call to step 2, so the handler is re-entered before that
        // call returns. The recording comes first and is complete by then.
        OnChooseHeroesShown?.Invoke(1);
    }

    public RectTransform? TutorialStep3() => Point(3, Cards[0]);

    public RectTransform? TutorialStep4() => Point(4, Cards[1]);

    public RectTransform? TutorialStep5() => Point(5, Reroll);

    public RectTransform? TutorialStep6(Warrior?[] warriors) => Offer(6, warriors, Cards[0]);

    public RectTransform? TutorialStep7() => Point(7, Cards[1]);

    public RectTransform? TutorialStep8() => Point(8, Fight);

    public RectTransform? TutorialStep9() => Point(9, Gates[1]);

    public RectTransform? TutorialStep10(Warrior?[] warriors) => Offer(10, warriors, Cards[0]);

    public RectTransform? TutorialStep11() => Point(11, Cards[1]);

    public RectTransform? TutorialStep12() => Point(12, Cards[3]);

    public RectTransform? TutorialStep13() => Point(13, Fight);

    public RectTransform? TutorialStep14() => Point(14, Gates[0]);

    public RectTransform? TutorialStep15(Warrior?[] warriors) => Offer(15, warriors, Cards[0]);

    public RectTransform? TutorialStep16() => Point(16, Cards[1]);

    public RectTransform? TutorialStep17() => Point(17, Cards[2]);

    public RectTransform? TutorialStep18() => Point(18, Cards[3]);

    public RectTransform? TutorialStep19() => Point(19, Fight);

    public RectTransform? TutorialStep20(Warrior?[] warriors) => Offer(20, warriors, Cards[0]);

    public RectTransform? TutorialStep21() => Point(21, Cards[1]);

    private RectTransform Point(int step, Component widget)
    {
        Calls.Add(step);
        return widget.GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// Without a widget, as in step 2, the result is null and there is nothing to point at. A
    /// repeated number overwrites its entry in Offers, while Calls keeps both.
    /// </summary>
    private RectTransform? Offer(int step, Warrior?[] warriors, Component? widget = null)
    {
        Calls.Add(step);
        Offers[step] = warriors;
        return widget?.GetComponent<RectTransform>();
    }
}
