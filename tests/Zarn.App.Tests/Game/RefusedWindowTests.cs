/*
 * Runs the built game against two X displays: a virtual server on one number and, on another, a
 * Unix socket owned by the test that relays to that server. The test picks both numbers and starts
 * the server before the proxy, because the relay connects to the server's socket. It then points
 * the game at the proxy's number and judges the result by exit code and stderr. Background threads
 * carry the bytes, and the connection count they raise comes back through a delegate.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Zarn.App.Tests.Desktop;
using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Game;

/// <summary>
/// A display that lets the game's first connection in (its probe) and refuses every later one (the window
/// library's own): the game must end with a clear message and exit code 1, not crash inside OpenGL.
/// </summary>
public sealed class RefusedWindowTests : IDisposable
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(60);
    private readonly string _dataHome = Path.Combine(Path.GetTempPath(), "zarn-refused-" + Guid.NewGuid().ToString("N"));
    private readonly List<Process> _servers = [];
    private Socket? _proxy;

    public void Dispose()
    {
        // Closing the listener makes the blocked Accept throw, which is how the proxy's endless
        // loop ends.
        _proxy?.Dispose();
        foreach (var server in _servers)
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
            server.Dispose();
        }
        if (Directory.Exists(_dataHome)) Directory.Delete(_dataHome, true);
    }

    [SkippableFact]
    public void A_refused_window_ends_the_game_with_a_message_and_exit_code_1()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/usr/bin/Xvfb") && Directory.Exists("/tmp/.X11-unix"), "needs Xvfb");
        var real = FreeDisplay(300);
        StartServer(real);
        // Searching from real + 1 keeps the two numbers apart: if the server got 300, the search
        // begins at 301.
        var refusing = FreeDisplay(real + 1);
        var accepted = StartRefusingProxy(refusing, real);

        var start = new ProcessStartInfo(BuiltExecutable.Dotnet()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(BuiltExecutable.Game);
        start.Environment["XDG_DATA_HOME"] = _dataHome;
        start.Environment["DISPLAY"] = ":" + refusing;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        // The server runs with -ac, which turns access control off, so the game needs no inherited
        // credentials file.
        start.Environment.Remove("XAUTHORITY");
        using var game = Process.Start(start)!;
        // Both pipes are drained while the game runs; a full pipe would block its writes and it
        // would never exit.
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(_patience))
        {
            game.Kill(true);
            Assert.Fail("the game neither opened nor gave up on a refused window");
        }

        // With a count of zero, the exit code and messages below would say nothing about a refused
        // connection.
        Assert.True(accepted() >= 1, "the game never reached the display at all");
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(DesktopHost.NEEDS_DESKTOP, stderr.Result);
        Assert.Contains(DesktopHost.REFUSED_WINDOW, stderr.Result);
    }

    /// <summary>
    /// Tries 200 numbers, so 300 covers 300 to 499. Either a socket or a lock file marks a number
    /// as taken.
    /// </summary>
    private static int FreeDisplay(int from)
    {
        for (var n = from; n < from + 200; n++)
        {
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return n;
        }
        throw new InvalidOperationException("no free display number");
    }

    private void StartServer(int display)
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { ":" + display, "-screen", "0", "800x600x24", "-nolisten", "tcp", "-ac" }) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        _servers.Add(server);
        _ = server.StandardError.ReadToEndAsync();
        _ = server.StandardOutput.ReadToEndAsync();
        var socket = $"/tmp/.X11-unix/X{display}";
        // Polls for up to about 5 seconds (100 times 50 ms). The socket file shows the server is
        // up; without it the test is skipped, not failed.
        for (var i = 0; i < 100 && !File.Exists(socket); i++) Thread.Sleep(50);
        Skip.IfNot(File.Exists(socket), "the virtual display did not start");
    }

    /// <summary>Forwards the first connection to the real display and closes every later one at once; counts what it let in.</summary>
    private Func<int> StartRefusingProxy(int display, int real)
    {
        var path = $"/tmp/.X11-unix/X{display}";
        _proxy = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        _proxy.Bind(new UnixDomainSocketEndPoint(path));
        _proxy.Listen(8);
        var accepted = 0;
        var listener = _proxy;
        var thread = new Thread(() =>
        {
            try
            {
                while (true)
                {
                    var client = listener.Accept();
                    // The count rises for refused connections too: the first makes it 1 and is
                    // relayed, the second makes it 2 and is closed.
                    if (Interlocked.Increment(ref accepted) > 1)
                    {
                        client.Dispose();
                        continue;
                    }
                    var upstream = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                    upstream.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{real}"));
                    // Receive blocks, so each direction needs a thread of its own.
                    Pump(client, upstream);
                    Pump(upstream, client);
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // The test is over.
            }
            finally
            {
                // FreeDisplay reads a socket file as a number in use, so the file must go once the
                // loop ends.
                File.Delete(path);
            }
        })
        { IsBackground = true };
        thread.Start();
        // A delegate lets the caller read the count after the game has ended; the volatile read
        // sees the proxy thread's increments.
        return () => Volatile.Read(ref accepted);
    }

    /// <summary>
    /// Copies one direction until Receive returns 0 at the end of the stream or a socket fails.
    /// Closing both sockets then also ends the pump running the other way.
    /// </summary>
    private static void Pump(Socket from, Socket to)
    {
        var thread = new Thread(() =>
        {
            var buffer = new byte[65536];
            try
            {
                int n;
                while ((n = from.Receive(buffer)) > 0) to.Send(buffer, 0, n, SocketFlags.None);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // One side closed.
            }
            finally
            {
                to.Dispose();
                from.Dispose();
            }
        })
        { IsBackground = true };
        thread.Start();
    }
}
