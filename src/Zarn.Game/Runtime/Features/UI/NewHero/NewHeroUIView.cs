using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.NewHero;

/// <summary>Presents newly unlocked warriors one at a time; each press of okay or close shows the next or hides the screen.</summary>
public sealed partial class NewHeroUIView : View
{
    private readonly Queue<Warrior> _warriors = new();

    public Button? CloseButton { get; init; }

    public Button? OkayButton { get; init; }

    public Image? Icon { get; init; }

    public Text? NameText { get; init; }

    /// <summary>The frame behind the icon, in the warrior's rarity.</summary>
    public Image? RarityFrame { get; init; }

    /// <summary>Warriors still waiting to be shown.</summary>
    public int QueuedCount => _warriors.Count;

    /// <summary>Makes the screen from <paramref name="template"/>, wires both buttons to <see cref="ShowNextOrHide"/> and hides it.</summary>
    public static NewHeroUIView Create(Template<NewHeroUIView> template)
    {
        var view = template.Instantiate();
        if (view.CloseButton is not null) view.CloseButton.OnClick += view.ShowNextOrHide;
        if (view.OkayButton is not null) view.OkayButton.OnClick += view.ShowNextOrHide;
        view.ShowNextOrHide();
        return view;
    }

    /// <summary>Queues <paramref name="warriors"/> in order and shows the next one.</summary>
    public void Show(IEnumerable<Warrior> warriors)
    {
        foreach (var warrior in warriors) _warriors.Enqueue(warrior);
        ShowNextOrHide();
    }

    /// <summary>Shows the oldest queued warrior, or hides the screen when none is left.</summary>
    public void ShowNextOrHide()
    {
        if (!_warriors.TryDequeue(out var warrior))
        {
            Hide();
            return;
        }
        if (Icon is not null) Icon.Sprite = warrior.Icon;
        if (NameText is not null) NameText.Value = warrior.Name;
        if (RarityFrame is not null) RarityFrame.Sprite = RarityBackground(warrior.Rarity);
        Show();
    }

    private static Sprite? RarityBackground(WarriorRarity rarity) => ArrayHelper.At(SpriteHelper.Instance?.HeroMenuRarityBackgrounds, (int)rarity);

    protected override bool WantsUpdates => false;
}
