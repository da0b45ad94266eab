using Delvo.Desktop.Rendering;

namespace Delvo.Desktop.Tests.Rendering;

public sealed class EdgeSmoothingTests
{
    [Theory]
    [InlineData(EdgeSmoothing.Auto, "llvmpipe (LLVM 19.1.7, 256 bits)", true, EdgeSmoothing.Filter)]
    [InlineData(EdgeSmoothing.Auto, "softpipe", true, EdgeSmoothing.Filter)]
    [InlineData(EdgeSmoothing.Auto, "Mesa X11 (swrast)", true, EdgeSmoothing.Filter)]
    [InlineData(EdgeSmoothing.Auto, "Microsoft Basic Render Driver", true, EdgeSmoothing.Filter)]
    [InlineData(EdgeSmoothing.Auto, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true, EdgeSmoothing.Multisample)]
    [InlineData(EdgeSmoothing.Auto, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true, EdgeSmoothing.Multisample)]
    // A driver that will not say what it is is taken for a card, as the game drew before.
    [InlineData(EdgeSmoothing.Auto, "", true, EdgeSmoothing.Multisample)]
    // Asked for, either way is kept, except multisampling where the driver cannot make samples.
    [InlineData(EdgeSmoothing.Multisample, "llvmpipe (LLVM 19.1.7, 256 bits)", true, EdgeSmoothing.Multisample)]
    [InlineData(EdgeSmoothing.Filter, "AMD Radeon RX 6600 (radeonsi, navi23)", true, EdgeSmoothing.Filter)]
    [InlineData(EdgeSmoothing.Multisample, "AMD Radeon RX 6600 (radeonsi, navi23)", false, EdgeSmoothing.Filter)]
    [InlineData(EdgeSmoothing.Auto, "AMD Radeon RX 6600 (radeonsi, navi23)", false, EdgeSmoothing.Filter)]
    public void The_renderer_and_the_setting_choose_how_edges_are_smoothed(EdgeSmoothing asked, string renderer, bool canMultisample, EdgeSmoothing chosen) =>
        Assert.Equal(chosen, EdgeSmoothingChoice.Resolve(asked, renderer, canMultisample));
}
