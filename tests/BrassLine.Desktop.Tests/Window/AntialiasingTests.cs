/*
 * Checks how multisampling is chosen from the command line mode and the renderer's name, and how
 * that name gets from one start to the next. Remember writes it under a cache folder, LastRenderer
 * reads it back, and Choose takes it, with null standing for a renderer not yet known. Each test
 * gets its own temporary folder, deleted afterwards.
 */
using BrassLine.Desktop.CommandLine;
using BrassLine.Desktop.Window;

namespace BrassLine.Desktop.Tests.Window;

public sealed class AntialiasingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brassline-aa-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The Radeon name contains "LLVM" as the software renderer's does, yet must give true, so a
    /// search for that word alone would be wrong.
    /// </summary>
    [Theory]
    [InlineData(MsaaMode.Auto, null, false)]
    [InlineData(MsaaMode.Auto, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(MsaaMode.Auto, "SwiftShader Device (Subzero)", false)]
    [InlineData(MsaaMode.Auto, "Microsoft Basic Render Driver", false)]
    [InlineData(MsaaMode.Auto, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", true)]
    [InlineData(MsaaMode.Auto, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData(MsaaMode.On, "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData(MsaaMode.Off, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Multisampling_is_asked_for_only_where_the_renderer_makes_it_cheap_unless_told(MsaaMode mode, string? renderer, bool expected)
    {
        var (msaa, reason) = Antialiasing.Choose(mode, renderer);

        Assert.Equal(expected, msaa);
        Assert.StartsWith(mode == MsaaMode.Auto ? "auto: " : "--msaa ", reason, StringComparison.Ordinal);
    }

    [Fact]
    public void The_renderer_a_start_saw_is_what_the_next_start_decides_from()
    {
        // The cache folder of a first start does not exist yet.
        var cache = Path.Combine(_folder, "cache", "brassline");
        Assert.Null(Antialiasing.LastRenderer(cache));

        Antialiasing.Remember(cache, "llvmpipe (LLVM 15.0.6, 256 bits)");
        Assert.Equal("llvmpipe (LLVM 15.0.6, 256 bits)", Antialiasing.LastRenderer(cache));
        // A second Remember replaces the first name, so the choice below turns to true.
        Antialiasing.Remember(cache, "AMD Radeon RX 6600");

        Assert.True(Antialiasing.Choose(MsaaMode.Auto, Antialiasing.LastRenderer(cache)).Msaa);
    }
}
