using System.Diagnostics;

namespace Delvo.Testing;

/// <summary>Runs a system program to its end, for the fixtures that mount and unmount.</summary>
internal static class Command
{
    /// <summary>The program's exit code, or -1 when there is no such program.</summary>
    public static int Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
