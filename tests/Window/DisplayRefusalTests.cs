/*
 * Points the program, or DisplayCheck directly, at displays that take a connection but give no X
 * session: a TCP listener that sends an HTTP reply or stays silent, and a real Xvfb whose cookie
 * the client lacks. The tests that launch the program pass its exit code and stderr to
 * AssertRefused. Display numbers come from binding a TCP port or from looking for the files of a
 * running X server.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using ArenaBrawl.Desktop;
using ArenaBrawl.Tests.Desktop;

namespace ArenaBrawl.Tests.Window;

/// <summary>
/// Displays that can be reached but refuse the window: raylib would crash on them, so the program
/// must stop first with exit code 3 and one sentence.
/// </summary>
public sealed class DisplayRefusalTests
{
    [Theory]
    [InlineData("garbage")]
    [InlineData("silence")]
    public void Window_OnAPortThatAnswersButIsNotX_ExitsWithCodeThreeAndOneSentence(string answer)
    {
        using var listener = ListenOnAFreeDisplayPort(out int number);
        using var serving = new CancellationTokenSource();
        _ = Task.Run(async () =>
        {
            while (!serving.IsCancellationRequested)
            {
                using var client = await listener.AcceptTcpClientAsync(serving.Token);
                // Garbage is sent and the connection closes as the iteration ends; silence holds
                // it open for up to 30 s, or until Cancel makes the delay throw and ends the task.
                if (answer == "garbage") await client.GetStream().WriteAsync("HTTP/1.1 400 Bad Request\r\n\r\n"u8.ToArray(), serving.Token);
                else await Task.Delay(TimeSpan.FromSeconds(30), serving.Token);
            }
        });

        using var temp = new TempFolder();
        var (code, _, stderr) = WindowProcess.Run(temp.File("home"), ["--data-dir", temp.Path, "--frames", "1"], display: $"127.0.0.1:{number}");
        serving.Cancel();

        AssertRefused(code, stderr, $"127.0.0.1:{number}");
    }

    [XServerFact]
    public void Window_OnAnXServerThatRefusesTheClient_ExitsWithCodeThreeAndOneSentence()
    {
        using var temp = new TempFolder();
        string cookies = temp.File("server-cookies");
        int number = FreeDisplayNumber();
        // The server demands this random 16-byte cookie, while the client's XAUTHORITY below names
        // a file that is not written, so it has none to show.
        using (var xauth = Process.Start("/usr/bin/xauth", ["-f", cookies, "add", $":{number}", ".", Convert.ToHexString(Guid.NewGuid().ToByteArray())]))
            xauth.WaitForExit();
        using var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", [$":{number}", "-auth", cookies, "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            string socket = $"/tmp/.X11-unix/X{number}";
            // Waits up to 10 s (100 x 100 ms), because a client started before the socket exists
            // would meet an absent server, not a refusing one.
            for (int i = 0; i < 100 && !File.Exists(socket); i++) Thread.Sleep(100);
            Assert.True(File.Exists(socket), "the X server started");

            var (code, _, stderr) = WindowProcess.Run(temp.File("home"), ["--data-dir", temp.Path, "--frames", "1"], display: $":{number}",
                environment: new Dictionary<string, string> { ["XAUTHORITY"] = temp.File("no-cookies") });

            AssertRefused(code, stderr, $":{number}");
        }
        finally
        {
            // Disposing a Process does not end it, so the server is killed here, before the temp
            // folder is disposed.
            server.Kill();
            server.WaitForExit();
        }
    }

    [Fact]
    public void Connects_ToAPortThatNeverGreets_GivesUpWithinItsTimeout()
    {
        using var listener = ListenOnAFreeDisplayPort(out int number);

        // Nothing accepts the client, yet the system completes the TCP handshake for a listening
        // socket, so only the missing greeting can fail the check.
        Assert.False(DisplayCheck.Connects($"127.0.0.1:{number}", TimeSpan.FromMilliseconds(300), out string why));
        Assert.Contains("X", why);
    }

    private static void AssertRefused(int code, string stderr, string display)
    {
        Assert.Equal(ExitCodes.NoWindow, code);
        // Single fails on no line as well as on two; empty entries are dropped so that a trailing
        // newline does not count.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"'{display}'", line);
        Assert.Contains("--headless", line);
    }

    // X display n listens on TCP port 6000 + n.
    private static TcpListener ListenOnAFreeDisplayPort(out int number)
    {
        // Binding is the test for a free port: 300 tries port 6300, and a taken one moves on to
        // 301, so number matches the listener returned, which the caller disposes.
        for (number = 300 + Random.Shared.Next(600); ; number++)
        {
            var listener = new TcpListener(IPAddress.Loopback, 6000 + number);
            try
            {
                listener.Start();
                return listener;
            }
            catch (SocketException)
            {
                listener.Dispose();
            }
        }
    }

    private static int FreeDisplayNumber()
    {
        int number = 300 + Random.Shared.Next(600);
        while (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) number++;
        return number;
    }
}
