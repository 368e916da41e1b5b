using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.CameraFeature;

/// <summary>
/// Fits the orthographic main camera to the screen once, so that the board's visible width is the same on
/// every portrait screen, and glides it to the pre-fight framing when a pre-round phase begins and back to
/// its authored framing when the warriors are chosen.
/// </summary>
public sealed class CameraService : ICameraService
{
    // The authored size is meant for a 9:16 portrait screen.
    private const float REFERENCE_ASPECT = 9f / 16f;
    private const float GLIDE_DURATION = 0.5f;

    private readonly Camera _mainCamera;
    private readonly Transform _mainCameraTransform;
    private readonly Vector3 _defaultCameraPosition;
    private readonly IFightService _fightService;
    private readonly CameraServiceSettings _settings;
    private readonly float _defaultOrthographicSize;
    private ZarnTimer? _activeTimer;

    public CameraService(Camera mainCamera, IFightService fightService, CameraServiceSettings settings)
    {
        _mainCamera = mainCamera;
        _mainCameraTransform = mainCamera.Transform;
        _defaultOrthographicSize = mainCamera.OrthographicSize;
        _defaultCameraPosition = _mainCameraTransform.Position;

        _fightService = fightService;
        fightService.OnPreRoundPhaseStarted += HandleFightSetupStarted;
        fightService.OnWarriorsChosen += HandleFightStarted;

        _settings = settings;
        AdjustCameraSize();
    }

    private void AdjustCameraSize()
    {
        var screenAspect = Screen.Width / (float)Screen.Height;
        _mainCamera.OrthographicSize = _defaultOrthographicSize * REFERENCE_ASPECT / screenAspect;
    }

    private void HandleFightSetupStarted() => Glide(_defaultCameraPosition, _settings.PreFightPosition);

    private void HandleFightStarted() => Glide(_settings.PreFightPosition, _defaultCameraPosition);

    // Each glide starts from its own fixed point, so one that interrupts the other jumps to its start.
    private void Glide(Vector3 from, Vector3 to)
    {
        _activeTimer?.Stop(this);
        _activeTimer = ZarnCoroutineRunner.Run(this, GLIDE_DURATION,
            progress => _mainCameraTransform.Position = Vector3.Lerp(from, to, Math.Clamp(progress, 0f, 1f)),
            () =>
            {
                _mainCameraTransform.Position = to;
                _activeTimer = null;
            });
    }
}
