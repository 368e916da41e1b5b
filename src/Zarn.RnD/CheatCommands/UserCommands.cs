using Zarn.CheatConsole.Runtime;
using Zarn.Runtime.Features.UserFeature;

namespace Zarn.RnD.CheatCommands;

/// <summary>The player's profile from the console: trophies given or taken, and the name (quote one with spaces).</summary>
public sealed class UserCommands
{
    private readonly IUserService _users;

    public UserCommands(IUserService users) => _users = users;

    [ConsoleCommand("trophies")]
    public string Trophies(int amount)
    {
        _users.AddTrophies(amount);
        return $"trophies = {_users.User?.Trophies}";
    }

    [ConsoleCommand("name")]
    public string Name(string name)
    {
        _users.SetUsername(name);
        return $"name = {_users.User?.Name}";
    }
}
