using Engine;
using SoundManager;

namespace Game.Content.Spine
{
    /// <summary>
    /// The ground's sound: the stadium ambience around the listener. It carries on across the reloads of a
    /// match, as the match tune does: the next load's stadium takes over the running crowd instead of starting
    /// it again from silence; only leaving the stadium fades it out. The cup's rules post their scores, outs,
    /// wides and no-balls to the score channel themselves.
    /// </summary>
    public sealed class StadiumSounds : Behaviour
    {
        public AmbienceSoundBank? ambience;
        public float fadeInSeconds = 1.5f;
        /// <summary>How long the crowd takes to fall silent once no stadium holds it.</summary>
        public float fadeOutSeconds = 1.5f;

        // the crowd playing now, on a persistent anchor that follows the listener between loads
        static AmbienceSoundInstance? s_ambience;
        static int s_ambienceUse;
        static AmbienceSoundBank? s_bank;
        static SceneObject? s_anchor;

        public AmbienceSoundInstance? Ambience => Running(s_bank == ambience);

        static AmbienceSoundInstance? Running(bool sameBank) =>
            sameBank && s_ambience && !s_ambience!.IsPooled && s_ambience.UseNumber == s_ambienceUse ? s_ambience : null;

        protected override void OnStart()
        {
            if (!ambience) return;
            AmbienceSoundInstance? running = Running(s_bank == ambience);
            if (running)
            {
                // a reload of the ground: keep the crowd, and call back a fade the last load began
                running!.StopFading();
                running.FadeIn(fadeInSeconds, false);
                FollowListener();
                return;
            }
            Running(true)?.FadeOutAndDestroy(fadeOutSeconds, false);
            if (!s_anchor)
            {
                s_anchor = new SceneObject("Stadium Ambience");
                Scenes.MarkPersistent(s_anchor);
            }
            FollowListener();
            AmbienceSoundInstance? sound = ambience.Play(s_anchor!.transform);
            if (!sound) return;
            sound!.SetPersistant(true);
            sound.FadeIn(fadeInSeconds, true);
            s_ambience = sound;
            s_ambienceUse = sound.UseNumber;
            s_bank = ambience;
        }

        protected override void OnLateUpdate() => FollowListener();

        protected override void OnDestroy()
        {
            // a reload builds the next stadium before its first frame: the fade has barely begun when it takes over
            AmbienceSoundInstance? sound = Ambience;
            if (sound) sound!.FadeOutAndDestroy(fadeOutSeconds, false);
        }

        static void FollowListener()
        {
            Camera? main = Camera.main;
            if (s_anchor && main) s_anchor!.transform.position = main!.transform.position;
        }
    }
}
