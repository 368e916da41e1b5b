using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Utilities.Helpers;

/// <summary>
/// The one catalogue of shared images, colours and the font that screens and views look up. The composition
/// root publishes the scene's catalogue as <see cref="Instance"/> before any service is built.
/// </summary>
public sealed class SpriteHelper
{
    private Sprite? _orangeButton;
    private Sprite? _grayButton;
    private Sprite? _greenButton;
    private Sprite? _purpleButton;
    private Sprite? _onButton;
    private Sprite? _offButton;
    private Font? _defaultFontAsset;
    private Sprite? _defaultImageSprite;
    private Sprite? _defaultButtonSprite;
    private Sprite? _defaultPanelSprite;
    private Sprite? _defaultCloseButtonSprite;
    private Sprite? _soundOnIcon;
    private Sprite? _soundOffIcon;
    private Sprite? _defaultSliderBackground;
    private Sprite? _defaultSliderFill;
    private Sprite? _defaultSliderAnimatedFillPositive;
    private Sprite? _defaultSliderAnimatedFillNegative;
    private Sprite? _defaultSliderHandle;
    private Sprite? _defaultSliderStartCap;
    private Sprite? _defaultSliderEndCap;
    private Sprite? _defaultSpinner;
    private Sprite? _noConnectionIcon;
    private Sprite? _defaultActionArea;
    private Sprite[] _userProfileIcons = [];
    private Sprite? _healthIcon;
    private Sprite? _agilityIcon;
    private Sprite? _strengthIcon;
    private Sprite? _magicIcon;
    private Color _healthColor;
    private Color _agilityColor;
    private Color _strengthColor;
    private Color _magicColor;
    private Sprite? _victoryIcon;
    private Sprite? _defeatIcon;
    private Sprite[] _warriorClassSprites = [];
    private Sprite? _pointerIcon;
    private Sprite? _pointerClickedIcon;
    private Sprite? _yourWarriorsHealthFill;
    private Sprite? _opponentWarriorsHealthFill;
    private Sprite[] _difficultySliderBackgrounds = [];
    private Sprite[] _cardRarityBackgrounds = [];
    private Sprite[] _heroMenuRarityBackgrounds = [];
    private Sprite[] _heroTierIcons = [];
    private Color[] _heroTierColors = [];
    private Sprite[] _gateDifficultyBackgrounds = [];
    private Color _purchaseLevelSelectedColor;
    private Color _purchaseLevelUnselectedColor;
    private Sprite? _goldIcon;
    private Sprite? _diamondIcon;
    private Sprite? _tokenIcon;
    private Sprite? _trophyIcon;
    private Sprite? _shopIcon;
    private Sprite? _cardsIcon;
    private Sprite? _fightIcon;
    private Sprite? _clanIcon;
    private Sprite? _ladderIcon;
    private Sprite? _profileIcon;
    private Sprite? _trashCanIcon;
    private Sprite? _quitIcon;
    private Sprite? _lockIcon;

    public static SpriteHelper? Instance { get; set; }

    /// <summary>Button skin.</summary>
    public Sprite? OrangeButton
    {
        get => _orangeButton;
        init => _orangeButton = value;
    }

    /// <summary>Button skin; the purchase-level button at the last level.</summary>
    public Sprite? GrayButton
    {
        get => _grayButton;
        init => _grayButton = value;
    }

    /// <summary>Button skin.</summary>
    public Sprite? GreenButton
    {
        get => _greenButton;
        init => _greenButton = value;
    }

    /// <summary>Button skin; the purchase-level button while a higher level exists.</summary>
    public Sprite? PurpleButton
    {
        get => _purpleButton;
        init => _purpleButton = value;
    }

    /// <summary>Toggle skin, on.</summary>
    public Sprite? OnButton
    {
        get => _onButton;
        init => _onButton = value;
    }

    /// <summary>Toggle skin, off.</summary>
    public Sprite? OffButton
    {
        get => _offButton;
        init => _offButton = value;
    }

    /// <summary>Default text font.</summary>
    public Font? DefaultFontAsset
    {
        get => _defaultFontAsset;
        init => _defaultFontAsset = value;
    }

    public Sprite? DefaultImageSprite
    {
        get => _defaultImageSprite;
        init => _defaultImageSprite = value;
    }

    public Sprite? DefaultButtonSprite
    {
        get => _defaultButtonSprite;
        init => _defaultButtonSprite = value;
    }

    public Sprite? DefaultPanelSprite
    {
        get => _defaultPanelSprite;
        init => _defaultPanelSprite = value;
    }

    public Sprite? DefaultCloseButtonSprite
    {
        get => _defaultCloseButtonSprite;
        init => _defaultCloseButtonSprite = value;
    }

    /// <summary>The sound switch while sound plays.</summary>
    public Sprite? SoundOnIcon
    {
        get => _soundOnIcon;
        init => _soundOnIcon = value;
    }

    /// <summary>The sound switch while muted.</summary>
    public Sprite? SoundOffIcon
    {
        get => _soundOffIcon;
        init => _soundOffIcon = value;
    }

    public Sprite? DefaultSliderBackground
    {
        get => _defaultSliderBackground;
        init => _defaultSliderBackground = value;
    }

    public Sprite? DefaultSliderFill
    {
        get => _defaultSliderFill;
        init => _defaultSliderFill = value;
    }

    public Sprite? DefaultSliderAnimatedFillPositive
    {
        get => _defaultSliderAnimatedFillPositive;
        init => _defaultSliderAnimatedFillPositive = value;
    }

    public Sprite? DefaultSliderAnimatedFillNegative
    {
        get => _defaultSliderAnimatedFillNegative;
        init => _defaultSliderAnimatedFillNegative = value;
    }

    public Sprite? DefaultSliderHandle
    {
        get => _defaultSliderHandle;
        init => _defaultSliderHandle = value;
    }

    /// <summary>The rounded left end of a three-piece bar; white, tinted like its fill.</summary>
    public Sprite? DefaultSliderStartCap
    {
        get => _defaultSliderStartCap;
        init => _defaultSliderStartCap = value;
    }

    /// <summary>The rounded right end of a three-piece bar; white, tinted like its fill.</summary>
    public Sprite? DefaultSliderEndCap
    {
        get => _defaultSliderEndCap;
        init => _defaultSliderEndCap = value;
    }

    /// <summary>A ring with a gap that turns while something is awaited.</summary>
    public Sprite? DefaultSpinner
    {
        get => _defaultSpinner;
        init => _defaultSpinner = value;
    }

    /// <summary>The sign of a lost connection: a struck-through signal.</summary>
    public Sprite? NoConnectionIcon
    {
        get => _noConnectionIcon;
        init => _noConnectionIcon = value;
    }

    public Sprite? DefaultActionArea
    {
        get => _defaultActionArea;
        init => _defaultActionArea = value;
    }

    /// <summary>The selectable profile icons; a user's icon index indexes it.</summary>
    public Sprite[] UserProfileIcons
    {
        get => _userProfileIcons;
        init => _userProfileIcons = value;
    }

    public Sprite? HealthIcon
    {
        get => _healthIcon;
        init => _healthIcon = value;
    }

    public Sprite? AgilityIcon
    {
        get => _agilityIcon;
        init => _agilityIcon = value;
    }

    public Sprite? StrengthIcon
    {
        get => _strengthIcon;
        init => _strengthIcon = value;
    }

    public Sprite? MagicIcon
    {
        get => _magicIcon;
        init => _magicIcon = value;
    }

    public Color HealthColor
    {
        get => _healthColor;
        init => _healthColor = value;
    }

    public Color AgilityColor
    {
        get => _agilityColor;
        init => _agilityColor = value;
    }

    public Color StrengthColor
    {
        get => _strengthColor;
        init => _strengthColor = value;
    }

    public Color MagicColor
    {
        get => _magicColor;
        init => _magicColor = value;
    }

    public Sprite? VictoryIcon
    {
        get => _victoryIcon;
        init => _victoryIcon = value;
    }

    public Sprite? DefeatIcon
    {
        get => _defeatIcon;
        init => _defeatIcon = value;
    }

    /// <summary>One per warrior class, indexed by its value.</summary>
    public Sprite[] WarriorClassSprites
    {
        get => _warriorClassSprites;
        init => _warriorClassSprites = value;
    }

    /// <summary>Tutorial pointer, idle.</summary>
    public Sprite? PointerIcon
    {
        get => _pointerIcon;
        init => _pointerIcon = value;
    }

    /// <summary>Tutorial pointer, pressed.</summary>
    public Sprite? PointerClickedIcon
    {
        get => _pointerClickedIcon;
        init => _pointerClickedIcon = value;
    }

    /// <summary>Health-bar fill of the player's warriors.</summary>
    public Sprite? YourWarriorsHealthFill
    {
        get => _yourWarriorsHealthFill;
        init => _yourWarriorsHealthFill = value;
    }

    /// <summary>Health-bar fill of the opponent's warriors.</summary>
    public Sprite? OpponentWarriorsHealthFill
    {
        get => _opponentWarriorsHealthFill;
        init => _opponentWarriorsHealthFill = value;
    }

    public Sprite[] DifficultySliderBackgrounds
    {
        get => _difficultySliderBackgrounds;
        init => _difficultySliderBackgrounds = value;
    }

    /// <summary>Card backgrounds, one per warrior rarity.</summary>
    public Sprite[] CardRarityBackgrounds
    {
        get => _cardRarityBackgrounds;
        init => _cardRarityBackgrounds = value;
    }

    public Sprite[] HeroMenuRarityBackgrounds
    {
        get => _heroMenuRarityBackgrounds;
        init => _heroMenuRarityBackgrounds = value;
    }

    /// <summary>Tier badges; tier t uses index t - 1 (tier 1 shows none on the board).</summary>
    public Sprite[] HeroTierIcons
    {
        get => _heroTierIcons;
        init => _heroTierIcons = value;
    }

    public Color[] HeroTierColors
    {
        get => _heroTierColors;
        init => _heroTierColors = value;
    }

    /// <summary>Gate backgrounds by difficulty.</summary>
    public Sprite[] GateDifficultyBackgrounds
    {
        get => _gateDifficultyBackgrounds;
        init => _gateDifficultyBackgrounds = value;
    }

    public Color PurchaseLevelSelectedColor
    {
        get => _purchaseLevelSelectedColor;
        init => _purchaseLevelSelectedColor = value;
    }

    public Color PurchaseLevelUnselectedColor
    {
        get => _purchaseLevelUnselectedColor;
        init => _purchaseLevelUnselectedColor = value;
    }

    /// <summary>Gold.</summary>
    public Sprite? GoldIcon
    {
        get => _goldIcon;
        init => _goldIcon = value;
    }

    /// <summary>Diamonds.</summary>
    public Sprite? DiamondIcon
    {
        get => _diamondIcon;
        init => _diamondIcon = value;
    }

    /// <summary>A fight's round tokens.</summary>
    public Sprite? TokenIcon
    {
        get => _tokenIcon;
        init => _tokenIcon = value;
    }

    /// <summary>Trophies.</summary>
    public Sprite? TrophyIcon
    {
        get => _trophyIcon;
        init => _trophyIcon = value;
    }

    /// <summary>The shop button of the bottom navigation.</summary>
    public Sprite? ShopIcon
    {
        get => _shopIcon;
        init => _shopIcon = value;
    }

    /// <summary>The cards button.</summary>
    public Sprite? CardsIcon
    {
        get => _cardsIcon;
        init => _cardsIcon = value;
    }

    /// <summary>The fight button.</summary>
    public Sprite? FightIcon
    {
        get => _fightIcon;
        init => _fightIcon = value;
    }

    /// <summary>The clan button.</summary>
    public Sprite? ClanIcon
    {
        get => _clanIcon;
        init => _clanIcon = value;
    }

    /// <summary>The ladder button.</summary>
    public Sprite? LadderIcon
    {
        get => _ladderIcon;
        init => _ladderIcon = value;
    }

    /// <summary>The profile button.</summary>
    public Sprite? ProfileIcon
    {
        get => _profileIcon;
        init => _profileIcon = value;
    }

    /// <summary>The trash can that sells a dragged warrior.</summary>
    public Sprite? TrashCanIcon
    {
        get => _trashCanIcon;
        init => _trashCanIcon = value;
    }

    /// <summary>The quit-fight button.</summary>
    public Sprite? QuitIcon
    {
        get => _quitIcon;
        init => _quitIcon = value;
    }

    /// <summary>A padlock on choices that are not open yet.</summary>
    public Sprite? LockIcon
    {
        get => _lockIcon;
        init => _lockIcon = value;
    }
}
