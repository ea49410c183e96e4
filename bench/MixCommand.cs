using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using Engine;
using SoundManager;

namespace Bench
{
    /// <summary>
    /// Renders what a player would hear of an autoplayed scene to a WAV file and prints its level:
    /// `bench -- mix SCENE FRAMES FILE [--solo GROUP | --mute GROUP] [--commentary] [--voices] [--played]`. GROUP is one of the mixer's
    /// groups (Music, Sound, Ambience, Commentary, Applause; "effects" names Sound): every other group is muted,
    /// whatever the game writes to the volumes meanwhile; --mute mutes that group alone. --voices lists, per bank, how many sounds started and
    /// how loud their voices were when they started (the clip's peak times the voice's volume and its group's gain).
    /// --played starts from a profile that has played every mode, so a match opens without its warm-up.
    /// The file is 16-bit PCM at 48 kHz, the same samples the device would get (after the soft limiter).
    /// </summary>
    [BenchCommand("mix")]
    public sealed class MixCommand : IBenchCommand
    {
        const float Dt = 1f / 60f;

        // the limiter leaves everything at or under this untouched
        const float LimiterKnee = 0.9f;

        public int Run(string[] args)
        {
            if (args.Length < 3 || !int.TryParse(args[1], out int frames) || frames <= 0)
            {
                Console.Error.WriteLine("usage: bench mix SCENE FRAMES FILE [--solo GROUP | --mute GROUP] [--commentary] [--voices] [--played]");
                return 2;
            }
            string scene = args[0], file = args[2];
            int soloAt = Array.IndexOf(args, "--solo");
            string? solo = soloAt >= 0 && soloAt + 1 < args.Length ? args[soloAt + 1] : null;
            bool commentary = Array.IndexOf(args, "--commentary") >= 0;
            bool voices = Array.IndexOf(args, "--voices") >= 0;
            bool played = Array.IndexOf(args, "--played") >= 0;
            int muteAt = Array.IndexOf(args, "--mute");
            string? mute = muteAt >= 0 && muteAt + 1 < args.Length ? args[muteAt + 1] : null;

            using var host = new EngineHost { DrawsFrames = false };
            var audio = host.GetSystem<AudioSystem>()!;
            var output = new NullAudioOutput();
            audio.Output = output;
            output.StartCapture(frames * Dt + 1f);
            if ((solo != null && !Solo(audio.Mixer, solo, keep: true)) || (mute != null && !Solo(audio.Mixer, mute, keep: false)))
            {
                Console.Error.WriteLine($"no mixer group \"{solo ?? mute}\"; groups: " + string.Join(", ", audio.Mixer.groupList.Skip(1).Select(g => g.name)));
                return 2;
            }
            // the samples are made when the mixer first reads them, as in a window that renders them in the background
            Synth.RenderOnFirstUse = true;
            int errorsBefore = ArenaAutoplay.Start(host, scene, played ? SkipWarmups : null);
            if (commentary) Globals.Instance.CommentaryON = true;

            var starts = voices ? new VoiceStarts() : null;
            int frame = 0;
            string lastScene = scene;
            var loads = new List<string>();
            // a reload of the same scene is a round; another name is a change of scene
            Scenes.sceneLoaded += (loaded, _) =>
            {
                if (loaded.name != lastScene) loads.Add(string.Format(CultureInfo.InvariantCulture, "scene t={0:F2} {1}", frame * Dt, loaded.name));
                lastScene = loaded.name;
            };
            for (int i = 0; i < frames && !host.HasQuit; i++)
            {
                frame = i;
                host.RunFrame(Dt);
                starts?.Scan(i);
            }

            var c = output.Captured;
            Level.Measure(c, out float peak, out double rms, out int clipped, out int limited);
            File.WriteAllBytes(file, WavFile.Write(AudioClip.Create(Path.GetFileNameWithoutExtension(file), c, 2, output.SampleRate)));

            int errors = Log.Count(LogLevel.Error) - errorsBefore;
            MatchMeter.Line("seconds", c.Length / 2.0 / output.SampleRate, "F1");
            MatchMeter.Line("peak_dbfs", Level.Db(peak), "F2");
            MatchMeter.Line("rms_dbfs", Level.Db(rms), "F2");
            // at 16-bit full scale, what sox counts as clipped
            MatchMeter.Line("clipped_samples", clipped, "F0");
            MatchMeter.Line("limited_samples", limited, "F0");
            MatchMeter.Line("rounds", Globals.Instance.roundNumber, "F0");
            MatchMeter.Line("errors", errors, "F0");
            foreach (string line in loads) Console.WriteLine(line);
            starts?.Print();
            starts?.PrintLoudest(c, output.SampleRate);
            Console.WriteLine("wrote " + file);
            return errors == 0 ? 0 : 1;
        }

        // a profile that has played every mode once: the match itself, not its warm-up
        static void SkipWarmups()
        {
            foreach (GameType type in new[] { GameType.TheAshesWorldCup, GameType.EnglandPremierLeague, GameType.WorldWar })
                PlayerProfileManager.Instance.Profile.completedGames.Add(new CompletedGameData { gameType = type });
        }

        /// <summary>Keeps only the named group (or, without <paramref name="keep"/>, mutes only it).</summary>
        static bool Solo(AudioMixer mixer, string name, bool keep)
        {
            if (string.Equals(name, "effects", StringComparison.OrdinalIgnoreCase)) name = mixer.sound.name;
            AudioMixerGroup? kept = null;
            foreach (var g in mixer.groupList)
                if (!ReferenceEquals(g, mixer.master) && string.Equals(g.name, name, StringComparison.OrdinalIgnoreCase)) kept = g;
            if (kept == null) return false;
            foreach (var g in mixer.groupList)
                if (!ReferenceEquals(g, mixer.master)) g.mute = keep != ReferenceEquals(g, kept);
            return true;
        }

        /// <summary>Peak, RMS and counts of a stereo capture.</summary>
        internal static class Level
        {
            public static void Measure(ReadOnlySpan<float> samples, out float peak, out double rms, out int clipped, out int limited)
            {
                double sum = 0;
                peak = 0f;
                clipped = 0;
                limited = 0;
                foreach (float s in samples)
                {
                    float a = MathF.Abs(s);
                    sum += s * (double)s;
                    if (a > peak) peak = a;
                    if (a * 32767f >= 32766.5f) clipped++;
                    if (a > LimiterKnee) limited++;
                }
                rms = Math.Sqrt(sum / Math.Max(1, samples.Length));
            }

            public static double Db(double amplitude) => amplitude > 0 ? 20 * Math.Log10(amplitude) : -200;
        }

        /// <summary>Every voice that started: a pooled one by the bank it came from (its object's name).</summary>
        sealed class VoiceStarts
        {
            readonly List<AudioSource> sources = new();
            readonly Dictionary<AudioSource, (bool playing, AudioClip? clip, float time)> last = new();
            readonly Dictionary<string, List<float>> levels = new(StringComparer.Ordinal);
            readonly Dictionary<AudioClip, float> clipPeaks = new();
            readonly Dictionary<string, List<float>> speeds = new(StringComparer.Ordinal);
            readonly List<(int frame, string bank, float level)> log = new();

            public void Scan(int frame)
            {
                EngineObject.FindObjectsOfType(sources);
                foreach (var source in sources)
                {
                    bool playing = source.isPlaying;
                    float time = source.time;
                    var clip = source.clip;
                    bool started = playing && (!last.TryGetValue(source, out var was) || !was.playing || was.clip != clip || time < was.time);
                    last[source] = (playing, clip, time);
                    if (!started) continue;
                    // a pooled voice is named after its bank; anything else by its object and clip
                    var pooled = source.GetComponent<EffectSoundInstance>();
                    string name = pooled ? source.sceneObject.name : source.sceneObject.name + "/" + (clip != null ? clip.name : "none");
                    var group = source.outputAudioMixerGroup;
                    float gain = group != null ? group.EffectiveGain : AudioMixer.main!.sound.EffectiveGain;
                    float level = source.volume * gain * ClipPeak(clip);
                    if (!levels.TryGetValue(name, out var list)) levels[name] = list = new List<float>();
                    list.Add(level);
                    log.Add((frame, name, level));
                    if (pooled is ImpactSoundInstance impact)
                    {
                        if (!speeds.TryGetValue(name, out var v)) speeds[name] = v = new List<float>();
                        v.Add(impact.ImpactVelocity);
                    }
                }
            }

            // the level a voice reaches is its clip's own peak times its volume
            float ClipPeak(AudioClip? clip)
            {
                if (clip == null) return 0f;
                if (clipPeaks.TryGetValue(clip, out float peak)) return peak;
                var data = new float[clip.samples * clip.channels];
                clip.GetData(data, 0);
                foreach (float s in data) peak = MathF.Max(peak, MathF.Abs(s));
                return clipPeaks[clip] = peak;
            }

            /// <summary>The loudest moments (a 50 ms window each, at least a second apart) and the sounds that began in the 0.2 s before.</summary>
            public void PrintLoudest(ReadOnlySpan<float> c, int rate, int count = 12)
            {
                int window = rate / 20;
                var peaks = new List<(float peak, int at)>();
                for (int w = 0; w * window * 2 < c.Length; w++)
                {
                    float p = 0f;
                    int end = Math.Min(c.Length, (w + 1) * window * 2);
                    for (int k = w * window * 2; k < end; k++) p = MathF.Max(p, MathF.Abs(c[k]));
                    peaks.Add((p, w * window));
                }
                var picked = new List<(float peak, int at)>();
                foreach (var p in peaks.OrderByDescending(p => p.peak))
                {
                    if (picked.Count == count) break;
                    if (picked.Any(q => Math.Abs(q.at - p.at) < rate)) continue;
                    picked.Add(p);
                }
                foreach (var (peak, at) in picked)
                {
                    double t = at / (double)rate;
                    var near = log.Where(e => e.frame * Dt <= t + 0.05 && e.frame * Dt >= t - 0.2)
                        .Select(e => string.Format(CultureInfo.InvariantCulture, "{0} {1:F1}", e.bank, Level.Db(e.level)));
                    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "loud t={0:F2} peak_db={1:F1}: {2}", t, Level.Db(peak), string.Join(", ", near)));
                }
            }

            public void Print()
            {
                foreach (var (bank, list) in levels.OrderByDescending(p => p.Value.Max()))
                {
                    list.Sort();
                    string speed = "";
                    if (speeds.TryGetValue(bank, out var v))
                    {
                        v.Sort();
                        speed = string.Format(CultureInfo.InvariantCulture, " speed_median={0:F1} speed_max={1:F1}", v[v.Count / 2], v[^1]);
                    }
                    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "voice {0}: count={1} median_db={2:F1} max_db={3:F1}{4}",
                        bank, list.Count, Level.Db(list[list.Count / 2]), Level.Db(list[^1]), speed));
                }
            }
        }
    }
}
