using Zarn.Engine;
using Zarn.Runtime.Features.TutorialFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Services.Settings;

/// <summary>
/// The tutorial: its two screens, its steps in order, the five scripted offers that replace the random ones and
/// the squads behind the gates of the first round (none keeps the fight's own).
/// </summary>
public sealed class TutorialSettings
{
    private Template<TutorialUIView> _tutorialUIViewPrefab = TutorialUIView.DefaultTemplate;
    private Template<PointerUIView> _pointerUIViewPrefab = PointerUIView.DefaultTemplate;
    private TutorialStep[] _tutorialSteps = [];
    private WarriorModel[] _firstRollWarriors = [];
    private WarriorModel[] _secondRollWarriors = [];
    private WarriorModel[] _thirdRollWarriors = [];
    private WarriorModel[] _fourthRollWarriors = [];
    private WarriorModel[] _fifthRollWarriors = [];
    private TutorialPveGates? _round1TutorialGates;

    /// <summary>The text panel.</summary>
    public Template<TutorialUIView> TutorialUIViewPrefab
    {
        get => _tutorialUIViewPrefab;
        init => _tutorialUIViewPrefab = value;
    }

    /// <summary>The pointing hand.</summary>
    public Template<PointerUIView> PointerUIViewPrefab
    {
        get => _pointerUIViewPrefab;
        init => _pointerUIViewPrefab = value;
    }

    public TutorialStep[] TutorialSteps
    {
        get => _tutorialSteps;
        init => _tutorialSteps = value;
    }

    public WarriorModel[] FirstRollWarriors
    {
        get => _firstRollWarriors;
        init => _firstRollWarriors = value;
    }

    public WarriorModel[] SecondRollWarriors
    {
        get => _secondRollWarriors;
        init => _secondRollWarriors = value;
    }

    public WarriorModel[] ThirdRollWarriors
    {
        get => _thirdRollWarriors;
        init => _thirdRollWarriors = value;
    }

    public WarriorModel[] FourthRollWarriors
    {
        get => _fourthRollWarriors;
        init => _fourthRollWarriors = value;
    }

    public WarriorModel[] FifthRollWarriors
    {
        get => _fifthRollWarriors;
        init => _fifthRollWarriors = value;
    }

    public TutorialPveGates? Round1TutorialGates
    {
        get => _round1TutorialGates;
        init => _round1TutorialGates = value;
    }

    /// <summary>The scripted offer of roll 1 to 5.</summary>
    public WarriorModel[] RollWarriors(int roll) => roll switch
    {
        1 => _firstRollWarriors,
        2 => _secondRollWarriors,
        3 => _thirdRollWarriors,
        4 => _fourthRollWarriors,
        _ => _fifthRollWarriors,
    };
}
