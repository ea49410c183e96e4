/*
 * Turns WAVE bytes into an AudioClip and a clip back into WAVE bytes, all in memory. Both ways of
 * reading go through ReadHeader first, which walks the chunks, rejects what Decode cannot handle
 * and returns a Header locating the sample bytes. Decode then makes interleaved floats from that
 * range, at once for Read or inside a callback for ReadOnFirstUse. Write stands apart: it lays out
 * a fixed header and 16-bit samples itself. The class keeps no state between calls.
 */
using System;
using System.Buffers.Binary;
using System.IO;

namespace Engine
{
    /// <summary>
    /// RIFF WAVE in and out: 8, 16, 24 and 32-bit PCM and 32-bit float, mono or stereo. For small
    /// pre-rendered lines (speech) shipped beside the recipes, and for listening to what the synth makes.
    /// </summary>
    public static class WavFile
    {
        public static AudioClip Read(string name, ReadOnlySpan<byte> file)
        {
            Header h = ReadHeader(file);
            return AudioClip.Create(name, Decode(file.Slice(h.DataStart, h.DataLength), h), h.Channels, h.Rate);
        }

        /// <summary>
        /// The same clip, checked at once (the same errors as <see cref="Read"/>) but decoded the first time its
        /// samples are read: lines that may never be spoken cost no samples. The file must not change after.
        /// </summary>
        public static AudioClip ReadOnFirstUse(string name, byte[] file)
        {
            ArgumentNullException.ThrowIfNull(file);
            Header h = ReadHeader(file);
            // Must match the count Decode arrives at, since the clip's length is fixed here before
            // any sample exists. Both divisions round down, so a partial last frame is dropped in
            // both places.
            int frames = h.DataLength / (h.Bits / 8) / h.Channels;
            if (frames == 0) return Read(name, file);
            // The lambda keeps the whole file array alive, and takes its span only when run
            // because a span cannot be captured.
            return AudioClip.CreateDeferred(name, frames, h.Channels, h.Rate, () => Decode(file.AsSpan(h.DataStart, h.DataLength), h));
        }

        /// <summary>
        /// DataStart is an offset from the start of the file, not of the chunk.
        /// </summary>
        readonly record struct Header(int Channels, int Rate, int Bits, bool IsFloat, int DataStart, int DataLength);

        static Header ReadHeader(ReadOnlySpan<byte> file)
        {
            if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
                throw new InvalidDataException("not a WAVE file");
            int format = 0, channels = 0, rate = 0, bits = 0;
            int dataStart = 0, dataLength = 0;
            bool haveData = false;
            int at = 12;
            while (at + 8 <= file.Length)
            {
                var id = file.Slice(at, 4);
                int size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(at + 4, 4));
                // A size that is negative or runs past the end becomes the bytes left, so a
                // cut-off file still yields its samples: 0xFFFFFFFF reads as -1 and takes the
                // rest.
                if (size < 0 || at + 8 + size > file.Length) size = file.Length - at - 8;
                var body = file.Slice(at + 8, size);
                // Sixteen bytes are needed because the bit depth sits at offsets 14 and 15.
                if (id.SequenceEqual("fmt "u8) && size >= 16)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                    channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                    rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                    bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                    // WAVE_FORMAT_EXTENSIBLE keeps the real format in its sub-format GUID.
                    if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                }
                else if (id.SequenceEqual("data"u8)) { dataStart = at + 8; dataLength = size; haveData = true; }
                // Chunks are padded to even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
                at += 8 + size + (size & 1);
            }
            // Without a fmt chunk, channels is still 0 and fails here too.
            if (!haveData || channels is < 1 or > 2 || rate <= 0) throw new InvalidDataException("WAVE file without usable fmt and data chunks");
            bool isFloat = format == 3 && bits == 32;
            if (!isFloat && (format != 1 || bits is not (8 or 16 or 24 or 32)))
                throw new InvalidDataException($"unsupported WAVE encoding (format {format}, {bits} bits)");
            return new Header(channels, rate, bits, isFloat, dataStart, dataLength);
        }

        static float[] Decode(ReadOnlySpan<byte> data, Header h)
        {
            int bits = h.Bits, channels = h.Channels;
            bool isFloat = h.IsFloat;
            int bytesPer = bits / 8;
            // Whole frames only: 11 bytes of 16-bit stereo give 5 samples, cut to 4.
            int count = data.Length / bytesPer / channels * channels;
            var samples = new float[count];
            for (int i = 0; i < count; i++)
            {
                var s = data.Slice(i * bytesPer, bytesPer);
                // Integers are divided by half their range, giving -1 up to just under 1; floats
                // pass unclamped. Eight-bit is unsigned around 128. For 24-bit, shifting up and
                // back down by 8 copies the sign bit, so FF FF FF becomes -1, not 16777215.
                samples[i] = isFloat ? BinaryPrimitives.ReadSingleLittleEndian(s) : bits switch
                {
                    8 => (s[0] - 128) / 128f,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
            }
            return samples;
        }

        /// <summary>16-bit PCM, clipped to full scale.</summary>
        public static byte[] Write(AudioClip clip)
        {
            var samples = new float[clip.samples * clip.channels];
            clip.GetData(samples, 0);
            var bytes = new byte[44 + samples.Length * 2];
            var b = bytes.AsSpan();
            "RIFF"u8.CopyTo(b);
            // The RIFF size leaves out its own first 8 bytes.
            BinaryPrimitives.WriteInt32LittleEndian(b[4..], bytes.Length - 8);
            "WAVEfmt "u8.CopyTo(b[8..]);
            BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
            BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
            BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)clip.channels);
            BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.frequency);
            BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.frequency * clip.channels * 2);
            BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(clip.channels * 2));
            BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
            "data"u8.CopyTo(b[36..]);
            BinaryPrimitives.WriteInt32LittleEndian(b[40..], samples.Length * 2);
            // Clamping comes before the cast so that loud samples saturate: 1.5 gives 49150,
            // stored as 32767.
            for (int i = 0; i < samples.Length; i++)
                BinaryPrimitives.WriteInt16LittleEndian(b[(44 + 2 * i)..], (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768f, 32767f));
            return bytes;
        }
    }
}
