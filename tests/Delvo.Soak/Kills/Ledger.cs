using System.Globalization;

namespace Delvo.Soak;

/// <summary>
/// The notes a killed game leaves for the next start, beside its save: the last state read back
/// from the save file, the last depth held in memory at a turn's end, the payments the file is
/// known to hold, the payments taken but not yet seen in the file, a side scene's prize under
/// way, and the wall clock. A process killed mid-line leaves a torn last line, which is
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

    /// <summary>Payments the last life took and did not yet see in the file; the next start checks them.</summary>
    public List<Owed> Owed { get; } = [];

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
                case "stored" when f.Length == 11:
                    ledger.LastStored = new StoredState(I(f[1]), I(f[2]), D(f[3]), I(f[4]), f[5], f[6], I(f[7]), I(f[8]), f[9]);
                    break;
                case "owes" when f.Length == 6:
                    ledger.Owed.Add(new Owed(f[1], D(f[2]), D(f[3]), I(f[4])));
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
                    // What was owed, and a side scene's prize cut off, are settled by the start that follows them.
                    ledger.Owed.Clear();
                    ledger.Side = null;
                    ledger.Runs++;
                    ledger.LastWall = new DateTimeOffset(long.Parse(f[1], CultureInfo.InvariantCulture), TimeSpan.Zero);
                    break;
                case "wall" when f.Length == 3:
                    ledger.LastWall = new DateTimeOffset(long.Parse(f[1], CultureInfo.InvariantCulture), TimeSpan.Zero);
                    break;
            }
        }
        return ledger;

        static int I(string s) => int.Parse(s, CultureInfo.InvariantCulture);
        static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
    }

    public void Stored(StoredState s)
    {
        if (s == LastStored) return;
        LastStored = s;
        Append(FormattableString.Invariant($"stored {s.Lap} {s.Depth} {s.Money:R} {s.LoginReceipts} {s.Quests} {s.Washed} {s.OfflineReceipts} {s.MuseumPool} {s.Vip}"));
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

    /// <summary>Notes a payment about to be taken, with the file's money and receipt before it; see <see cref="Owed"/>.</summary>
    public void Owes(Owed owed)
    {
        Owed.Add(owed);
        Append(FormattableString.Invariant($"owes {owed.Key} {owed.Money:R} {owed.Amount:R} {owed.ReceiptBefore}"));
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

    /// <summary>The wall clock as play moves it on, so that the next life starts after this one.</summary>
    public void Wall(DateTimeOffset wall)
    {
        LastWall = wall;
        Append(FormattableString.Invariant($"wall {wall.UtcTicks}"));
    }

    // Each line ends with its own mark, so that one cut short by the kill is known as such.
    private void Append(string line) => File.AppendAllText(_path, line + " .\n");
}

/// <summary>
/// A payment taken under <paramref name="Key"/> ("offline:…" or "museum:…"): <paramref name="Amount"/>
/// coins onto the file's <paramref name="Money"/>, with the receipt that records it, which read
/// <paramref name="ReceiptBefore"/> (the offline receipts, or the cashier's stored pool).
/// </summary>
public sealed record Owed(string Key, double Money, double Amount, int ReceiptBefore)
{
    /// <summary>The coins are in the file but the receipt is not, so the same payment would be made again.</summary>
    public bool PaysAgain(StoredState now)
    {
        if (Amount < 1 || now.Money < Money + Amount - 0.5) return false;
        return Key.StartsWith("offline:", StringComparison.Ordinal)
            ? now.OfflineReceipts <= ReceiptBefore
            // Only coins the file already held at the cashier can be paid again; minutes not yet stored go with the run.
            : ReceiptBefore > 0 && now.MuseumPool >= ReceiptBefore;
    }
}
