using Zarn.Engine;

namespace Zarn.Runtime.Features.LevelFeature;

/// <summary>Finds the game scene's level view once, when it is built.</summary>
public sealed class LevelService : ILevelService
{
    public LevelService()
    {
        LevelView = SceneObjects.FindFirst<LevelView>();
    }

    public LevelView? LevelView { get; }
}
