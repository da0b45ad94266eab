namespace Delvo.MasterPack;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Delvo.MasterPack --out DIR [--env NAME]");
        return 2;
    }
}
