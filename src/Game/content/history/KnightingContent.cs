using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.History
{
    /// <summary>
    /// The history mode's close: on a golden evening lawn the winner of more eras kneels by the queen, whose
    /// button the loser holds. Her sword (or twenty seconds) knights him to long applause, then the farewell.
    /// </summary>
    public static class KnightingContent
    {
        public const float KnightX = 1.3f, QueenX = 0.2f;
        static readonly Color Evening = new(0.98f, 0.72f, 0.45f, 1f), Lawn = new(0.36f, 0.6f, 0.3f, 1f);

        public static void Register() => Engine.Scenes.Register(Scenes.KNIGHTING_QLVN, Build);

        public static void Build()
        {
            KnightingController knighting = BuildFinale<KnightingController>(Evening, Lawn, "KNIGHTING_HINT");
            // the farewell after it opens the next mode
            knighting.nextSceneName = Scenes.EXIT_AGE;
            knighting.sceneObject.SetActive(true);
        }

        /// <summary>The lawn, the queen and the knight's places; the controller is left inactive for its mode to finish.</summary>
        public static T BuildFinale<T>(Color sky, Color lawn, string hintKey) where T : KnightingController
        {
            ArenaContent.RegisterAssets();
            SpecialPlayerTemplates.Register();
            Frontend.TipTemplates.Register();
            Effects.CameraRigTemplate.Spawn(new Vector3(0f, Effects.CameraRigTemplate.Height, Effects.CameraRigTemplate.Distance), Effects.CameraRigTemplate.UnitsSize, sky);
            Effects.EffectsContent.SpawnManager();
            ArenaContent.BuildGround(lawn);
            InputContent.AddInputManager();
            ScoreboardTemplate.Spawn();

            var controllerObject = new SceneObject("Knighting");
            controllerObject.SetActive(false);
            T knighting = controllerObject.AddComponent<T>();
            knighting.queenTemplate = SpecialPlayerTemplates.Get(SpecialPlayerTemplates.QueenName);
            knighting.knightTemplate = SpecialPlayerTemplates.Get(SpecialPlayerTemplates.WinningCricketerName) as WinningCricketer;
            // the knight kneels close by, in reach of her sword; the queen stands nearer the middle
            knighting.leftSpawnAnchor = Anchor("Left Spawn Anchor", -KnightX);
            knighting.rightSpawnAnchor = Anchor("Right Spawn Anchor", KnightX);
            knighting.leftSpawnAnchorQueen = Anchor("Left Queen Anchor", -QueenX);
            knighting.rightSpawnAnchorQueen = Anchor("Right Queen Anchor", QueenX);
            knighting.aiTemplate = Resources.Load<AITemplate>(ArenaOpponent.TemplatePath);
            knighting.bannerText = "BANNER_KNIGHTED";
            knighting.longClapSounds.Add(Sounds.SoundLibrary.Get("applause"));
            knighting.longClapSounds.Add(Sounds.SoundLibrary.Get("clap_burst"));
            knighting.showTapTip = true;
            knighting.inGameTipTemplate = Templates.Get(Frontend.TipTemplates.InGameTip);

            // a shower from the winner's corner at once, another over him once he is knighted, and hands clapping
            knighting.confettiLeft = Confetti("Confetti Left", new Vector3(-5f, 5.5f, 0f));
            knighting.confettiRight = Confetti("Confetti Right", new Vector3(5f, 5.5f, 0f));
            knighting.confettiOverKnight = Confetti("Confetti Over Knight", new Vector3(0f, 5.5f, 0f));
            knighting.clappingHands = ClappingHands();

            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 3.6f, 0f), 0.3f);
            hint.text = Platform.Localisation.Localization.GetOrKey(hintKey);
            return knighting;
        }

        static readonly Color Gold = new(1f, 0.82f, 0.25f, 1f), Blue = new(0.3f, 0.75f, 1f, 1f), Skin = new(0.98f, 0.82f, 0.66f, 1f);

        static SceneObject Confetti(string name, Vector3 at)
        {
            var obj = new SceneObject(name);
            obj.SetActive(false);
            obj.transform.position = at;
            ParticleSystem ps = Effects.EffectsTemplates.AddParticles(obj, ProceduralSprites.Names.Square, 2.5f, 3.5f, 0.08f, 0.16f, 0.3f, Gold, Blue);
            ps.main.duration = 3f;
            ps.main.playOnAwake = true;
            ps.main.startSpeed = new MinMaxCurve(1f, 3f);
            ps.main.startRotation = new MinMaxCurve(0f, 6.28f);
            ps.main.maxParticles = 300;
            ps.emission.enabled = true;
            ps.emission.rateOverTime = 60f;
            ps.shape.shapeType = ParticleSystemShapeType.Box;
            ps.shape.scale = new Vector3(2.5f, 0.2f, 0.1f);
            return obj;
        }

        static SceneObject ClappingHands()
        {
            var hands = new SceneObject("Clapping Hands");
            // shown by the knighting; a finale with hands of its own leaves these asleep
            hands.SetActive(false);
            hands.transform.position = new Vector3(0f, 2.9f, 0f);
            for (int side = -1; side <= 1; side += 2)
            {
                var hand = new SceneObject("Hand");
                hand.transform.SetParent(hands.transform, false);
                hand.transform.localPosition = new Vector3(side * 0.18f, 0f, 0f);
                hand.transform.localRotation = Quaternion.Euler(0f, 0f, side * -20f);
                ArenaContent.Look(hand, ProceduralSprites.Names.Capsule, new Vector2(0.28f, 0.5f), Skin, 40);
                var clap = hand.AddComponent<WobbleRotation>();
                clap._minRotation = side * -25f;
                clap._maxRotation = side * 5f;
                clap._speed = 3f;
            }
            return hands;
        }

        static Transform Anchor(string name, float x)
        {
            var anchor = new SceneObject(name);
            anchor.transform.position = new Vector3(x, 0f, 0f);
            return anchor.transform;
        }
    }
}
