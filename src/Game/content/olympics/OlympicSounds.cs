/*
 * Holds the olympic events' synthesised sounds as recipes and a table that pairs each recipe with
 * a bank name, a volume and a pitch range. Register hands that table to SoundBanks under one
 * folder path. Get runs Register and then loads a bank by the same path, so a caller needs no
 * set-up call of its own. DressRules uses Get to put the two sounds shared by the events on a
 * rules object.
 */
using Engine;
using Game.Content.Sounds;
using SoundManager;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The events' own sounds, synthesised like the rest of the game's: the lifter's clanks, the fencer's
    /// squeaks and lunge, the kick, the bow's creak and twang, the flame, the climber's chalky hands, the
    /// ribbon, the gold's shine and the rules' award chime and round whistle.
    /// </summary>
    public static class OlympicSounds
    {
        /// <summary>
        /// Bank names are appended straight to this, so the closing slash has to stay: with "Kick"
        /// the path is "Sound Banks/Olympics/Kick". Register and Get both build their paths from it
        /// and must agree.
        /// </summary>
        public const string Folder = "Sound Banks/Olympics/";
        /// <summary>
        /// Each name is the argument Get expects, the end of the resource path and the name given
        /// at registration. Keep them distinct, since two equal names would share one path.
        /// </summary>
        public const string LiftPartial = "Lift Partial", LiftFull = "Lift Full", Step = "Fencer Step", Lunge = "Lunge",
            Kick = "Kick", BowDraw = "Bow Draw", BowHold = "Bow Hold", BowFire = "Bow Fire", Ignite = "Flame Ignite",
            Grab = "Climber Grab", Release = "Climber Release", RibbonSnap = "Ribbon Snap", Shine = "Gold Shine",
            Award = "Award", RoundStart = "Round Start", TargetHit = "Target Hit";

        /// <summary>
        /// No layer sets a Start, so clank, heave and knock land as one blow. The partials at 1,
        /// 2.76 and 5.4 are not whole multiples of the base, which is what makes the ear hear
        /// struck metal and not a string.
        /// </summary>
        static readonly SoundRecipe LiftPartialRecipe = new()
        {
            Name = "olympic_lift_partial",
            Seed = 401,
            ReverbTime = 0.3f,
            ReverbMix = 0.12f,
            Layers =
            {
                // iron plates knocking together, and the heave under them
                new SynthLayer { Frequency = 520f, Duration = 0.3f, Envelope = Envelope.Percussive(0.001f, 0.28f), Gain = 0.6f,
                                 Partials = { new(1f, 1f, 10f), new(2.76f, 0.5f, 18f), new(5.4f, 0.25f, 30f) } },
                new SynthLayer { Frequency = 110f, FrequencyEnd = 80f, ChirpTime = 0.1f, Duration = 0.14f, Envelope = Envelope.Percussive(0.002f, 0.13f), Gain = 0.5f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.05f, Envelope = Envelope.Percussive(0.0005f, 0.05f), HighPass = 900f, LowPass = 5000f, Gain = 0.3f },
            },
        };

        /// <summary>
        /// Heavier than the partial lift through a lower base (470 against 520), a longer ring (0.5
        /// s against 0.3 s) and more reverb. The lockout layer at 940 is exactly an octave over the
        /// 470 base, so retune the two together. It starts at 0.06 s and ends at 0.46 s, inside the
        /// main ring.
        /// </summary>
        static readonly SoundRecipe LiftFullRecipe = new()
        {
            Name = "olympic_lift_full",
            Seed = 402,
            ReverbTime = 0.5f,
            ReverbMix = 0.15f,
            Layers =
            {
                new SynthLayer { Frequency = 470f, Duration = 0.5f, Envelope = Envelope.Percussive(0.001f, 0.45f), Gain = 0.7f,
                                 Partials = { new(1f, 1f, 6f), new(2.76f, 0.6f, 12f), new(5.4f, 0.3f, 20f) } },
                new SynthLayer { Frequency = 90f, FrequencyEnd = 60f, ChirpTime = 0.15f, Duration = 0.2f, Envelope = Envelope.Percussive(0.002f, 0.2f), Gain = 0.7f },
                // the bar locking out overhead rings a little higher
                new SynthLayer { Start = 0.06f, Frequency = 940f, Duration = 0.4f, Envelope = Envelope.Percussive(0.001f, 0.35f), Gain = 0.35f,
                                 Partials = { new(1f, 1f, 8f), new(2.4f, 0.4f, 16f) } },
            },
        };

        /// <summary>
        /// The squeak climbs from 1700 to 2400 in 0.06 s of its 0.07 s, so nearly all of it is
        /// heard sliding. At a vibrato rate of 60 that is only about four wobbles, enough to
        /// roughen the tone without sounding like a trill.
        /// </summary>
        static readonly SoundRecipe StepRecipe = new()
        {
            Name = "olympic_step",
            Seed = 403,
            Normalize = 0.6f,
            Layers =
            {
                // a shoe squeaking on the piste
                new SynthLayer { Wave = Waveform.Triangle, Frequency = 1700f, FrequencyEnd = 2400f, ChirpTime = 0.06f, Duration = 0.07f,
                                 Envelope = new Envelope(0.005f, 0.04f, 0.3f, 0.02f), VibratoRate = 60f, VibratoDepth = 0.03f, Gain = 0.5f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.04f, Envelope = Envelope.Percussive(0.001f, 0.04f), HighPass = 400f, LowPass = 2500f, Gain = 0.4f },
            },
        };

        /// <summary>
        /// The layers are timed against each other. The whoosh brightens as its low-pass opens from
        /// 800 to 6000, and the stamp, starting at 0.12 s and lasting 0.1 s, ends with it at 0.22
        /// s. The ring runs from 0.02 s to 0.27 s and is the last thing heard. Moving one Start or
        /// Duration shifts the foot against the swing.
        /// </summary>
        static readonly SoundRecipe LungeRecipe = new()
        {
            Name = "olympic_lunge",
            Seed = 404,
            Normalize = 0.8f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.22f, Envelope = new Envelope(0.05f, 0.12f, 0f, 0.05f),
                                 LowPass = 800f, LowPassEnd = 6000f, Resonance = 2f, HighPass = 300f },
                // the front foot stamping down and the blade's thin ring
                new SynthLayer { Start = 0.12f, Frequency = 140f, FrequencyEnd = 70f, ChirpTime = 0.06f, Duration = 0.1f, Envelope = Envelope.Percussive(0.001f, 0.1f), Gain = 0.6f },
                new SynthLayer { Start = 0.02f, Frequency = 3100f, Duration = 0.25f, Envelope = Envelope.Percussive(0.002f, 0.22f), Gain = 0.12f,
                                 Partials = { new(1f, 1f, 12f), new(1.53f, 0.5f, 18f) } },
            },
        };

        /// <summary>
        /// The whoosh swells first, then the snap and the low thump both start at 0.1 s so that
        /// they read as one impact. The thump ends at 0.16 s, together with the whoosh. Change both
        /// Starts together or the blow splits in two.
        /// </summary>
        static readonly SoundRecipe KickRecipe = new()
        {
            Name = "olympic_kick",
            Seed = 405,
            Normalize = 0.85f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.16f, Envelope = new Envelope(0.06f, 0.08f, 0f, 0.04f),
                                 LowPass = 600f, LowPassEnd = 4200f, Resonance = 1.8f, HighPass = 250f },
                // a gi snapping tight at the end of the kick
                new SynthLayer { Start = 0.1f, Wave = Waveform.Noise, Duration = 0.04f, Envelope = Envelope.Percussive(0.0004f, 0.04f), HighPass = 1800f, LowPass = 9000f, Gain = 0.7f },
                new SynthLayer { Start = 0.1f, Frequency = 230f, FrequencyEnd = 150f, Duration = 0.06f, Envelope = Envelope.Percussive(0.001f, 0.06f), Gain = 0.35f },
            },
        };

        /// <summary>
        /// The tremolo gives the creak its grain: a rate of 28 over 0.6 s is about 17 pulses. The
        /// pitch rises for 0.55 s and stops at 240, close to the 235 where the hold sound begins,
        /// so a hold played after a draw carries on from about the same note.
        /// </summary>
        static readonly SoundRecipe BowDrawRecipe = new()
        {
            Name = "olympic_bow_draw",
            Seed = 406,
            Normalize = 0.6f,
            Layers =
            {
                // the limbs bending: a rough, rising wooden creak
                new SynthLayer { Wave = Waveform.Saw, Frequency = 150f, FrequencyEnd = 240f, ChirpTime = 0.55f, Duration = 0.6f,
                                 Envelope = new Envelope(0.08f, 0.1f, 0.7f, 0.1f), LowPass = 900f, Resonance = 3f, TremoloRate = 28f, TremoloDepth = 0.6f, Gain = 0.7f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.6f, Envelope = new Envelope(0.1f, 0.2f, 0.4f, 0.1f), HighPass = 1500f, LowPass = 4000f, Gain = 0.15f },
            },
        };

        /// <summary>
        /// Sags slightly from 235 to 225 over its whole length instead of rising, so the bow sounds
        /// strained but still. The tremolo is half as fast as the draw's: 14 over 0.5 s makes seven
        /// slow swells. Its Normalize of 0.45 is the lowest set here, which keeps it in the
        /// background.
        /// </summary>
        static readonly SoundRecipe BowHoldRecipe = new()
        {
            Name = "olympic_bow_hold",
            Seed = 407,
            Normalize = 0.45f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Saw, Frequency = 235f, FrequencyEnd = 225f, ChirpTime = 0.5f, Duration = 0.5f,
                                 Envelope = new Envelope(0.05f, 0.1f, 0.8f, 0.08f), LowPass = 700f, Resonance = 2.5f, TremoloRate = 14f, TremoloDepth = 0.7f },
            },
        };

        /// <summary>
        /// The partials at 1, 2, 3 and 4.1 are close to whole multiples, so this rings as a string
        /// where the lifts ring as metal. The noise closes from 5000 down to 1200, the reverse of
        /// the lunge and the kick, and so seems to move away. It stops at 0.25 s and leaves the
        /// string to ring until 0.35 s.
        /// </summary>
        static readonly SoundRecipe BowFireRecipe = new()
        {
            Name = "olympic_bow_fire",
            Seed = 408,
            ReverbTime = 0.25f,
            ReverbMix = 0.1f,
            Layers =
            {
                // the string's twang, then the arrow away
                new SynthLayer { Frequency = 165f, Duration = 0.35f, Envelope = Envelope.Percussive(0.0005f, 0.3f), Drive = 0.3f,
                                 Partials = { new(1f, 1f, 9f), new(2f, 0.6f, 14f), new(3f, 0.35f, 20f), new(4.1f, 0.2f, 30f) } },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.25f, Envelope = new Envelope(0.02f, 0.2f, 0f, 0.05f),
                                 LowPass = 5000f, LowPassEnd = 1200f, HighPass = 700f, Gain = 0.45f },
            },
        };

        /// <summary>
        /// The roar opens from a 200 low-pass to 2600, while the crackle is kept above 2500, so the
        /// two hardly share a band and the crackle stays audible at a gain of 0.25. The crackle
        /// runs from 0.1 s to 0.9 s, after the first thump and inside the one-second roar.
        /// </summary>
        static readonly SoundRecipe IgniteRecipe = new()
        {
            Name = "olympic_ignite",
            Seed = 409,
            Normalize = 0.85f,
            ReverbTime = 0.6f,
            ReverbMix = 0.2f,
            Layers =
            {
                // the gas catching: a deep whoomp that opens into a roar
                new SynthLayer { Wave = Waveform.Noise, Duration = 1f, Envelope = new Envelope(0.04f, 0.5f, 0.3f, 0.3f),
                                 LowPass = 200f, LowPassEnd = 2600f, Resonance = 1.4f, Gain = 1f },
                new SynthLayer { Frequency = 70f, FrequencyEnd = 45f, ChirpTime = 0.3f, Duration = 0.45f, Envelope = Envelope.Percussive(0.01f, 0.4f), Gain = 0.7f },
                new SynthLayer { Wave = Waveform.Noise, Start = 0.1f, Duration = 0.8f, Envelope = new Envelope(0.1f, 0.4f, 0.2f, 0.3f),
                                 HighPass = 2500f, LowPass = 8000f, ScatterRate = 40f, ScatterSpan = 0.8f, Gain = 0.25f },
            },
        };

        /// <summary>
        /// Slap and thump start together and both last 0.07 s, so they fuse into one dry hit. The
        /// falling pitch, 300 to 180 in 0.04 s, gives the palm its weight.
        /// </summary>
        static readonly SoundRecipe GrabRecipe = new()
        {
            Name = "olympic_grab",
            Seed = 410,
            Normalize = 0.7f,
            Layers =
            {
                // a chalked palm slapping onto a hold
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.07f, Envelope = Envelope.Percussive(0.0005f, 0.07f), HighPass = 500f, LowPass = 3500f },
                new SynthLayer { Frequency = 300f, FrequencyEnd = 180f, ChirpTime = 0.04f, Duration = 0.07f, Envelope = Envelope.Percussive(0.001f, 0.07f), Gain = 0.5f },
            },
        };

        /// <summary>
        /// Noise only, with no pitched layer, so letting go sounds lighter than the grab. The puff
        /// starts at 0.02 s and lasts 0.1 s, ending with the main layer at 0.12 s.
        /// </summary>
        static readonly SoundRecipe ReleaseRecipe = new()
        {
            Name = "olympic_release",
            Seed = 411,
            Normalize = 0.5f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.12f, Envelope = new Envelope(0.02f, 0.08f, 0f, 0.03f),
                                 LowPass = 1500f, LowPassEnd = 4000f, HighPass = 600f },
                // a puff of chalk
                new SynthLayer { Wave = Waveform.Noise, Start = 0.02f, Duration = 0.1f, Envelope = Envelope.Percussive(0.01f, 0.09f), HighPass = 3000f, LowPass = 9000f, Gain = 0.3f },
            },
        };

        /// <summary>
        /// The flutter begins at 0.02 s, halfway through the 0.04 s snap, so no gap opens between
        /// them. Its tremolo of 22 over 0.3 s gives six or seven flaps.
        /// </summary>
        static readonly SoundRecipe RibbonSnapRecipe = new()
        {
            Name = "olympic_ribbon_snap",
            Seed = 412,
            Normalize = 0.75f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.04f, Envelope = Envelope.Percussive(0.0003f, 0.04f), HighPass = 2000f, LowPass = 10000f },
                // the two ends fluttering away
                new SynthLayer { Wave = Waveform.Noise, Start = 0.02f, Duration = 0.3f, Envelope = new Envelope(0.01f, 0.25f, 0f, 0.05f),
                                 HighPass = 800f, LowPass = 4000f, TremoloRate = 22f, TremoloDepth = 0.8f, Gain = 0.4f },
            },
        };

        /// <summary>
        /// The notes are G, C and E, a C major chord, entering 0.07 s apart. Each rings for at
        /// least 0.5 s, so they pile up into the chord, and the last one ends at 0.84 s. Change one
        /// frequency and the chord goes sour.
        /// </summary>
        static readonly SoundRecipe ShineRecipe = new()
        {
            Name = "olympic_shine",
            Seed = 413,
            Normalize = 0.7f,
            ReverbTime = 0.8f,
            ReverbMix = 0.3f,
            Layers =
            {
                // three quick bright bell notes climbing
                new SynthLayer { Frequency = 1568f, Duration = 0.5f, Envelope = Envelope.Percussive(0.002f, 0.45f), Gain = 0.6f, Partials = { new(1f, 1f, 5f), new(2.76f, 0.3f, 10f) } },
                new SynthLayer { Start = 0.07f, Frequency = 2093f, Duration = 0.5f, Envelope = Envelope.Percussive(0.002f, 0.45f), Gain = 0.55f, Partials = { new(1f, 1f, 5f), new(2.76f, 0.3f, 10f) } },
                new SynthLayer { Start = 0.14f, Frequency = 2637f, Duration = 0.7f, Envelope = Envelope.Percussive(0.002f, 0.6f), Gain = 0.5f, Partials = { new(1f, 1f, 4f), new(2.76f, 0.3f, 9f) } },
            },
        };

        /// <summary>
        /// The second note starts at 0.16 s, just as the first ends, so a change to the first
        /// Duration needs the same change to both later Starts. 523 to 784 is a rising fifth, and
        /// the 1568 layer doubles the second note an octave up.
        /// </summary>
        static readonly SoundRecipe AwardRecipe = new()
        {
            Name = "olympic_award",
            Seed = 414,
            Normalize = 0.8f,
            ReverbTime = 0.7f,
            ReverbMix = 0.25f,
            Layers =
            {
                // a two-note brass call: the point is in
                new SynthLayer { Wave = Waveform.Saw, Frequency = 523f, Duration = 0.16f, Envelope = new Envelope(0.01f, 0.05f, 0.7f, 0.05f), LowPass = 2600f, Gain = 0.6f },
                new SynthLayer { Wave = Waveform.Saw, Start = 0.16f, Frequency = 784f, Duration = 0.45f, Envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.2f),
                                 LowPass = 3000f, VibratoRate = 6f, VibratoDepth = 0.01f, Gain = 0.6f },
                new SynthLayer { Start = 0.16f, Frequency = 1568f, Duration = 0.5f, Envelope = Envelope.Percussive(0.002f, 0.45f), Gain = 0.2f },
            },
        };

        /// <summary>
        /// The vibrato makes the trill: a rate of 32 over 0.35 s is about eleven turns. The noise
        /// shares the tone's length, and its 2400 to 4500 band surrounds the 2900 pitch, so it is
        /// heard as breath in the whistle.
        /// </summary>
        static readonly SoundRecipe RoundStartRecipe = new()
        {
            Name = "olympic_round_start",
            Seed = 415,
            Normalize = 0.6f,
            Layers =
            {
                // the official's whistle: a short trilled blast
                new SynthLayer { Frequency = 2900f, Duration = 0.35f, Envelope = new Envelope(0.01f, 0.05f, 0.8f, 0.06f), VibratoRate = 32f, VibratoDepth = 0.025f },
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.35f, Envelope = new Envelope(0.01f, 0.05f, 0.6f, 0.06f), HighPass = 2400f, LowPass = 4500f, Gain = 0.2f },
            },
        };

        /// <summary>
        /// Kept dull by a 2200 low-pass, against 3500 for the climber's slap, and dry, with no
        /// reverb set. The thump outlasts the noise by 0.02 s, so the hit ends on its low note.
        /// </summary>
        static readonly SoundRecipe TargetHitRecipe = new()
        {
            Name = "olympic_target_hit",
            Seed = 416,
            Normalize = 0.8f,
            Layers =
            {
                // an arrow thudding into straw
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.08f, Envelope = Envelope.Percussive(0.0005f, 0.08f), HighPass = 300f, LowPass = 2200f },
                new SynthLayer { Frequency = 160f, FrequencyEnd = 100f, Duration = 0.1f, Envelope = Envelope.Percussive(0.001f, 0.1f), Gain = 0.6f },
            },
        };

        /// <summary>
        /// Must stay below the recipes: static fields are initialised from top to bottom, and a
        /// recipe declared further down would still be null when its row is built. A new sound
        /// needs a name, a recipe and a row here. The last two numbers bound the pitch around 1.
        /// Wide bounds, like the step's 0.85 to 1.2, keep repeats from sounding identical, while
        /// the award's 1 to 1 holds its tune fixed.
        /// </summary>
        static readonly (string bank, SoundRecipe recipe, float volume, float pitchMin, float pitchMax)[] Banks =
        {
            (LiftPartial, LiftPartialRecipe, 0.55f, 0.9f, 1.1f),
            (LiftFull, LiftFullRecipe, 0.7f, 0.95f, 1.05f),
            (Step, StepRecipe, 0.3f, 0.85f, 1.2f),
            (Lunge, LungeRecipe, 0.6f, 0.9f, 1.1f),
            (Kick, KickRecipe, 0.6f, 0.9f, 1.15f),
            (BowDraw, BowDrawRecipe, 0.45f, 0.95f, 1.05f),
            (BowHold, BowHoldRecipe, 0.3f, 0.9f, 1.1f),
            (BowFire, BowFireRecipe, 0.65f, 0.9f, 1.1f),
            (Ignite, IgniteRecipe, 0.7f, 0.95f, 1.05f),
            (Grab, GrabRecipe, 0.5f, 0.85f, 1.2f),
            (Release, ReleaseRecipe, 0.35f, 0.9f, 1.2f),
            (RibbonSnap, RibbonSnapRecipe, 0.6f, 0.9f, 1.1f),
            (Shine, ShineRecipe, 0.5f, 0.97f, 1.03f),
            (Award, AwardRecipe, 0.55f, 1f, 1f),
            (RoundStart, RoundStartRecipe, 0.35f, 0.97f, 1.03f),
            (TargetHit, TargetHitRecipe, 0.6f, 0.9f, 1.1f),
        };

        /// <summary>
        /// Runs again on every Get and goes through the whole table each time, so RegisterSynth has
        /// to accept a path it has already been given.
        /// </summary>
        public static void Register()
        {
            // The first argument is the full path that Get loads by, the second the bare bank
            // name.
            foreach (var b in Banks)
                SoundBanks.RegisterSynth(Folder + b.bank, b.bank, b.recipe, b.volume, new Framework.FloatRange(b.pitchMin, b.pitchMax));
        }

        /// <summary>
        /// Takes one of the names above, without the folder. The result is null when nothing loads
        /// or when what loads is not an EffectSoundBank, so callers have to allow for silence.
        /// </summary>
        public static EffectSoundBank? Get(string bank)
        {
            // Has to come before the load, which looks up the path registered here.
            Register();
            return Resources.Load<SoundBank>(Folder + bank) as EffectSoundBank;
        }

        /// <summary>The award chime and the round's whistle every event plays.</summary>
        public static void DressRules(OlympicGameRules rules)
        {
            // Replaces whatever banks the rules already had, and can set null if Get finds
            // nothing.
            rules.awardScoreSoundBank = Get(Award);
            rules.startRoundSoundBank = Get(RoundStart);
        }
    }
}
