using Engine;

namespace Engine.RaylibBackend
{
    /// <summary>Connects a host's audio system to the sound card, or leaves it on the null output when there is none.</summary>
    public static class RaylibAudio
    {
        /// <summary>Frames kept queued ahead of the device: 50 ms at 48 kHz.</summary>
        public const int DefaultLatencyFrames = 2400;

        public static void Attach(EngineHost host, int latencyFrames = DefaultLatencyFrames)
        {
            var audio = host.GetSystem<AudioSystem>();
            if (audio == null) return;
            audio.Output = RaylibAudioOutput.Open(AudioSystem.OutputRate, latencyFrames, out string note);
            Log.Info(note);
        }
    }
}
