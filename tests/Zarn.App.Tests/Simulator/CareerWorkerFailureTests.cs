/*
 * Runs real simulator processes in career mode and checks how the parent and its workers end:
 * after a worker fails, after a clean run, after the parent is killed and after SIGTERM. The tests
 * that check for leftovers first take the worker pids from the parent's standard error, then
 * trigger the end, and last poll those pids until none runs.
 */
namespace Zarn.App.Tests.Simulator;

/// <summary>
/// The career mode's workers: a worker that fails makes the run fail, named with its seed range, and ends the
/// others; the workers end with their parent however the parent goes.
/// </summary>
public sealed class CareerWorkerFailureTests
{
    // Enough work that a healthy worker would run for minutes: only ending it makes these tests finish.
    private static readonly string[] _longRun = ["careers", "--careers", "40", "--workers", "2"];
    /// <summary>
    /// The polling stops as soon as the pids are gone, so the full time is spent only when a worker
    /// survives, and the helper then kills it.
    /// </summary>
    private static readonly TimeSpan _grace = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Each row gives the crash kind, the reason in the parent's failure line and a text expected
    /// elsewhere in its errors. Exit code 137 is 128 + 9, the Unix form for death by signal 9.
    /// </summary>
    [SkippableTheory]
    [InlineData("exception", "exit code ", "This worker crashes as --crash-worker asked.")]
    [InlineData("kill", "exit code 137 (ended by signal 9)", "This worker kills itself as --crash-worker asked.")]
    [InlineData("short", "its output stopped after 0 of 20 careers", "its standard error is empty")]
    public void A_failed_worker_is_named_the_others_are_ended_and_the_run_exits_non_zero(string crash, string reason, string errorLine)
    {
        Skip.If(crash == "kill" && OperatingSystem.IsWindows(), "signal exit codes are a Unix matter");
        using var run = SimulatorProcess.Start([.. _longRun, "--crash-worker", "2", "--crash-as", crash]);
        var workers = run.WorkerIds();

        var (exitCode, output, errors) = run.WaitForExit();

        Assert.Equal(3, exitCode);
        Assert.Equal("", output);
        // Forty careers over two workers are 20 each, so worker 1 has seeds 1 to 20 and worker 2
        // has 21 to 40.
        Assert.Contains($"Zarn.Sim: worker 2 of 2 (seeds 21 to 40) failed: {reason}", errors);
        Assert.Contains(errorLine, errors);
        Assert.Contains($"ended worker 1 of 2 (seeds 1 to 20), pid {workers[0]}", errors);
        Assert.Empty(SimulatorProcess.StillRunningAfterWaiting(workers, _grace));
    }

    [Fact]
    public void Whole_worker_output_gives_the_report_and_exit_code_0()
    {
        var (exitCode, output, errors) = SimulatorProcess.Run("careers", "--careers", "3", "--workers", "2", "--max-fights", "2");

        Assert.True(exitCode == 0, errors);
        Assert.StartsWith("3 careers, at most 2 fights each", output);
        Assert.Contains("every fight ended", output);
        Assert.DoesNotContain("failed", errors);
    }

    [Fact]
    public void Workers_end_when_their_parent_is_killed_outright()
    {
        using var run = SimulatorProcess.Start(_longRun);
        var workers = run.WorkerIds();
        Assert.Equal(2, workers.Length);
        Assert.All(workers, pid => Assert.True(SimulatorProcess.IsRunning(pid)));

        // Kill ends the parent alone, not its process tree, so the workers have to notice its
        // death themselves.
        run.Kill();

        Assert.Empty(SimulatorProcess.StillRunningAfterWaiting(workers, _grace));
    }

    [SkippableFact]
    public void The_parent_ends_its_workers_on_SIGTERM()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGTERM is sent with the kill command");
        using var run = SimulatorProcess.Start(_longRun);
        var workers = run.WorkerIds();

        // Process.Kill would send SIGKILL, which leaves the parent no chance to end its workers
        // and report it.
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", run.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }
        var (exitCode, _, errors) = run.WaitForExit();

        Assert.NotEqual(0, exitCode);
        Assert.Contains("Zarn.Sim: SIGTERM; ended worker 1 of 2", errors);
        Assert.DoesNotContain("failed", errors);
        Assert.Empty(SimulatorProcess.StillRunningAfterWaiting(workers, _grace));
    }
}
