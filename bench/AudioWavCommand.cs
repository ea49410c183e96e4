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
                var clip = SoundLibrary.Get(name);
                string path = Path.Combine(dir, name + ".wav");
                Write(path, clip);
                Console.WriteLine($"{path}: {clip.length:F2} s, {clip.channels} ch, {clip.frequency} Hz");
            }
            return 0;
        }

        static void Write(string path, AudioClip clip)
        {
            var samples = new float[clip.samples * clip.channels];
            clip.GetData(samples, 0);
            using var w = new BinaryWriter(File.Create(path));
            int bytes = samples.Length * 2;
            w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
            w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)clip.channels);
            w.Write(clip.frequency); w.Write(clip.frequency * clip.channels * 2); w.Write((short)(clip.channels * 2)); w.Write((short)16);
            w.Write("data"u8); w.Write(bytes);
            foreach (var s in samples) w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768f, 32767f));
        }
    }
}
