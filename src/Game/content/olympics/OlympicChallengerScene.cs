/*
 * Builds the challenger card out of two objects that are assembled inactive and switched on at the
 * end. The card object carries the title card timer, the drum loop and ReadyForChallengeButtons,
 * which is the hub: it holds the card, the ready sound and the plates, texts and bounces of both
 * sides. The listener object and its two ears all point at that hub, so a press on either side
 * arrives at the same place. The ready sound is a bank registered once under its path and loaded
 * from there.
 */
using Engine;
using Game.Content.Spine;
using Platform.Localisation;
using SoundManager;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The card before the olympic challenger: a drum roll swells while the button of the side facing him
    /// bounces in, and its press (or the card running out) sends that side back to the event to face him.
    /// </summary>
    public static class OlympicChallengerScene
    {
        public const float CardSeconds = 8f, ButtonX = 3.2f, ButtonY = -1.6f;
        public const string ReadySoundPath = "SoundBanks/ChallengerReady";

        static readonly Color Backdrop = new(0.3f, 0.06f, 0.1f, 1f), Gold = new(1f, 0.84f, 0.3f, 1f),
            Button = new(0.25f, 0.2f, 0.35f, 1f), Lit = new(0.95f, 0.7f, 0.2f, 1f), Ink = new(0.1f, 0.09f, 0.14f, 1f);

        public static void Register() => Engine.Scenes.Register(Game.Spine.Scenes.OLYMPIC_CHALLENGER, Build);

        /// <summary>
        /// Called from Build ahead of the Load of the same path. The check lets the scene be built
        /// again without registering the bank twice.
        /// </summary>
        static void RegisterAssets()
        {
            if (Resources.IsRegistered(ReadySoundPath)) return;
            Resources.Register<SoundBank>(ReadySoundPath, () =>
            {
                var bank = new EffectSoundBank { name = "ChallengerReady" };
                bank.ApplyDefaultValues();
                bank.SetClips(new AudioClip?[] { Sounds.SoundLibrary.Get("clap_burst") });
                return bank;
            });
        }

        public static void Build()
        {
            RegisterAssets();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().backgroundColor = Backdrop;
            cam.AddComponent<ViewportFitter>().UnitsSize = 12f;
            InputContent.AddInputManager();

            WorldText title = ArenaContent.Caption("Title", new Vector3(0f, 1.6f, 0f), 0.9f);
            title.text = Localization.GetOrKey("OLYMPIC_CHALLENGER_TITLE");
            title.color = Gold;
            title.outlineColor = Ink;
            WorldText subtitle = ArenaContent.Caption("Subtitle", new Vector3(0f, 0.4f, 0f), 0.42f);
            subtitle.text = Localization.GetOrKey("OLYMPIC_CHALLENGER_SUBTITLE");

            // built asleep: the card's next scene is in place before the last-played hook reads it
            var cardObject = new SceneObject("Title Card");
            // The components added below take their settings while the object sleeps, and it is
            // switched on only when the buttons and listeners are wired as well.
            cardObject.SetActive(false);
            var card = cardObject.AddComponent<TitleCardScene>();
            card.displayTime = CardSeconds;
            card.isChallengerScreen = true;
            // reached straight by name there is no event to go back to
            card.AssignNextScene(Game.Spine.Scenes.MAIN_MENU);
            cardObject.AddComponent<SetTitleCardSceneToLastPlayed>();

            var drums = cardObject.AddComponent<AudioSource>();
            drums.clip = Sounds.SoundLibrary.Get("drum_loop");
            drums.loop = true;
            var ready = cardObject.AddComponent<ReadyForChallengeButtons>();
            ready.titleCard = card;
            // The cast gives null if something other than an EffectSoundBank is registered under
            // the path, so the factory in RegisterAssets has to keep returning that type.
            ready.readySound = Resources.Load<SoundBank>(ReadySoundPath) as EffectSoundBank;
            ready.buttonColorHilighted = Lit;
            // Index 0 is the left side (-1) and index 1 the right (1). ButtonFor appends the plate
            // and both texts in the same order, so one index means the same side in every
            // collection; bounces is written by index and needs its two places beforehand.
            for (int i = 0; i < 2; i++) ready.bounces[i] = ButtonFor(ready, i == 0 ? -1 : 1);

            var listener = new SceneObject("Challenger Input");
            listener.SetActive(false);
            listener.AddComponent<ChallengeInputListener>().readyForChallengeButtons = ready;
            // Steps from -1 straight to 1, the two values used for left and right, so no ear is
            // made for side 0.
            for (int side = -1; side <= 1; side += 2)
            {
                var ear = new SceneObject(side < 0 ? "Left Ear" : "Right Ear");
                // Under the sleeping listener the ear does not wake before its side and its link
                // to the buttons are set.
                ear.transform.SetParent(listener.transform, false);
                ear.AddComponent<InputReceiver>().inputSide = side;
                ear.AddComponent<ChallengeInputListener>().readyForChallengeButtons = ready;
            }
            // The card goes first, so the buttons are awake before the listeners that report to
            // them.
            cardObject.SetActive(true);
            listener.SetActive(true);
        }

        // a side's button: a plate that bounces in, "press when ready", then "ready!" once pressed
        static BounceOnEnable ButtonFor(ReadyForChallengeButtons ready, int side)
        {
            var root = new SceneObject(side < 0 ? "Left Ready Button" : "Right Ready Button");
            // The side doubles as the sign of x: left stands at -3.2 and right at 3.2.
            root.transform.position = new Vector3(side * ButtonX, ButtonY, 0f);
            ready.buttonBackgrounds.Add(ArenaContent.Look(root, ProceduralSprites.Names.RoundedRect, new Vector2(4.2f, 1f), Button, 5));
            WorldText wait = ArenaContent.Caption("Button Text", Vector3.zero, 0.36f);
            wait.transform.SetParent(root.transform, false);
            wait.transform.localPosition = Vector3.zero;
            wait.text = Localization.GetOrKey("OLYMPIC_CHALLENGER_PRESS");
            // One above the plate's order of 5, or the text could vanish behind it.
            wait.sortingOrder = 6;
            ready.buttonText.Add(wait.sceneObject);
            WorldText done = ArenaContent.Caption("Button Ready Text", Vector3.zero, 0.46f);
            done.transform.SetParent(root.transform, false);
            done.transform.localPosition = Vector3.zero;
            done.text = Localization.GetOrKey("OLYMPIC_CHALLENGER_READY");
            done.color = Ink;
            done.outlineWidth = 0f;
            done.sortingOrder = 6;
            // Both texts sit at the centre of the plate, so this one starts hidden to keep them
            // from overlapping.
            done.sceneObject.SetActive(false);
            ready.buttonReadyText.Add(done.sceneObject);
            // Added once the plate and texts are in place, and returned so that Build can store it
            // under this side's index.
            return root.AddComponent<BounceOnEnable>();
        }
    }
}
