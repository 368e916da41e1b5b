using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Testing.Bots;
using Zarn.Testing.Frames;

namespace Zarn.Testing.Stages;

/// <summary>
/// One seeded fight on the real content, played by the bot on the headless host in a fresh world whose save
/// files go to a temporary folder, with the invariants checked on every frame. Dispose it before the next.
/// </summary>
public sealed class HeadlessFight : IDisposable
{
    public const float FRAME_TIME = 1f / 30f;

    private readonly string _dataFolder;
    private readonly string _previousDataFolder;
    private readonly bool _previousFileLog;
    private bool _disposed;

    /// <param name="seed">Seeds the game's random generator before anything is built.</param>
    /// <param name="options">How the bot plays.</param>
    /// <param name="settings">The fight's settings; none takes the authored ones.</param>
    /// <param name="warriorLevel">The upgrade level of every warrior the player owns.</param>
    /// <param name="arena">The 0-based arena whose enemies stand behind the gates.</param>
    /// <param name="pvpPowerMultiplier">What the arena would answer for the PvP opponent's power factor.</param>
    public HeadlessFight(int seed, FightBotOptions? options = null, FightServiceSettings? settings = null, int warriorLevel = 1, int arena = 0,
        float pvpPowerMultiplier = 1f)
    {
        Seed = seed;
        GameStatics.ResetAll();
        Host = new HeadlessHost(FRAME_TIME);

        _previousDataFolder = Application.PersistentDataPath;
        _dataFolder = Path.Combine(Path.GetTempPath(), "zarn-fight-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        Application.PersistentDataPath = _dataFolder;
        _previousFileLog = Log.FileEnabled;
        Log.FileEnabled = false;

        GameRandom.InitState(seed);
        Driver = FrameDriver.Create();
        Stage = FightStage.Build(null, settings, arena);
        foreach (var warrior in Stage.Warriors.YourWarriors) warrior.Level = warriorLevel;
        Stage.Fight.GetArenaPvpPowerMultiplier = _ => pvpPowerMultiplier;

        Invariants = new FightInvariants(Stage.Fight, Stage.Map);
        Bot = new FightBot(Host, Stage.Fight, Stage.Map, options, Invariants);
        Driver.AfterTick = Invariants.Check;
    }

    public int Seed { get; }

    public HeadlessHost Host { get; }

    public FrameDriver Driver { get; }

    public FightStage Stage { get; }

    public FightInvariants Invariants { get; }

    public FightBot Bot { get; }

    /// <summary>Plays the fight to its end.</summary>
    public FightRecord Play() => Bot.PlayFight(Seed);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        GameStatics.ResetAll();
        Application.PersistentDataPath = _previousDataFolder;
        Log.FileEnabled = _previousFileLog;
        try
        {
            Directory.Delete(_dataFolder, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
