/*
 * Builds the crown scoreboard entirely in code. Build creates an inactive root, hangs two crowns
 * on each side through Crown, fills three sets of narration lines through States, adds an audio
 * source and a caption, and only then activates the root and returns the board. Crown layers a
 * grey slot, a gold crown with jewels and a stopped particle burst, then hands them to the effect
 * that shows them. Shape draws the same outline for slot and crown, so the two match exactly.
 */
using Engine;
using Game.Content.Spine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The games scoreboard of the interludes: a gold crown per game won on each side of the title, grey
    /// slots where a crown could be, and a line of narration under them for the state of the match.
    /// </summary>
    public static class UltraCrownScoreboardTemplate
    {
        /// <summary>
        /// Distance of the crowns from the board's middle in local units; Build negates it for the
        /// left side, giving x = -2.7 and x = 2.7.
        /// </summary>
        public const float SideX = 2.7f;
        /// <summary>
        /// Base sorting order: the slot draws at 30, the gold crown at 31 and its jewels at 32, so
        /// each layer covers the one before.
        /// </summary>
        const int Order = 30;
        static readonly Color Gold = new(1f, 0.8f, 0.18f, 1f), Slot = new(0.2f, 0.2f, 0.26f, 0.45f), Ruby = new(0.85f, 0.15f, 0.25f, 1f),
            Sapphire = new(0.2f, 0.45f, 0.95f, 1f);

        /// <summary>The board under parent, its crowns level with the parent's origin.</summary>
        public static UltraCrownScoreboard Build(Transform parent, Vector3 localAt)
        {
            var root = new SceneObject("Crown Scoreboard");
            // Kept inactive while it is wired up, so the components come to life at the end with
            // their fields already filled.
            root.SetActive(false);
            root.transform.SetParent(parent, false);
            root.transform.localPosition = localAt;
            var board = root.AddComponent<UltraCrownScoreboard>();
            board._leftCrowns = new[] { Crown(root, "Left Crown 1", -SideX), Crown(root, "Left Crown 2", -SideX) };
            board._rightCrowns = new[] { Crown(root, "Right Crown 1", SideX), Crown(root, "Right Crown 2", SideX) };
            // Asks for the keys ULTRA_CROWN_ONE_1 to ULTRA_CROWN_ONE_3; the tied and win sets
            // follow the same pattern.
            board.onePointStates = States("ULTRA_CROWN_ONE_", 3);
            board.tiedStates = States("ULTRA_CROWN_TIED_", 3);
            board.winStates = States("ULTRA_CROWN_WIN_", 3);
            board._narrationSource = root.AddComponent<AudioSource>();
            board._narrationSource.playOnAwake = false;
            board._narrationSource.volume = UltraVoices.Volume;
            // The mixer is optional: without a main one the source keeps its default output.
            AudioMixer? mixer = AudioMixer.main;
            if (mixer != null) board._narrationSource.outputAudioMixerGroup = mixer.commentary;
            WorldText line = ArenaContent.Caption("Crown Narration", Vector3.zero, 0.3f);
            line.transform.SetParent(root.transform, false);
            // low over the turf, clear of the title and the instruction
            line.transform.localPosition = new Vector3(0f, -3.85f, 0f);
            line.color = new Color(1f, 0.97f, 0.88f, 1f);
            board._narrationText = line;
            // Has to stay after the last field is assigned, for the reason the root was switched
            // off.
            root.SetActive(true);
            return board;
        }

        static UltraCricketBestOfThreeState[] States(string prefix, int count)
        {
            var states = new UltraCricketBestOfThreeState[count];
            for (int i = 0; i < count; i++)
            {
                // Keys count from 1 while the array counts from 0. The one key finds both the
                // English text and the voice clip, and the invariant culture keeps its digits the
                // same in every locale.
                string key = prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                states[i] = new UltraCricketBestOfThreeState
                {
                    localizationKey = key, englishText = Game.Frontend.LocalizationFinder.FindText(key, "en"), narrationClip = UltraVoices.Clip(key),
                };
            }
            return states;
        }

        // a grey slot, and over it the crown that grows in with a burst of gold
        static UltraCrownEffect Crown(SceneObject board, string name, float x)
        {
            var crown = new SceneObject(name);
            crown.transform.SetParent(board.transform, false);
            crown.transform.localPosition = new Vector3(x, 0f, 0f);
            var back = new SceneObject("Crown Back");
            back.transform.SetParent(crown.transform, false);
            Shape(back, Slot, Order);

            // Holder and slot are siblings, so scaling the holder leaves the slot at full size,
            // while the jewels, being its children, grow with it.
            var holder = new SceneObject("Crown");
            holder.transform.SetParent(crown.transform, false);
            Shape(holder, Gold, Order + 1);
            UltraEnvironments.Shape(holder, "Ruby", ProceduralSprites.Names.Circle, new Vector2(0f, -0.12f), new Vector2(0.16f, 0.16f), Ruby, Order + 2);
            UltraEnvironments.Shape(holder, "Left Sapphire", ProceduralSprites.Names.Circle, new Vector2(-0.24f, -0.12f), new Vector2(0.1f, 0.1f), Sapphire, Order + 2);
            UltraEnvironments.Shape(holder, "Right Sapphire", ProceduralSprites.Names.Circle, new Vector2(0.24f, -0.12f), new Vector2(0.1f, 0.1f), Sapphire, Order + 2);

            var sparkle = new SceneObject("Sparkle");
            sparkle.transform.SetParent(crown.transform, false);
            ParticleSystem ps = Effects.EffectsTemplates.AddParticles(sparkle, ProceduralSprites.Names.Circle, 0.4f, 0.8f, 0.05f, 0.12f, 0.5f, Gold, Color.white);
            var main = ps.main;
            // One short burst: 0.2 seconds at 120 particles a second is about 24 sparks.
            main.loop = false;
            main.duration = 0.2f;
            main.startSpeed = new MinMaxCurve(1.5f, 3f);
            ps.emission.enabled = true;
            ps.emission.rateOverTime = 120f;
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            // Stopped at once, so the burst waits until it is played.
            ps.Stop(true);

            var effect = crown.AddComponent<UltraCrownEffect>();
            effect._holder = holder;
            effect._crownBack = back;
            effect._spawnParticles = ps;
            // a pop past full size that settles back
            effect._growCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.7f, 1.25f), new Keyframe(1f, 1f));
            return effect;
        }

        // a band with three points
        static void Shape(SceneObject parent, Color colour, int order)
        {
            // The band's top edge is at 0.03 and the points reach down to -0.07 (middle) and -0.01
            // (outer), so they overlap it without a gap.
            UltraEnvironments.Shape(parent, "Band", ProceduralSprites.Names.RoundedRect, new Vector2(0f, -0.12f), new Vector2(0.8f, 0.3f), colour, order);
            for (int i = -1; i <= 1; i++)
                UltraEnvironments.Shape(parent, "Point", ProceduralSprites.Names.Triangle, new Vector2(i * 0.28f, 0.18f), new Vector2(0.26f, i == 0 ? 0.5f : 0.38f), colour, order);
        }
    }
}
