using Zarn.Engine.UI;
using Zarn.Runtime.Services.Settings;

namespace Zarn.Runtime.Features.TutorialFeature;

/// <summary>
/// Holds the tutorial's step counter and its two screens. A step is announced to the service (which drives the
/// flow controller) and then shown on the text panel; a tap on the panel moves on, except while the pointer waits
/// for its target to be pressed. The counter lives in memory only.
/// </summary>
public sealed class TutorialController
{
    /// <summary>The line of a step whose card cannot be bought now: the panel says so and a tap goes on.</summary>
    public const string TARGET_OUT_OF_REACH = "You can't afford this card right now. Tap to go on.";

    private readonly TutorialSettings _settings;
    private readonly Action<int> _onTutorialStepStarted;
    private readonly Action _onTutorialCompleted;
    private readonly TutorialUIView _tutorialUIView;
    private readonly PointerUIView _pointerUIView;
    private readonly Action _showNextStep;
    private int _currentStep;
    private bool _targetMissing;

    public TutorialController(TutorialSettings settings, Action<int> onTutorialStepStarted, Action onTutorialCompleted)
    {
        _settings = settings;
        _onTutorialStepStarted = onTutorialStepStarted;
        _onTutorialCompleted = onTutorialCompleted;
        _showNextStep = ShowNextStep;
        _tutorialUIView = TutorialUIView.Create(settings.TutorialUIViewPrefab, _showNextStep);
        _pointerUIView = PointerUIView.Create(settings.PointerUIViewPrefab, _tutorialUIView.Hide);
    }

    public int CurrentStep => _currentStep;

    public TutorialUIView TutorialUIView => _tutorialUIView;

    public PointerUIView PointerUIView => _pointerUIView;

    public void ShowCurrentStep()
    {
        var steps = _settings.TutorialSteps;
        if (_currentStep < steps.Length)
        {
            _targetMissing = false;
            _onTutorialStepStarted(_currentStep);
            var step = steps[_currentStep];
            _tutorialUIView.Show(_targetMissing ? new TutorialStep { BigText = step.BigText, SmallText = TARGET_OUT_OF_REACH } : step);
            _tutorialUIView.SetTapHintVisible(!_pointerUIView.IsActive);
            return;
        }
        _tutorialUIView.Hide();
        _onTutorialCompleted();
    }

    /// <summary>Moves on one step; ignored while the pointer is active and once the steps have run out.</summary>
    public void ShowNextStep()
    {
        if (_pointerUIView.IsActive || _currentStep >= _settings.TutorialSteps.Length) return;
        _currentStep += 1;
        ShowCurrentStep();
    }

    /// <summary>The step being started points at nothing there is: it shows its headline with the tutorial's own line, and a tap goes on.</summary>
    public void MissTarget() => _targetMissing = true;

    /// <summary>Points at <paramref name="target"/> from its upper right; pressing it moves on when asked to.</summary>
    public void ShowPointer(RectTransform target, bool showNextStepImmediately)
    {
        var queue = new Queue<PointerShowParams>(1);
        queue.Enqueue(new PointerShowParams(target, PointerDirection.SouthWest, false, null,
            showNextStepImmediately ? _showNextStep : null));
        _pointerUIView.Show(queue);
    }
}
