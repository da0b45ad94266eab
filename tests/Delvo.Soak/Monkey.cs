namespace Delvo.Soak;

public static class MonkeySoak
{
    public static string Run(SoakOptions options, List<Finding> findings) => "monkey 0";
}
