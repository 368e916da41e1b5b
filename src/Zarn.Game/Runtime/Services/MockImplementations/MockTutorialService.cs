using Zarn.Runtime.Services.Interfaces;

namespace Zarn.Runtime.Services.MockImplementations;

/// <summary>Stand-in for reduced scenes: there is no tutorial.</summary>
public sealed class MockTutorialService : ITutorialService
{
    public void HandleGameLoaded()
    {
    }
}
