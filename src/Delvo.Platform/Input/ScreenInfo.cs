using Delvo.Platform.Ui;

namespace Delvo.Platform.Input;

/// <summary>The size of what the game draws into, in pixels. The window keeps it current; headless runs keep the design size.</summary>
public sealed class ScreenInfo
{
    public const int DesignWidth = 640;
    public const int DesignHeight = 1136;

    public int Width { get; set; } = DesignWidth;

    public int Height { get; set; } = DesignHeight;

    /// <summary>The part of the screen clear of notches and rounded corners, in pixels from the bottom left; the whole screen unless set.</summary>
    public RectF SafeArea
    {
        get => _safeArea ?? new RectF(0, 0, Width, Height);
        set => _safeArea = value;
    }

    private RectF? _safeArea;
}
