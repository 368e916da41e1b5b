/*
 * Drives a gallery of warrior figures standing on the board. Awake creates a figure per model,
 * builds the caption bar, then calls Apply and Frame for the starting look. From then on Update
 * turns key presses into changes of a few shared fields, and Apply writes those fields onto the
 * whole set of figures and the caption. Camera placement, backdrop objects and the catalogue sheet
 * have their own methods beside Apply. The scene calls WarriorView.Setup with the camera before
 * adding this component.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Content.Board;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.MapFeature.Views;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.RnD.WarriorGallery;

/// <summary>
/// Lays the figures out and answers the keys: Space (or 1 to 7) picks the animation state, T the tiers
/// (mixed, or all at tier 1, 2 or 3), S swaps the sides, M the backdrop, the left and right arrows turn the
/// figures, Z frames the whole board or a close-up of a quarter of it.
/// </summary>
public sealed class GalleryController : Component
{
    /// <summary>
    /// The order is a contract: Apply compares _state with these positions (1 runs, 4 is dead, 6 is
    /// the hero pose), and Idle at 0 is simply no flag set.
    /// </summary>
    public static readonly string[] States = ["Idle", "Run", "Attack", "Ability", "Death", "Celebrate", "Hero pose"];

    /// <summary>
    /// Rows are filled in this order, so a side holds at most rows times BoardLayout.COLUMNS
    /// models; one more would index past the array in Place.
    /// </summary>
    private static readonly int[] _playerRows = [1, 3];
    private static readonly int[] _enemyRows = [5, 7, 9];

    /// <summary>Camera placements: the whole board, then close-ups of each half's left and right three columns.</summary>
    private static readonly (Vector3 Position, Vector3 Target, float FieldOfView)[] _views =
    [
        (new Vector3(0f, 25f, -24f), new Vector3(0f, 0f, -0.8f), 46f),
        Closeup(-3f, -3.6f),
        Closeup(3f, -3.6f),
        Closeup(-3f, 5.8f),
        Closeup(3f, 5.8f),
    ];

    private readonly Camera _camera;
    private readonly MapView _map;
    private readonly List<Figure> _figures = new();
    private Text? _caption;
    private GameObject? _sheet;
    private int _state;
    /// <summary>
    /// 0 mixes the tiers by column; 1 and up puts all figures at that tier.
    /// </summary>
    private int _tierMode;
    private bool _swapped;
    /// <summary>
    /// Index into the PvE maps; a value equal to their count means the PvP map.
    /// </summary>
    private int _backdrop;
    private int _view;
    private float _yaw = 180f;

    public GalleryController(Camera camera, MapView map)
    {
        _camera = camera;
        _map = map;
    }

    public int State => _state;

    public int TierMode => _tierMode;

    public int View => _view;

    public IReadOnlyList<Figure> Figures => _figures;

    protected override void Awake()
    {
        var holder = new GameObject("Figures").Transform;
        Place(holder, WarriorCatalogue.Models, _playerRows, isPlayers: true);
        Place(holder, WarriorCatalogue.EnemyModels, _enemyRows, isPlayers: false);

        var hud = Ui.Canvas("Caption", 10);
        var bar = Ui.Panel("Bar", hud, Palette.Ink.WithAlpha(0.7f)).At(TextAnchor.UpperCenter).StretchX().Size(0f, 150f);
        _caption = Ui.Text("Text", bar, "", 34f).Stretch(24f, 8f, 24f, 8f).Align(TextAnchor.MiddleCenter).TextColor(Color.White).Text;

        Apply();
        Frame();
    }

    protected override void Update()
    {
        var changed = false;
        if (Input.GetKeyDown(Key.SPACE)) { _state = (_state + 1) % States.Length; changed = true; }
        for (var i = 0; i < States.Length; i++)
        {
            // Relies on the digit keys having consecutive codes: 1 gives index 0 (Idle), 7 gives
            // index 6 (Hero pose).
            if (Input.GetKeyDown(Key.ALPHA_1 + i)) { _state = i; changed = true; }
        }
        // The extra step in the modulus is the mixed mode: with three tiers the cycle is 0, 1, 2,
        // 3, 0.
        if (Input.GetKeyDown(Key.T)) { _tierMode = (_tierMode + 1) % (WarriorTiers.COUNT + 1); changed = true; }
        if (Input.GetKeyDown(Key.S)) { _swapped = !_swapped; changed = true; }
        // The maps are switched here, while Apply is still needed to put the new backdrop's name
        // in the caption.
        if (Input.GetKeyDown(Key.M)) { _backdrop = (_backdrop + 1) % (_map.PveMaps.Length + 1); ShowBackdrop(); changed = true; }
        if (Input.GetKeyDown(Key.LEFT_ARROW)) { _yaw -= 45f; changed = true; }
        if (Input.GetKeyDown(Key.RIGHT_ARROW)) { _yaw += 45f; changed = true; }
        if (Input.GetKeyDown(Key.Z)) { _view = (_view + 1) % _views.Length; Frame(); }
        if (Input.GetKeyDown(Key.C)) ToggleSheet();
        if (changed) Apply();
        // Runs every frame after the keys are handled, so a turn or camera move made in this frame
        // is already in place.
        foreach (var figure in _figures) figure.View.RotateCanvasTowardsCamera();
    }

    public bool SheetShown => _sheet is not null && _sheet.ActiveSelf;

    private void ToggleSheet()
    {
        if (_sheet is null)
        {
            // The sheet is built on the first press only; later presses flip its active flag.
            _sheet = CatalogueSheet.Build();
            return;
        }
        _sheet.SetActive(!_sheet.ActiveSelf);
    }

    private static (Vector3, Vector3, float) Closeup(float x, float z)
    {
        var target = new Vector3(x, 0.9f, z);
        // The camera sits 10.5 above and 12.5 behind its target: Closeup(-3, -3.6) looks from (-3,
        // 11.4, -16.1) at (-3, 0.9, -3.6).
        return (target + new Vector3(0f, 10.5f, -12.5f), target, 42f);
    }

    private void Place(Transform holder, WarriorModel[] models, int[] rows, bool isPlayers)
    {
        for (var i = 0; i < models.Length; i++)
        {
            // Integer division fills one row before starting the next: with six columns, model 7
            // lands in rows[1], column 1.
            var row = rows[i / BoardLayout.COLUMNS];
            var column = i % BoardLayout.COLUMNS;
            var view = WarriorView.Create(models[i].Prefab!, BoardLayout.CellPosition(column, row), Quaternion.Identity, holder, isPlayers,
                static () => { }, static () => { });
            _figures.Add(new Figure(models[i], view, isPlayers, column, i));
        }
    }

    private void ShowBackdrop()
    {
        // At the PvP index no PvE map matches, so this loop turns them all off.
        for (var i = 0; i < _map.PveMaps.Length; i++) _map.PveMaps[i].SetActive(i == _backdrop);
        _map.PvpMap?.SetActive(_backdrop == _map.PveMaps.Length);
    }

    private void Frame()
    {
        var (position, target, fieldOfView) = _views[_view];
        _camera.Transform.Position = position;
        _camera.Transform.LookAt(target);
        _camera.FieldOfView = fieldOfView;
    }

    private void Apply()
    {
        foreach (var figure in _figures)
        {
            // Tiers count from 1: with three tiers, column 4 gives 4 % 3 + 1 = 2.
            var tier = _tierMode == 0 ? figure.Column % WarriorTiers.COUNT + 1 : _tierMode;
            // Unequal flags mean "yours", so swapping inverts the side of each figure without
            // touching its record.
            var yours = figure.IsPlayers != _swapped;
            var view = figure.View;
            view.Init(yours, static () => { }, static () => { });
            view.UpdateScale(WarriorTiers.Sizes[tier - 1]);
            view.UpdateTierIndicators(tier);
            view.SetRotation(Rotations.Euler(0f, _yaw, 0f), -1f);
            view.InitHealthSlider(yours);
            var maxHealth = figure.Model.Health * tier;
            // Varies the bars between neighbours: indexes 0 to 3 show 100, 85, 70 and 55 percent
            // health, then repeat; the ability bar steps through 25, 50 and 75 percent.
            view.UpdateHealthSlider(maxHealth * (1f - 0.15f * (figure.Index % 4)), maxHealth);
            view.SetAbilitySliderValue(0.25f + 0.25f * (figure.Index % 3));
            view.SetSlidersActive(true);
            view.SetUIActive(_state != 4);

            // Each flag is written on every call, false included, so the previous state is cleared
            // when another is picked.
            view.SetRunningAnimation(_state == 1);
            view.SetAttackingAnimation(_state == 2, 0f);
            // Straight on the state machine: the view's own ability and death calls start timers for the fight.
            view.Animator.SetBool(WarriorView.IS_PERFORMING_ABILITY, _state == 3);
            view.Animator.SetBool(WarriorView.IS_DEAD, _state == 4);
            view.SetCelebrationAnimation(_state == 5);
            view.SetHeroPoseAnimation(_state == 6);
        }
        if (_caption is not null)
        {
            var tiers = _tierMode == 0 ? "tiers 1-3 by column" : "tier " + _tierMode;
            // Theme names are looked up by map index, so PveThemes must keep the order of PveMaps.
            var backdrop = _backdrop < _map.PveMaps.Length ? ArenaBackdrops.PveThemes[_backdrop].Name : ArenaBackdrops.PvpTheme.Name;
            _caption.Value = $"<color=#FFC83D>{States[_state]}</color>  ·  {tiers}  ·  {backdrop}{(_swapped ? "  ·  sides swapped" : "")}\n"
                + "Space/1-7 state  T tier  S sides  M map  ←→ turn  Z view  C art";
        }
    }

    /// <summary>One figure of the gallery.</summary>
    public sealed record Figure(WarriorModel Model, WarriorView View, bool IsPlayers, int Column, int Index);
}
