using System.Diagnostics;

namespace Delvo.Soak;

/// <summary>Starts this same program again in one of its inner roles, with its streams redirected.</summary>
public static class SelfProcess
{
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        // Started through the dotnet host, the child needs the assembly named; through the program's own launcher it does not.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(SelfProcess).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }
}
