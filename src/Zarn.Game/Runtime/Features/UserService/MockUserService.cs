namespace Zarn.Runtime.Features.UserFeature;

/// <summary>Stand-in for reduced scenes: holds no users, and every operation does nothing.</summary>
public sealed class MockUserService : IUserService
{
    public User?[] Opponents => [];

    public User? User => null;

    public User? Opponent => null;

    public void Init()
    {
    }

    public void GenerateNewOpponent()
    {
    }

    public void AddTrophies(int trophies)
    {
    }

    public void SetUserIconIndex(int iconIndex)
    {
    }

    public void SetUsername(string value)
    {
    }
}
