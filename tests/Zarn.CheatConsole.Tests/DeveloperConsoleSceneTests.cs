/*
 * Loads the developer scene into a HeadlessHost, types commands into its console and checks their
 * effect on the services held by AppInstaller. The constructor resets the static game state,
 * points saving at a temporary folder and only then loads the scene, so the game starts without
 * earlier saves. Each test opens the panel with the toggle key before calling Submit, since the
 * text goes to the focused field. Results are read both from the services and from the console's
 * history. Dispose resets the statics again and removes the folder.
 */
using Zarn.Engine;
using Zarn.RnD;
using Zarn.RnD.CheatCommands;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Installers;
using Zarn.SaveData.Runtime;
using Zarn.Testing;
using CommandConsole = Zarn.CheatConsole.Runtime.Console;

namespace Zarn.CheatConsole.Tests;

/// <summary>The developer scene with the console over the real game, driven through the headless host.</summary>
public sealed class DeveloperConsoleSceneTests : IDisposable
{
    /// <summary>
    /// A fresh Guid in the name keeps the saves of one test apart from those of another, even when
    /// a folder was left behind.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-console-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly AppInstaller _installer;

    public DeveloperConsoleSceneTests()
    {
        // The order matters: statics left by an earlier test are cleared before the host exists,
        // the save path is set before the scene can load data, and the scenes are registered
        // before one is loaded by name.
        GameStatics.ResetAll();
        _host = new HeadlessHost(1f / 30f, 1080, 1920);
        Directory.CreateDirectory(_folder);
        Application.PersistentDataPath = _folder;
        Log.FileEnabled = false;
        DeveloperScenes.RegisterAll();
        _host.LoadScene(ConsoleScene.NAME);
        // The installer is looked up only after these frames, once the scene has had a chance to
        // start.
        _host.RunFrames(2);
        _installer = SceneObjects.FindFirst<AppInstaller>()!;
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        // File logging is a static switch that the constructor turned off, so it is put back for
        // the tests that follow.
        Log.FileEnabled = true;
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    /// <summary>
    /// Copies the text at the moment of the call; lines written later need a new read. It requires
    /// a live view.
    /// </summary>
    private static IReadOnlyList<string> Lines => CommandConsole.View!.HistoryLines.Select(t => t.Value).ToList();

    /// <summary>
    /// Types the line, then holds Enter for one frame and releases it for another, so that the
    /// press and the release are seen separately and a following Submit counts as a new press. It
    /// does not open the panel itself.
    /// </summary>
    private void Submit(string line)
    {
        _host.TypeText(line);
        _host.KeyDown(Key.ENTER);
        _host.RunFrames(1);
        _host.KeyUp(Key.ENTER);
        _host.RunFrames(1);
    }

    [Fact]
    public void Backquote_opens_the_console_over_the_game_and_closes_it_again()
    {
        Assert.True(AppInstaller.GameLoaded);
        Assert.True(CommandConsole.HasStarted);
        var view = CommandConsole.View!;
        _host.RunFrames(5);
        Assert.False(view.IsOpen);

        _host.TapKey(DeveloperConsole.TOGGLE_KEY);
        Assert.True(view.IsOpen);
        Assert.True(view.InputField!.IsFocused);

        _host.TapKey(DeveloperConsole.TOGGLE_KEY);
        Assert.False(view.IsOpen);
        _host.TapKey(DeveloperConsole.TOGGLE_KEY);
        Assert.True(view.IsOpen);
    }

    [Fact]
    public void The_developer_commands_are_listed_after_the_consoles_own()
    {
        _host.TapKey(DeveloperConsole.TOGGLE_KEY);
        Submit("help");

        // The closing "help" is the echo of the typed line. A command's own writes come before its
        // echo, while a returned result comes after it, as the gold test shows. The first two
        // names belong to the console, the other seven to the game.
        Assert.Equal(["Available commands:", "clear", "help", "gold", "diamonds", "win", "trophies", "name", "arena", "timescale", "help"], Lines);
    }

    [Fact]
    public void Trophies_and_a_quoted_name_reach_the_players_profile()
    {
        var user = _installer.UserService!.User!;
        var trophies = user.Trophies;
        _host.TapKey(DeveloperConsole.TOGGLE_KEY);

        Submit("trophies 30");
        // The quotes join both words into one argument and are not part of the stored name.
        Submit("name \"Ada Lovelace\"");

        Assert.Equal(trophies + 30, user.Trophies);
        Assert.Equal("Ada Lovelace", user.Name);
        Assert.Equal("name = Ada Lovelace", Lines[^1]);
    }

    [Fact]
    public void Gold_and_diamonds_go_through_the_currency_service_and_are_saved()
    {
        var currencies = _installer.CurrencyService!;
        var gold = currencies.Gold;
        var diamonds = currencies.Diamonds;
        _host.TapKey(DeveloperConsole.TOGGLE_KEY);

        Submit("gold 250");
        Submit("diamonds 40");
        // Far more than the balance is taken, to show that the diamonds stop at zero instead of
        // going negative.
        Submit("diamonds -1000000");

        Assert.Equal(gold + 250, currencies.Gold);
        Assert.Equal(0, currencies.Diamonds);
        Assert.Equal(["gold 250", $"gold = {gold + 250}", "diamonds 40", $"diamonds = {diamonds + 40}", "diamonds -1000000", "diamonds = 0"], Lines);
        var file = DataPersistence.GetFilePath("saveData", "currencyService");
        // Checks that the path lies in the temporary folder before the file is read, so a real
        // save cannot satisfy the test.
        Assert.StartsWith(_folder, file, StringComparison.Ordinal);
        Assert.Contains($"{gold + 250}", File.ReadAllText(file));
    }

    [Fact]
    public void Arena_moves_the_player_up_the_ladder_and_refuses_an_index_past_its_end()
    {
        var arenas = (ArenaService)_installer.ArenaService!;
        // The commands below need an arena with index 1 to move to.
        Assert.True(arenas.All.Count >= 2);
        _host.TapKey(DeveloperConsole.TOGGLE_KEY);

        Submit("arena 1");
        Assert.Same(arenas.All[1], arenas.CurrentArena);
        // Moving to arena 1 also marks the arena before it as passed.
        Assert.True(arenas.All[0].IsPassed);
        Assert.Equal($"arena = 1 ({arenas.All[1].Name})", Lines[^1]);

        // The count is the first index past the end: with three arenas the valid ones are 0 to 2,
        // and 3 is refused while the current arena stays.
        Submit($"arena {arenas.All.Count}");
        Assert.Same(arenas.All[1], arenas.CurrentArena);
        Assert.Equal($"arena: the arenas are 0 to {arenas.All.Count - 1}", Lines[^1]);

        Submit("arena 0");
        Assert.Same(arenas.All[0], arenas.CurrentArena);
        Assert.Equal(0, arenas.All[0].Wins);
    }

    [Fact]
    public void Win_strikes_down_the_enemies_of_the_round_being_fought()
    {
        var fight = _installer.FightService!;
        FightRoundEndedParams? ended = null;
        var started = false;
        // Both handlers are attached before the fight begins, so neither event can be missed.
        fight.OnRoundStarted += () => started = true;
        fight.OnRoundEnded += e => ended = e;
        _host.TapKey(DeveloperConsole.TOGGLE_KEY);

        Submit("win");
        Assert.Equal("win: no round is being fought", Lines[^1]);

        fight.HandleFightStarted();
        // A roll may hold empty slots and warriors too dear to buy, so the first affordable one is
        // taken.
        var bought = fight.RollWarriors().FirstOrDefault(w => w is not null && fight.CanBuyWarrior(w));
        Assert.NotNull(bought);
        Assert.True(fight.TryBuyingAWarrior(bought!, null));
        _host.RunSeconds(1f);
        fight.HandleWarriorsChosen();
        // The strongest gate: the lone warrior would not win it in the few frames the check allows.
        fight.HandleGateSelected(2);
        Assert.True(_host.RunUntil(() => started, 600));
        // Counted before the command, because the list empties afterwards and the message must
        // name the number that stood there.
        var enemies = fight.Defenders.Count;
        Assert.True(enemies > 0);

        Submit("win");
        Assert.Equal($"win: {enemies} enemies fall", Lines[^1]);
        Assert.True(_host.RunUntil(() => fight.Defenders.Count == 0, 120), "the enemies should leave the board one a frame once the round runs");
        Assert.True(_host.RunUntil(() => ended is not null, 600));
        Assert.Equal(FightResult.VICTORY, ended!.Result);
    }
}
