using Zarn.CheatConsole.Runtime;

namespace Zarn.CheatConsole.Tests;

public enum Weather
{
    SUNNY,
    RAINY,
    STORMY,
}

/// <summary>The static commands the tests type, of every visibility, recording what they were called with.</summary>
public static class FixtureCommands
{
    public static readonly List<string> Calls = new();

    [ConsoleCommand("volume")]
    public static int Volume { get; set; }

    [ConsoleCommand("tempo")]
    private static float Tempo { get; set; } = 1f;

    [ConsoleCommand("version")]
    internal static string Version => "1.2";

    public static float CurrentTempo => Tempo;

    public static void Reset()
    {
        Calls.Clear();
        Volume = 0;
        Tempo = 1f;
    }

    [ConsoleCommand("greet")]
    private static void Greet(string name, int times = 1) => Calls.Add($"greet {name} x{times}");

    [ConsoleCommand("add")]
    public static float Add(int a, float b)
    {
        Calls.Add("add");
        return a + b;
    }

    [ConsoleCommand("weather")]
    internal static void SetWeather(Weather weather) => Calls.Add($"weather {weather}");

    [ConsoleCommand("lights")]
    public static void Lights(bool on) => Calls.Add($"lights {on}");

    [ConsoleCommand("explode")]
    public static void Explode() => throw new InvalidOperationException("the fuse was wet");

    [ConsoleCommand("tick")]
    public static void Tick() => Calls.Add("tick");
}

/// <summary>An object whose marked functions and property become instance commands.</summary>
public sealed class Counter
{
    [ConsoleCommand("total")]
    public int Total { get; set; }

    public int Taps { get; private set; }

    public void NotACommand() => Total = -1;

    [ConsoleCommand("count")]
    private void Count(int by) => Total += by;

    [ConsoleCommand("tap")]
    public void Tap() => Taps++;
}

/// <summary>A second object claiming a name that <see cref="Counter"/> already holds.</summary>
public sealed class RivalCounter
{
    public int Calls { get; private set; }

    [ConsoleCommand("count")]
    public void Count(int by) => Calls += by;
}

/// <summary>Instance commands that share their names with commands of the other tables.</summary>
public sealed class Shadow
{
    public int Calls { get; private set; }

    [ConsoleCommand("tick")]
    public int TickCount { get; set; }

    [ConsoleCommand("greet")]
    public void Greet(string name) => Calls++;

    [ConsoleCommand("volume")]
    public void Volume() => Calls += 100;
}
