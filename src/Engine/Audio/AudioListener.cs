using System;

namespace Engine
{
    /// <summary>
    /// The ears: usually on the main camera. Distances to voices are measured in the X/Y plane
    /// only, so a camera standing back at z = -10 hears a voice at its own X/Y at full level.
    /// </summary>
    public class AudioListener : Behaviour
    {
        static float volumeField = 1f;

        /// <summary>While true, every voice without ignoreListenerPause is held silent where it is.</summary>
        public static bool pause { get; set; }

        /// <summary>Global gain in [0, 1] over everything the listener hears.</summary>
        public static float volume
        {
            get => volumeField;
            set => volumeField = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        }

        internal static void ResetStatics()
        {
            pause = false;
            volumeField = 1f;
        }

        internal override void EngineEnable()
        {
            base.EngineEnable();
            var system = AudioSystem.Current;
            if (system != null) system.AddListener(this);
        }

        internal override void EngineDisable()
        {
            var system = AudioSystem.Current;
            if (system != null) system.RemoveListener(this);
            base.EngineDisable();
        }
    }
}
