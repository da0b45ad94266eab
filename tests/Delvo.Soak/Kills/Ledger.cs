using System.Globalization;

namespace Delvo.Soak;

/// <summary>
/// The notes a killed game leaves for the next start, beside its save: the last state read back
/// from the save file, the last depth held in memory at a turn's end, the payments the file is
/// known to hold, a side scene's prize under way, and the wall clock. A process killed mid-line leaves a torn last line, which is
/// skipped. Appends reach the file before the next line of play, so a kill loses none.
/// </summary>
public sealed class Ledger
{
    public const string FileName = "soak-ledger.txt";
    private readonly string _path;

    private Ledger(string path) => _path = path;

    public StoredState? LastStored { get; private set; }

    /// <summary>The lap and depth the running game held at its last turn's end.</summary>
    public (int Lap, int Depth)? LastHeld { get; private set; }

    public HashSet<string> Paid { get; } = [];

    /// <summary>
    /// The prize of a side scene under way ("quest:stage.level" or "wash:object.lap") and the money
    /// the file held as it began; nothing while the stage is played.
    /// </summary>
    public (string Prize, double Money)? Side { get; private set; }

    public DateTimeOffset? LastWall { get; private set; }

    public int Runs { get; private set; }

    public static Ledger Load(string folder)
    {
        var ledger = new Ledger(Path.Combine(folder, FileName));
        if (!File.Exists(ledger._path)) return ledger;
        foreach (var line in File.ReadAllLines(ledger._path))
        {
            var f = line.Split(' ');
            if (f.Length < 2 || f[^1] != ".") continue;
            switch (f[0])
            {
                case "stored" when f.Length == 8:
                    ledger.LastStored = new StoredState(I(f[1]), I(f[2]), double.Parse(f[3], CultureInfo.InvariantCulture), I(f[4]), f[5], f[6]);
                    break;
                case "side" when f.Length == 4:
                    ledger.Side = (f[1], double.Parse(f[2], CultureInfo.InvariantCulture));
                    break;
                case "back" when f.Length == 2:
                    ledger.Side = null;
                    break;
                case "held" when f.Length == 4:
                    ledger.LastHeld = (I(f[1]), I(f[2]));
                    break;
                case "paid" when f.Length == 3:
                    ledger.Paid.Add(f[1]);
                    break;
                case "run" when f.Length == 3:
                    ledger.Runs++;
                    ledger.LastWall = new DateTimeOffset(long.Parse(f[1], CultureInfo.InvariantCulture), TimeSpan.Zero);
                    break;
            }
        }
        return ledger;

        static int I(string s) => int.Parse(s, CultureInfo.InvariantCulture);
    }

    public void Stored(StoredState s)
    {
        if (s == LastStored) return;
        LastStored = s;
        Append(FormattableString.Invariant($"stored {s.Lap} {s.Depth} {s.Money:R} {s.LoginReceipts} {s.Quests} {s.Washed}"));
    }

    public void SideBegins(string prize, double money)
    {
        Side = (prize, money);
        Append(FormattableString.Invariant($"side {prize} {money:R}"));
    }

    public void SideEnds()
    {
        Side = null;
        Append("back");
    }

    public void Held(int lap, int depth)
    {
        if (LastHeld == (lap, depth)) return;
        LastHeld = (lap, depth);
        Append(FormattableString.Invariant($"held {lap} {depth}"));
    }

    public void Pay(string key)
    {
        if (Paid.Add(key)) Append("paid " + key);
    }

    public void Run(DateTimeOffset wall)
    {
        Runs++;
        LastWall = wall;
        Append(FormattableString.Invariant($"run {wall.UtcTicks}"));
    }

    // Each line ends with its own mark, so that one cut short by the kill is known as such.
    private void Append(string line) => File.AppendAllText(_path, line + " .\n");
}
