/*
 * Looks up three symbol names in the real Linux library copied beside the tests, whatever system
 * runs them, and holds that bytes ElfSymbols cannot use give an empty result rather than an
 * exception.
 */
using Zorbani.Engine.Raylib.Input;

namespace Zorbani.Engine.Raylib.Tests.Input;

/// <summary>The mouse events rest on raylib's GLFW callback setters being in the shipped library's symbol table.</summary>
public class ElfSymbolsTests
{
    private static readonly string[] Wanted = ["IsMouseButtonDown", "glfwSetMouseButtonCallback", "glfwSetScrollCallback"];

    [Fact]
    public void TheShippedLinuxLibraryListsTheAnchorAndBothCallbackSetters()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var found = ElfSymbols.Read(File.ReadAllBytes(library), Wanted);

        Assert.Equal(Wanted.Order(), found.Keys.Order());
        Assert.All(found.Values, value => Assert.NotEqual(0UL, value));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x7f, (byte)'E', (byte)'L', (byte)'F', 1, 1 })]
    public void AFileThatIsNoElfOfOursGivesNothing(byte[] start)
    {
        var file = new byte[128];
        start.CopyTo(file, 0);

        // The empty row must reach Read as zero bytes, not as 128 zeros. The other row has the ELF
        // magic but class 1, which is 32-bit.
        Assert.Empty(ElfSymbols.Read(start.Length == 0 ? [] : file, Wanted));
    }
}
