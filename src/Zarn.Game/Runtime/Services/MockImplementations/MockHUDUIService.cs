using Zarn.Runtime.Services.Interfaces;

namespace Zarn.Runtime.Services.MockImplementations;

/// <summary>Stand-in for reduced scenes: it shows nothing and does nothing when the game has loaded.</summary>
public sealed class MockHUDUIService : IHUDUIService
{
    public void HandleGameLoaded()
    {
    }
}
