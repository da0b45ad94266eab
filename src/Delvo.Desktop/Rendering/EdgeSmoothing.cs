namespace Delvo.Desktop.Rendering;

/// <summary>How the world's edges are kept from crawling.</summary>
public enum EdgeSmoothing
{
    /// <summary>Chosen by the renderer at start: <see cref="Multisample"/> on a graphics card, <see cref="Filter"/> on a software renderer.</summary>
    Auto,

    /// <summary>Four samples a pixel, which a graphics card resolves in hardware.</summary>
    Multisample,

    /// <summary>One sample a pixel and a filter over the finished picture that softens the steps along its edges.</summary>
    Filter,
}

/// <summary>Settles what <see cref="EdgeSmoothing.Auto"/> means on the renderer the window got.</summary>
public static class EdgeSmoothingChoice
{
    // Renderers that draw on the processor. Each sample there costs about what a pixel does, so four
    // of them nearly double the frame, where a graphics card pays little for them.
    private static readonly string[] Software = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render driver", "gdi generic"];

    public static bool IsSoftware(string renderer) =>
        Software.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>What to draw with: the asked way, or for <see cref="EdgeSmoothing.Auto"/> the renderer's; multisampling needs calls a driver may lack.</summary>
    public static EdgeSmoothing Resolve(EdgeSmoothing asked, string renderer, bool canMultisample)
    {
        var wanted = asked != EdgeSmoothing.Auto ? asked : IsSoftware(renderer) ? EdgeSmoothing.Filter : EdgeSmoothing.Multisample;
        return wanted == EdgeSmoothing.Multisample && !canMultisample ? EdgeSmoothing.Filter : wanted;
    }
}
