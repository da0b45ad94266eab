using System.Text;
using Delvo.Desktop.Diagnostics;
using Delvo.Platform.Services;

namespace Delvo.Desktop.Services;

/// <summary>
/// A desktop has no vibrator: the pulses are written down in the run's event record instead. A dig
/// pulses on every hit, and a frame must not open a file for that, so the pulses of a second are
/// counted and go into one line; <see cref="Flush"/> writes what is still counted (on a pause, which
/// also comes before quitting).
/// </summary>
internal sealed class DesktopHaptics(BoundedLog record, Func<long>? milliseconds = null) : IHaptics
{
    private const long GatherMilliseconds = 1000;

    private readonly Func<long> _now = milliseconds ?? (static () => Environment.TickCount64);
    private readonly int[] _counted = new int[Enum.GetValues<HapticPulse>().Length];
    private long _lastWritten = long.MinValue;

    public void Pulse(HapticPulse pulse)
    {
        _counted[(int)pulse]++;
        var now = _now();
        if (_lastWritten != long.MinValue && now - _lastWritten < GatherMilliseconds) return;
        _lastWritten = now;
        Flush();
    }

    /// <summary>Writes the pulses counted since the last line, if any: "vibrate Heavy" for one, "vibrate Selection x12, Heavy x3" for more.</summary>
    public void Flush()
    {
        var line = new StringBuilder("vibrate");
        var total = 0;
        for (var kind = 0; kind < _counted.Length; kind++)
        {
            if (_counted[kind] == 0) continue;
            line.Append(total == 0 ? " " : ", ").Append((HapticPulse)kind);
            if (_counted[kind] > 1) line.Append(" x").Append(_counted[kind]);
            total += _counted[kind];
            _counted[kind] = 0;
        }
        if (total > 0) record.Write(line.ToString());
    }
}
