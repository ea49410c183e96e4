/*
 * Builds the cricket intro scene in code when the engine runs the builder registered for it. Build
 * registers the sound banks, sets up the camera, then makes a spinner and two text panels under
 * one root and hands their transforms to an UltraCricketIntro, which is given the sounds and the
 * movement curve as well. Nothing here starts the motion: a separate UltraIntroCue holds the intro
 * and calls StartIntro after its wait or on a key press. CardCamera is shared with the
 * remaining-score card.
 */
using Engine;
using Game.Content.Spine;
using SoundManager;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The rules before the first round, after the story's first chapter: a spinning ball, then how to play,
    /// then the match's billing with a rising whoosh, and the first delivery.
    /// </summary>
    public static class UltraIntroScene
    {
        /// <summary>
        /// Each name is used twice, to register the bank in RegisterAssets and to load it in Build,
        /// so both places must go through these constants.
        /// </summary>
        public const string InstructionBank = "UltraIntroInstruction", IntroBank = "UltraIntroBilling";

        static readonly Color Backdrop = new(0.95f, 0.45f, 0.25f, 1f), Card = new(0.1f, 0.09f, 0.14f, 0.85f), Gold = new(1f, 0.82f, 0.2f, 1f),
            Leather = new(0.75f, 0.12f, 0.12f, 1f);

        public static void Register() => Engine.Scenes.Register(Scenes.ULTRA_CRICKET_HISTORY_RULES, Build);

        static void RegisterAssets()
        {
            // With a single clip in each bank, the random choice has only one outcome; it matters
            // only once more clips are added.
            Sounds.SoundBanks.Effect(InstructionBank, SingleSoundBank.ClipSelectionMode.Random, b => b.SetClips(new AudioClip?[] { Sounds.SoundBanks.Clip("ui_swish") }));
            Sounds.SoundBanks.Effect(IntroBank, SingleSoundBank.ClipSelectionMode.Random, b => b.SetClips(new AudioClip?[] { Sounds.SoundBanks.Clip("fanfare_sting") }));
        }

        static void Build()
        {
            // The banks are loaded by name further down, so both registrations have to come before
            // the panels are wired.
            Sounds.SoundBanks.Register();
            RegisterAssets();
            CardCamera(Backdrop);

            var panels = new SceneObject("Intro Panels");
            var intro = panels.AddComponent<UltraCricketIntro>();
            intro.spinner = Spinner(panels).transform;
            intro.instruction = Panel(panels, "Instruction", "ULTRA_INTRO_HOW", "ULTRA_INTRO_HOW_DETAIL").transform;
            intro.intro = Panel(panels, "Intro", "ULTRA_INTRO_TITLE", "ULTRA_INTRO_BILLING").transform;
            intro.instructionSoundBank = Sounds.SoundBanks.Load(InstructionBank) as EffectSoundBank;
            intro.introSoundBank = Sounds.SoundBanks.Load(IntroBank) as EffectSoundBank;
            intro.introRiserSoundBank = Sounds.SoundBanks.Load(Sounds.SoundBanks.WhooshSwell) as EffectSoundBank;
            // an ease in and out: each panel glides to a stop
            intro.movementCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

            // The cue does nothing while its intro is unset, so this assignment is what lets the
            // scrolls begin.
            new SceneObject("Intro Cue").AddComponent<UltraIntroCue>().intro = intro;
        }

        /// <summary>A plain camera over a coloured backdrop, for the match's full-screen cards.</summary>
        internal static void CardCamera(Color backdrop)
        {
            // The main camera tag lets code that asks for the main camera find this one. It stands
            // at z -10, back from the cards, which lie at z 0.
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = backdrop;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;
        }

        // a cricket ball turning on the spot while the match gets ready
        static SceneObject Spinner(SceneObject parent)
        {
            // Two levels keep the motions apart: the intro receives the outer transform, while the
            // spin turns only the ball beneath it.
            var spinner = new SceneObject("Spinner");
            spinner.transform.SetParent(parent.transform, false);
            var ball = new SceneObject("Ball");
            ball.transform.SetParent(spinner.transform, false);
            UltraEnvironments.Shape(ball, "Leather", ProceduralSprites.Names.Circle, Vector2.zero, new Vector2(1.4f, 1.4f), Leather, 1);
            // A plain disc would look still as it turns, so the pale seam, drawn one layer above
            // the leather, is what makes the spin visible.
            UltraEnvironments.Shape(ball, "Seam", ProceduralSprites.Names.Square, Vector2.zero, new Vector2(0.12f, 1.3f), new Color(1f, 0.95f, 0.85f, 1f), 2);
            var spin = ball.AddComponent<SpinLinear>();
            spin._rotationVelocity = new Vector3(0f, 0f, -240f);
            // Unscaled time keeps the ball turning even when the game's time scale is zero, and
            // matches the clock the cue waits on.
            spin._useUnscaledTime = true;
            return spinner;
        }

        /// <summary>
        /// Card and texts are children of the returned object, so moving its transform carries the
        /// whole panel. The card is 5 high and centred, reaching from -2.5 to 2.5, which leaves the
        /// title at 1.2 and the body at -0.7 inside it.
        /// </summary>
        static SceneObject Panel(SceneObject parent, string name, string titleKey, string bodyKey)
        {
            var panel = new SceneObject(name);
            panel.transform.SetParent(parent.transform, false);
            UltraEnvironments.Shape(panel, "Card", ProceduralSprites.Names.RoundedRect, Vector2.zero, new Vector2(12f, 5f), Card, 0);
            Text(panel, "Title", titleKey, new Vector3(0f, 1.2f, 0f), 0.75f, Gold);
            Text(panel, "Body", bodyKey, new Vector3(0f, -0.7f, 0f), 0.36f, Color.white);
            return panel;
        }

        static void Text(SceneObject panel, string name, string key, Vector3 at, float size, Color colour)
        {
            WorldText text = ArenaContent.Caption(name, at, size);
            text.transform.SetParent(panel.transform, false);
            // Set again after parenting so that the position is read relative to the panel,
            // wherever the panel stands.
            text.transform.localPosition = at;
            text.text = UltraCricketScene.Text(key);
            text.color = colour;
            text.sortingOrder = 5;
        }
    }
}
