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
}
