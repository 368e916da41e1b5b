/*
 * Builds the set of sprites, colours and font that the interface reads, by calling the drawing
 * classes once for each entry. Shared runs Build on its first read and returns the same object
 * from then on, while a direct call to Build draws a separate set and leaves the shared one alone.
 * Several entries are arrays read by index, and their order comes from the source arrays here and
 * in Palette. Reordering a source array therefore changes which picture or colour belongs to an
 * index.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Content.Art;

/// <summary>
/// The game's sprite catalogue, drawn in code: every picture and colour of <see cref="SpriteHelper"/>. The
/// composition root publishes <see cref="Shared"/> as the catalogue's instance at start-up.
/// </summary>
public static class SpriteCatalogue
{
    /// <summary>The profile pictures on offer: portraits of the kinds on plates of their own colours.</summary>
    public static readonly (string Portrait, Color Plate)[] ProfilePictures =
    [
        ("Swordsman", Color.FromHex("#3D8BFF")), ("Archer", Color.FromHex("#FFAA1F")), ("Mage", Color.FromHex("#FF6B8B")),
        ("Shield", Color.FromHex("#35C759")), ("Knight", Color.FromHex("#8E4DF0")), ("Berserker", Color.FromHex("#4FD8FF")),
        ("Ranger", Color.FromHex("#FFD23A")), ("Sniper", Color.FromHex("#E8453A")), ("Sorcerer", Color.FromHex("#41D967")),
        ("Healer", Color.FromHex("#8D95A3")), ("Paladin", Color.FromHex("#B45CFF")), ("Pumpkin Head", Color.FromHex("#2E9BFF")),
    ];

    /// <summary>
    /// Difficulty colours of gates by their catalogue entry: the easiest band first, as the gate screen takes entry 0
    /// for its highest band (the weakest enemies).
    /// </summary>
    public static readonly Color[] Difficulty = [Color.FromHex("#41C95A"), Color.FromHex("#FF9A2E"), Color.FromHex("#E8453A")];

    /// <summary>
    /// Null until Shared is first read. If Build throws, the assignment never happens, so the next
    /// read of Shared tries again from the start.
    /// </summary>
    private static SpriteHelper? _shared;

    /// <summary>The catalogue, drawn on first use.</summary>
    public static SpriteHelper Shared => _shared ??= Build();

    /// <summary>Draws a new catalogue.</summary>
    public static SpriteHelper Build()
    {
        var profile = new Sprite[ProfilePictures.Length];
        // Icon i is made from entry i of ProfilePictures, so an index into the finished array also
        // identifies the portrait and its plate. Each portrait name must be a key of the table in
        // Portraits; an unknown one throws and no catalogue is produced.
        for (var i = 0; i < profile.Length; i++) profile[i] = Portraits.OnPlate(ProfilePictures[i].Portrait, ProfilePictures[i].Plate);

        // All the pictures are drawn here at once, so the cost falls on this call and not on the
        // first use of an icon. Index rules to keep: slider and gate backgrounds both come from
        // Difficulty, so entry i of each shows the same band; tier icons and colours hold tiers 1
        // to 3 at indexes 0 to 2, so both arrays must grow together. The range on Tier copies
        // those entries into a new array, which leaves Palette's own untouched by later writes.
        return new SpriteHelper
        {
            OrangeButton = InterfaceSprites.Button("Orange Button", Palette.Orange),
            GrayButton = InterfaceSprites.Button("Gray Button", Palette.Gray),
            GreenButton = InterfaceSprites.Button("Green Button", Palette.Green),
            PurpleButton = InterfaceSprites.Button("Purple Button", Palette.Purple),
            OnButton = InterfaceSprites.Toggle("On", on: true),
            OffButton = InterfaceSprites.Toggle("Off", on: false),
            DefaultFontAsset = Font.Default,
            DefaultImageSprite = InterfaceSprites.Plain("Image"),
            DefaultButtonSprite = InterfaceSprites.PlainButton("Button"),
            DefaultPanelSprite = InterfaceSprites.Panel("Panel"),
            DefaultCloseButtonSprite = InterfaceSprites.CloseButton("Close"),
            SoundOnIcon = SpeakerIcons.Speaker("Sound On", on: true),
            SoundOffIcon = SpeakerIcons.Speaker("Sound Off", on: false),
            DefaultSliderBackground = InterfaceSprites.Bar("Slider Background", Color.FromHex("#2A3042"), sunken: true),
            DefaultSliderFill = InterfaceSprites.Bar("Slider Fill", Color.White),
            DefaultSliderAnimatedFillPositive = InterfaceSprites.Bar("Slider Gain", Color.FromHex("#C8FFC4")),
            DefaultSliderAnimatedFillNegative = InterfaceSprites.Bar("Slider Loss", Color.FromHex("#FFE3D6")),
            DefaultSliderHandle = InterfaceSprites.Handle("Slider Handle"),
            DefaultSliderStartCap = InterfaceSprites.BarCap("Slider Start Cap", left: true),
            DefaultSliderEndCap = InterfaceSprites.BarCap("Slider End Cap", left: false),
            DefaultSpinner = InterfaceSprites.Spinner("Spinner"),
            NoConnectionIcon = Emblems.NoConnection(),
            DefaultActionArea = InterfaceSprites.ActionArea("Action Area"),
            UserProfileIcons = profile,
            HealthIcon = Emblems.Health(),
            AgilityIcon = Emblems.Agility(),
            StrengthIcon = Emblems.Strength(),
            MagicIcon = Emblems.Magic(),
            HealthColor = Palette.Health,
            AgilityColor = Palette.Agility,
            StrengthColor = Palette.Strength,
            MagicColor = Palette.Magic,
            VictoryIcon = Emblems.Victory(),
            DefeatIcon = Emblems.Defeat(),
            WarriorClassSprites = [Emblems.Class(0), Emblems.Class(1), Emblems.Class(2), Emblems.Class(3)],
            PointerIcon = Emblems.Pointer(pressed: false),
            PointerClickedIcon = Emblems.Pointer(pressed: true),
            YourWarriorsHealthFill = InterfaceSprites.Bar("Your Health", Palette.PlayerHealth),
            OpponentWarriorsHealthFill = InterfaceSprites.Bar("Opponent Health", Palette.EnemyHealth),
            DifficultySliderBackgrounds = Each(Difficulty, (c, i) => InterfaceSprites.Bar("Difficulty " + i, Parts.Shade(c, 0.45f), sunken: true)),
            CardRarityBackgrounds = Each(Palette.Rarity, (_, i) => InterfaceSprites.CardBackground("Card " + i, i)),
            HeroMenuRarityBackgrounds = Each(Palette.Rarity, (_, i) => InterfaceSprites.HeroMenuBackground("Hero Menu " + i, i)),
            HeroTierIcons = [Emblems.Tier(1), Emblems.Tier(2), Emblems.Tier(3)],
            HeroTierColors = Palette.Tier[..3],
            GateDifficultyBackgrounds = Each(Difficulty, (c, i) => InterfaceSprites.GateBackground("Gate " + i, c)),
            PurchaseLevelSelectedColor = Palette.Gold,
            PurchaseLevelUnselectedColor = Color.FromHex("#4A5068"),
            GoldIcon = HudIcons.Gold(),
            DiamondIcon = HudIcons.Diamond(),
            TokenIcon = HudIcons.Token(),
            TrophyIcon = HudIcons.Trophy(),
            ShopIcon = HudIcons.Shop(),
            CardsIcon = HudIcons.Cards(),
            FightIcon = HudIcons.Fight(),
            ClanIcon = HudIcons.Clan(),
            LadderIcon = HudIcons.Ladder(),
            ProfileIcon = HudIcons.Profile(),
            TrashCanIcon = HudIcons.TrashCan(),
            QuitIcon = HudIcons.Quit(),
            LockIcon = HudIcons.Lock(),
        };
    }

    /// <summary>
    /// Draws one sprite per colour, passing the colour and its index. The rarity backgrounds ignore
    /// the colour and use the index alone, so for them the array only sets how many are drawn.
    /// </summary>
    private static Sprite[] Each(Color[] colours, Func<Color, int, Sprite> draw)
    {
        var sprites = new Sprite[colours.Length];
        // Runs in order and at once, unlike a lazy query, so result i always belongs to colour i;
        // an empty input gives an empty array.
        for (var i = 0; i < sprites.Length; i++) sprites[i] = draw(colours[i], i);
        return sprites;
    }
}
