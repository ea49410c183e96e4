/*
 * Makes a digit wheel out of sprites and world text, together with the three synthesised sounds it
 * plays. Spawn calls Register, which puts the sound banks in place and then the template, and then
 * instantiates, names and places a copy. Build assembles the drum and its ten digits and sets the
 * range, speed, curves and sounds on the wheel component, which does the actual rolling. The sound
 * names tie the two halves together: Build loads the banks by the same constants that Register
 * used.
 */
using Engine;
using Game.Content.Sounds;
using SoundManager;

namespace Game.Content.Frontend
{
    /// <summary>
    /// The score wheel: digits 0 to 9 stacked on a drum, fading and squashing away from the centre line, with a
    /// clunk on the press, a tick for every digit that rolls past and a bell when the digit settles.
    /// </summary>
    public static class ScoreWheelTemplate
    {
        public const string Name = "NumberScrollWheel";
        public const string StopSound = "ScoreWheelStop", TickSound = "ScoreWheelTick", SettleSound = "ScoreWheelSettle";
        public const float Spacing = 1.7f;

        static readonly Color Drum = new(0.97f, 0.95f, 0.88f, 1f);
        static readonly Color Rim = new(0.1f, 0.09f, 0.14f, 1f);
        static readonly Color Digit = new(0.16f, 0.2f, 0.36f, 1f);

        /// <summary>
        /// A short burst of muffled noise gives the knock, and a tone sliding from 160 down to 90
        /// Hz gives it weight.
        /// </summary>
        static readonly SoundRecipe Stop = new()
        {
            Name = "score_wheel_stop",
            Seed = 61,
            ReverbTime = 0.3f,
            ReverbMix = 0.1f,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.08f, Envelope = Envelope.Percussive(0.001f, 0.08f), LowPass = 2200f, Gain = 0.8f },
                new SynthLayer { Frequency = 160f, FrequencyEnd = 90f, ChirpTime = 0.12f, Duration = 0.16f, Envelope = Envelope.Percussive(0.002f, 0.15f), Gain = 0.7f },
            },
        };

        /// <summary>
        /// Neither layer lasts beyond 0.03 s and no reverb is set, so ticks in quick succession
        /// stay separate.
        /// </summary>
        static readonly SoundRecipe Tick = new()
        {
            Name = "score_wheel_tick",
            Seed = 62,
            Layers =
            {
                new SynthLayer { Wave = Waveform.Noise, Duration = 0.025f, Envelope = Envelope.Percussive(0.0005f, 0.024f), HighPass = 2500f, Gain = 0.6f },
                new SynthLayer { Frequency = 1800f, Duration = 0.03f, Envelope = Envelope.Percussive(0.0005f, 0.03f), Gain = 0.25f },
            },
        };

        /// <summary>
        /// The quieter second layer rings a fourth below the first (1318.5 / 987.8 is about 1.33)
        /// and fades sooner, leaving the high note to ring on.
        /// </summary>
        static readonly SoundRecipe Settle = new()
        {
            Name = "score_wheel_settle",
            Seed = 63,
            ReverbTime = 0.8f,
            ReverbMix = 0.25f,
            Layers =
            {
                new SynthLayer { Frequency = 1318.5f, Duration = 0.9f, Envelope = Envelope.Percussive(0.002f, 0.85f),
                                 Partials = { new(1f, 1f, 3f), new(2.76f, 0.4f, 8f) } },
                new SynthLayer { Frequency = 987.8f, Duration = 0.7f, Envelope = Envelope.Percussive(0.002f, 0.6f), Gain = 0.4f },
            },
        };

        public static void Register()
        {
            // The banks are registered ahead of the template because Build looks them up by name.
            SoundBanks.Register();
            Bank(StopSound, Stop, 0.8f);
            Bank(TickSound, Tick, 0.35f);
            Bank(SettleSound, Settle, 0.7f);
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        static void Bank(string name, SoundRecipe recipe, float volume) => SoundBanks.Effect(name, SingleSoundBank.ClipSelectionMode.Random, b =>
        {
            b.SetClips(new AudioClip?[] { Synth.Render(recipe) });
            // Equal ends of the range fix the volume, so each tick plays at 0.35 with no random
            // variation.
            b._volumeRange = new Framework.FloatRange(volume, volume);
            // digits roll past many times a second: every one ticks
            b._cooldown = 0f;
        });

        /// <summary>A wheel in the current scene, named for its place ("…10s" or "…1s").</summary>
        public static NumberScrollWheel Spawn(string name, Vector3 position)
        {
            Register();
            SceneObject wheel = EngineObject.Instantiate(Templates.Get(Name)!);
            wheel.name = name;
            wheel.transform.position = position;
            // Build puts the component on the root itself, so no search through children is
            // needed.
            return wheel.GetComponent<NumberScrollWheel>()!;
        }

        static SceneObject Build()
        {
            var root = new SceneObject(Name);
            var rim = new SceneObject("Rim").AddComponent<SpriteRenderer>();
            rim.transform.SetParent(root.transform, false);
            rim.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            rim.color = Rim;
            // The rim is 0.3 larger than the drum both ways, so it shows as a border 0.15 wide on
            // each side.
            TitleScreenScene.Fit(rim, 2.3f, 5f);
            rim.sortingOrder = 1;
            var drum = new SceneObject("Drum").AddComponent<SpriteRenderer>();
            drum.transform.SetParent(root.transform, false);
            drum.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            drum.color = Drum;
            TitleScreenScene.Fit(drum, 2f, 4.7f);
            // Orders 1, 2 and 3 stack rim, drum and digits from back to front; a drum at 3 or more
            // could cover the numbers.
            drum.sortingOrder = 2;

            var wheel = root.AddComponent<NumberScrollWheel>();
            var digits = new SceneObject("Digits");
            digits.transform.SetParent(root.transform, false);
            // Each index equals the digit shown, so numbers[7] is the 7. The length has to match
            // the range from minNumber to maxNumber set below.
            wheel.numbers = new Transform?[10];
            for (int i = 0; i < 10; i++)
            {
                var digit = new SceneObject(i.ToString());
                // The digits are all left at the parent's origin; spreading them out is up to the
                // wheel, using numberSpacing.
                digit.transform.SetParent(digits.transform, false);
                var label = digit.AddComponent<WorldText>();
                label.text = i.ToString();
                label.fontSize = 2f;
                label.bold = true;
                label.color = Digit;
                label.outlineWidth = 0f;
                label.horizontalAlignment = HorizontalTextAlignment.Center;
                label.verticalAlignment = VerticalTextAlignment.Middle;
                label.sortingOrder = 3;
                wheel.numbers[i] = digit.transform;
            }

            wheel.minNumber = 0;
            wheel.maxNumber = 9;
            // The scale curve uses the same constant for its inner keys, so a neighbouring digit
            // sits at 0.35 of full size. Spacing must stay below 2.4, the curve's outer keys, or
            // the keys fall out of order. At 1.7 a centred digit shows one neighbour above and one
            // below, since the next ones, 3.4 away, are scaled to 0.
            wheel.numberSpacing = Spacing;
            wheel.scrollSpeed = 14f;
            // a quick start that eases into the last turn, so the final digits crawl past
            wheel.stopTargetCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2.2f), new Keyframe(1f, 1f, 0f, 0f));
            // full size on the centre line, squashed and faded a digit away, gone past the drum's edge
            wheel.scaleCurve = new AnimationCurve(new Keyframe(-2.4f, 0f), new Keyframe(-Spacing, 0.35f), new Keyframe(0f, 1f),
                new Keyframe(Spacing, 0.35f), new Keyframe(2.4f, 0f));
            wheel.numStopRevolutions = 2;
            wheel.stopDuration = 2.4f;
            // The cast yields null instead of throwing if the bank is of another type, so a
            // mismatch would surface only where the wheel uses the sound.
            wheel.counterStopSound = SoundBanks.Load(StopSound) as EffectSoundBank;
            wheel.counterSpinSound = SoundBanks.Load(TickSound) as EffectSoundBank;
            wheel.counterSettleSound = SoundBanks.Load(SettleSound) as EffectSoundBank;
            return root;
        }
    }
}
