/*
 * Publishes the osx-arm64 build into a scratch folder and judges it by reading files, so the
 * program is never started and no Mac is needed. The single test works inwards: the bundle's
 * folder, its property list and icon, then the header and load commands of the program, and last
 * the files shipped with it. Publishing runs the build, and its failure ends the test before any
 * check.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.Linq;
using System.Xml.Linq;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>The Mac build as a player gets it: an app bundle, made on this Linux machine.</summary>
public sealed class MacBuildTests
{
    /// <summary>
    /// The file's first four bytes, CF FA ED FE, give this value when read little-endian.
    /// </summary>
    private const uint MachO64 = 0xFEEDFACF;
    private const uint Arm64 = 0x0100000C;
    private const uint CodeSignatureCommand = 0x1D;

    [Fact]
    public void TheMacBuildIsASignedAppBundleWithItsIconAndFont()
    {
        var root = Path.Combine(Path.GetTempPath(), "swatfest-mac-" + Guid.NewGuid().ToString("N"));
        try
        {
            var published = Publishing.Publish("osx-arm64", root);
            Assert.Equal(new[] { "Swatfest.app" }, Directory.GetFileSystemEntries(published).Select(Path.GetFileName));
            var contents = Path.Combine(published, "Swatfest.app", "Contents");

            var plist = XDocument.Load(Path.Combine(contents, "Info.plist")).Root!.Element("dict")!.Elements().ToList();
            // Keys and values are siblings in the dict, so a value is the element after its key. A
            // missing key gives index -1 and so element 0, a key's own name, which fails the
            // comparison.
            string Value(string key) => (string)plist[plist.FindIndex(e => e.Name == "key" && e.Value == key) + 1];
            Assert.Equal("Swatfest", Value("CFBundleExecutable"));
            Assert.Equal("swatfest.icns", Value("CFBundleIconFile"));
            Assert.Equal("15.0", Value("LSMinimumSystemVersion"));
            Assert.Equal(File.ReadAllBytes(Path.Combine(Publishing.Repository(), "src", "Swatfest", "macos", "swatfest.icns")), File.ReadAllBytes(Path.Combine(contents, "Resources", "swatfest.icns")));

            var program = Path.Combine(contents, "MacOS", "Swatfest");
            if (!OperatingSystem.IsWindows())
            {
                Assert.True((File.GetUnixFileMode(program) & UnixFileMode.UserExecute) != 0, "the program is not executable");
            }

            var machO = File.ReadAllBytes(program);
            Assert.Equal((MachO64, Arm64), (BinaryPrimitives.ReadUInt32LittleEndian(machO), BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(4))));

            // Apple silicon runs no unsigned code: the program carries at least its ad-hoc signature.
            var commands = BinaryPrimitives.ReadInt32LittleEndian(machO.AsSpan(16));
            var signed = false;
            // Load commands follow the 32-byte header, and each holds its size four bytes in: one
            // of 72 bytes at 32 puts the next at 104.
            for (int i = 0, at = 32; i < commands; i++, at += BinaryPrimitives.ReadInt32LittleEndian(machO.AsSpan(at + 4)))
            {
                signed |= BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(at)) == CodeSignatureCommand;
            }

            Assert.True(signed, "the program has no code signature");
            foreach (var file in new[] { "libraylib.dylib", "libSkiaSharp.dylib", "fonts/DejaVuSans-Bold.ttf", "fonts/DejaVuSans-Bold.licence.txt" })
            {
                Assert.True(File.Exists(Path.Combine(contents, "MacOS", file)), $"the bundle has no {file}");
            }

            var files = Directory.GetFiles(published, "*", SearchOption.AllDirectories).Select(Path.GetFileName).ToList();
            Assert.Empty(files.Intersect(new[] { "swatfest.desktop", "swatfest.png", "install-desktop-entry.sh" }));
        }
        finally
        {
            // Publishing can throw before the folder exists, and deleting a missing folder would
            // hide that error behind its own.
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }
}
