namespace Zarn.Runtime.Features.LevelFeature;

/// <summary>Stand-in for reduced scenes: there is no level view.</summary>
public sealed class MockLevelService : ILevelService
{
    public LevelView? LevelView => null;
}
