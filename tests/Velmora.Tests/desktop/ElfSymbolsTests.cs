using Velmora.Desktop;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The symbol reader that the quick-click hook finds the window library's mouse callback by: it finds
/// the two names in the library as shipped, and finds nothing, without failing, in a stripped, cut
/// short or damaged copy or in a file that is no library.
/// </summary>
public sealed class ElfSymbolsTests : IDisposable
{
    private const uint SymbolTable = 2;
    private const uint StringTable = 3;

    private static readonly string[] Names = ["GetWindowHandle", "glfwSetMouseButtonCallback"];
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    private readonly string folder = Directory.CreateTempSubdirectory("velmora-elf").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_shipped_library_holds_both_names_at_different_places()
    {
        var found = ElfSymbols.Read(Library, Names);
        Assert.All(found, v => Assert.NotNull(v));
        Assert.NotEqual(found[0], found[1]);
    }

    [Theory]
    [InlineData("stripped")]
    [InlineData("empty")]
    [InlineData("text")]
    [InlineData("cut at the header")]
    [InlineData("cut in half")]
    [InlineData("section table far past the end")]
    [InlineData("string table far past the end")]
    public void A_copy_that_is_not_a_whole_library_reads_as_having_neither_name(string damage)
    {
        var path = Path.Combine(folder, "libraylib.so");
        var bytes = File.ReadAllBytes(Library);
        switch (damage)
        {
            case "stripped":
                SetSectionTypes(bytes, from: SymbolTable, to: 0);
                File.WriteAllBytes(path, bytes);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "text":
                File.WriteAllText(path, "INPUT(libraylib.so.550)\n");
                break;
            case "cut at the header":
                File.WriteAllBytes(path, bytes[..70]);
                break;
            case "cut in half":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "section table far past the end":
                BitConverter.GetBytes(ulong.MaxValue - 7).CopyTo(bytes, 0x28);
                File.WriteAllBytes(path, bytes);
                break;
            default:
                BreakStringTables(bytes);
                File.WriteAllBytes(path, bytes);
                break;
        }

        Assert.All(ElfSymbols.Read(path, Names), v => Assert.Null(v));
    }

    /// <summary>Changes the type of every section of one type (a stripped library has no symbol table left, only the exported names).</summary>
    private static void SetSectionTypes(byte[] elf, uint from, uint to)
    {
        foreach (var header in SectionHeaders(elf))
        {
            if (BitConverter.ToUInt32(elf, header + 4) == from)
                BitConverter.GetBytes(to).CopyTo(elf, header + 4);
        }
    }

    /// <summary>Points every string table's contents far past the end of the file.</summary>
    private static void BreakStringTables(byte[] elf)
    {
        foreach (var header in SectionHeaders(elf))
        {
            if (BitConverter.ToUInt32(elf, header + 4) == StringTable)
                BitConverter.GetBytes((ulong)int.MaxValue * 4).CopyTo(elf, header + 0x18);
        }
    }

    private static IEnumerable<int> SectionHeaders(byte[] elf)
    {
        var sections = (int)BitConverter.ToUInt64(elf, 0x28);
        var entry = BitConverter.ToUInt16(elf, 0x3A);
        for (var i = 0; i < BitConverter.ToUInt16(elf, 0x3C); i++)
            yield return sections + (i * entry);
    }
}
