/*
 * Tests font metrics, fallback between faces and extraction from a font collection, using real
 * font files found on disk. InstallShippedFonts empties and refills the static FontRegistry, and
 * other test classes call it from their constructors, so the registry and its language are state
 * shared between tests. The metric and collection tests build FontFace objects directly, without
 * the registry. BuildCollection assembles its collection in memory from two single-face files, so
 * an extracted face can be compared with the file it came from.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using Xunit;

namespace Engine.Tests.Text
{
    public class FontTests
    {
        internal static string FontsFolder => FontRegistry.FindFontsFolder() ?? throw new InvalidOperationException("fonts not found");

        internal static void InstallShippedFonts()
        {
            FontRegistry.Clear();
            FontRegistry.InstallDefaults(FontsFolder);
        }

        [Fact]
        public void MetricsComeFromTheFile()
        {
            var sans = FontFace.Load(Path.Combine(FontsFolder, "DejaVuSans.ttf"));
            var bold = FontFace.Load(Path.Combine(FontsFolder, "DejaVuSans-Bold.ttf"));
            Assert.Equal("DejaVu Sans", sans.name);
            Assert.True(bold.isBold);
            // A font size spans ascender to descender, so at that many pixels an advance reads in font units.
            float size = sans.ascender - sans.descender;
            // The scale is the size divided by ascender minus descender, which is 1 here, so 1767
            // is the advance of M in font units.
            Assert.Equal(1767, sans.GetAdvance('M', size), 3);
            Assert.Equal(sans.GetAdvance('M', size) / 2, sans.GetAdvance('M', size / 2), 3);
            Assert.True(bold.GetAdvance('M', 20) > sans.GetAdvance('M', 20));
            // Descent comes back as a positive distance below the baseline, so the two add up to
            // the font size.
            Assert.Equal(1.0f * 20, sans.Ascent(20) + sans.Descent(20), 3);
        }

        [Fact]
        public void FallbackChainFindsMissingGlyphsAndEmptyBoxForNone()
        {
            InstallShippedFonts();
            // The language takes part in choosing the default face, as the "chinese" step below
            // shows, so it is set before anything is resolved.
            FontRegistry.language = "en";
            var latin = FontRegistry.Resolve(null, 'A', false);
            var han = FontRegistry.Resolve(null, '\u4E2D', false);       // 中
            var arabicForm = FontRegistry.Resolve(null, '\uFE91', false);
            Assert.Equal("DejaVu Sans", latin!.name);
            Assert.Equal("Droid Sans Fallback", han!.name);
            Assert.Equal("DejaVu Sans", arabicForm!.name);
            Assert.Null(FontRegistry.Resolve(null, 0x13000, false));    // a hieroglyph: no face has it
            Assert.True(FontRegistry.Resolve(null, 'A', true)!.isBold);

            // Each code point is recorded on the face that draws it: A on the Latin face, U+4E2D
            // on the Han one.
            FontRegistry.RequireText("A\u4E2D", "en");
            Assert.Contains('A', latin.requiredCodepoints);
            Assert.Contains(0x4E2D, han.requiredCodepoints);
            Assert.DoesNotContain(0x4E2D, latin.requiredCodepoints);

            FontRegistry.language = "chinese";
            Assert.Equal("Droid Sans Fallback", FontRegistry.Resolve(null, '\u4E2D', false)!.name);
            Assert.Equal("Droid Sans Fallback", FontRegistry.defaultFont!.name);
            FontRegistry.language = "en";
        }

        [Fact]
        public void FaceExtractedFromACollectionMatchesTheOriginal()
        {
            var a = File.ReadAllBytes(Path.Combine(FontsFolder, "DejaVuSans.ttf"));
            var b = File.ReadAllBytes(Path.Combine(FontsFolder, "DejaVuSans-Bold.ttf"));
            var ttc = BuildCollection(a, b);
            Assert.Equal(2, FontCollection.FaceCount(ttc));
            // Faces are counted from zero in the order given to BuildCollection, so 1 is the bold
            // face.
            var extracted = new FontFace(FontCollection.ExtractFace(ttc, 1));
            var original = new FontFace(b);
            Assert.Equal(original.name, extracted.name);
            foreach (char c in "Wg\u0416\uFEFB")
                Assert.Equal(original.GetAdvance(c, 20), extracted.GetAdvance(c, 20));
        }

        // A collection holding the given faces, tables copied after the directories.
        static byte[] BuildCollection(params byte[][] faces)
        {
            using var ms = new MemoryStream();
            int header = 12 + faces.Length * 4;
            int dirTotal = 0;
            // The table count is a big-endian 16-bit number at byte 4, and a directory takes 12
            // bytes plus 16 per table: 10 tables make 172 bytes.
            foreach (var f in faces) dirTotal += 12 + BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4)) * 16;
            var output = new byte[header + dirTotal];
            "ttcf"u8.CopyTo(output);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(4), 0x00010000);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(8), (uint)faces.Length);
            var tables = new MemoryStream();
            int dirAt = header;
            for (int i = 0; i < faces.Length; i++)
            {
                var f = faces[i];
                int n = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4));
                BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + i * 4), (uint)dirAt);
                // The directory is copied whole, keeping tags, checksums and lengths; only the
                // offset in each record is rewritten below.
                f.AsSpan(0, 12 + n * 16).CopyTo(output.AsSpan(dirAt));
                for (int t = 0; t < n; t++)
                {
                    int rec = 12 + t * 16;
                    int off = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(rec + 8));
                    int len = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(rec + 12));
                    // Offsets count from the start of the whole collection, so the size of the
                    // headers is added to the table data gathered so far. It must be taken before
                    // the table is written.
                    uint newOff = (uint)(output.Length + tables.Length);
                    BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(dirAt + rec + 8), newOff);
                    // Zero padding keeps the next offset a multiple of four: a 10-byte table gets
                    // two extra bytes, while its recorded length stays 10.
                    tables.Write(f, off, len);
                    while (tables.Length % 4 != 0) tables.WriteByte(0);
                }
                dirAt += 12 + n * 16;
            }
            ms.Write(output);
            // CopyTo starts at the current position, which is the end after the writes, so without
            // this no table data would be copied.
            tables.Position = 0;
            tables.CopyTo(ms);
            return ms.ToArray();
        }
    }
}
