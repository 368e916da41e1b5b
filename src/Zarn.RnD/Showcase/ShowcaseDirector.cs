/*
 * Links the view, the figures' animators and the burst particles. Start subscribes to the view's
 * events, so View has to be assigned before it runs, and Burst before the first click. A click
 * updates the count, refills the cheer timer and emits particles; Update then runs the timer down
 * and clears the animators' flag.
 */
using Zarn.Engine;

namespace Zarn.RnD.Showcase;

/// <summary>Runs the showcase: counts clicks, animates the energy bar, greets by name and makes the figures cheer.</summary>
public sealed class ShowcaseDirector : Component
{
    public const float CHEER_SECONDS = 0.8f;

    private readonly List<Animator> _figures = new();
    private float _cheerLeft;
    private bool _cheering;

    public ShowcaseView View { get; set; } = null!;

    public ParticleSystem Burst { get; set; } = null!;

    public int Clicks { get; private set; }

    public void AddFigure(Animator animator) => _figures.Add(animator);

    protected override void Start()
    {
        View.OnClicked += OnClicked;
        View.OnNameChanged += View.ShowGreeting;
        View.ShowClicks(Clicks);
    }

    protected override void Update()
    {
        var t = Time.TimeSinceStart;
        View.ShowEnergy(0.55f + 0.4f * MathF.Sin(t * 0.9f) * MathF.Cos(t * 0.23f));

        if (!_cheering) return;
        _cheerLeft -= Time.DeltaTime;
        if (_cheerLeft > 0f) return;
        _cheering = false;
        SetCheer(false);
    }

    private void OnClicked()
    {
        Clicks++;
        View.ShowClicks(Clicks);
        _cheerLeft = CHEER_SECONDS;
        // A click during a cheer only refills the timer: clicks at 0 s and 0.5 s give one cheer
        // ending near 1.3 s.
        if (!_cheering) SetCheer(true);
        _cheering = true;
        Burst.Emit(40);
    }

    private void SetCheer(bool cheer)
    {
        foreach (var figure in _figures) figure.SetBool(ShowcaseFigures.CHEER, cheer);
    }
}
