using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quiverhall.Journeys.Soak;

/// <summary>
/// A game that this assembly runs as a program of its own, which hears orders on its input and answers in lines that
/// begin with its word. It is killed when disposed, at the latest.
/// </summary>
public sealed class GameProcess : IDisposable
{
    static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Quiverhall.Journeys.Tests.dll");

    readonly string name;
    readonly string word;
    readonly Process process;
    readonly BlockingCollection<string> answers = new();
    readonly ConcurrentQueue<string> printed = new();

    public GameProcess(string name, string word, string[] arguments)
    {
        (this.name, this.word) = (name, word + " ");
        var start = new ProcessStartInfo("dotnet", ["exec", Program, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start) ?? throw new InvalidOperationException($"{name} did not start.");
        process.OutputDataReceived += (_, line) => Hear(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>What it printed last, answers and all, for a failure's message.</summary>
    public string Printed => string.Join('\n', printed);

    void Hear(string? line)
    {
        if (line is null)
        {
            answers.CompleteAdding();
            return;
        }
        Keep(line);
        if (line.StartsWith(word, StringComparison.Ordinal))
            answers.Add(line[word.Length..]);
    }

    void Keep(string? line)
    {
        if (line is null)
            return;
        printed.Enqueue(line);
        while (printed.Count > 40)
            printed.TryDequeue(out _);
    }

    public void Order(string order)
    {
        process.StandardInput.WriteLine(order);
        process.StandardInput.Flush();
    }

    /// <summary>The next answer, or null once the output has ended; it fails when none comes in time.</summary>
    public string? Next(TimeSpan patience, string what)
    {
        if (answers.TryTake(out string? answer, patience))
            return answer;
        Assert.True(answers.IsCompleted, $"In {what} {name} said nothing for {patience}:\n{Printed}");
        return null;
    }

    /// <summary>Waits for the answer that begins with the word, and gives the rest of it.</summary>
    public string Expect(string answer, TimeSpan patience, string what)
    {
        string? next = Next(patience, what);
        Assert.True(next is not null, $"In {what} {name} ended before it said {answer}:\n{Printed}");
        Assert.True(
            next.StartsWith(answer, StringComparison.Ordinal),
            $"In {what} {name} said {next} in place of {answer}:\n{Printed}"
        );
        return next[answer.Length..].Trim();
    }

    /// <summary>Kills it outright, with no chance to finish what it is writing.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Finish()
    {
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), $"{name} did not end.");
        Assert.True(process.ExitCode == 0, $"{name} ended with {process.ExitCode}:\n{Printed}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }
}
