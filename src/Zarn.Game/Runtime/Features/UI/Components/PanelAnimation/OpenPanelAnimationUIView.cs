using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.Components.PanelAnimation;

/// <summary>
/// Pops a panel open: it grows from its button (or the origin) to its place, overshooting a little before it
/// settles, over a dimmed background; hiding shrinks it back into the button.
/// </summary>
public sealed class OpenPanelAnimationUIView : Component
{
    public const float SHOW_ANIMATION_DURATION = 0.3f;
    public const float HIDE_ANIMATION_DURATION = 0.2f;

    /// <summary>The easing of the pop: one Bézier segment from (0, 0) to (1, 1) through (0.4, 1.0) and (0.5, 1.1).</summary>
    [AuthoredContent]
    public static readonly AnimationCurve Custom = MakeCustom();

    private Transform? _buttonTransform;
    private GameObject? _panel;
    private GameObject? _backgroundOverlay;
    private Transform? _transform;
    private Vector3 _targetPosition;
    private Vector3 _animationStartingPosition;
    private bool _awakeCalled;

    private ZarnTimer? _timer;
    private Vector3 _targetScale;
    private Vector3 _hideFromScale;
    private Action? _endAction;
    private readonly Action<float> _showFrame;
    private readonly Action _showEnd;
    private readonly Action<float> _hideFrame;
    private readonly Action _hideEnd;

    public OpenPanelAnimationUIView()
    {
        _showFrame = OnShowFrame;
        _showEnd = OnShowEnd;
        _hideFrame = OnHideFrame;
        _hideEnd = OnHideEnd;
    }

    /// <summary>Where the panel grows from; the origin when not set.</summary>
    public Transform? ButtonTransform
    {
        get => _buttonTransform;
        init => _buttonTransform = value;
    }

    public GameObject? Panel
    {
        get => _panel;
        init => _panel = value;
    }

    public GameObject? BackgroundOverlay
    {
        get => _backgroundOverlay;
        init => _backgroundOverlay = value;
    }

    /// <summary>The transform that moves and scales; the panel's when not set.</summary>
    public Transform? PanelTransform
    {
        get => _transform;
        init => _transform = value;
    }

    public Vector3 TargetPosition => _targetPosition;

    public Vector3 AnimationStartingPosition => _animationStartingPosition;

    /// <summary>Shows the panel growing to <paramref name="targetScale"/>, then runs <paramref name="endAction"/>. Nothing when it is already visible.</summary>
    public void Show(Vector3 targetScale, Action? endAction = null)
    {
        if (_panel is null || _panel.ActiveSelf) return;
        RecordPositions();
        _panel.SetActive(true);
        _backgroundOverlay?.SetActive(true);
        var t = PanelTransformOrNull();
        if (t is null) return;
        t.Position = _animationStartingPosition;
        t.LocalScale = Vector3.Zero;
        _targetScale = targetScale;
        _endAction = endAction;
        Restart(SHOW_ANIMATION_DURATION, _showFrame, _showEnd);
    }

    /// <summary>Hides the overlay at once and shrinks the panel back to where it grew from, then hides it.</summary>
    public void Hide()
    {
        RecordPositions();
        var t = PanelTransformOrNull();
        if (t is null) return;
        t.Position = _targetPosition;
        _backgroundOverlay?.SetActive(false);
        _hideFromScale = t.LocalScale;
        Restart(HIDE_ANIMATION_DURATION, _hideFrame, _hideEnd);
    }

    /// <summary>On first use: the panel's place is where it pops to, the button's (or the origin) where it grows from.</summary>
    private void RecordPositions()
    {
        if (_awakeCalled) return;
        _awakeCalled = true;
        _targetPosition = PanelTransformOrNull()?.Position ?? Vector3.Zero;
        _animationStartingPosition = _buttonTransform?.Position ?? Vector3.Zero;
    }

    private Transform? PanelTransformOrNull() => _transform ??= _panel?.Transform;

    private void Restart(float duration, Action<float> frame, Action end)
    {
        _timer?.Stop(this);
        _timer = ZarnCoroutineRunner.Run(this, duration, frame, end);
    }

    private void OnShowFrame(float progress)
    {
        if (!Exists(_transform))
        {
            _timer?.Stop(this);
            return;
        }
        var e = Custom.Evaluate(progress);
        _transform.Position = Vector3.Lerp(_animationStartingPosition, _targetPosition, Math.Clamp(e, 0f, 1f));
        _transform.LocalScale = Vector3.Lerp(Vector3.Zero, _targetScale, e);
    }

    private void OnShowEnd()
    {
        _timer = null;
        if (Exists(_transform))
        {
            _transform.Position = _targetPosition;
            _transform.LocalScale = _targetScale;
        }
        _endAction?.Invoke();
    }

    private void OnHideFrame(float progress)
    {
        if (!Exists(_transform))
        {
            _timer?.Stop(this);
            return;
        }
        var p = Math.Clamp(progress, 0f, 1f);
        _transform.Position = Vector3.Lerp(_targetPosition, _animationStartingPosition, p);
        _transform.LocalScale = Vector3.Lerp(_hideFromScale, Vector3.Zero, p);
    }

    private void OnHideEnd()
    {
        _timer = null;
        if (Exists(_transform))
        {
            _transform.Position = _animationStartingPosition;
            _transform.LocalScale = Vector3.Zero;
        }
        _panel?.SetActive(false);
    }

    private static AnimationCurve MakeCustom()
    {
        var curve = new AnimationCurve();
        AnimationHelper.BezierToAnimationCurve(curve, [new(0f, 0f), new(0.4f, 1.0f), new(0.5f, 1.1f), new(1f, 1f)]);
        return curve;
    }

    protected override bool WantsUpdates => false;
}
