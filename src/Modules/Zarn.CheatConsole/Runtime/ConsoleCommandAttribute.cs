namespace Zarn.CheatConsole.Runtime;

/// <summary>Marks a function or property as a console command; <see cref="CommandName"/> is the word typed to run it.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class ConsoleCommandAttribute : Attribute
{
    public ConsoleCommandAttribute(string commandName) => CommandName = commandName;

    public string CommandName { get; }
}
