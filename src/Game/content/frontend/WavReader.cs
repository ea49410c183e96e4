/*
 * Turns the bytes of a WAV file into a float AudioClip, or returns null with the reason in
 * problem. Read checks the RIFF/WAVE header, then walks the chunks from byte 12, using Tag to
 * recognise them. The format chunk must come before the data chunk, and the first data chunk ends
 * the walk.
 */
using System;
using System.Buffers.Binary;
using Engine;

namespace Game.Content.Frontend
{
    /// <summary>Reads the 16-bit PCM WAV files recorded for content (chunks it does not need are skipped).</summary>
    public static class WavReader
    {
        public static AudioClip? Read(string name, ReadOnlySpan<byte> data, out string? problem)
        {
            problem = null;
            if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE")) { problem = "not a WAV file"; return null; }
            int channels = 0, rate = 0, bits = 0;
            int at = 12;
            while (at + 8 <= data.Length)
            {
                int size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(at + 4, 4));
                int body = at + 8;
                // a chunk claiming more than the file holds (streamed writers leave -1) runs to the end
                int length = size < 0 || body + size > data.Length ? data.Length - body : size;
                // The last field read ends at byte 16 of the body, so a shorter format chunk is
                // passed over as unknown.
                if (Tag(data, at, "fmt ") && length >= 16)
                {
                    int format = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body, 2));
                    channels = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + 2, 2));
                    rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4, 4));
                    bits = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + 14, 2));
                    if (format != 1 || bits != 16 || channels < 1 || rate <= 0) { problem = "only 16-bit PCM is read"; return null; }
                }
                else if (Tag(data, at, "data"))
                {
                    // An accepted format has at least one channel, so zero means none has been
                    // seen yet.
                    if (channels == 0) { problem = "data before format"; return null; }
                    // Whole frames only: 10 bytes of stereo give 2 frames, and the last 2 bytes
                    // are dropped.
                    int frames = length / (2 * channels);
                    if (frames == 0) { problem = "no samples"; return null; }
                    var samples = new float[frames * channels];
                    // Samples stay interleaved by channel; dividing maps -32768 to -1 and 32767 to
                    // just under 1.
                    for (int i = 0; i < samples.Length; i++)
                        samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + 2 * i, 2)) / 32768f;
                    return AudioClip.Create(name, samples, channels, rate);
                }
                // Chunks are padded to even length: a 5-byte body at 20 puts the next chunk at 26.
                at = body + length + (length & 1);
            }
            problem = "no samples";
            return null;
        }

        /// <summary>
        /// The caller must ensure four bytes remain at this offset.
        /// </summary>
        static bool Tag(ReadOnlySpan<byte> data, int at, string tag) =>
            data[at] == tag[0] && data[at + 1] == tag[1] && data[at + 2] == tag[2] && data[at + 3] == tag[3];
    }
}
