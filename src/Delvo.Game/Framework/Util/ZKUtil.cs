using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Framework.Time;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Framework.Util;

/// <summary>The framework's small operations: colour codes, download addresses, version comparison, touch reading, lists and texts.</summary>
public static partial class ZKUtil
{
    public enum TouchInfo
    {
        NONE = 99,
        BEGAN = 0,
        MOVED = 1,
        STATIONARY = 2,
        ENDED = 3,
        CANCELED = 4,
    }

    /// <summary>The last pointer position that <see cref="GetTouchPosition"/> read.</summary>
    public static Vector3 TouchPosition;

    private const string UserIdAlphabet = "abcdefghkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>The colour of an HTML colour code; transparent black when it does not read.</summary>
    public static Color GetColorFromCode(string? colorCode) => Color.TryParseHex(colorCode, out var c) ? c : Color.Clear;

    /// <summary>The address with "t=" and the app time appended, so that no cache answers it.</summary>
    public static string GetTimeStampUrl(string url) =>
        url + (url.Contains('?') ? "&" : "?") + "t=" + ZKTimeUtil.GetNow().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// True when <paramref name="appVer"/> has reached <paramref name="target"/>, compared as major,
    /// minor and patch numbers. A target that does not look like a version, or that does not read
    /// as numbers, never locks: a bad minimum in the master data must not stop the game.
    /// </summary>
    public static bool IsUnlockTargetAppVer(string? target, string? appVer)
    {
        if (string.IsNullOrEmpty(target) || target == "null" || !VersionShape().IsMatch(target)) return true;
        int tMajor = 0, tMinor = 0, tPatch = 0, aMajor = 0, aMinor = 0, aPatch = 0;
        if (!TryParseVer(target, ref tMajor, ref tMinor, ref tPatch)) return true;
        if (!TryParseVer(appVer ?? "", ref aMajor, ref aMinor, ref aPatch)) return true;
        if (aMajor != tMajor) return aMajor > tMajor;
        if (aMinor != tMinor) return aMinor > tMinor;
        return aPatch >= tPatch;
    }

    /// <summary>Parts 0 to 2 of a dotted version as decimal integers; a missing part keeps the value passed in.</summary>
    public static void ParseVer(string baseStr, out int major, out int minor, out int patch)
    {
        major = minor = patch = 0;
        if (!TryParseVer(baseStr, ref major, ref minor, ref patch)) throw new FormatException($"'{baseStr}' is no version.");
    }

    private static bool TryParseVer(string text, ref int major, ref int minor, ref int patch)
    {
        var parts = text.Split('.');
        int m = major, n = minor, p = patch;
        var ok = (parts.Length < 1 || int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out m))
            && (parts.Length < 2 || int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out n))
            && (parts.Length < 3 || int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out p));
        if (ok) (major, minor, patch) = (m, n, p);
        return ok;
    }

    /// <summary>The app time of the next 04:00.</summary>
    public static long GetNextDate()
    {
        var now = ZKTimeUtil.GetDateTime(ZKTimeUtil.GetNow());
        var day = now.Hour >= 4 ? now.Date.AddDays(1) : now.Date;
        return ZKTimeUtil.GetUnixTime(day.AddHours(4));
    }

    public static TouchInfo GetTouch()
    {
        var input = GameHost.Current.Input;
        if (input.PointerPressed) return TouchInfo.BEGAN;
        if (input.PointerReleased) return TouchInfo.ENDED;
        return input.PointerHeld ? TouchInfo.MOVED : TouchInfo.NONE;
    }

    public static Vector3 GetTouchPosition()
    {
        if (GetTouch() == TouchInfo.NONE) return Vector3.Zero;
        var p = GameHost.Current.Input.PointerPosition;
        TouchPosition = TouchPosition with { X = p.X, Y = p.Y };
        return TouchPosition;
    }

    /// <summary>The camera's screen-to-world point of the touch (at the camera's own plane, depth 0).</summary>
    public static Vector3 GetTouchWorldPosition(Camera camera) => camera.ScreenToWorldPoint(GetTouchPosition());

    public static void SafeCall(Action? cb) => cb?.Invoke();

    public static void SafeCall<T>(Action<T>? cb, T value) => cb?.Invoke(value);

    public static void SafeCall<T1, T2>(Action<T1, T2>? cb, T1 a, T2 b) => cb?.Invoke(a, b);

    public static string GetRGBHexFromColor(Color c) => $"{ToByte(c.R):X2}{ToByte(c.G):X2}{ToByte(c.B):X2}";

    public static byte ToByte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f);

    /// <summary>The built-in material that adds its colour to an interface image.</summary>
    public const string AddColorMaterialPath = "Materials/AddColor";

    /// <summary>Gives the image a copy of the add-colour material of its own, adding <paramref name="color"/> to every pixel.</summary>
    public static void AddColor(UiGraphic image, Color color)
    {
        ArgumentNullException.ThrowIfNull(image);
        var material = ZKResource.LoadMaterial(AddColorMaterialPath, ZKResource.LoadType.BuildIn)?.Clone()
            ?? throw new InvalidOperationException($"No material at '{AddColorMaterialPath}'.");
        // The material's main colour is the one it adds.
        material.BaseColor = color;
        image.Material = material;
    }

    /// <summary>Percent-encodes every character outside the unreserved set.</summary>
    public static string GetUrlEncodedText(string text) => Uri.EscapeDataString(text);

    public static string CreateUuid() => NewGuid().ToString("D");

    public static string GenerateUUIDv4() => NewGuid().ToString("N");

    // Ids come from the host's chance so that a run repeats from its seed.
    private static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        var random = GameHost.Current.Random;
        for (var i = 0; i < 16; i++) bytes[i] = (byte)random.NextUInt();
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }

    public static string GenerateUserID(int length)
    {
        if (length <= 0) return "";
        var random = GameHost.Current.Random;
        var sb = new StringBuilder(length);
        for (var i = 0; i < length; i++) sb.Append(UserIdAlphabet[random.Range(0, UserIdAlphabet.Length)]);
        return sb.ToString();
    }

    public static int[] CommaToArray(string text) => text.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();

    public static string[] CommaToArrayStr(string text) => text.Split(',');

    public static string GetArrangeTermStr(string text)
    {
        var s = text.Replace('-', '/');
        return s.Length <= 3 ? "" : s[..^3];
    }

    public static bool IsContainNum(int value, int[] array) => Array.IndexOf(array, value) >= 0;

    public static bool IsContainStr(string text, string[] array) => array.Any(a => string.Equals(a, text, StringComparison.Ordinal));

    public static bool IsContainNumbers(int[] a, int[] b) => a.Any(b.Contains);

    public static bool IsContainEnum<T>(string name) where T : struct, Enum => Enum.GetNames<T>().Contains(name, StringComparer.Ordinal);

    public static Node? GetNearObject(Node parent, Node self, bool isTargetContainSelf) => GetNearObject(parent.Children.ToList(), self, isTargetContainSelf);

    /// <summary>The nearest node by world position; ties keep the earlier one.</summary>
    public static Node? GetNearObject(IReadOnlyList<Node> list, Node self, bool isTargetContainSelf)
    {
        Node? best = null;
        var bestDistance = float.MaxValue;
        var at = self.Transform.Position;
        foreach (var n in list)
        {
            if (n == self && !isTargetContainSelf) continue;
            var d = Vector3.DistanceSquared(n.Transform.Position, at);
            if (d < bestDistance) (best, bestDistance) = (n, d);
        }
        return best;
    }

    public static string SetColor(string source, string color) => $"<color={color}>{source}</color>";

    public static bool SafeEquals(float self, float obj, float threshold) => MathF.Abs(self - obj) <= threshold;

    /// <summary>The screen's aspect relative to the design size when it is narrower, else 1.</summary>
    public static float GetAspectScale()
    {
        var (w, h) = (Constants.GlobalParameter.ScreenSize.X, Constants.GlobalParameter.ScreenSize.Y);
        var screen = GameHost.Current.Screen;
        float sw = screen.Width, sh = screen.Height;
        if (w <= 0 || h <= 0 || sw <= 0 || sh <= 0) return 0;
        return sw / sh <= w / h ? h * sw / w / sh : 1;
    }

    public static void ShowStopwatch(string tag, Action? cb) => cb?.Invoke();

    public static string ConvertSecondToTimeString(int second)
    {
        var minutes = second >= 60 ? second / 60 : 0;
        var rest = second - 60 * minutes;
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + rest.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>A deep copy made by writing the object's public state out and reading it back.</summary>
    public static T CloneDeep<T>(T target)
    {
        var options = new JsonSerializerOptions { IncludeFields = true };
        return JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(target, options), options)!;
    }

    public static T GetComponentAlways<T>(Node node) where T : Component, new() => node.Get<T>() ?? node.Add(new T());

    public static T[] GetUnionList<T>(T[][] arrays) => arrays.SelectMany(a => a).Distinct().ToArray();

    /// <summary>
    /// True when outside text (an environment name, a version) can stand as one folder or file name
    /// in an address or path: letters, digits, "_", "-" and inner dots, never "." or "..".
    /// </summary>
    public static bool IsSafePathSegment(string? text) => text is { Length: > 0 and <= 64 } && SafeSegment().IsMatch(text);

    [GeneratedRegex("[0-9]..*[0-9]")]
    private static partial Regex VersionShape();

    [GeneratedRegex("^[A-Za-z0-9_-]+(\\.[A-Za-z0-9_-]+)*$")]
    private static partial Regex SafeSegment();
}

/// <summary>The installed app's version name.</summary>
public static class ZKAppVersion
{
    public static string GetAppVersion() => Settings.GameSettings.Current.AppVersion;
}

/// <summary>The app's private files folder.</summary>
public static class ZKAndroidPath
{
    public static string GetInternalFilePath() => Path.GetFullPath(GameHost.Current.DataDirectory);
}
