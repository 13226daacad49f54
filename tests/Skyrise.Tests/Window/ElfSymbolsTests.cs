/*
 * Runs ElfSymbols.Find on the Linux raylib library in the build output, then on broken variants of
 * it. The intact file must give the wanted names, the broken ones must not make it throw.
 */
using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class ElfSymbolsTests
{
    private static readonly string[] Wanted = ["glfwSetMouseButtonCallback", "PollInputEvents", "GetMousePosition"];

    private static string ShippedLibrary => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_window_library_lists_the_button_callback_setter_and_its_anchors()
    {
        // Without the library in the output folder the test ends here and passes.
        if (!File.Exists(ShippedLibrary)) return;

        var found = ElfSymbols.Find(File.ReadAllBytes(ShippedLibrary), Wanted);

        Assert.Equal(Wanted.Order(), found.Keys.Order());
        // Distinct values show that each name got its own result, not one shared by several.
        Assert.Equal(Wanted.Length, found.Values.Distinct().Count());
    }

    [Fact]
    public void Damaged_or_foreign_files_give_no_symbols_and_never_throw()
    {
        var cases = new List<byte[]> { Array.Empty<byte>(), "not an elf at all"u8.ToArray(), new byte[64] };
        if (File.Exists(ShippedLibrary))
        {
            var real = File.ReadAllBytes(ShippedLibrary);
            cases.Add(real[..4096]);
            var badTable = (byte[])real.Clone();
            // In a 64-bit ELF header 0x28 holds the offset of the section table; this close to the
            // maximum, adding a table size wraps round.
            BitConverter.GetBytes(ulong.MaxValue - 8).CopyTo(badTable, 0x28);
            cases.Add(badTable);
            var random = new Random(7);
            for (var i = 0; i < 20; i++)
            {
                var shaken = (byte[])real.Clone();
                // Starting at 64 leaves the ELF header whole, so the damage lands in what it
                // points to. The fixed seed repeats the same bytes each run.
                for (var j = 0; j < 50; j++) shaken[random.Next(64, shaken.Length)] = (byte)random.Next(256);
                cases.Add(shaken);
            }
        }

        // The first four cases, up to the 4096-byte cut, must find nothing; the later ones may
        // still hold symbols, so they only must not throw.
        foreach (var file in cases.Take(4)) Assert.Empty(ElfSymbols.Find(file, Wanted));
        foreach (var file in cases.Skip(4)) ElfSymbols.Find(file, Wanted);
    }
}
