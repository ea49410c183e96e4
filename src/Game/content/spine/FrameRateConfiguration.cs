/*
 * Keeps a frame rate fixed at construction and writes it to the engine-wide
 * Application.targetFrameRate only when Apply is called.
 */
using Engine;
using Platform.Services;

namespace Game.Content.Spine
{
    /// <summary>Sets the frame rate a platform aims for.</summary>
    public sealed class FrameRateConfiguration : IPlatformConfiguration
    {
        public FrameRateConfiguration(int framesPerSecond) => FramesPerSecond = framesPerSecond;

        public int FramesPerSecond { get; }

        public void Apply() => Application.targetFrameRate = FramesPerSecond;
    }
}
