namespace Engine
{
    /// <summary>One full set of reverb parameters: levels in millibels, times in seconds, diffusion and density in percent.</summary>
    public readonly record struct ReverbSettings(
        float DryLevel, float Room, float RoomHF, float RoomLF, float DecayTime, float DecayHFRatio,
        float ReflectionsLevel, float ReflectionsDelay, float ReverbLevel, float ReverbDelay,
        float HFReference, float LFReference, float Diffusion, float Density)
    {
        /// <summary>The parameters of a preset (User gives the generic set).</summary>
        public static ReverbSettings For(AudioReverbPreset preset) => preset switch
        {
            AudioReverbPreset.Off => new(0, -10000, -10000, 0, 1f, 1f, -10000, 0f, -10000, 0f, 5000, 250, 0, 0),
            AudioReverbPreset.Room => new(0, -1000, -454, 0, 0.4f, 0.83f, -1646, 0.002f, 53, 0.003f, 5000, 250, 100, 100),
            AudioReverbPreset.Hallway => new(0, -1000, -300, 0, 1.49f, 0.59f, -2219, 0.007f, 441, 0.011f, 5000, 250, 100, 100),
            AudioReverbPreset.Arena => new(0, -1000, -698, 0, 7.24f, 0.33f, -1166, 0.02f, 16, 0.03f, 5000, 250, 100, 100),
            AudioReverbPreset.Stadium => new(0, -1000, -1200, -200, 4.5f, 0.4f, -1800, 0.04f, -300, 0.05f, 5000, 250, 80, 100),
            _ => new(0, -1000, -100, 0, 1.49f, 0.83f, -2602, 0.007f, 200, 0.011f, 5000, 250, 100, 100),
        };
    }
}
