using System.Reflection;

namespace Zarn.Runtime.Utilities;

/// <summary>The version the game was built as, set once for every project of the build.</summary>
public static class GameVersion
{
    /// <summary>The version with the commit it was built from, when the build knew it ("0.1.0+3f2a...").</summary>
    public static string Full { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version a player reads ("0.1.0").</summary>
    public static string Number { get; } = Full.Split('+')[0];

    /// <summary>The game's name and version, as the profile menu and the log's first line show them.</summary>
    public static string Label => "Merge Gates " + Number;
}
