namespace Delvo.Bench;

/// <summary>
/// Measures the program in its real window. "floor" runs the yardstick scene, "game" the shipped
/// game and "master" the master data's load at two sizes; each appends its raw figures to RESULTS,
/// and "report" turns them into the bench's figures.
/// Usage: Delvo.Bench floor RESULTS DATADIR | game RESULTS [program options] | master RESULTS | report FLOOR GAME
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args)
        {
            case ["floor", var results, var data]:
                return FloorRun.Run(new Results(results), data);
            case ["game", var results, .. var rest]:
                return GameRun.Run(new Results(results), rest);
            case ["master", var results]:
                return MasterLoad.Run(new Results(results));
            case ["report", var floor, var game]:
                return Report.Print(floor, game, Console.Out);
            default:
                Console.Error.WriteLine("usage: Delvo.Bench floor RESULTS DATADIR | game RESULTS [program options] | master RESULTS | report FLOOR GAME");
                return 2;
        }
    }
}
