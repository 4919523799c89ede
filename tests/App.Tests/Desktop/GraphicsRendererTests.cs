/*
 * Checks which renderer names count as software and that an explicit MSAA setting is obeyed.
 */
using App.Desktop;
using App.Options;

namespace App.Tests.Desktop;

public class GraphicsRendererTests
{
    /// <summary>
    /// The text "LLVM" alone must not decide: the radeonsi name holds it too, yet counts as
    /// hardware, while llvmpipe counts as software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    public void Software_renderers_are_known_by_name(string renderer, bool software) =>
        Assert.Equal(software, GraphicsRenderer.IsSoftware(renderer));

    [Fact]
    public void On_and_off_are_obeyed_whatever_the_machine()
    {
        Assert.True(GraphicsRenderer.WantsMsaa(MsaaMode.On));
        Assert.False(GraphicsRenderer.WantsMsaa(MsaaMode.Off));
    }
}
