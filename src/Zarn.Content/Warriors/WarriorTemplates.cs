using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Content.Warriors;

/// <summary>
/// The on-board templates of the warrior kinds and enemies, one per look, made once: the body with its state
/// machine and outline, and above it the health canvas: the tier badge at the left, the segmented health bar
/// and, for kinds with an ability, the ability bar under it.
/// </summary>
public static class WarriorTemplates
{
    /// <summary>The canvas in canvas units; at 0.01 world units each it is 2 units wide, a cell's width.</summary>
    public static readonly Vector2 CanvasSize = new(200f, 64f);

    public const float BAR_WIDTH = 150f;
    public const float HEALTH_BAR_HEIGHT = 22f;
    public const float ABILITY_BAR_HEIGHT = 10f;
    public const float BADGE_SIZE = 46f;

    /// <summary>Health per segment of the health bar.</summary>
    public const float HEALTH_PER_SEGMENT = 150f;

    private static readonly Dictionary<(WarriorLook, bool), Template<WarriorView>> _made = new();

    /// <summary>The template of a look; <paramref name="abilityBar"/> gives it an ability bar.</summary>
    public static Template<WarriorView> For(WarriorLook look, bool abilityBar)
    {
        if (!_made.TryGetValue((look, abilityBar), out var template))
        {
            template = new Template<WarriorView>("Warrior " + look.Name, parent => Build(parent, look, abilityBar));
            _made[(look, abilityBar)] = template;
        }
        return template;
    }

    private static WarriorView Build(Transform? parent, WarriorLook look, bool abilityBar)
    {
        var body = WarriorBodies.Build(parent, look);
        var canvas = Ui.WorldCanvas(WarriorBodies.HEALTH_CANVAS, body.HealthCanvasAnchor, CanvasSize);

        var barsX = (BADGE_SIZE + 4f) * 0.5f;
        var health = Ui.Panel("HealthSlider", canvas, Palette.Ink.WithAlpha(0.9f)).Anchor(0.5f, 0.5f)
            .Pos(barsX, abilityBar ? 7f : 0f).Size(BAR_WIDTH, HEALTH_BAR_HEIGHT).Rounded(HEALTH_BAR_HEIGHT * 0.5f);
        var fill = Ui.Image("Fill", health).Stretch(3f, 3f, 3f, 3f).Filled(FillMethod.Horizontal, 1f, FillOrigin.Left).Color(Color.White);
        var start = Ui.Group("Start", health).Anchor(0f, 0.5f).Size(0f, 0f);
        var end = Ui.Group("End", health).Anchor(1f, 0.5f).Size(0f, 0f);
        var marks = Ui.Group("Separators", health);
        var separator = new Template<GameObject>("Separator", p =>
            Ui.Image("Separator", p!).Size(3f, HEALTH_BAR_HEIGHT - 6f).Color(Palette.Ink.WithAlpha(0.75f)).GameObject);
        var healthSlider = health.GameObject.AddComponent(new SeparatedSliderUIView
        {
            Fill = fill.Image,
            SeparatorTemplate = separator,
            SeparatorParent = marks,
            SliderStart = start,
            SliderEnd = end,
            SeparatorThreshold = HEALTH_PER_SEGMENT,
        });

        SliderUIView? abilitySlider = null;
        if (abilityBar)
        {
            var ability = Ui.Panel("AbilitySlider", canvas, Palette.Ink.WithAlpha(0.9f)).Anchor(0.5f, 0.5f)
                .Pos(barsX, -12f).Size(BAR_WIDTH - 20f, ABILITY_BAR_HEIGHT).Rounded(ABILITY_BAR_HEIGHT * 0.5f);
            var abilityFill = Ui.Image("Fill", ability).Stretch(2f, 2f, 2f, 2f).Filled(FillMethod.Horizontal, 0f, FillOrigin.Left).Color(Palette.Ability);
            abilitySlider = ability.GameObject.AddComponent(new SliderUIView { Fill = abilityFill.Image });
        }

        var badge = Ui.Image("TierBadge", canvas).Anchor(0.5f, 0.5f).Pos(barsX - BAR_WIDTH * 0.5f - BADGE_SIZE * 0.5f - 2f, 0f)
            .Size(BADGE_SIZE, BADGE_SIZE).PreserveAspect();

        return body.Root.AddComponent(new WarriorView
        {
            Animator = body.Animator,
            AttackAnimationClip = body.AttackClip,
            AbilityAnimationClip = body.AbilityClip,
            Outline = body.Outline,
            ProjectileSpawnPoint = body.ProjectileSpawnPoint,
            HealthCanvasTransform = canvas.Transform,
            HealthSlider = healthSlider,
            HealthSliderFillImage = fill.Image,
            AbilitySlider = abilitySlider,
            TierImage = badge.Image,
            TierBadge = badge.GameObject,
        });
    }
}
