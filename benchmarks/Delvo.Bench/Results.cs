namespace Delvo.Bench;

/// <summary>The raw measurements of one run, one "name value" line each, written as they are taken
/// so that a run that dies still leaves what it measured.</summary>
internal sealed class Results(string path)
{
    public void Add(string name, double value)
    {
        File.AppendAllText(path, $"{name} {Measure.Format(value)}\n");
        Console.WriteLine($"{name} {Measure.Format(value)}");
    }
}
