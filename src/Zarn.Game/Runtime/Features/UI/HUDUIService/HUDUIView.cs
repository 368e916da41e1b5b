using Zarn.Engine;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.Feedback;
using Zarn.Runtime.Features.UI.ShopMenu;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The root of the whole interface on one canvas: the main menu (<see cref="MainMenu"/>) and the fight's HUD with
/// its screens (<see cref="FightHud"/>). It decides nothing: the flow controller calls the two halves, and their
/// buttons report through the <see cref="HUDCallbacks"/> given at creation.
/// </summary>
public sealed partial class HUDUIView : View
{
    private static HUDUIViewSettings? _settings;

    private MainMenuUIView _mainMenu = null!;
    private FightHUDUIView _fightHud = null!;
    private HUDCallbacks _callbacks = null!;
    private CantAffordFeedback _cantAfford = null!;
    private MuteIndicator _muteIndicator = null!;
    private WarriorInfoPanel _warriorInfo = null!;
    private SafeRevealUIView _safeReveal = null!;
    private CoinUIView _goldCoins = null!;
    private CounterRoll _goldRoll = null!;

    /// <summary>The settings of the last <see cref="Create"/>, kept for the whole run.</summary>
    public static HUDUIViewSettings? Settings => _settings;

    public MainMenuUIView MainMenu => _mainMenu;

    public FightHUDUIView FightHud => _fightHud;

    /// <summary>The shake, flash and line of a press the player cannot pay for, over both halves.</summary>
    public CantAffordFeedback CantAfford => _cantAfford;

    /// <summary>The note that the sound was switched off or on.</summary>
    public MuteIndicator MuteIndicator => _muteIndicator;

    /// <summary>The panel a hovered warrior card opens.</summary>
    public WarriorInfoPanel WarriorInfo => _warriorInfo;

    /// <summary>The reveal of the card a safe gave.</summary>
    public SafeRevealUIView SafeReveal => _safeReveal;

    /// <summary>The gold coins that fly to the gold counter when gold is bought.</summary>
    public CoinUIView GoldCoins => _goldCoins;

    /// <summary>The gold counter's count up to the new amount.</summary>
    public CounterRoll GoldRoll => _goldRoll;

    /// <summary>True while a menu of the main menu is up and no fight layer is shown.</summary>
    public bool InMenus => _mainMenu.Shell.ActiveSelf && !_fightHud.IsShown;

    /// <summary>Keeps the settings class-wide, makes the HUD from their template and initialises it.</summary>
    public static HUDUIView Create(HUDUIViewSettings settings, HUDCallbacks callbacks)
    {
        _settings = settings;
        var view = (settings.Prefab ?? DefaultTemplate).Instantiate();
        view.Init(settings, callbacks);
        return view;
    }

    /// <summary>Forgets the kept settings (a new run starts from nothing).</summary>
    public static void ResetStatics() => _settings = null;

    /// <summary>Checks that both halves are there (a missing one throws, named), then wires them.</summary>
    public void Init(HUDUIViewSettings settings, HUDCallbacks callbacks)
    {
        const string owner = nameof(HUDUIView);
        Wiring.Require(_mainMenu, owner);
        Wiring.Require(_fightHud, owner);
        Wiring.Require(_cantAfford, owner);
        Wiring.Require(_muteIndicator, owner);
        Wiring.Require(_warriorInfo, owner);
        Wiring.Require(_safeReveal, owner);
        Wiring.Require(_goldCoins, owner);
        Wiring.Require(_goldRoll, owner);
        _goldCoins.Target = _mainMenu.Gold.Transform;
        // The gold run counts the coins from its own counter, which the shop writes before each run.
        _goldCoins.CoinCount = _goldCoins.CoinCountText;
        foreach (var card in _fightHud.SelectWarriorsUIView.SelectWarriorsWarriorUIViews) _warriorInfo.Watch(card, () => card.Warrior);
        foreach (var holder in _mainMenu.CardsMenu.CardHolders) _warriorInfo.Watch(holder, () => holder.Warrior);
        _callbacks = Wiring.Require(callbacks, owner);
        _mainMenu.Init(callbacks, OpenFight, HideFightLayer);
        _fightHud.Init(settings, callbacks.OnFightQuit, _mainMenu.HideTheBackground);
    }

    /// <summary>The fight button: the menus close and the fight opens.</summary>
    public void OpenFight()
    {
        _mainMenu.CloseTheMenus();
        _callbacks.OnFightOpened();
    }

    protected override void Update()
    {
        _fightHud.UpdateSpeed();
        if (Input.GetKeyDown(Key.ESCAPE)) _mainMenu.GoBack(InMenus);
    }

    private void HideFightLayer() => _fightHud.SetFightActive(false);
}
