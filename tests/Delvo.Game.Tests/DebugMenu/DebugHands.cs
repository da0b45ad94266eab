using Delvo.Game.DebugMenu;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Input;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.DebugMenu;

/// <summary>A developer's hands on the debug overlay of a booted game: keys, rows found by their titles, typing.</summary>
internal static class DebugHands
{
    public static void Press(this BootedGame boot, Key key)
    {
        boot.Host.Input.QueueKeyDown(key);
        boot.Game.Frames();
        boot.Host.Input.QueueKeyUp(key);
        boot.Game.Frames();
    }

    /// <summary>The row with this exact title in an open list, scrolled into view or not.</summary>
    public static T Row<T>(this BootedGame boot, string title) where T : DebugItem =>
        boot.Game.All<DebugListView>().Where(l => !l.Node.IsDestroyed).SelectMany(l => l.Node.GetAllInChildren<T>()).SingleOrDefault(i => !i.IsDestroyed && i.TitleText == title)
        ?? throw new InvalidOperationException($"No open row \"{title}\".{boot.Game.Showing()}");

    public static bool ListOpen(this BootedGame boot) => boot.Game.All<DebugListView>().Any(l => !l.Node.IsDestroyed);

    /// <summary>Scrolls the row into the list's view and clicks its part (the row itself when none is named).</summary>
    public static void Tap(this BootedGame boot, DebugItem row, string? part = null)
    {
        var list = row.Node.GetInParent<DebugListView>()!;
        boot.Do(() => list.Scroll.NormalizedPosition = new System.Numerics.Vector2(0, Math.Clamp(row.Transform.SiblingIndex / (float)Math.Max(1, row.Transform.Parent!.ChildCount - 1), 0, 1)));
        boot.Game.Frames();
        boot.Game.Click(part is null ? row : row.Node.Find(part)!.Get<UiButton>() as Platform.Scenes.Component ?? row.Node.Find(part)!.Get<UiTextField>()!);
    }

    /// <summary>Clears the row's field and types the text into it.</summary>
    public static void Type(this BootedGame boot, DebugItem row, string text)
    {
        boot.Tap(row, "field");
        var field = row.Node.Find("field")!.Get<UiTextField>()!;
        foreach (var _ in field.Text) boot.Host.Input.QueueKeyDown(Key.Backspace);
        foreach (var c in text) boot.Host.Input.QueueText(c);
        boot.Game.Frames();
    }
}
