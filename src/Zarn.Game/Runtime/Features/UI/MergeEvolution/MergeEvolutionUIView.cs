using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.MergeEvolution;

/// <summary>
/// The choice of advanced class when a purchase is about to raise a warrior to its top tier: two options, each
/// joined to the offer card that started the choice. The controller hides the screen after a choice.
/// </summary>
public sealed partial class MergeEvolutionUIView : View
{
    private Warrior? _warrior;
    private Component? _selectWarriorsWarriorUIView;
    private Action<WarriorModel, Warrior, Component>? _onWarriorModelChosen;

    public MergeEvolutionWarriorUIView? Option1 { get; init; }

    public MergeEvolutionWarriorUIView? Option2 { get; init; }

    /// <summary>The warrior being bought.</summary>
    public Warrior? Warrior => _warrior;

    /// <summary>A choice reports the chosen class with the warrior being bought and the offer card.</summary>
    public void Init(Action<WarriorModel, Warrior, Component> onWarriorModelChosen)
    {
        _onWarriorModelChosen = onWarriorModelChosen;
        Option1?.Init(OnOptionChosen);
        Option2?.Init(OnOptionChosen);
    }

    /// <summary>
    /// Offers the two advanced classes of <paramref name="warrior"/> for the offer card <paramref name="card"/>,
    /// whose top edge <paramref name="cardTop"/> the options' bars reach to. <paramref name="lockedHint"/> names
    /// where a class the player does not own is unlocked (none for an owned class); such a class shows locked.
    /// </summary>
    public void Show(Warrior warrior, Component card, Transform? cardTop, Func<WarriorModel, string?>? lockedHint = null)
    {
        _warrior = warrior;
        _selectWarriorsWarriorUIView = card;
        Option1?.Show(warrior.AdvancedClassOption1, cardTop, HintFor(warrior.AdvancedClassOption1, lockedHint));
        Option2?.Show(warrior.AdvancedClassOption2, cardTop, HintFor(warrior.AdvancedClassOption2, lockedHint));
        Show();
    }

    private static string? HintFor(WarriorModel? model, Func<WarriorModel, string?>? lockedHint) =>
        model is null || lockedHint is null ? null : lockedHint(model);

    private void OnOptionChosen(WarriorModel model)
    {
        if (_warrior is not null && _selectWarriorsWarriorUIView is not null)
        {
            _onWarriorModelChosen?.Invoke(model, _warrior, _selectWarriorsWarriorUIView);
        }
    }

    protected override bool WantsUpdates => false;
}
