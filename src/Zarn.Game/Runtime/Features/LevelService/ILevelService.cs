namespace Zarn.Runtime.Features.LevelFeature;

/// <summary>Gives the composition root the game scene's level view.</summary>
public interface ILevelService
{
    /// <summary>The scene's level view; the game scene must contain one.</summary>
    LevelView? LevelView { get; }
}
