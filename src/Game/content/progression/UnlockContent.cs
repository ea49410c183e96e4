/*
 * Registers the unlock assets and the scenes that celebrate them. Register pairs each row of the
 * table with an asset path and a scene builder; when that scene is built, Build loads the asset
 * back by the same path, so Register has to run first. Build then sets up a camera and a
 * controller object holding the unlock, the titles and the applause, and switches the controller
 * on last.
 */
using Engine;
using Game.Content.Sounds;

namespace Game.Content.Progression
{
    /// <summary>The unlock assets under "Unlocks/" and the seven unlock scenes, one per mode they open.</summary>
    public static class UnlockContent
    {
        /// <summary>
        /// The asset name is used twice, to register the unlock and to load it again in Build, and
        /// the title key serves as both the unlock's name and the middle title.
        /// </summary>
        static readonly (string scene, string asset, GameType type, string titleKey)[] Scenes =
        {
            (Game.Spine.Scenes.UNLOCK_ASHES_WORLD_CUP, "Unlock Cup", GameType.TheAshesWorldCup, "UNLOCK_MODE_CUP"),
            (Game.Spine.Scenes.UNLOCK_WORLD_WAR, "Unlock World War", GameType.WorldWar, "UNLOCK_MODE_WORLD_WAR"),
            (Game.Spine.Scenes.UNLOCK_ENGLAND_PREMIER_LEAGUE, "Unlock League", GameType.EnglandPremierLeague, "UNLOCK_MODE_LEAGUE"),
            (Game.Spine.Scenes.UNLOCK_QUANTUM_CRICKET, "Unlock Quantum Cricket", GameType.QuantumCricket, "UNLOCK_MODE_QUANTUM"),
            (Game.Spine.Scenes.UNLOCK_ROYAL_BADMINTON, "Unlock Royal Badminton", GameType.RoyalBadminton, "UNLOCK_MODE_BADMINTON"),
            // the olympics unlock opens ultra cricket
            (Game.Spine.Scenes.UNLOCK_OLYMPIC_GAMES, "Unlock Olympics", GameType.OlympicEvent, "UNLOCK_MODE_ULTRA"),
            (Game.Spine.Scenes.UNLOCK_ULTRA_CRICKET, "Unlock Ultra Cricket", GameType.UltraCricket, "UNLOCK_MODE_ULTRA"),
        };

        /// <summary>
        /// This one is registered as an asset only; the table above has no scene for it.
        /// </summary>
        public const string CupCustomisation = "Unlock Cup Customisation";
        public const string TitleName = "Title ";

        static readonly Color Night = new(0.1f, 0.08f, 0.2f, 1f), Gold = new(1f, 0.82f, 0.25f, 1f), Ink = new(0.97f, 0.96f, 0.92f, 1f);

        public static void Register()
        {
            foreach (var row in Scenes)
            {
                string path = GameConfig.UnlocksFolder + row.asset;
                // The check lets Register run again without replacing an unlock already
                // registered; the scene builder below is registered on every call.
                if (!Resources.IsRegistered(path))
                    Resources.Register(path, () => new GameTypeUnlock { unlockName = row.titleKey, gameTypeToUnlock = row.type });
                var captured = row;
                Engine.Scenes.Register(row.scene, () => Build(captured.asset, captured.titleKey));
            }
            string feature = GameConfig.UnlocksFolder + CupCustomisation;
            if (!Resources.IsRegistered(feature))
                Resources.Register(feature, () => new GameFeatureUnlock { unlockName = "UNLOCK_CUP_CUSTOMISATION", gameFeatureTypeToUnlock = GameFeatureType.CustomizeAshesWorldCupGame });
        }

        /// <summary>The celebration: three titles a second apart to long applause, then the main menu.</summary>
        public static void Build(string asset, string modeKey)
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().backgroundColor = Night;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            var controllerObject = new SceneObject("Unlock Screen");
            // The object stays inactive while its components receive their unlock, titles and
            // sounds, and is switched on only when all of them are in place.
            controllerObject.SetActive(false);
            var unlock = controllerObject.AddComponent<AutomaticUnlock>();
            // The asset name must match a row registered above, as the path is put together in the
            // same way.
            unlock.unlock = Resources.Load<Unlock>(GameConfig.UnlocksFolder + asset);
            var controller = controllerObject.AddComponent<UnlockScreenController>();
            // Listed from top to bottom, at heights 2.2, 0.4 and -1.6; the mode's own name in the
            // middle is the largest and the only gold one.
            controller.titleTexts = new SceneObject?[]
            {
                Title(1, "UNLOCK_TITLE_NEW", new Vector3(0f, 2.2f, 0f), 0.6f, Ink),
                Title(2, modeKey, new Vector3(0f, 0.4f, 0f), 1.1f, Gold),
                Title(3, "UNLOCK_TITLE_PLAY", new Vector3(0f, -1.6f, 0f), 0.5f, Ink),
            };
            controller.longClapSounds = new[] { SoundLibrary.Get("applause"), SoundLibrary.Get("clap_burst") };
            controllerObject.SetActive(true);
        }

        static SceneObject Title(int index, string key, Vector3 at, float size, Color colour)
        {
            var obj = new SceneObject(TitleName + index);
            obj.transform.position = at;
            var text = obj.AddComponent<WorldText>();
            // The text is looked up once, as the scene is built.
            text.text = Platform.Localisation.Localization.GetOrKey(key);
            text.fontSize = size;
            text.bold = true;
            text.color = colour;
            text.outlineWidth = 0.06f;
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;
            return obj;
        }
    }
}
