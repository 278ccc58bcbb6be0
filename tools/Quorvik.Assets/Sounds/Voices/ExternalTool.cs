/*
 * Runs an outside program to its end and returns nothing but success: failure to start and a
 * non-zero exit code both become an InvalidOperationException. Callers such as Speech.Say
 * therefore take their results from files the program wrote.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Quorvik.Assets.Sounds.Voices;

/// <summary>Runs a command-line program with an argument list (never through a shell).</summary>
public static class ExternalTool
{
    public static void Run(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException($"{program} could not be run ({e.Message}); install it with: apt-get install {program}", e);
        }
        using (process)
        {
            // Both redirected pipes must be emptied, because a child stalls once a pipe's buffer
            // is full. Reading errors in the background while output is read here keeps either
            // from blocking the exit.
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException(
                    $"{program} {string.Join(' ', start.ArgumentList)} failed with exit code {process.ExitCode}: {errors.Result.Trim()}");
        }
    }
}
