/*
 * Builds the objects of one advanced-class option and hands them to a new
 * MergeEvolutionWarriorUIView. DefaultTemplate runs Build, which makes the bar and the panel and
 * has BuildLocked and BuildUnlocked put one group each into that same panel. Neither group is
 * switched off here, so Show must run to pick one and fill in the class. Init has to run as well,
 * or a press on the choose button reports nothing.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.MergeEvolution;

public sealed partial class MergeEvolutionWarriorUIView
{
    public const float WIDTH = 470f;
    public const float HEIGHT = 900f;
    public const string CHOOSE = "CHOOSE";
    /// <summary>
    /// Start text of the locked title and Show's fallback when there is no class; a class that is
    /// merely not owned shows its own name instead.
    /// </summary>
    public const string LOCKED_TITLE = "LOCKED";
    /// <summary>
    /// Show falls back to this when no hint is given, which for a locked option means that there is
    /// no class.
    /// </summary>
    public const string LOCKED_HINT = "Not available yet";

    /// <summary>
    /// Colours the strip behind the ability, not the plate behind the class icon, which gets its
    /// sprite by rarity.
    /// </summary>
    private static readonly Color _plate = Color.FromHex("#2E3650");
    private static readonly Color _line = MenuPalette.Gold;

    /// <summary>
    /// A tall rounded panel: the class in its rarity plate, its name, its ability with icon and description and
    /// the choose button; or, locked, a padlock and a hint. A gold bar runs from its foot to the offer card.
    /// </summary>
    public static readonly Template<MergeEvolutionWarriorUIView> DefaultTemplate = new("MergeEvolutionWarrior", Build);

    private static MergeEvolutionWarriorUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group("MergeEvolutionWarrior", parent!).At(TextAnchor.MiddleCenter).Size(WIDTH, HEIGHT);
        // The 100 is only a start value: UpdateLine sets the length and keeps the height of 16,
        // whose half is the corner radius, so the ends are round. The bar hangs on the root
        // because UpdateLine divides by its parent's scale: 300 apart in the world at scale 0.5
        // gives a length of 600.
        var line = Ui.Image("Line", root, sprites?.DefaultImageSprite).Size(100f, 16f).Rounded(8f).Color(_line).Raycast(false);
        var panel = Ui.Image("Panel", root, sprites?.DefaultImageSprite).Stretch().Rounded(48f).Color(MenuPalette.Panel);
        // UpdateLine reads only this node's position, as the start of the bar, so it has to stay
        // at the panel's foot.
        var cardBottom = Ui.Group("CardBottom", panel).At(TextAnchor.LowerCenter).Size(10f, 10f);
        var (locked, lockedTitle, lockedHint) = BuildLocked(panel);
        var unlocked = BuildUnlocked(panel);
        // The view's parts are init-only, so the view is made last, when their nodes exist.
        return root.GameObject.AddComponent(new MergeEvolutionWarriorUIView
        {
            LockedGroup = locked,
            LockedTitleText = lockedTitle,
            LockedHintText = lockedHint,
            UnlockedGroup = unlocked.Group,
            Icon = unlocked.Icon,
            IconBackground = unlocked.Background,
            NameText = unlocked.Name,
            AbilityIcon = unlocked.AbilityIcon,
            AbilityNameText = unlocked.AbilityName,
            AbilityDescriptionText = unlocked.Description,
            ChooseButton = unlocked.Choose,
            Line = line.Rect,
            CardBottom = cardBottom.Transform,
        });
    }

    private static (GameObject Group, Text? Title, Text? Hint) BuildLocked(UiNode panel)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var group = Ui.Group("Locked", panel);
        // Plate and padlock share a centre 220 below the top: 60 + 320 / 2 and 110 + 220 / 2. Move
        // or resize one and the other must follow.
        Ui.Image("Plate", group, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(320f, 320f).Pos(0f, -60f)
            .Rounded(40f).Color(MenuPalette.Sunken).Raycast(false);
        Ui.Image("Lock", group, sprites?.LockIcon).At(TextAnchor.UpperCenter).Size(220f, 220f).Pos(0f, -110f).PreserveAspect()
            .Raycast(false);
        var title = Ui.Text("Title", group, LOCKED_TITLE, 72f).Font(font).At(TextAnchor.UpperCenter).Size(420f, 100f)
            .Pos(0f, -420f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Subtle).Wrap(false).BestFit(36f, 72f);
        var hint = Ui.Text("Hint", group, LOCKED_HINT, 44f).Font(font).At(TextAnchor.UpperCenter).Size(420f, 160f)
            .Pos(0f, -530f).Align(TextAnchor.UpperCenter).TextColor(MenuPalette.Subtle).BestFit(24f, 44f);
        return (group.GameObject, title.Text, hint.Text);
    }

    private static (GameObject Group, Image? Background, Image? Icon, Text? Name, Image? AbilityIcon, Text? AbilityName,
        Text? Description, Button? Choose) BuildUnlocked(UiNode panel)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var group = Ui.Group("Unlocked", panel);
        // Made without a sprite, since Fill picks one by the class's rarity.
        var background = Ui.Image("IconBackground", group, null).At(TextAnchor.UpperCenter).Size(320f, 320f).Pos(0f, -40f)
            .Rounded(40f).Raycast(false);
        var icon = Ui.Image("Icon", background, null).Stretch(24f, 24f, 24f, 24f).PreserveAspect().Raycast(false);
        var name = Ui.Text("Name", group, string.Empty, 64f).Font(font).At(TextAnchor.UpperCenter).Size(430f, 90f).Pos(0f, -370f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(30f, 64f);
        var strip = Ui.Image("Ability", group, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(430f, 110f)
            .Pos(0f, -470f).Rounded(30f).Color(_plate).Raycast(false);
        var abilityIcon = Ui.Image("AbilityIcon", strip, null).At(TextAnchor.MiddleLeft).Size(84f, 84f).Pos(14f, 0f)
            .PreserveAspect().Raycast(false);
        // In the strip of 430 the icon ends at 14 + 84 = 98 and the name starts at 430 - 14 - 306
        // = 110, which leaves 12 between them.
        var abilityName = Ui.Text("AbilityName", strip, string.Empty, 44f).Font(font).At(TextAnchor.MiddleRight).Size(306f, 90f)
            .Pos(-14f, 0f).Align(TextAnchor.MiddleLeft).TextColor(MenuPalette.Gold).Wrap(false).BestFit(22f, 44f);
        var description = Ui.Text("Description", group, string.Empty, 36f).Font(font).At(TextAnchor.UpperCenter)
            .Size(420f, 170f).Pos(0f, -595f).Align(TextAnchor.UpperCenter).TextColor(MenuPalette.Subtle).BestFit(20f, 36f);
        var choose = Ui.Button("Choose", group, CHOOSE, sprites?.GreenButton).At(TextAnchor.LowerCenter).Size(380f, 120f)
            .Pos(0f, 30f).Font(font).FontSize(56f).TextColor(MenuPalette.Title);
        return (group.GameObject, background.Image, icon.Image, name.Text, abilityIcon.Image, abilityName.Text, description.Text,
            choose.Button);
    }
}
