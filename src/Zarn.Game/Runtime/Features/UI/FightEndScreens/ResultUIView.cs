using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>A screen at the end of a round or a fight whose button closes it and tells the controller.</summary>
public abstract class ResultUIView : View
{
    private Action? _onHide;

    public Button Button { get; init; } = null!;

    /// <summary>Tells the controller the screen is done, then hides it.</summary>
    public override void Hide()
    {
        _onHide?.Invoke();
        base.Hide();
    }

    /// <summary>
    /// Instantiates <paramref name="template"/>, checks its parts and the callbacks, naming a missing one, and wires its
    /// button to <see cref="Hide"/>, which reports to the callbacks.
    /// </summary>
    protected static T Instantiate<T>(Template<T> template, ResultScreenCallbacks callbacks) where T : ResultUIView
    {
        var view = template.Instantiate();
        var owner = view.GetType().Name;
        Wiring.Require(view.Button, owner, nameof(Button));
        view.CheckWiring(owner);
        Wiring.Require(callbacks, owner);
        view._onHide = Wiring.Require(callbacks.OnClosed, owner, nameof(callbacks.OnClosed));
        view.Button.OnClick += view.Hide;
        return view;
    }

    /// <summary>Throws, naming <paramref name="owner"/> and the part, when a part of the screen's own is missing.</summary>
    protected abstract void CheckWiring(string owner);

    protected override bool WantsUpdates => false;
}
