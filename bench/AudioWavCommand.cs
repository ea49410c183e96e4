/*
 * Renders each named sound through SoundLibrary, encodes it and writes it to the chosen folder,
 * replacing a file of the same name; a failure is not caught and ends the run.
 */
using System;
using System.IO;
using Engine;
using Game.Content.Sounds;

namespace Bench
{
    /// <summary>Writes every sound recipe as a 16-bit WAV, to listen to or inspect: `bench -- audio-wav DIR`.</summary>
    [BenchCommand("audio-wav")]
    public sealed class AudioWavCommand : IBenchCommand
    {
        public int Run(string[] args)
        {
            string dir = args.Length > 0 ? args[0] : "sounds-out";
            Directory.CreateDirectory(dir);
            foreach (var name in SoundLibrary.Names)
            {
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                var clip = SoundLibrary.Get(name);
                // Read before the encoding and the writing, so the time printed is that of
                // SoundLibrary.Get alone.
                double ms = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                string path = Path.Combine(dir, name + ".wav");
                File.WriteAllBytes(path, WavFile.Write(clip));
                Console.WriteLine($"{path}: {clip.length:F2} s, {clip.channels} ch, {clip.frequency} Hz, rendered in {ms:F1} ms");
            }
            return 0;
        }
    }
}
