using System.Diagnostics;
using System.Text;

namespace Ostrevan.Tests;

/// <summary>A program that a test runs. Disposing it kills whatever is left.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();

    /// <param name="environment">A null value removes the variable.</param>
    public ChildProcess(
        string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start =
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Append(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Append(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output => Read(_output);

    public string Errors => Read(_errors);

    /// <summary>Starts one of our programs by its assembly's name.</summary>
    public static ChildProcess OfOurs(
        string assembly, IEnumerable<string> arguments, params (string, string?)[] environment) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments], environment);

    /// <summary>Returns the exit code. The limit only keeps a hung program from hanging the tests.</summary>
    public int Wait()
    {
        Assert.True(_process.WaitForExit(TimeSpan.FromMinutes(20)), $"The program hangs.\n{Errors}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Kills the program at once, as a power cut or the system would, and waits for it to end.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    private static void Append(StringBuilder text, string? line)
    {
        lock (text)
            text.Append(line is null ? "" : line + '\n');
    }

    private static string Read(StringBuilder text)
    {
        lock (text)
            return text.ToString();
    }
}
