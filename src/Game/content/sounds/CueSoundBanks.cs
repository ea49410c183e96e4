using Engine;
using SoundManager;

namespace Game.Content.Sounds
{
    /// <summary>
    /// The banks of the small cues: the screens' pans, ladder steps, flag and pop-in, the camera's zoom, an
    /// athlete's hop, a handle starting to rattle, a struck chandelier, and the cries of an athlete felled by a bat
    /// or a ball.
    /// </summary>
    public static class CueSoundBanks
    {
        public const string CameraPanUp = "Cues/CameraPanUp", CameraPanDown = "Cues/CameraPanDown",
            LadderUp = "Cues/LadderUp", LadderDown = "Cues/LadderDown", FlagUnfurl = "Cues/FlagUnfurl", TextPopIn = "Cues/TextPopIn",
            CameraZoom = "Cues/CameraZoom", Hop = "Cues/Hop", HandleRattle = "Cues/HandleRattle",
            KnockedOutByBat = "Cues/KnockedOutByBat", KnockedOutByBall = "Cues/KnockedOutByBall", ChandelierStruck = "Cues/ChandelierStruck";

        public static void Register()
        {
            // asked for by every athlete made: once registered, nothing more to build
            if (Resources.IsRegistered(SoundBanks.Folder + KnockedOutByBall)) return;
            Cue(CameraPanUp, 0.7f, 0.96f, 1.04f, "pan_up");
            Cue(CameraPanDown, 0.7f, 0.96f, 1.04f, "pan_down");
            Cue(LadderUp, 0.75f, 1f, 1f, "ladder_up");
            Cue(LadderDown, 0.75f, 1f, 1f, "ladder_down");
            Cue(FlagUnfurl, 0.7f, 0.92f, 1.08f, "flag_unfurl");
            Cue(TextPopIn, 0.7f, 0.94f, 1.1f, "text_pop");
            Cue(CameraZoom, 0.75f, 1f, 1f, "zoom_in");
            // every athlete hops: a breath under the knocks, and at most a few a second
            SoundBanks.Effect(Hop, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { SoundBanks.Clip("hop") });
                b._volumeRange = new Framework.FloatRange(0.45f, 0.55f);
                b._pitchRange = new Framework.FloatRange(0.85f, 1.15f);
                b._cooldown = 0.12f;
            });
            Cue(HandleRattle, 0.7f, 0.95f, 1.05f, "rattle_loop");
            // brass and glass jangling as a ball strikes the chandelier
            Cue(ChandelierStruck, 0.7f, 1.25f, 1.35f, "stumps_clatter");
            // the winded cry, deeper after a bat's blow than after a ball's
            Felled(KnockedOutByBat, 0.82f, 0.92f);
            Felled(KnockedOutByBall, 1f, 1.12f);
        }

        /// <summary>The screens' camera, ladder, flag and pop-in cues.</summary>
        public static void Fill(UISoundController sounds)
        {
            sounds.cameraPanUpSound = Load(CameraPanUp);
            sounds.cameraPanDownSound = Load(CameraPanDown);
            sounds.ladderMoveUpSound = Load(LadderUp);
            sounds.ladderMoveDownSound = Load(LadderDown);
            sounds.flagUnfurlSound = Load(FlagUnfurl);
            sounds.textPopInSound = Load(TextPopIn);
        }

        public static EffectSoundBank? Load(string name)
        {
            Register();
            return SoundBanks.Load(name) as EffectSoundBank;
        }

        static void Cue(string name, float volume, float pitchMin, float pitchMax, string clip) =>
            SoundBanks.Effect(name, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { SoundBanks.Clip(clip) });
                b._volumeRange = new Framework.FloatRange(volume, volume);
                b._pitchRange = new Framework.FloatRange(pitchMin, pitchMax);
            });

        static void Felled(string name, float pitchMin, float pitchMax) =>
            SoundBanks.Effect(name, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { SoundBanks.Clip("knocked_out") });
                // at the crowd's own knocked-out level: a blast can fell two at once
                b._volumeRange = new Framework.FloatRange(0.82f, 0.84f);
                b._pitchRange = new Framework.FloatRange(pitchMin, pitchMax);
                b._rolloffDistance = new Framework.FloatRange(10f, 80f);
            });
    }
}
