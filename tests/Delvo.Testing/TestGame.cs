using System.Numerics;
using Delvo.Platform;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Testing;

/// <summary>
/// The game as a player meets it, without a window: content installed by a callback, a first
/// scene, and the player's hands. Controls are found by their visible text or their type (only
/// active, visible, interactable ones) and clicked by queueing a real press and release at their
/// centre, so whatever covers them takes the click instead, as it would on screen.
/// </summary>
public sealed class TestGame : TestHost
{
    private readonly Action<GameHost>? _install;
    private readonly string? _firstScene;

    private TestGame(Action<GameHost>? install, string? firstScene, int seed, string? dataDirectory) : base(seed, dataDirectory)
    {
        _install = install;
        _firstScene = firstScene;
        Boot();
    }

    /// <summary>Starts a game: installs content, loads <paramref name="firstScene"/> when given, and runs one frame.</summary>
    public static TestGame Start(Action<GameHost>? install = null, string? firstScene = null, int seed = 1, string? dataDirectory = null) =>
        new(install, firstScene, seed, dataDirectory);

    private void Boot()
    {
        Host.Invoke(() =>
        {
            _install?.Invoke(Host);
            if (_firstScene is not null) Host.Scenes.LoadNow(_firstScene);
        });
        Frames();
    }

    public override void Restart()
    {
        base.Restart();
        Boot();
    }

    /// <summary>Sets the window size in pixels; canvases fit it at the next frame.</summary>
    public void Resize(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        Frames();
    }

    /// <summary>Every enabled, active component of type T in the loaded scenes that the player can see.</summary>
    public List<T> All<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var scene in new[] { Host.Scenes.Active, Host.Scenes.Persistent })
        {
            foreach (var root in scene.Roots) root.CollectInChildren(found);
        }
        found.RemoveAll(c => !c.IsActiveAndEnabled || !UiQuery.IsVisible(c.Node));
        return found;
    }

    /// <summary>The one visible T (interactable, for buttons); fails when there is none or more than one.</summary>
    public T Find<T>() where T : Component
    {
        var all = All<T>().Where(c => c is not UiButton b || b.IsInteractable).ToList();
        return all.Count switch
        {
            1 => all[0],
            0 => throw new InvalidOperationException($"Nothing of type {typeof(T).Name} is shown.{Showing()}"),
            _ => throw new InvalidOperationException($"{all.Count} of type {typeof(T).Name} are shown: {string.Join(", ", all.Select(c => c.Node.Name))}."),
        };
    }

    /// <summary>Visible labels whose text, without markup, contains <paramref name="text"/>.</summary>
    public List<Label> Texts(string text) => All<Label>().Where(l => l.PlainText.Contains(text, StringComparison.Ordinal)).ToList();

    public bool Shows(string text) => Texts(text).Count > 0;

    /// <summary>Every visible text, for failure messages.</summary>
    public string Showing() => $" Shown texts: {string.Join(" | ", All<Label>().Select(l => l.PlainText).Where(t => t.Length > 0))}";

    /// <summary>The interactable button that carries the visible text.</summary>
    public UiButton FindButton(string text)
    {
        var buttons = Buttons(text);
        return buttons.Count switch
        {
            1 => buttons[0],
            0 => throw new InvalidOperationException($"No interactable button shows \"{text}\".{Showing()}"),
            _ => throw new InvalidOperationException($"{buttons.Count} buttons show \"{text}\"."),
        };
    }

    /// <summary>Whether a button that shows <paramref name="text"/> can be pressed now.</summary>
    public bool ShowsButton(string text) => Buttons(text).Count > 0;

    private List<UiButton> Buttons(string text) =>
        Texts(text).Select(l => l.Node.GetInParent<UiButton>()).OfType<UiButton>().Where(b => b.IsInteractable).Distinct().ToList();

    /// <summary>Clicks the button that shows <paramref name="text"/>.</summary>
    public void Click(string text) => Click(FindButton(text));

    /// <summary>Clicks the one visible, interactable T.</summary>
    public void Click<T>() where T : Component => Click(Find<T>());

    /// <summary>Presses and releases at the centre of the component's rectangle; fails when something else is on top there.</summary>
    public void Click(Component target)
    {
        QueueClicks(target, 1);
        Frames(2);
    }

    /// <summary>
    /// Queues <paramref name="count"/> presses and releases at the centre of the component's
    /// rectangle for the next frame, as a player clicking faster than frames; fails when something
    /// else is on top there.
    /// </summary>
    public void QueueClicks(Component target, int count)
    {
        var at = UiQuery.ScreenCenter(target.Node);
        var hit = Host.System<PointerRouter>().Pick(at, out _);
        if (hit is null || !hit.Transform.IsChildOf(target.Transform) && !target.Transform.IsChildOf(hit.Transform))
            throw new InvalidOperationException($"'{target.Node.Name}' is covered at {at} by '{hit?.Name ?? "nothing"}'.");
        for (var i = 0; i < count; i++)
        {
            Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, at));
            Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, at));
        }
    }

    /// <summary>A press and release at a screen point in one frame, then one more frame.</summary>
    public void ClickAt(Vector2 screen)
    {
        Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, screen));
        Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, screen));
        Frames(2);
    }

    /// <summary>Drags from a screen point by <paramref name="by"/> pixels over <paramref name="frames"/> frames, then lets go.</summary>
    public void Drag(Vector2 from, Vector2 by, int frames = 10)
    {
        Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, from));
        Frames();
        for (var i = 1; i <= frames; i++)
        {
            Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Move, from + by * (i / (float)frames)));
            Frames();
        }
        Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, from + by));
        Frames();
    }

    public void Drag(Component from, Vector2 by, int frames = 10) => Drag(UiQuery.ScreenCenter(from.Node), by, frames);

    /// <summary>Turns the wheel over a component, in notches (positive away from the player).</summary>
    public void Scroll(Component over, float notches)
    {
        Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, UiQuery.ScreenCenter(over.Node), notches));
        Frames();
    }

    /// <summary>Steps until the text shows.</summary>
    public void PlayUntilShown(string text, double timeoutSeconds = 30) => Until(() => Shows(text), timeoutSeconds, $"\"{text}\"");

    /// <summary>Steps until a T shows.</summary>
    public void PlayUntilShown<T>(double timeoutSeconds = 30) where T : Component => Until(() => All<T>().Count > 0, timeoutSeconds, typeof(T).Name);
}
