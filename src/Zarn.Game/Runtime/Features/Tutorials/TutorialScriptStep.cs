using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;

namespace Zarn.Runtime.Features.TutorialFeature;

/// <summary>
/// What one step does on the flow controller: its numbered entry point, given the warriors of scripted offer
/// <see cref="Roll"/> (1 to 5; 0 for none), and whether to point at what the entry point returns and move on
/// once it is pressed.
/// </summary>
internal readonly record struct TutorialScriptStep(
    int Roll,
    Func<IHUDUIService, Warrior?[], RectTransform?> Enter,
    bool Points,
    bool AdvanceWhenPointerHides);
