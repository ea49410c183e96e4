using System;
using Engine.Tests.Core;

namespace Engine.Tests.Audio
{
    /// <summary>A host whose audio goes to a capturing null output; 1/60 s frames are 800 samples each.</summary>
    public abstract class AudioFixture : EngineFixture
    {
        protected AudioFixture()
        {
            Audio = Host.GetSystem<AudioSystem>()!;
            Output = new NullAudioOutput();
            Audio.Output = Output;
            Output.StartCapture(10f);
        }

        protected AudioSystem Audio { get; }
        protected NullAudioOutput Output { get; }

        protected static AudioSource Voice(AudioClip? clip, float x = 0f, float y = 0f, bool play = true)
        {
            var obj = new SceneObject("voice");
            obj.transform.position = new Vector3(x, y, 0f);
            var source = obj.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = clip;
            if (play && clip != null) source.Play();
            return source;
        }

        /// <summary>Steps frames and returns the left and right sample of the last frame mixed.</summary>
        protected (float left, float right) StepAndRead(int frames = 2)
        {
            Host.Step(frames);
            var c = Output.Captured;
            return (c[^2], c[^1]);
        }

        protected static AudioClip Dc(float value, float seconds) => AudioTestSignals.Dc(value, seconds);
    }
}
