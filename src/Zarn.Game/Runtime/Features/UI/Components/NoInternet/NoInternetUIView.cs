using Zarn.UI;

namespace Zarn.Runtime.Features.UI.Components.NoInternet;

/// <summary>
/// The overlay shown while the device has no connection: it dims the screen and blocks every touch. The HUD
/// creates it once, hidden, and shows it when connectivity is lost and hides it when it returns.
/// </summary>
public sealed partial class NoInternetUIView : View
{
    private static NoInternetUIViewSettings? _settings;

    /// <summary>The settings of the last <see cref="Create"/>, kept for the whole run.</summary>
    public static NoInternetUIViewSettings? Settings => _settings;

    /// <summary>Keeps the settings, makes the overlay from their template and hides it; none without a template.</summary>
    public static NoInternetUIView? Create(NoInternetUIViewSettings settings)
    {
        _settings = settings;
        var view = settings.Prefab?.Instantiate();
        view?.Hide();
        return view;
    }

    /// <summary>Forgets the kept settings (a new run starts from nothing).</summary>
    public static void ResetStatics() => _settings = null;

    protected override bool WantsUpdates => false;
}
