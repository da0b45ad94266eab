using System.Text;
using System.Text.Json;
using Delvo.Platform.Storage;
using Delvo.Platform.Time;

namespace Delvo.Platform.Services.Analytics;

/// <summary>
/// The local record of what the game tells its outside services: one JSON object a line, each
/// with its "at", "source" and "name" and the call's own fields. Nothing leaves the machine. Once
/// the file passes its limit, the oldest lines are dropped until at most half the limit remains,
/// and the rest replaces the file in one rename, so a crash never leaves half a file. Any thread
/// may write; a failing disk costs the line, never the game.
/// </summary>
public sealed class EventLog(string path, IWallClock clock, long limitBytes)
{
    public const string FileName = "events.jsonl";

    private readonly Lock _gate = new();
    private long _length = -1;

    public void Write(string source, string name, params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        var line = Format(clock.UtcNow, source, name, fields);
        lock (_gate)
        {
            try
            {
                if (_length < 0) _length = File.Exists(path) ? new FileInfo(path).Length : 0;
                using (var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) file.Write(line);
                _length += line.Length;
                if (_length > limitBytes) DropOldestHalf();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _length = -1;
                Console.Error.WriteLine($"{path}: an event could not be recorded ({ex.Message}).");
            }
        }
    }

    /// <summary>The recorded lines, oldest first.</summary>
    public IReadOnlyList<string> ReadLines()
    {
        lock (_gate) return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    private void DropOldestHalf()
    {
        var lines = File.ReadAllLines(path);
        long kept = 0;
        var first = lines.Length;
        while (first > 0 && kept + Encoding.UTF8.GetByteCount(lines[first - 1]) + 1 <= limitBytes / 2)
        {
            first--;
            kept += Encoding.UTF8.GetByteCount(lines[first]) + 1;
        }
        using var rest = new MemoryStream();
        for (var i = first; i < lines.Length; i++) rest.Write(Encoding.UTF8.GetBytes(lines[i] + "\n"));
        AtomicFile.WriteAllBytes(path, rest.GetBuffer().AsSpan(0, (int)rest.Length));
        _length = kept;
    }

    private static byte[] Format(DateTimeOffset at, string source, string name, ReadOnlySpan<(string Key, object? Value)> fields)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("at", at.UtcDateTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("source", source);
            json.WriteString("name", name);
            foreach (var (key, value) in fields)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool b: json.WriteBooleanValue(b); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): json.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): json.WriteNumberValue(d); break;
            case DateTimeOffset t: json.WriteStringValue(t.UtcDateTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture)); break;
            default: json.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
