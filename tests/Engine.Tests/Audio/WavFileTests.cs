/*
 * Tests reading and writing WAV data in memory. One test writes a clip and reads it back; the
 * others feed hand-built byte arrays from Header to the reader, both the eager Read and the
 * deferred ReadOnFirstUse, to check the supported encodings and the refusal of bad input.
 */
using System;
using System.IO;
using Xunit;

namespace Engine.Tests.Audio
{
    public class WavFileTests
    {
        [Fact]
        public void RoundTripKeepsShapeAndSamplesToSixteenBits()
        {
            var data = new float[] { 0f, 0.5f, -0.5f, 0.25f, 1f, -1f };
            var clip = AudioClip.Create("line", data, 2, 22050);
            var back = WavFile.Read("back", WavFile.Write(clip));
            // Six interleaved values on two channels make three frames.
            Assert.Equal((2, 22050, 3), (back.channels, back.frequency, back.samples));
            var got = new float[6];
            back.GetData(got, 0);
            // Sixteen bits resolve steps of about 0.00003, well inside the three decimals
            // compared. The data includes both 1 and -1, so an overflow at either end would show.
            for (int i = 0; i < data.Length; i++) Assert.Equal(data[i], got[i], 3);
        }

        /// <summary>
        /// Builds a minimal RIFF file at 16 kHz around the payload. BinaryWriter writes numbers
        /// little-endian, as the format requires, and the u8 literals go out as bare bytes without
        /// the length prefix a string would get.
        /// </summary>
        static byte[] Header(int format, int bits, int channels, byte[] payload)
        {
            var ms = new MemoryStream();
            var w = new BinaryWriter(ms);
            // The RIFF size covers what follows it: the WAVE tag (4), the fmt chunk (8 + 16), the
            // LIST chunk (8 + 4) and the data chunk (8 plus the payload).
            w.Write("RIFF"u8); w.Write(4 + 8 + 16 + 8 + 4 + 8 + payload.Length); w.Write("WAVE"u8);
            w.Write("fmt "u8); w.Write(16); w.Write((short)format); w.Write((short)channels); w.Write(16000);
            w.Write(16000 * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write((short)bits);
            w.Write("LIST"u8); w.Write(4); w.Write("INFO"u8); // a chunk to skip
            w.Write("data"u8); w.Write(payload.Length); w.Write(payload);
            return ms.ToArray();
        }

        /// <summary>
        /// Format 1 is integer PCM and 3 is IEEE float. Eight-bit samples are unsigned around 128,
        /// so 0xC0 gives (192 - 128) / 128 = 0.5; the wider integers are signed and little-endian.
        /// </summary>
        [Theory]
        [InlineData(1, 8, new byte[] { 0x80, 0xC0 }, 0f, 0.5f)]
        [InlineData(1, 16, new byte[] { 0x00, 0x00, 0x00, 0xC0 }, 0f, -0.5f)]
        [InlineData(1, 24, new byte[] { 0, 0, 0x40, 0, 0, 0xC0 }, 0.5f, -0.5f)]
        [InlineData(3, 32, new byte[] { 0, 0, 0x80, 0x3E, 0, 0, 0x80, 0xBF }, 0.25f, -1f)]
        public void ReadsTheCommonEncodings(int format, int bits, byte[] payload, float first, float second)
        {
            var clip = WavFile.Read("x", Header(format, bits, 1, payload));
            var got = new float[2];
            clip.GetData(got, 0);
            Assert.Equal(first, got[0], 4);
            Assert.Equal(second, got[1], 4);

            // decoded when first read, to the same samples
            var later = WavFile.ReadOnFirstUse("x", Header(format, bits, 1, payload));
            Assert.False(later.IsRealized);
            // The frame count has to come from the header alone, as the clip is not yet decoded at
            // this point.
            Assert.Equal(clip.samples, later.samples);
            var laterGot = new float[2];
            later.GetData(laterGot, 0);
            Assert.Equal(got, laterGot);
        }

        [Fact]
        public void RefusesWhatItCannotRead()
        {
            Assert.Throws<InvalidDataException>(() => WavFile.Read("x", new byte[] { 1, 2, 3 }));
            Assert.Throws<InvalidDataException>(() => WavFile.Read("x", Header(2, 4, 1, new byte[4])));
            // The deferred reader checks the format straight away, so a bad file fails where it is
            // loaded and not later at the first read of its samples.
            Assert.Throws<InvalidDataException>(() => WavFile.ReadOnFirstUse("x", Header(2, 4, 1, new byte[4])));
        }
    }
}
