using System.Collections;
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;

namespace Zarn.Runtime.Features.TutorialFeature;

/// <summary>
/// The pointing hand over a dimmed screen. It works through a queue of requests: the target of the current one
/// is lifted above everything else (its canvas overrides sorting) and pressing it moves on to the next request;
/// when none is left the hand hides and reports. A lifted target gets its canvas back as it was.
/// </summary>
public sealed partial class PointerUIView : View
{
    /// <summary>The sorting order a pointed element is drawn and pressed with.</summary>
    public const int LIFTED_SORTING_ORDER = 10000;

    /// <summary>The first of the two images lasts this long; after it they alternate every half second.</summary>
    private const float FIRST_PHASE = 0.25f;

    [AuthoredContent]
    private static readonly Vector3[] _offsets = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)];
    [AuthoredContent]
    private static readonly Vector3[] _rotations = [new(0f, 0f, 315f), new(0f, 0f, 225f), new(0f, 0f, 135f), new(0f, 0f, 45f)];

    // The direction that points from the other side of the target, left to right and bottom to top.
    [AuthoredContent]
    private static readonly int[] _mirroredAcrossX = [3, 2, 1, 0];
    [AuthoredContent]
    private static readonly int[] _mirroredAcrossY = [1, 0, 3, 2];

    private readonly Action _onTargetClicked;
    private Image? _pointerImage;
    private RectTransform? _pointerRectTransform;
    private Button? _cancelButton;

    private Canvas? _targetCanvas;
    private bool _hasCanvas;
    private bool _canvasOverrideSorting;
    private int _canvasSortingOrder;
    private RectTransform? _targetRectTransform;
    private Vector3 _offset;
    private Vector3 _directionOffset;
    private Button? _targetButton;
    private Routine? _animateCoroutine;
    private bool _animatesOnRunner;
    private bool _cancelable;
    private Action? _onCancel;
    private Queue<PointerShowParams> _pointerShowParams = new();
    private Action? _onHide;
    private Action? _defaultOnHide;

    public PointerUIView()
    {
        _onTargetClicked = HandlePointerTargetClicked;
    }

    public Image? PointerImage
    {
        get => _pointerImage;
        init => _pointerImage = value;
    }

    /// <summary>The hand's rectangle; its pivot is the fingertip.</summary>
    public RectTransform? PointerRectTransform
    {
        get => _pointerRectTransform;
        init => _pointerRectTransform = value;
    }

    /// <summary>The dimmed screen around the target; pressing it cancels a cancelable request.</summary>
    public Button? CancelButton
    {
        get => _cancelButton;
        init => _cancelButton = value;
    }

    /// <summary>True while the hand waits for its target to be pressed.</summary>
    public bool IsActive => GameObject.ActiveSelf;

    /// <summary>The element being pointed at, if any.</summary>
    public RectTransform? Target => _targetRectTransform;

    /// <summary>Makes the pointer from its template, hidden; <paramref name="defaultOnHide"/> runs every time it hides.</summary>
    public static PointerUIView Create(Template<PointerUIView> template, Action? defaultOnHide)
    {
        var view = template.Instantiate();
        if (view._cancelButton is not null) view._cancelButton.OnClick += view.HandleCancelClicked;
        view.Hide();
        view._defaultOnHide = defaultOnHide;
        return view;
    }

    /// <summary>Points at the queue's targets one after the other.</summary>
    public void Show(Queue<PointerShowParams> queue)
    {
        _pointerShowParams = queue;
        ShowNext();
    }

    private void ShowNext()
    {
        StopAnimation();
        RestoreTarget();
        if (_pointerShowParams.Count == 0)
        {
            Disable();
            return;
        }

        var next = _pointerShowParams.Dequeue();
        _cancelable = next.Cancelable;
        _onCancel = next.OnCancel;
        _onHide = next.OnHide;
        _targetRectTransform = next.Target;
        LiftTarget(next.Target);

        FitOnScreen((int)next.Direction);

        Show();
        StartAnimation();
    }

    /// <summary>
    /// Points from <paramref name="direction"/>, unless the hand would then stick out past an edge of the screen (a
    /// button in a corner): it then points from the other side of its target, mirrored across that edge.
    /// </summary>
    private void FitOnScreen(int direction)
    {
        Aim(direction);
        if (_pointerRectTransform is null) return;
        var hand = _pointerRectTransform.GetScreenRect();
        var fitted = direction;
        if (hand.XMin < 0f || hand.XMax > Screen.Width) fitted = _mirroredAcrossX[fitted];
        if (hand.YMin < 0f || hand.YMax > Screen.Height) fitted = _mirroredAcrossY[fitted];
        if (fitted != direction) Aim(fitted);
    }

    private void Aim(int direction)
    {
        _directionOffset = _offsets[direction];
        PlacePointer();
        if (_pointerRectTransform is not null) _pointerRectTransform.Transform.LocalRotation = Rotations.Euler(_rotations[direction]);
    }

    /// <summary>Remembers the target's own canvas or gives it one, and listens to its button.</summary>
    private void LiftTarget(RectTransform target)
    {
        var canvas = target.GetComponent<Canvas>();
        _hasCanvas = canvas is not null;
        if (canvas is not null)
        {
            _canvasOverrideSorting = canvas.OverrideSorting;
            _canvasSortingOrder = canvas.SortingOrder;
        }
        _targetCanvas = canvas ?? target.GameObject.AddComponent<Canvas>();

        // The target may still be waiting to open (a card coming back after a purchase): listen to it all the same.
        _targetButton = target.GameObject.GetComponentInChildren<Button>(includeInactive: true);
        if (_targetButton is not null) _targetButton.OnClick += _onTargetClicked;
    }

    private void HandlePointerTargetClicked()
    {
        RestoreTarget();
        ShowNext();
    }

    private void HandleCancelClicked()
    {
        if (!_cancelable) return;
        _onCancel?.Invoke();
        Disable();
    }

    /// <summary>Puts the target's canvas back as it was; a second call does nothing.</summary>
    private void RestoreTarget()
    {
        if (_targetButton is not null) _targetButton.OnClick -= _onTargetClicked;
        _targetButton = null;
        if (EngineObject.Exists(_targetCanvas))
        {
            if (_hasCanvas)
            {
                _targetCanvas.OverrideSorting = _canvasOverrideSorting;
                _targetCanvas.SortingOrder = _canvasSortingOrder;
            }
            else
            {
                // At once: the next request may point at the same element in this frame.
                EngineObject.DestroyImmediate(_targetCanvas);
            }
        }
        _targetCanvas = null;
        _hasCanvas = false;
        _targetRectTransform = null;
    }

    private void Disable()
    {
        StopAnimation();
        _pointerShowParams.Clear();
        RestoreTarget();
        Hide();
        _defaultOnHide?.Invoke();
        var onHide = _onHide;
        _onHide = null;
        onHide?.Invoke();
    }

    /// <summary>Fingertip on the target's corner opposite the direction, half the target's size from its centre.</summary>
    private void PlacePointer()
    {
        if (_pointerRectTransform is null || !EngineObject.Exists(_targetRectTransform)) return;
        var rect = _targetRectTransform.GetScreenRect();
        _offset = new Vector3(rect.Width * 0.5f * _directionOffset.X, rect.Height * 0.5f * _directionOffset.Y, 0f);
        var centre = rect.Center;
        _pointerRectTransform.Transform.Position = new Vector3(centre.X, centre.Y, 0f) + _offset;
    }

    private void StartAnimation()
    {
        _animatesOnRunner = CoroutineRunner.Exists;
        _animateCoroutine = _animatesOnRunner ? CoroutineRunner.Run(Animate()) : StartRoutine(Animate());
    }

    private void StopAnimation()
    {
        if (_animateCoroutine is null) return;
        if (_animatesOnRunner) CoroutineRunner.Stop(_animateCoroutine);
        else StopRoutine(_animateCoroutine);
        _animateCoroutine = null;
    }

    private IEnumerator Animate()
    {
        yield return null;
        if (EngineObject.Exists(_targetCanvas))
        {
            _targetCanvas.OverrideSorting = true;
            _targetCanvas.SortingOrder = LIFTED_SORTING_ORDER;
        }
        var timer = FIRST_PHASE;
        var sprites = SpriteHelper.Instance;
        while (true)
        {
            PlacePointer();
            timer += Time.UnscaledDeltaTime;
            if (_pointerImage is not null && sprites is not null)
            {
                _pointerImage.Sprite = timer * 2f % 2f < 1f ? sprites.PointerIcon : sprites.PointerClickedIcon;
            }
            yield return null;
        }
    }

    protected override bool WantsUpdates => false;
}
