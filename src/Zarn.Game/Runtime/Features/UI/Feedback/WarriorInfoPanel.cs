using System.Globalization;
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Feedback;

/// <summary>
/// The warrior info panel: while the pointer rests (unpressed) on a warrior's card or on a fighter on the board it
/// shows the warrior's class, tier, level, health, damage, attack speed, range and its ability with the ability's
/// numbers at that level. A right-click on one keeps the panel up until the next press; a right-click elsewhere
/// closes it. It takes no clicks; the cards it watches are registered once with <see cref="Watch"/>, the board
/// with <see cref="WatchBoard"/>.
/// </summary>
public sealed class WarriorInfoPanel : Component
{
    public const string MELEE = "melee";

    /// <summary>How far from a fighter's middle the pointer still picks it, in world units on the fighter's level.</summary>
    public const float BOARD_PICK_RADIUS = 0.55f;

    /// <summary>Height of a fighter's middle above its feet, in world units.</summary>
    public const float BODY_HEIGHT = 0.5f;

    /// <summary>Where the panel's middle sits below the top of the screen: high for a pointer low, low for a pointer high.</summary>
    public const float HIGH_Y = -380f;

    public const float LOW_Y = -1280f;

    /// <summary>Over the offer's cards and the fight's screens, under the save warning.</summary>
    public const int SORTING_ORDER = 700;

    private readonly List<(RectTransform Area, Func<Warrior?> Warrior, int Tier)> _areas = [];
    private GameObject? _box;
    private RectTransform? _boxRect;
    private Text? _title;
    private Text? _stats;
    private Text? _ability;
    private Camera? _boardCamera;
    private Action<List<Fighter>>? _boardFighters;
    private readonly List<Fighter> _fighterBuffer = new();
    private FightServiceSettings? _fightSettings;
    private Warrior? _shown;
    private Fighter? _shownFighter;
    private Warrior? _pinned;
    private Fighter? _pinnedFighter;
    private int _pinnedTier;
    private (int Tier, float Health, float Damage, float Rate) _shownFigures;

    /// <summary>The warrior the panel shows now; none while it is hidden.</summary>
    public Warrior? Shown => _box is not null && _box.ActiveSelf ? _shown : null;

    /// <summary>The fighter on the board the panel shows now; none while it shows a card or is hidden.</summary>
    public Fighter? ShownFighter => Shown is not null ? _shownFighter : null;

    /// <summary>Whether a right-click keeps the panel up.</summary>
    public bool IsPinned => _pinned is not null;

    public string TitleText => _title?.Value ?? string.Empty;

    public string StatsText => _stats?.Value ?? string.Empty;

    public string AbilityText => _ability?.Value ?? string.Empty;

    /// <summary>
    /// Watches <paramref name="area"/>: hovered while active, it shows what <paramref name="warrior"/> gives, at
    /// <paramref name="tier"/> (by default the tier the warrior enters the board at).
    /// </summary>
    public void Watch(Component area, Func<Warrior?> warrior, int tier = 0)
    {
        if (area.GameObject.GetComponent<RectTransform>() is { } rect) _areas.Add((rect, warrior, tier));
    }

    /// <summary>
    /// Watches the board: a fighter that <paramref name="fighters"/> lists into the list it is given, under the pointer
    /// and seen by <paramref name="camera"/>, shows its own numbers. The list is the panel's own, reused every frame.
    /// </summary>
    public void WatchBoard(Camera camera, Action<List<Fighter>> fighters)
    {
        _boardCamera = camera;
        _boardFighters = fighters;
    }

    /// <summary>The fight settings the ability numbers and the tier bonuses are read from.</summary>
    public void UseFightSettings(FightServiceSettings settings)
    {
        _fightSettings = settings;
        _shown = null;
    }

    /// <summary>The figures the panel shows for <paramref name="warrior"/>: its own numbers at its level.</summary>
    public static string Stats(Warrior warrior) => Stats(warrior, warrior.Health, warrior.Damage, warrior.Model.AttackRate);

    /// <summary>The figures of a fighter on the board: its health and damage at its tier, its current attack speed.</summary>
    public static string Stats(Fighter fighter) => Stats(fighter.Warrior, fighter.MaxHealth, fighter.Damage, fighter.AttackRate);

    private static string Stats(Warrior warrior, float health, float damage, float secondsBetweenAttacks)
    {
        var range = warrior.SqrRange > 0f ? MathF.Sqrt(warrior.SqrRange).ToString("0.#", CultureInfo.InvariantCulture) : MELEE;
        var perSecond = secondsBetweenAttacks > 0f ? 1f / secondsBetweenAttacks : 0f;
        return string.Create(CultureInfo.InvariantCulture,
            $"Health {health:0}\nDamage {damage:0}\nAttack speed {perSecond:0.##}/s\nRange {range}");
    }

    protected override void Update()
    {
        Warrior? hovered = null;
        Fighter? fighter = null;
        var tier = 0;
        var pointer = Input.PointerPosition;
        if (!Input.PointerHeld || Input.SecondaryPointerDown) (hovered, fighter, tier) = Pick(pointer);
        if (Input.SecondaryPointerDown)
        {
            _pinned = hovered;
            _pinnedFighter = fighter;
            _pinnedTier = tier;
        }
        else if (Input.PointerDown || Input.GetKeyDown(Key.ESCAPE) || (_pinnedFighter is not null && !_pinnedFighter.IsAlive))
        {
            _pinned = null;
            _pinnedFighter = null;
        }
        if (Input.PointerHeld) hovered = null;
        if (hovered is null && _pinned is not null)
        {
            hovered = _pinned;
            fighter = _pinnedFighter;
            tier = _pinnedTier;
        }
        if (hovered is null)
        {
            if (_box is not null && _box.ActiveSelf) _box.SetActive(false);
            _shown = null;
            _shownFighter = null;
            return;
        }
        // A fighter's numbers change with a merge or a blessing: they are written again when they do.
        var figures = fighter is not null ? (fighter.Tier, fighter.MaxHealth, fighter.Damage, fighter.AttackRate) : default;
        if (!ReferenceEquals(hovered, _shown) || !ReferenceEquals(fighter, _shownFighter) || figures != _shownFigures)
        {
            _shownFigures = figures;
            Present(hovered, fighter, tier);
        }
        // The panel keeps clear of what the pointer looks at: in the other half of the screen.
        var y = pointer.Y > Screen.Height * 0.5f ? LOW_Y : HIGH_Y;
        if (_boxRect is not null && _boxRect.AnchoredPosition.Y != y) _boxRect.AnchoredPosition = new Vector2(0f, y);
        if (_box is not null && !_box.ActiveSelf) _box.SetActive(true);
    }

    private (Warrior? Warrior, Fighter? Fighter, int Tier) Pick(Vector2 pointer)
    {
        foreach (var (area, warrior, areaTier) in _areas)
        {
            if (!area.GameObject.ActiveInHierarchy || !area.ContainsScreenPoint(pointer)) continue;
            if (warrior() is { } found) return (found, null, areaTier);
        }
        return PickFighter(pointer) is { } fighter ? (fighter.Warrior, fighter, fighter.Tier) : (null, null, 0);
    }

    /// <summary>The living fighter on the board whose body is nearest the pointer, within its pick radius on screen.</summary>
    private Fighter? PickFighter(Vector2 pointer)
    {
        if (_boardCamera is null || _boardFighters is null) return null;
        var fighters = _fighterBuffer;
        _boardFighters(fighters);
        Fighter? best = null;
        var bestSqr = float.MaxValue;
        foreach (var fighter in fighters)
        {
            if (fighter.View is not { } view || !view.GameObject.ActiveInHierarchy || !fighter.IsAlive) continue;
            var middle = fighter.Position + new Vector3(0f, BODY_HEIGHT, 0f);
            var centre = _boardCamera.WorldToScreenPoint(middle);
            if (centre.Z <= 0f) continue;
            var edge = _boardCamera.WorldToScreenPoint(middle + new Vector3(BOARD_PICK_RADIUS, 0f, 0f));
            var radius = Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(edge.X, edge.Y));
            var sqr = Vector2.DistanceSquared(new Vector2(centre.X, centre.Y), pointer);
            if (sqr > radius * radius || sqr >= bestSqr) continue;
            best = fighter;
            bestSqr = sqr;
        }
        fighters.Clear();
        return best;
    }

    internal void Present(Warrior warrior, Fighter? fighter, int tier)
    {
        _shown = warrior;
        _shownFighter = fighter;
        if (tier <= 0) tier = Fighter.EntryTier(warrior);
        var bonus = TierBonus(tier);
        var damage = fighter?.Damage ?? warrior.Damage * bonus;
        if (_title is not null)
        {
            _title.Value = string.Create(CultureInfo.InvariantCulture,
                $"{warrior.Name} - {warrior.ClassAsString}, tier {tier}, level {warrior.Level}");
        }
        if (_stats is not null)
        {
            _stats.Value = fighter is not null
                ? Stats(fighter)
                : Stats(warrior, warrior.Health * bonus, damage, warrior.Model.AttackRate);
        }
        if (_ability is not null) _ability.Value = AbilityLine(warrior, damage);
    }

    private float TierBonus(int tier) =>
        _fightSettings?.BonusesPerTier is { Length: > 0 } bonuses ? bonuses[Math.Clamp(tier, 1, bonuses.Length) - 1] : 1f;

    private string AbilityLine(Warrior warrior, float damage)
    {
        if (string.IsNullOrEmpty(warrior.AbilityName) || warrior.IsPveEnemy) return string.Empty;
        var cooldown = warrior.AbilityCooldown > 0f
            ? string.Create(CultureInfo.InvariantCulture, $" (every {warrior.AbilityCooldown:0.#} s)")
            : string.Empty;
        var figures = _fightSettings is { } settings ? AbilityFigures.Describe(warrior, damage, settings) : string.Empty;
        return string.Create(CultureInfo.InvariantCulture,
            $"{warrior.AbilityName}{cooldown}: {warrior.AbilityDescription}{(figures.Length > 0 ? "\n" + figures : "")}");
    }

    internal static WarriorInfoPanel Build(UiNode canvas)
    {
        var sprites = SpriteHelper.Instance;
        var view = canvas.GameObject.AddComponent<WarriorInfoPanel>();
        var box = Ui.Image("WarriorInfo", canvas).At(TextAnchor.UpperCenter).Size(960f, 520f).Pos(0f, HIGH_Y).Rounded(40f)
            .Color(Color.FromHex("#1B1030").WithAlpha(0.95f)).Raycast(false).Sorting(SORTING_ORDER);
        view._title = Ui.Text("Title", box, string.Empty, 48f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter)
            .Size(900f, 70f).Pos(0f, -20f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(24f, 48f)
            .Raycast(false).Text;
        view._stats = Ui.Text("Stats", box, string.Empty, 40f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperLeft)
            .Size(420f, 220f).Pos(40f, -100f).Align(TextAnchor.UpperLeft).TextColor(MenuPalette.Title).Raycast(false).Text;
        view._ability = Ui.Text("Ability", box, string.Empty, 36f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperLeft)
            .Size(880f, 180f).Pos(40f, -330f).Align(TextAnchor.UpperLeft).TextColor(MenuPalette.Title).Wrap(true)
            .BestFit(20f, 36f).Raycast(false).Text;
        view._box = box.GameObject;
        view._boxRect = box.Rect;
        box.Active(false);
        return view;
    }
}
