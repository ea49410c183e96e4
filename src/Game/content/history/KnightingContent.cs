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

            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 3.6f, 0f), 0.3f);
            hint.text = Platform.Localisation.Localization.GetOrKey(hintKey);
            return knighting;
        }

        static Transform Anchor(string name, float x)
        {
            var anchor = new SceneObject(name);
            anchor.transform.position = new Vector3(x, 0f, 0f);
            return anchor.transform;
        }
    }
}
