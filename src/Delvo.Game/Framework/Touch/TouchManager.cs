/*
 * Keeps one record per finger id, from the frame it is first seen until the update after the one
 * that reported its end. UpdateTouchIds feeds that table and also holds on to the frame's raw
 * list. BeganTouchIds and GetTouchInfo read the records by id, while GetPhase, GetPosition and
 * GetPinchDistance look only at the raw list, by its order. The state hangs on the running host,
 * so readers see the latest update.
 */
using System.Numerics;
using Delvo.Platform;

namespace Delvo.Game.Framework.Touch;

/// <summary>The phase of one finger, as the device reports it.</summary>
public enum TouchPhase { Began = 0, Moved = 1, Stationary = 2, Ended = 3, Canceled = 4 }

/// <summary>One finger on the screen this frame.</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position, TouchPhase Phase);

/// <summary>
/// Follows several fingers by id across frames. The device's touches of the frame are handed to
/// <see cref="UpdateTouchIds"/> once per frame; the tables last for the whole run.
/// </summary>
public static class TouchManager
{
    public static readonly Vector2 INVAILD_POSITION = new(-1, -1);
    public const float INVAILD_PINCH_DISTANCE = -1;

    public enum ControlPhase { None = 0, Began = 1, Moved = 2, Ended = 3 }

    public sealed class TouchInfo(TouchPoint touch)
    {
        public Vector2 TouchPos { get; private set; } = touch.Position;

        public TouchPhase Phase { get; private set; } = touch.Phase;

        public int TouchId { get; } = touch.FingerId;

        public bool IsTouchEnd { get; private set; } = IsEnd(touch.Phase);

        public void UpdateTouch(TouchPoint touch)
        {
            TouchPos = touch.Position;
            Phase = touch.Phase;
            IsTouchEnd = IsEnd(touch.Phase);
        }

        private static bool IsEnd(TouchPhase phase) => phase is TouchPhase.Ended or TouchPhase.Canceled;
    }

    private sealed class Tables
    {
        public readonly Dictionary<int, TouchInfo> m_touchIdTable = [];
        public readonly List<int> m_removeTouchIds = [];
        public readonly List<int> m_beganTouchIds = [];
        public IReadOnlyList<TouchPoint> Current = [];
    }

    private static Tables T => GameHost.Current.Singleton<Tables>();

    /// <summary>Forgets fingers that ended last frame, then takes this frame's touches in the device's order.</summary>
    public static void UpdateTouchIds(IReadOnlyList<TouchPoint> touches)
    {
        var t = T;
        // The list is kept by reference, so changing it after the call changes what GetPhase,
        // GetPosition and GetPinchDistance report.
        t.Current = touches;
        t.m_removeTouchIds.Clear();
        foreach (var (id, info) in t.m_touchIdTable)
        {
            if (info.IsTouchEnd) t.m_removeTouchIds.Add(id);
        }
        // Removal comes before the new touches are taken, so an id reused right after its end gets
        // a fresh record and can count as began again.
        foreach (var id in t.m_removeTouchIds) t.m_touchIdTable.Remove(id);
        t.m_beganTouchIds.Clear();
        foreach (var touch in touches)
        {
            if (t.m_touchIdTable.TryGetValue(touch.FingerId, out var info))
            {
                info.UpdateTouch(touch);
                continue;
            }
            t.m_touchIdTable[touch.FingerId] = new TouchInfo(touch);
            // A finger first seen in a later phase, for example after ResetTouchInfo in mid-drag,
            // gets a record but is not listed as began.
            if (touch.Phase == TouchPhase.Began) t.m_beganTouchIds.Add(touch.FingerId);
        }
    }

    /// <summary>
    /// A copy, so the caller's list survives the next update's Clear.
    /// </summary>
    public static List<int> BeganTouchIds() => [.. T.m_beganTouchIds];

    public static TouchInfo? GetTouchInfo(int touchId) => T.m_touchIdTable.GetValueOrDefault(touchId);

    public static void ResetTouchInfo()
    {
        T.m_touchIdTable.Clear();
        T.m_removeTouchIds.Clear();
    }

    /// <summary>
    /// The first touch in the list decides alone. A canceled one gives None, so GetPosition then
    /// answers INVAILD_POSITION although a touch is present.
    /// </summary>
    public static ControlPhase GetPhase() => T.Current.Count == 0 ? ControlPhase.None : T.Current[0].Phase switch
    {
        TouchPhase.Began => ControlPhase.Began,
        TouchPhase.Moved or TouchPhase.Stationary => ControlPhase.Moved,
        TouchPhase.Ended => ControlPhase.Ended,
        _ => ControlPhase.None,
    };

    public static Vector2 GetPosition() => GetPhase() != ControlPhase.None ? T.Current[0].Position : INVAILD_POSITION;

    public static float GetPinchDistance() =>
        T.Current.Count >= 2 ? Vector2.Distance(T.Current[0].Position, T.Current[1].Position) : INVAILD_PINCH_DISTANCE;
}
