namespace Zarn.Runtime.Utilities;

/// <summary>The object tags the game sets and compares.</summary>
public static class Tags
{
    public const string PLAYER = "Player";
    public const string ENEMY = "Enemy";
    public const string FAKE_PLAYER = "FakePlayer";

    public static string Player => PLAYER;

    public static string Enemy => ENEMY;

    public static string FakePlayer => FAKE_PLAYER;
}
