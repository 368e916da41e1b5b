namespace Zarn.Runtime.Features.UserFeature;

/// <summary>The player's profile and the roster of simulated opponents.</summary>
public interface IUserService
{
    /// <summary>The simulated roster, one per authored profile.</summary>
    User?[] Opponents { get; }

    /// <summary>The player.</summary>
    User? User { get; }

    /// <summary>The opponent of the current fight; none before the first search.</summary>
    User? Opponent { get; }

    /// <summary>Fills the roster from the authored profiles.</summary>
    void Init();

    /// <summary>Picks the opponent for a new fight; the same one may come twice in a row.</summary>
    void GenerateNewOpponent();

    /// <summary>Adds to the player's trophies; a negative amount takes them away, below zero too.</summary>
    void AddTrophies(int trophies);

    /// <summary>Changes the player's picture, clamped to the catalogue's pictures.</summary>
    void SetUserIconIndex(int iconIndex);

    void SetUsername(string value);
}
