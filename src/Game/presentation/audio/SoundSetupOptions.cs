#pragma warning disable CA1050
/// <summary>What a later copy of the music manager does to the voice already running.</summary>
public enum SoundSetupOptions
{
    ToNewClip = 0,
    ToNewClipIfSilent = 1,
    ToSilence = 2,
    Never = 3,
}
#pragma warning restore CA1050
