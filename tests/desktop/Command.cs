/*
 * Starts a program with its output and errors captured, so that a test can drive the desktop
 * through other processes. Constructing it starts the child, Finish waits for the end and gives
 * the exit code and trimmed texts, and Dispose kills whatever still runs.
 */
using System.Diagnostics;

namespace Quiverhall.Desktop.Tests;

/// <summary>A child process of a test, which ends with the test at the latest.</summary>
sealed class Command : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process process;
    /// <summary>
    /// Both streams are read from the start, side by side: a child that fills a pipe which nobody
    /// reads would block and not end.
    /// </summary>
    readonly Task<string> output;
    readonly Task<string> errors;

    public Command(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    public int Id => process.Id;

    /// <summary>Runs xdotool, which must succeed, and gives what it printed.</summary>
    public static string Xdotool(string arguments)
    {
        // The arguments are split at spaces, so none of them can hold a space itself.
        using var command = new Command("xdotool", arguments.Split(' '));
        var (code, printed, complaint) = command.Finish();
        Assert.True(code == 0, $"xdotool {arguments}: {complaint}");
        return printed;
    }

    /// <summary>
    /// --sync holds xdotool until a window matches, and --all asks for the process and the name
    /// together; Finish bounds the wait.
    /// </summary>
    public static string WindowOf(int processId) =>
        Xdotool($"search --sync --all --onlyvisible --pid {processId} --name Quiverhall");

    public (int Code, string Output, string Errors) Finish()
    {
        Assert.True(process.WaitForExit(Patience), "The process did not end.");
        return (process.ExitCode, output.Result.Trim(), errors.Result.Trim());
    }

    public void Dispose()
    {
        // Kill may return before the process is gone, so the wait follows it.
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
