using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>The simple round result screen against computer enemies: the tokens the round paid and a button to go on.</summary>
public abstract class PveResultUIView : ResultUIView
{
    public Text TokensText { get; init; } = null!;

    /// <summary>Writes <paramref name="tokens"/> as a plain integer and shows the screen.</summary>
    public void Show(int tokens)
    {
        TokensText.Value = tokens.ToString(CultureInfo.InvariantCulture);
        Show();
    }

    /// <summary>Instantiates <paramref name="template"/>, wires its button to <see cref="Hide"/> and leaves it hidden.</summary>
    protected static T Create<T>(Template<T> template, ResultScreenCallbacks callbacks) where T : PveResultUIView
    {
        var view = Instantiate(template, callbacks);
        view.GameObject.SetActive(false);
        return view;
    }

    protected override void CheckWiring(string owner) => Wiring.Require(TokensText, owner);
}
