using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Feedback;

/// <summary>
/// The warrior info panel: while the pointer rests (unpressed) on a warrior's card it shows the warrior's class, tier,
/// level, health, damage, attack speed, range and ability. It takes no clicks; the cards it watches are registered
/// once with <see cref="Watch"/>.
/// </summary>
public sealed class WarriorInfoPanel : Component
{
    public const string MELEE = "melee";

    private readonly List<(RectTransform Area, Func<Warrior?> Warrior, int Tier)> _areas = [];
    private GameObject? _box;
    private Text? _title;
    private Text? _stats;
    private Text? _ability;
    private Warrior? _shown;

    /// <summary>The warrior the panel shows now; none while it is hidden.</summary>
    public Warrior? Shown => _box is not null && _box.ActiveSelf ? _shown : null;

    public string TitleText => _title?.Value ?? string.Empty;

    public string StatsText => _stats?.Value ?? string.Empty;

    public string AbilityText => _ability?.Value ?? string.Empty;

    /// <summary>Watches <paramref name="area"/>: hovered while active, it shows what <paramref name="warrior"/> gives, at <paramref name="tier"/>.</summary>
    public void Watch(Component area, Func<Warrior?> warrior, int tier = 1)
    {
        if (area.GameObject.GetComponent<RectTransform>() is { } rect) _areas.Add((rect, warrior, tier));
    }

    /// <summary>The figures the panel shows for <paramref name="warrior"/>: its own numbers at its level.</summary>
    public static string Stats(Warrior warrior)
    {
        var range = warrior.SqrRange > 0f ? MathF.Sqrt(warrior.SqrRange).ToString("0.#", CultureInfo.InvariantCulture) : MELEE;
        return string.Create(CultureInfo.InvariantCulture,
            $"Health {warrior.Health:0}\nDamage {warrior.Damage:0}\nAttack speed {warrior.Model.AttackRate:0.##}/s\nRange {range}");
    }

    protected override void Update()
    {
        Warrior? hovered = null;
        var tier = 1;
        if (!Input.PointerHeld)
        {
            var pointer = Input.PointerPosition;
            foreach (var (area, warrior, areaTier) in _areas)
            {
                if (!area.GameObject.ActiveInHierarchy || !area.ContainsScreenPoint(pointer)) continue;
                hovered = warrior();
                tier = areaTier;
                if (hovered is not null) break;
            }
        }
        if (hovered is null)
        {
            if (_box is not null && _box.ActiveSelf) _box.SetActive(false);
            _shown = null;
            return;
        }
        if (!ReferenceEquals(hovered, _shown)) Present(hovered, tier);
        if (_box is not null && !_box.ActiveSelf) _box.SetActive(true);
    }

    // Built once per warrior hovered, not per frame.
    private void Present(Warrior warrior, int tier)
    {
        _shown = warrior;
        if (_title is not null)
        {
            _title.Value = string.Create(CultureInfo.InvariantCulture,
                $"{warrior.Name} - {warrior.ClassAsString}, tier {tier}, level {warrior.Level}");
        }
        if (_stats is not null) _stats.Value = Stats(warrior);
        if (_ability is not null)
        {
            _ability.Value = string.IsNullOrEmpty(warrior.AbilityName)
                ? string.Empty
                : string.Create(CultureInfo.InvariantCulture,
                    $"{warrior.AbilityName}{(warrior.AbilityCooldown > 0f ? $" (every {warrior.AbilityCooldown:0.#} s)" : "")}: {warrior.AbilityDescription}");
        }
    }

    internal static WarriorInfoPanel Build(UiNode canvas)
    {
        var sprites = SpriteHelper.Instance;
        var view = canvas.GameObject.AddComponent<WarriorInfoPanel>();
        var box = Ui.Image("WarriorInfo", canvas).At(TextAnchor.UpperCenter).Size(960f, 520f).Pos(0f, -380f).Rounded(40f)
            .Color(Color.FromHex("#1B1030").WithAlpha(0.95f)).Raycast(false);
        view._title = Ui.Text("Title", box, string.Empty, 48f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter)
            .Size(900f, 70f).Pos(0f, -20f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(24f, 48f)
            .Raycast(false).Text;
        view._stats = Ui.Text("Stats", box, string.Empty, 40f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperLeft)
            .Size(420f, 220f).Pos(40f, -100f).Align(TextAnchor.UpperLeft).TextColor(MenuPalette.Title).Raycast(false).Text;
        view._ability = Ui.Text("Ability", box, string.Empty, 36f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperLeft)
            .Size(880f, 180f).Pos(40f, -330f).Align(TextAnchor.UpperLeft).TextColor(MenuPalette.Title).Wrap(true)
            .BestFit(20f, 36f).Raycast(false).Text;
        view._box = box.GameObject;
        box.Active(false);
        return view;
    }
}
