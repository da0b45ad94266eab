using System.Numerics;

namespace Delvo.Game.Framework.Constants;

/// <summary>Numbers of the whole app.</summary>
public static class GlobalParameter
{
    public const int Fps = 60;

    /// <summary>Seconds a master-data request may take.</summary>
    public const int TimeOutSeconds = 30;

    /// <summary>The portrait design size, width by height.</summary>
    public static readonly Vector2 ScreenSize = new(640, 1136);

    /// <summary>The time a timed effect holds while it has never run.</summary>
    public const float DefalutTime = -100000f;

    /// <summary>The hour of the local day at which a new game day begins.</summary>
    public const int DateLineHour = 0;
}
