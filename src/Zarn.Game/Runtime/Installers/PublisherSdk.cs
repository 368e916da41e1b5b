using Zarn.Engine;

namespace Zarn.Runtime.Installers;

/// <summary>
/// Local stand-in for the publisher's analytics SDK, which is not part of this build. It keeps the SDK's two
/// calls so the composition root is wired as it will be, and only writes to the log. The game never waits for it.
/// </summary>
public static class PublisherSdk
{
    /// <summary>Raised when the SDK has finished initialising, with the ad consent and then the analytics consent.</summary>
    public static event Action<bool, bool>? OnInitializationFinished;

    /// <summary>Drops every handler of <see cref="OnInitializationFinished"/> (a new world starts from nothing).</summary>
    public static void ResetHandlers() => OnInitializationFinished = null;

    /// <summary>Reports the start of the game at a level, with optional event properties.</summary>
    public static void GameStarted(int level, IReadOnlyDictionary<string, object>? eventProperties = null) =>
        Log.Info($"PublisherSdk: game started at level {level} with {eventProperties?.Count ?? 0} event properties");

    /// <summary>What the real SDK does when its initialisation ends; the stand-in leaves it to tests and tools.</summary>
    public static void RaiseInitializationFinished(bool adConsent, bool analyticsConsent) =>
        OnInitializationFinished?.Invoke(adConsent, analyticsConsent);
}
