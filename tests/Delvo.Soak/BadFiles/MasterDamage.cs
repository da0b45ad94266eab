using System.Text.Json.Nodes;
using Delvo.Game.Persistence.Master;

namespace Delvo.Soak;

/// <summary>
/// The ways a master download comes damaged, each drawn from a case's seed: cut short, bits
/// flipped, lengths that lie, the wrong version, garbage, another file, a failed answer, or a
/// file that unpacks well and holds wrong data (a cell of the wrong kind, a number out of all
/// reason, a missing or renamed column, a lost or duplicated row, an emptied or missing table).
/// </summary>
public sealed class MasterDamage(Random random, int scrambleByte)
{
    /// <summary>What the last damage did, in a few words, for a finding.</summary>
    public string Did { get; private set; } = "";

    public static readonly string[] Kinds = ["truncated", "bit-flips", "wrong-length", "wrong-version", "garbage", "other-file", "failed-answer", "wrong-data"];

    /// <summary>The body served instead of <paramref name="good"/> (nothing: the answer fails), and the kind used.</summary>
    public (byte[]? Body, int Status, string Kind) Damage(byte[] good, byte[] other)
    {
        var kind = Kinds[random.Next(Kinds.Length)];
        var status = 200;
        byte[]? body = kind switch
        {
            "truncated" => good[..random.Next(0, good.Length)],
            "bit-flips" => Flip(good),
            "wrong-length" => WrongLength(good),
            "wrong-version" => Repack(good, WrongVersion),
            "garbage" => Garbage(),
            "other-file" => other,
            "failed-answer" => FailedAnswer(good, out status),
            _ => Repack(good, WrongData),
        };
        return (body, status, kind);
    }

    private byte[] Flip(byte[] good)
    {
        var bytes = (byte[])good.Clone();
        for (var n = random.Next(1, 9); n > 0; n--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    // The zip's stated sizes (in its local header, at 18 and 22, or in the central directory's
    // record) or the file's own length no longer agree with what it holds.
    private byte[] WrongLength(byte[] good)
    {
        var bytes = (byte[])good.Clone();
        switch (random.Next(4))
        {
            case 0:
                BitConverter.TryWriteBytes(bytes.AsSpan(random.Next(2) == 0 ? 18 : 22, 4), random.Next());
                return bytes;
            case 1:
                var central = bytes.AsSpan().LastIndexOf("PK\u0001\u0002"u8);
                if (central >= 0) BitConverter.TryWriteBytes(bytes.AsSpan(central + (random.Next(2) == 0 ? 20 : 24), 4), random.Next());
                return bytes;
            case 2:
                return [.. bytes, .. new byte[random.Next(1, 5000)]];
            default:
                var at = random.Next(bytes.Length);
                return [.. bytes[..at], .. Garbage(1, 64), .. bytes[at..]];
        }
    }

    private byte[] Garbage(int min = 0, int max = 4096) => random.Next(5) switch
    {
        0 => [],
        1 => "<html><body>502 Bad Gateway</body></html>"u8.ToArray(),
        2 => "{\"gameMaster\":{}}"u8.ToArray(),
        _ => RandomBytes(random.Next(min, max)),
    };

    private byte[] RandomBytes(int n)
    {
        var bytes = new byte[n];
        random.NextBytes(bytes);
        return bytes;
    }

    private byte[]? FailedAnswer(byte[] good, out int status)
    {
        status = new[] { 404, 403, 500, 503, 301 }[random.Next(5)];
        return random.Next(3) == 0 ? null : good;
    }

    private byte[] Repack(byte[] good, Action<JsonObject> change)
    {
        var json = JsonNode.Parse(MasterFile.Unpack(good, scrambleByte, long.MaxValue))!.AsObject();
        change(json["gameMaster"]!.AsObject());
        return MasterFile.Pack(json.ToJsonString(), scrambleByte);
    }

    // A table is [column names, column types, row, row, ...].
    private JsonArray Table(JsonObject master, bool withRows)
    {
        var tables = master.Select(p => p.Value!.AsArray()).Where(t => !withRows || t.Count > 2).ToList();
        return tables[random.Next(tables.Count)];
    }

    private void WrongVersion(JsonObject master)
    {
        if (master["released_master"] is JsonArray released && released.Count > 2)
        {
            var row = released[2]!.AsArray();
            if (random.Next(2) == 0) row[3] = random.Next(3) switch { 0 => -1, 1 => 0, _ => int.MaxValue };
            else row[1] = random.Next(2) == 0 ? "9.9.9" : "../../etc";
            Did = $"released master {row.ToJsonString()}";
            return;
        }
        // A game master: the tables of another version, a column more or less.
        var table = Table(master, withRows: false);
        Did = $"{master.First(p => ReferenceEquals(p.Value, table)).Key}: a column more";
        table[0]!.AsArray().Add("column_of_a_later_version");
        table[1]!.AsArray().Add("INTEGER NOT NULL");
    }

    private void WrongData(JsonObject master)
    {
        var table = Table(master, withRows: true);
        var rowAt = random.Next(2, table.Count);
        var row = table[rowAt]!.AsArray();
        var cell = random.Next(row.Count);
        var how = random.Next(10);
        Did = $"{master.First(p => ReferenceEquals(p.Value, table)).Key} row {rowAt - 2} column {table[0]![cell]}: " + new[] { "text", "-1e30", "1e39", "null", "cell removed", "column renamed", "row doubled", "table emptied", "table removed", "sign flipped" }[how];
        switch (how)
        {
            case 0: row[cell] = "not a number"; break;
            case 1: row[cell] = -1e30; break;
            case 2: row[cell] = 1e39; break;
            case 3: row[cell] = null; break;
            case 4: row.RemoveAt(cell); break;
            case 5: table[0]!.AsArray()[cell] = "renamed_column"; break;
            case 6: table.Add(row.DeepClone()); break;
            case 7: while (table.Count > 2) table.RemoveAt(2); break;
            case 8: master.Remove(master.First(p => ReferenceEquals(p.Value, table)).Key); break;
            default: row[cell] = row[cell] is JsonValue v && v.TryGetValue<double>(out var d) ? -Math.Abs(d) - 1 : JsonValue.Create(123456789); break;
        }
    }
}
