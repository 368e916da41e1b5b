using System.Numerics;
using Zarn.Content.Board;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Runtime.Features.MapService.Views;

namespace Zarn.RnD.WarriorGallery;

/// <summary>
/// Lays the figures out and answers the keys: Space (or 1 to 7) picks the animation state, T the tiers
/// (mixed, or all at tier 1, 2 or 3), S swaps the sides, M the backdrop, the left and right arrows turn the
/// figures, Z frames the whole board or a close-up of a
/// quarter of it.
/// </summary>
public sealed class GalleryController : Component
{
    public static readonly string[] States = ["Idle", "Run", "Attack", "Ability", "Death", "Celebrate", "Hero pose"];

    private static readonly int[] PlayerRows = [1, 3];
    private static readonly int[] EnemyRows = [5, 7, 9];

    private readonly Camera _camera;
    private readonly MapView _map;
    private readonly List<Figure> _figures = new();
    private int _state;
    private int _tierMode;
    private bool _swapped;
    private int _backdrop;
    private float _yaw = 180f;

    public GalleryController(Camera camera, MapView map)
    {
        _camera = camera;
        _map = map;
    }

    public int State => _state;

    public int TierMode => _tierMode;

    public IReadOnlyList<Figure> Figures => _figures;

    protected override void Awake()
    {
        var holder = new GameObject("Figures").Transform;
        Place(holder, PlayerWarriorLooks.All, PlayerRows, isPlayers: true);
        Place(holder, EnemyWarriorLooks.All, EnemyRows, isPlayers: false);
        Apply();
        Frame();
    }

    protected override void Update()
    {
        var changed = false;
        if (Input.GetKeyDown(Key.SPACE)) { _state = (_state + 1) % States.Length; changed = true; }
        for (var i = 0; i < States.Length; i++)
        {
            if (Input.GetKeyDown(Key.ALPHA_1 + i)) { _state = i; changed = true; }
        }
        if (Input.GetKeyDown(Key.T)) { _tierMode = (_tierMode + 1) % 4; changed = true; }
        if (Input.GetKeyDown(Key.S)) { _swapped = !_swapped; changed = true; }
        if (Input.GetKeyDown(Key.M)) { _backdrop = (_backdrop + 1) % (_map.PveMaps.Length + 1); ShowBackdrop(); }
        if (Input.GetKeyDown(Key.LEFT_ARROW)) { _yaw -= 45f; changed = true; }
        if (Input.GetKeyDown(Key.RIGHT_ARROW)) { _yaw += 45f; changed = true; }
        if (Input.GetKeyDown(Key.Z)) { _view = (_view + 1) % Views.Length; Frame(); }
        if (changed) Apply();
    }

    /// <summary>Camera placements: the whole board, then close-ups of each half's left and right three columns.</summary>
    private static readonly (Vector3 Position, Vector3 Target, float FieldOfView)[] Views =
    [
        (new Vector3(0f, 25f, -23f), new Vector3(0f, 0f, 0.6f), 46f),
        Closeup(-3f, -3.6f),
        Closeup(3f, -3.6f),
        Closeup(-3f, 5.8f),
        Closeup(3f, 5.8f),
    ];

    private static (Vector3, Vector3, float) Closeup(float x, float z)
    {
        var target = new Vector3(x, 0.9f, z);
        return (target + new Vector3(0f, 10.5f, -12.5f), target, 42f);
    }

    private int _view;

    public int View => _view;

    private void Frame()
    {
        var (position, target, fieldOfView) = Views[_view];
        _camera.Transform.Position = position;
        _camera.Transform.LookAt(target);
        _camera.FieldOfView = fieldOfView;
    }

    private void Place(Transform holder, IReadOnlyList<WarriorLook> looks, int[] rows, bool isPlayers)
    {
        for (var i = 0; i < looks.Count; i++)
        {
            var row = rows[i / BoardLayout.COLUMNS];
            var column = i % BoardLayout.COLUMNS;
            var body = WarriorBodies.Build(holder, looks[i]);
            body.Root.Transform.Position = BoardLayout.CellPosition(column, row);
            _figures.Add(new Figure(body, isPlayers, column));
        }
    }

    private void ShowBackdrop()
    {
        for (var i = 0; i < _map.PveMaps.Length; i++) _map.PveMaps[i].SetActive(i == _backdrop);
        _map.PvpMap?.SetActive(_backdrop == _map.PveMaps.Length);
    }

    private void Apply()
    {
        foreach (var figure in _figures)
        {
            var tier = _tierMode == 0 ? figure.Column % WarriorTiers.COUNT + 1 : _tierMode;
            figure.Body.Root.Transform.LocalScale = new Vector3(WarriorTiers.Sizes[tier - 1]);
            figure.Body.Root.Transform.Rotation = Rotations.Euler(0f, _yaw, 0f);
            var yours = figure.IsPlayers != _swapped;
            figure.Body.Outline.Color = yours ? Zarn.Content.Art.Palette.PlayerSide : Zarn.Content.Art.Palette.EnemySide;
            figure.Body.Outline.Width = 3f;

            var animator = figure.Body.Animator;
            animator.SetBool(WarriorClips.IS_RUNNING, _state == 1);
            animator.SetBool(WarriorClips.IS_ATTACKING, _state == 2);
            animator.SetBool(WarriorClips.IS_PERFORMING_ABILITY, _state == 3);
            animator.SetBool(WarriorClips.IS_DEAD, _state == 4);
            animator.SetBool(WarriorClips.IS_CELEBRATING, _state == 5);
            animator.SetBool(WarriorClips.HERO_POSE, _state == 6);
        }
    }

    /// <summary>One figure of the gallery.</summary>
    public sealed record Figure(WarriorBody Body, bool IsPlayers, int Column);
}
