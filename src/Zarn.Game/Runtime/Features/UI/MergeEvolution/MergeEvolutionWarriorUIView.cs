using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.MergeEvolution;

/// <summary>
/// One advanced class on offer in the merge-evolution choice, joined to the offer card by a bar; a class that
/// is missing shows locked and cannot be chosen.
/// </summary>
public sealed partial class MergeEvolutionWarriorUIView : View
{
    private WarriorModel? _warriorModel;
    private Transform? _lineEnd;
    private Action<WarriorModel>? _onChosen;

    public GameObject? LockedGroup { get; init; }

    public GameObject? UnlockedGroup { get; init; }

    /// <summary>The locked panel's title: the class's name, or "LOCKED" when there is no class.</summary>
    public Text? LockedTitleText { get; init; }

    /// <summary>The locked panel's line: where the class is unlocked.</summary>
    public Text? LockedHintText { get; init; }

    public Image? Icon { get; init; }

    /// <summary>The plate behind the icon, in the class's rarity.</summary>
    public Image? IconBackground { get; init; }

    public Text? NameText { get; init; }

    public Image? AbilityIcon { get; init; }

    public Text? AbilityNameText { get; init; }

    public Text? AbilityDescriptionText { get; init; }

    public Button? ChooseButton { get; init; }

    /// <summary>The bar from this panel to the offer card.</summary>
    public RectTransform? Line { get; init; }

    /// <summary>The panel's anchor where the bar starts.</summary>
    public Transform? CardBottom { get; init; }

    /// <summary>The advanced class shown, or none when the option is locked.</summary>
    public WarriorModel? WarriorModel => _warriorModel;

    /// <summary>Reports the shown class through <paramref name="onChosen"/> when the choose button is pressed.</summary>
    public void Init(Action<WarriorModel> onChosen)
    {
        _onChosen = onChosen;
        if (ChooseButton is not null) ChooseButton.OnClick += OnChooseClicked;
    }

    /// <summary>
    /// Shows <paramref name="model"/> and draws the bar to <paramref name="cardTop"/>. With no class, or with a
    /// <paramref name="lockedHint"/> (a class the player does not own: where it is unlocked), the option shows
    /// locked and cannot be chosen.
    /// </summary>
    public void Show(WarriorModel? model, Transform? cardTop, string? lockedHint = null)
    {
        var locked = model is null || lockedHint is not null;
        _warriorModel = locked ? null : model;
        _lineEnd = cardTop;
        Line?.GameObject.SetActive(cardTop is not null);
        if (cardTop is not null) UpdateLine(cardTop);
        LockedGroup?.SetActive(locked);
        UnlockedGroup?.SetActive(!locked);
        if (ChooseButton is not null) ChooseButton.Interactable = !locked;
        if (LockedTitleText is not null) LockedTitleText.Value = model?.Name ?? LOCKED_TITLE;
        if (LockedHintText is not null) LockedHintText.Value = lockedHint ?? LOCKED_HINT;
        if (!locked) Fill(model!);
        Show();
    }

    /// <summary>Lays the bar from <see cref="CardBottom"/> to <paramref name="lineEnd"/>: centred between them, as long as they are apart, turned along them.</summary>
    public void UpdateLine(Transform lineEnd)
    {
        if (Line is null || CardBottom is null) return;
        var a = CardBottom.Position;
        var b = lineEnd.Position;
        var line = Line.Transform;
        line.Position = (a + b) / 2f;
        var scale = line.Parent?.LossyScale.X ?? 1f;
        Line.SizeDelta = new Vector2(Vector3.Distance(a, b) / (scale > 0f ? scale : 1f), Line.SizeDelta.Y);
        line.Rotation = Rotations.Euler(0f, 0f, MathF.Atan2(b.Y - a.Y, b.X - a.X) * (180f / MathF.PI));
    }

    protected override void LateUpdate()
    {
        // The offer card may move while the choice is open; the bar follows it.
        if (_lineEnd is not null && EngineObject.Exists(_lineEnd)) UpdateLine(_lineEnd);
    }

    private void Fill(WarriorModel model)
    {
        if (Icon is not null) Icon.Sprite = model.Icon;
        if (IconBackground is not null) IconBackground.Sprite = RarityBackground(model.Rarity);
        if (NameText is not null) NameText.Value = model.Name;
        if (AbilityIcon is not null) AbilityIcon.Sprite = model.AbilityIcon;
        if (AbilityNameText is not null) AbilityNameText.Value = model.AbilityName;
        if (AbilityDescriptionText is not null) AbilityDescriptionText.Value = model.AbilityDescription;
    }

    private void OnChooseClicked()
    {
        if (_warriorModel is not null) _onChosen?.Invoke(_warriorModel);
    }

    private static Sprite? RarityBackground(WarriorRarity rarity) => ArrayHelper.At(SpriteHelper.Instance?.CardRarityBackgrounds, (int)rarity);
}
