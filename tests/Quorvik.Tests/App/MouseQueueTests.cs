using Quorvik.Engine.Platform.Raylib;

namespace Quorvik.Tests.App;

public class MouseQueueTests
{
    /// <summary>The click queue hooks GLFW inside the packaged raylib; a raylib update that drops its symbol table would silently lose fast clicks again.</summary>
    [Fact]
    public void The_packaged_raylib_carries_the_glfw_symbols_the_click_queue_hooks()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var symbols = ElfSymbols.Read(library, "glfwGetCurrentContext", "glfwSetMouseButtonCallback");

        Assert.Equal(2, symbols.Count);
        Assert.All(symbols.Values, v => Assert.NotEqual(0UL, v));
    }

    /// <summary>A library that is not what the hook expects must fall back to raylib's own clicks, never crash the start.</summary>
    [Theory]
    [InlineData("an empty file")]
    [InlineData("not an ELF file at all")]
    [InlineData("a header whose tables lie past its end")]
    public void A_foreign_or_cut_library_is_refused_as_bad_data(string what)
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var path = Path.Combine(Path.GetTempPath(), $"quorvik-elf-{Guid.NewGuid():N}.so");
        File.WriteAllBytes(path, what switch
        {
            "an empty file" => [],
            "not an ELF file at all" => "just some text"u8.ToArray(),
            _ => File.ReadAllBytes(library)[..4096],
        });
        try
        {
            Assert.Throws<InvalidDataException>(() => ElfSymbols.Read(path, "glfwGetCurrentContext"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
