using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>A screen at the end of a round or a fight whose button closes it and tells the controller.</summary>
public abstract class ResultUIView : View
{
    private Action? _onHide;

    public Button? Button { get; init; }

    /// <summary>Tells the controller the screen is done, then hides it.</summary>
    public override void Hide()
    {
        _onHide?.Invoke();
        base.Hide();
    }

    /// <summary>Instantiates <paramref name="template"/> and wires its button to <see cref="Hide"/>, which reports to <paramref name="onHide"/>.</summary>
    protected static T Instantiate<T>(Template<T> template, Action onHide) where T : ResultUIView
    {
        var view = template.Instantiate();
        view._onHide = onHide;
        if (view.Button is not null) view.Button.OnClick += view.Hide;
        return view;
    }

    protected override bool WantsUpdates => false;
}
