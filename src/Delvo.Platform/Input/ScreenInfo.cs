namespace Delvo.Platform.Input;

/// <summary>The size of what the game draws into, in pixels. The window keeps it current; headless runs keep the design size.</summary>
public sealed class ScreenInfo
{
    public const int DesignWidth = 640;
    public const int DesignHeight = 1136;

    public int Width { get; set; } = DesignWidth;

    public int Height { get; set; } = DesignHeight;

    public float Aspect => Height == 0 ? 1 : Width / (float)Height;
}
