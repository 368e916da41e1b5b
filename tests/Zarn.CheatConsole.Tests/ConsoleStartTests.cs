/*
 * Starts the console on a ConsoleStage and reads back what start left behind: the log in
 * stage.Logged, the names in CommandConsole.CommandNames and the view. The stage types lines as a
 * user would, and the calls that land are recorded in FixtureCommands.Calls or on the instance
 * objects handed to it. The console and FixtureCommands keep static state, so the stage is held in
 * a using declaration and ends with its test. The expected counts and precedence rest on the
 * marked members of FixtureCommands, Counter, RivalCounter and Shadow, so marking another member
 * there changes the results here.
 */
using Zarn.CheatConsole.Runtime;
using Zarn.Engine;
using Zarn.Engine.UI;
using CommandConsole = Zarn.CheatConsole.Runtime.Console;

namespace Zarn.CheatConsole.Tests;

/// <summary>Starting registers the commands once, and only in a scene with a UI event system.</summary>
public sealed class ConsoleStartTests
{
    [Fact]
    public void Without_an_event_system_the_console_logs_the_error_and_stays_off_until_one_exists()
    {
        using var stage = new ConsoleStage(eventSystem: false);

        Assert.Contains((LogLevel.ERROR, "EventSystem is missing, disabling console!!!"), stage.Logged);
        Assert.False(CommandConsole.HasStarted);
        Assert.Null(CommandConsole.View);
        Assert.Null(SceneObjects.FindFirst<ConsoleView>(includeInactive: true));
        Assert.Empty(CommandConsole.CommandNames);
        // All four entry points run inside one recorded delegate, so a throw from whichever comes
        // first fails the test while there is no view to work on.
        Assert.Null(Record.Exception(() =>
        {
            CommandConsole.ExecuteCommand("help");
            CommandConsole.OnValueChanged("he");
            CommandConsole.Open();
            stage.Host.TapKey(ConsoleStage.TOGGLE);
        }));

        // The failed start left HasStarted false, so this retry is not turned away as a second
        // start would be.
        Ui.EventSystem();
        stage.Start();
        Assert.True(CommandConsole.HasStarted);
        Assert.NotNull(SceneObjects.FindFirst<ConsoleView>(includeInactive: true));
    }

    [Fact]
    public void Starting_logs_how_many_commands_of_each_kind_were_found()
    {
        using var stage = new ConsoleStage();

        // The eight are the six marked methods of FixtureCommands plus the console's own clear and
        // help; volume, tempo and version make the three properties, count and tap the instance
        // methods, and total the instance property.
        Assert.Contains((LogLevel.INFO, "Console: 8 static commands loaded"), stage.Logged);
        Assert.Contains((LogLevel.INFO, "Console: 3 static properties loaded"), stage.Logged);
        Assert.Contains((LogLevel.INFO, "Console: 2 instance methods loaded"), stage.Logged);
        Assert.Contains((LogLevel.INFO, "Console: 1 instance properties loaded"), stage.Logged);
        Assert.DoesNotContain(stage.Logged, l => l.Level != LogLevel.INFO);
    }

    [Fact]
    public void A_second_start_is_refused_with_a_warning_and_changes_nothing()
    {
        using var stage = new ConsoleStage();
        var names = CommandConsole.CommandNames;
        var view = CommandConsole.View;

        stage.Start(new RivalCounter());

        Assert.Contains((LogLevel.WARNING, "Console already started"), stage.Logged);
        Assert.Equal(names, CommandConsole.CommandNames);
        Assert.Same(view, CommandConsole.View);
        var views = new List<ConsoleView>();
        SceneObjects.FindAll(views, includeInactive: true);
        // Inactive objects are searched too, so a second view that was created but left hidden
        // would be counted.
        Assert.Single(views);
    }

    [Fact]
    public void A_name_claimed_twice_keeps_its_first_command_and_warns()
    {
        var rival = new RivalCounter();
        using var stage = new ConsoleStage(instances: [new Counter(), rival]);
        stage.Open();

        stage.Submit("count 5");

        Assert.Contains((LogLevel.WARNING, "Console: the command count is registered twice; the first one is kept"), stage.Logged);
        // Had the later object won, its Calls would be 5, the argument typed.
        Assert.Equal(0, rival.Calls);
        Assert.Equal(1, CommandConsole.CommandNames.Count(n => n == "count"));
    }

    [Fact]
    public void A_word_in_several_tables_runs_the_static_function_then_the_instance_function_then_the_property()
    {
        var shadow = new Shadow();
        using var stage = new ConsoleStage(instances: [new Counter(), shadow]);
        stage.Open();

        stage.Submit("greet Ada");
        stage.Submit("tick");
        stage.Submit("volume");

        Assert.Equal(["greet Ada x1", "tick"], FixtureCommands.Calls);
        // Shadow.Volume adds 100 and Shadow.Greet adds 1, so exactly 100 proves that volume ran
        // the instance function once and that greet went to the static one; 101 would mean both
        // ran.
        Assert.Equal(100, shadow.Calls);
        Assert.Equal(0, shadow.TickCount);
        Assert.Equal(["greet Ada", "tick", "volume"], stage.Lines);
    }

    [Fact]
    public void Commands_typed_after_the_view_was_destroyed_do_nothing_and_throw_nothing()
    {
        using var stage = new ConsoleStage();
        EngineObject.Destroy(stage.View.GameObject);
        stage.Host.RunFrames(1);

        Assert.Null(CommandConsole.View);
        Assert.Null(Record.Exception(() =>
        {
            CommandConsole.ExecuteCommand("tick");
            CommandConsole.OnValueChanged("t");
            CommandConsole.Open();
            CommandConsole.Help();
        }));
        Assert.Empty(FixtureCommands.Calls);
    }

    [Fact]
    public void Unmarked_members_are_not_commands()
    {
        using var stage = new ConsoleStage();
        stage.Open();

        stage.Submit("NotACommand");
        stage.SubmitOver("Reset");

        Assert.Equal(["Invalid command: NotACommand", "Invalid command: Reset"], stage.Lines);
        Assert.DoesNotContain("Reset", CommandConsole.CommandNames);
        // NotACommand sets Total to -1, so a zero here shows it was not run behind the error line.
        Assert.Equal(0, stage.Counter.Total);
    }
}
