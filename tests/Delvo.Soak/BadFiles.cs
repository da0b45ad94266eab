/*
 * Returns fixed results from both Run methods, reading no arguments and leaving findings
 * untouched.
 */
namespace Delvo.Soak;

public static class BadFileSoak
{
    public static string Run(SoakOptions options, List<Finding> findings) => "bad-files 0";
}

public static class LockHolder
{
    public const string Role = "hold-lock";

    public static int Run(string[] args) => 0;
}
