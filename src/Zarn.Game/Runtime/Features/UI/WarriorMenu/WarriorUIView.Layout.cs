/*
 * Builds the default widget tree of the warrior menu and returns a WarriorUIView wired to it.
 * DefaultTemplate holds Build, which creates the root and the card, calls one helper per section
 * and sorts the widgets they return as tuples into the view's Texts, Images and Buttons. Sections
 * sit at fixed offsets from the card's edges, so resizing one means checking its neighbours.
 * Sprites and fonts come from SpriteHelper.Instance through null-conditional access, so without a
 * helper the calls here receive null. The warrior's own texts and pictures stay empty or hold
 * placeholders until the view's Show fills them.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.WarriorMenu;

public sealed partial class WarriorUIView
{
    /// <summary>
    /// Width and height of the portrait's render target, separate from the size of the frame it is
    /// shown in, which is 640 by 640.
    /// </summary>
    public const int PORTRAIT_SIZE = 512;
    public const string UPGRADE = "UPGRADE";

    /// <summary>
    /// Serves twice: as the card's background and as the dark text colour on the gold level badge.
    /// </summary>
    private static readonly Color _card = MenuPalette.Panel;
    private static readonly Color _plate = Color.FromHex("#2E3650");
    private static readonly Color _light = MenuPalette.Title;
    private static readonly Color _muted = MenuPalette.Subtle;
    private static readonly Color _goldTone = MenuPalette.Gold;
    /// <summary>
    /// Tint of the cards bar's fill, not to be confused with _card, the background.
    /// </summary>
    private static readonly Color _cards = Color.FromHex("#A552F2");

    /// <summary>
    /// A tall rounded card: the name and class, the portrait in its rarity frame between the previous and next
    /// buttons with the level badge, the cards bar, damage and health, the ability strip, the upgrade button
    /// with its price, and the ability popup above it all.
    /// </summary>
    public static readonly Template<WarriorUIView> DefaultTemplate = new("WarriorMenu", Build);

    /// <summary>
    /// The popup hangs on the root rather than on the card and is created after it, so its place
    /// doesn't depend on the card's size.
    /// </summary>
    private static WarriorUIView Build(Transform? parent)
    {
        var root = Ui.Group("WarriorMenu", parent!);
        var card = Ui.Image("Card", root, SpriteHelper.Instance?.DefaultImageSprite).At(TextAnchor.MiddleCenter)
            .Size(980f, 1680f).Rounded(56f).Color(_card);
        var header = BuildHeader(card);
        var portrait = BuildPortrait(card);
        var stats = BuildStats(card);
        var ability = BuildAbilityStrip(card);
        var upgrade = BuildUpgrade(card);
        var popup = WarriorAbilityPopupLayout.Build(root);

        // The initializer runs before AddComponent receives the view, so the component already has
        // its widgets when it is attached. A widget left out here stays null, and the view then
        // skips it without an error.
        return root.GameObject.AddComponent(new WarriorUIView
        {
            Texts = new WarriorMenuTexts
            {
                Name = header.Name,
                Level = portrait.Level,
                CardCount = stats.CardCount,
                AbilityCooldown = ability.Cooldown,
                AbilityName = ability.Name,
                PopupAbilityName = popup.Name,
                PopupDescription = popup.Description,
                ClassName = header.ClassName,
                Damage = stats.Damage,
                Health = stats.Health,
                UpgradePrice = upgrade.Price,
            },
            Images = new WarriorMenuImages
            {
                Icon = portrait.Icon,
                RarityFrame = portrait.Frame,
                AbilityIcon = ability.Icon,
                PopupAbilityIcon = popup.Icon,
                Class = header.ClassImage,
                CardsFill = stats.CardsFill,
                UpgradeButton = upgrade.Face,
            },
            Buttons = new WarriorMenuButtons
            {
                Close = header.Close,
                Upgrade = upgrade.Button,
                Left = portrait.Left,
                Right = portrait.Right,
                Ability = ability.Button,
                PopupClose = popup.Close,
                PopupOkay = popup.Okay,
            },
            Ability = ability.Group,
            AbilityCooldown = ability.CooldownGroup,
            Popup = popup.Root,
            PopupAnimator = popup.Animator,
        });
    }

    private static (Text? Name, Image? ClassImage, Text? ClassName, Button? Close) BuildHeader(UiNode card)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var close = Ui.Button("Close", card, null, sprites?.DefaultCloseButtonSprite).At(TextAnchor.UpperRight)
            .Size(120f, 120f).Pos(-24f, -24f);
        var name = Ui.Text("Name", card, string.Empty, 80f).Font(font).At(TextAnchor.UpperCenter).Size(680f, 110f)
            .Pos(0f, -40f).Align(TextAnchor.MiddleCenter).TextColor(_light).Wrap(false).BestFit(40f, 80f);
        // Icon and class name form one row: the icon is 64 wide around x -150 and ends at -118,
        // the name is 260 wide around 30 and starts at -100, which leaves a gap of 18. The icon
        // has no sprite until Show picks one by class.
        var classImage = Ui.Image("ClassIcon", card, null).At(TextAnchor.UpperCenter).Size(64f, 64f).Pos(-150f, -160f)
            .PreserveAspect().Raycast(false);
        var className = Ui.Text("ClassName", card, string.Empty, 48f).Font(font).At(TextAnchor.UpperCenter).Size(260f, 70f)
            .Pos(30f, -157f).Align(TextAnchor.MiddleLeft).TextColor(_muted).Wrap(false).BestFit(28f, 48f);
        return (name.Text, classImage.Image, className.Text, close.Button);
    }

    private static (RawImage? Icon, Image? Frame, Text? Level, Button? Left, Button? Right) BuildPortrait(UiNode card)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        // The sections stack downwards from here: the frame covers 250 to 890 below the card's
        // top, the cards bar 920 to 992, the stat plates 1020 to 1140 and the ability strip 1170
        // to 1340. A taller frame would need the later offsets moved as well.
        var frame = Ui.Image("PortraitFrame", card, null).At(TextAnchor.UpperCenter).Size(640f, 640f).Pos(0f, -250f)
            .Rounded(48f).Raycast(false);
        // Each Build creates a render target of its own; the view exposes it as IconRenderTexture
        // for the renderer to draw into.
        var icon = Ui.RawImage("Portrait", frame, new RenderTexture(PORTRAIT_SIZE, PORTRAIT_SIZE, "WarriorPortrait"))
            .Stretch(12f, 12f, 12f, 12f).Raycast(false);
        // A corner radius of 75 is half of the 150 side, which makes the badge a circle. The
        // offset pushes it 30 units out over the frame's upper left corner.
        var badge = Ui.Image("LevelBadge", frame, sprites?.DefaultImageSprite).At(TextAnchor.UpperLeft).Size(150f, 150f)
            .Pos(-30f, 30f).Rounded(75f).Color(_goldTone).Raycast(false);
        Ui.Text("LevelCaption", badge, "LEVEL", 30f).Font(font).At(TextAnchor.UpperCenter).Size(130f, 40f).Pos(0f, -18f)
            .Align(TextAnchor.MiddleCenter).TextColor(_card).Wrap(false).BestFit(18f, 30f);
        var level = Ui.Text("Level", badge, "1", 64f).Font(font).At(TextAnchor.LowerCenter).Size(130f, 80f).Pos(0f, 18f)
            .Align(TextAnchor.MiddleCenter).TextColor(_card).Wrap(false).BestFit(32f, 64f);
        // The arrows belong to the card, not the frame, and stand in the margins beside it: (980 -
        // 640) / 2 leaves 170 on each side, and a 120 wide button set in by 34 ends at 154, 16
        // short of the frame.
        var left = ArrowButton("Previous", card, "<", TextAnchor.UpperLeft, 34f);
        var right = ArrowButton("Next", card, ">", TextAnchor.UpperRight, -34f);
        return (icon.RawImage, frame.Image, level.Text, left, right);
    }

    /// <summary>
    /// The sign of x must match the side: positive moves inwards from the left edge, negative from
    /// the right. The height of 200 at -470 centres the button on 570 below the top, the same as
    /// the portrait frame.
    /// </summary>
    private static Button? ArrowButton(string name, UiNode card, string label, TextAnchor side, float x)
    {
        var sprites = SpriteHelper.Instance;
        var button = Ui.Button(name, card, label, sprites?.PurpleButton).At(side).Size(120f, 200f).Pos(x, -470f);
        if (button.Label is { } text)
        {
            text.FontSize = 80f;
            text.Font = sprites?.DefaultFontAsset;
            text.Color = _light;
        }
        return button.Button;
    }

    private static (Text? CardCount, Image? CardsFill, Text? Damage, Text? Health) BuildStats(UiNode card)
    {
        var sprites = SpriteHelper.Instance;
        var bar = Ui.Image("CardsBar", card, sprites?.DefaultSliderBackground).At(TextAnchor.UpperCenter).Size(640f, 72f)
            .Pos(0f, -920f).Sliced().Raycast(false);
        // Starts empty as a left-to-right fill; ShowCards only sets its FillAmount, so the
        // horizontal fill mode must stay for the bar to show progress.
        var fill = Ui.Image("CardsFill", bar, sprites?.DefaultSliderFill).Stretch(6f, 6f, 6f, 6f).Color(_cards)
            .Filled(FillMethod.Horizontal, 0f, FillOrigin.Left).Raycast(false);
        var count = Ui.Text("CardCount", bar, "0/0", 44f).Font(sprites?.DefaultFontAsset).Stretch(20f, 4f, 20f, 4f)
            .Align(TextAnchor.MiddleCenter).TextColor(_light).Wrap(false).BestFit(24f, 44f);
        // Two plates 310 wide, centred at -170 and 170, cover -325 to -15 and 15 to 325, leaving
        // 30 between them.
        var damage = StatPlate("Damage", card, sprites?.StrengthIcon, -170f);
        var health = StatPlate("Health", card, sprites?.HealthIcon, 170f);
        return (count.Text, fill.Image, damage, health);
    }

    /// <summary>
    /// Hands back only the value text, since the icon is set once here and doesn't change with the
    /// warrior.
    /// </summary>
    private static Text? StatPlate(string name, UiNode card, Sprite? icon, float x)
    {
        var plate = Ui.Image(name, card, SpriteHelper.Instance?.DefaultImageSprite).At(TextAnchor.UpperCenter)
            .Size(310f, 120f).Pos(x, -1020f).Rounded(32f).Color(_plate).Raycast(false);
        Ui.Image("Icon", plate, icon).At(TextAnchor.MiddleLeft).Size(84f, 84f).Pos(18f, 0f).PreserveAspect().Raycast(false);
        return Ui.Text("Value", plate, "0", 56f).Font(SpriteHelper.Instance?.DefaultFontAsset).At(TextAnchor.MiddleRight)
            .Size(180f, 90f).Pos(-20f, 0f).Align(TextAnchor.MiddleRight).TextColor(_light).Wrap(false).BestFit(28f, 56f).Text;
    }

    /// <summary>
    /// The whole strip is the button that opens the popup, and its GameObject is returned as the
    /// group, so hiding the group for a warrior without an ability removes the button too.
    /// </summary>
    private static (GameObject Group, Button? Button, Image? Icon, Text? Name, GameObject CooldownGroup, Text? Cooldown)
        BuildAbilityStrip(UiNode card)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var strip = Ui.Button("Ability", card, null, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter)
            .Size(860f, 170f).Pos(0f, -1170f).Rounded(40f).Color(_plate);
        var icon = Ui.Image("AbilityIcon", strip, null).At(TextAnchor.MiddleLeft).Size(130f, 130f).Pos(20f, 0f)
            .PreserveAspect().Raycast(false);
        // The text starts at 170, clear of the icon that ends at 20 + 130 = 150, and ends at 710,
        // before the question mark that starts at 740.
        var name = Ui.Text("AbilityName", strip, string.Empty, 50f).Font(font).At(TextAnchor.UpperLeft).Size(540f, 70f)
            .Pos(170f, -20f).Align(TextAnchor.MiddleLeft).TextColor(_goldTone).Wrap(false).BestFit(28f, 50f);
        // A group of its own lets the view hide the cooldown line while the ability's name stays
        // visible.
        var cooldownGroup = Ui.Group("AbilityCooldown", strip);
        var cooldown = Ui.Text("Cooldown", cooldownGroup, string.Empty, 40f).Font(font).At(TextAnchor.LowerLeft)
            .Size(540f, 60f).Pos(170f, 20f).Align(TextAnchor.MiddleLeft).TextColor(_muted).Wrap(false).BestFit(24f, 40f);
        Ui.Text("More", strip, "?", 72f).Font(font).At(TextAnchor.MiddleRight).Size(100f, 120f).Pos(-20f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(_muted).Wrap(false);
        return (strip.GameObject, strip.Button, icon.Image, name.Text, cooldownGroup.GameObject, cooldown.Text);
    }

    /// <summary>
    /// Button and face are returned separately because the view controls them by different rules:
    /// cards alone decide whether it takes a press, cards and gold together decide its sprite.
    /// </summary>
    private static (Button? Button, Image? Face, Text? Price) BuildUpgrade(UiNode card)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var button = Ui.Button("Upgrade", card, null, sprites?.GreenButton).At(TextAnchor.LowerCenter).Size(600f, 190f)
            .Pos(0f, 50f);
        Ui.Text("Caption", button, UPGRADE, 60f).Font(font).At(TextAnchor.UpperCenter).Size(520f, 80f).Pos(0f, -20f)
            .Align(TextAnchor.MiddleCenter).TextColor(_light).Wrap(false).BestFit(32f, 60f);
        var price = Ui.Text("Price", button, "0", 52f).Font(font).At(TextAnchor.LowerCenter).Size(520f, 70f).Pos(0f, 24f)
            .Align(TextAnchor.MiddleCenter).TextColor(_goldTone).Wrap(false).BestFit(28f, 52f);
        return (button.Button, button.Image, price.Text);
    }
}
