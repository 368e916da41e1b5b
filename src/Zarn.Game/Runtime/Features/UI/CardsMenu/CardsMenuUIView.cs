/*
 * Shows the player's warriors on cards that already exist: Init wires the presses, Show assigns
 * warriors to slots in list order, and UpdateUpgradeBadges then marks the cards that can be
 * upgraded. The two holder arrays are parallel, so index i in both means the same slot.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.CardsMenu;

/// <summary>The cards menu: one card per owned warrior, then a locked card for every kind not yet found.</summary>
public sealed partial class CardsMenuUIView : View
{
    public const string UNLOCKED_PREFIX = "unlocked ";
    public const string UNLOCKED_SUFFIX = "/11";

    private Text? _unlockedText;
    private CardHolderUIView[] _cardHolders = [];
    private CardHolderUIView[] _notOwnedCardHolders = [];
    private GameObject? _cardsNotYetFound;

    public Text? UnlockedText => _unlockedText;

    public IReadOnlyList<CardHolderUIView> CardHolders => _cardHolders;

    public IReadOnlyList<CardHolderUIView> NotOwnedCardHolders => _notOwnedCardHolders;

    public bool ShowsCardsNotYetFound => _cardsNotYetFound is not null && _cardsNotYetFound.ActiveSelf;

    /// <summary>Pressing a card reports its warrior.</summary>
    public void Init(Action<Warrior> onWarriorClicked)
    {
        // Only the owned cards are wired, since a locked one has no warrior to report. Each call
        // adds another handler, so a second call would report every press twice.
        foreach (var holder in _cardHolders) holder.Init(onWarriorClicked);
    }

    /// <summary>
    /// With 4 warriors, slots 0 to 3 show their cards, slots 4 to 10 show the locked face, and the
    /// hint stays on. With 11, no slot is empty and the hint goes off.
    /// </summary>
    public void Show(IReadOnlyList<Warrior> warriors, int[] cardsPerLevel)
    {
        var n = warriors.Count;
        if (_unlockedText is not null)
        {
            _unlockedText.Value = UNLOCKED_PREFIX + n.ToString(CultureInfo.InvariantCulture) + UNLOCKED_SUFFIX;
        }

        var anyEmptySlot = false;
        for (var i = 0; i < _cardHolders.Length; i++)
        {
            if (i < n)
            {
                _cardHolders[i].Show(warriors[i], cardsPerLevel);
                if (i < _notOwnedCardHolders.Length) _notOwnedCardHolders[i].Hide();
            }
            else
            {
                anyEmptySlot = true;
                _cardHolders[i].Hide();
                if (i < _notOwnedCardHolders.Length) _notOwnedCardHolders[i].ShowLocked();
            }
        }

        _cardsNotYetFound?.SetActive(anyEmptySlot);
        Show();
    }

    /// <summary>Puts the "upgrade affordable" badge on each owned card whose next level <paramref name="canUpgrade"/> says can be bought.</summary>
    public void UpdateUpgradeBadges(Func<Warrior, bool> canUpgrade)
    {
        foreach (var holder in _cardHolders)
        {
            // Hide leaves a holder's old warrior in place, so the active check keeps canUpgrade
            // from being asked about a card no longer shown. Showing a card does not touch its
            // badge, so run this after Show.
            holder.SetUpgradeBadge(holder.Warrior is { } warrior && holder.GameObject.ActiveSelf && canUpgrade(warrior));
        }
    }

    protected override bool WantsUpdates => false;
}
