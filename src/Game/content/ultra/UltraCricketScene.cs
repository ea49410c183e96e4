using Engine;
using Game.Content.Spine;
using Platform.Localisation;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The ultra cricket round scene: the cup arena with the ultra rules, the three round-type sets, the
    /// full-screen card, the home stadium as the scenery the environments replace, the stage caption and the
    /// banner over the pitch. Every delivery reloads it.
    /// </summary>
    public static class UltraCricketScene
    {
        public const string ScoreChannelPath = "Events/Ultra Score", BannerChannelPath = "Events/Ultra Banner";
        public const float RoundTimeLimit = 25f;

        public static void RegisterAssets()
        {
            UltraRoundTypes.Register();
            UltraTransitionTemplate.Register();
            UltraScoreboardTemplate.Register();
            if (!Resources.IsRegistered(ScoreChannelPath))
                Resources.Register(ScoreChannelPath, static () => new ScriptableData.Events.ScoreEventData { name = "Ultra Score" });
            if (!Resources.IsRegistered(BannerChannelPath))
                Resources.Register(BannerChannelPath, static () => new ScriptableData.Events.StringEventData { name = "Ultra Banner" });
        }

        public static void Build()
        {
            RegisterAssets();
            // the stadium brings its own crowd
            UltraCricketRules rules = ArenaContent.BuildArena<UltraCricketRules>("Ultra Rules", GameType.UltraCricket, crowdBed: false,
                scoreboard: UltraScoreboardTemplate.Name);
            // reached straight by name, the match is a one-player game against the right side
            Globals globals = Globals.Instance;
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;
            Cricket.CupArenaContent.Configure(rules, ArenaContent.OutSky());
            rules.nextSceneName = Scenes.MAIN_MENU;
            rules.maxRoundTime = RoundTimeLimit;
            rules._scoringRules = UltraRoundTypes.Load(UltraRoundTypes.ScoringSet);
            rules._deciderRules = UltraRoundTypes.Load(UltraRoundTypes.DeciderSet);
            rules._tieBreakerRules = UltraRoundTypes.Load(UltraRoundTypes.TieBreakerSet);
            rules._battingTransitionTemplate = UltraTransitionTemplate.Get();
            rules.postScoreEvent = Resources.Load<ScriptableData.Events.ScoreEventData>(ScoreChannelPath);
            rules.postBannerEvent = Resources.Load<ScriptableData.Events.StringEventData>(BannerChannelPath);
            rules.scoreChannel = ArenaContent.AddStadiumSounds().GetComponent<ScoreSounds>()!.onScoreEvent;
            rules._clappingHands = ClappingHands();
            ScoreFanfare.Add(rules.postScoreEvent, rules.postBannerEvent);
            // a game apiece: the last game's rounds are the tie-breaker
            RoundNumberCaption.Add();

            // the environments paint their own turf over the arena's
            SceneObject? ground = SceneObject.Find("Ground");
            SpriteRenderer? turf = ground ? ground!.GetComponent<SpriteRenderer>() : null;
            if (turf) turf!.sortingOrder = UltraEnvironments.TurfOrder - 1;
            // the home ground stands until a stage takes the match somewhere else
            UltraEnvironments.BuildStadium();

            var captionObject = new SceneObject("Ultra Caption");
            var caption = captionObject.AddComponent<UltraMatchCaption>();
            caption.stage = ArenaContent.Caption("Stage", new Vector3(0f, 3.75f, 0f), 0.42f);
            caption.match = ArenaContent.Caption("Match", new Vector3(0f, 3.3f, 0f), 0.28f);
            caption.banner = ArenaContent.Caption("Banner", new Vector3(0f, 2.3f, 0f), 0.8f);
            caption.banner.color = new Color(1f, 0.9f, 0.3f, 1f);
            caption.roundType = ArenaContent.Caption("Round Type", new Vector3(0f, 2.85f, 0f), 0.34f);
            caption.roundType.color = new Color(0.85f, 0.95f, 1f, 1f);
            caption.bannerChannel = rules.postBannerEvent;
        }

        // two hands over the stand that clap a headshot
        internal static SceneObject ClappingHands()
        {
            var hands = new SceneObject("Clapping Hands");
            hands.transform.position = new Vector3(0f, 1.6f, 0f);
            var skin = new Color(0.98f, 0.8f, 0.68f, 1f);
            for (int side = -1; side <= 1; side += 2)
            {
                SpriteRenderer hand = UltraEnvironments.Shape(hands, side < 0 ? "Left Hand" : "Right Hand", ProceduralSprites.Names.Capsule,
                    new Vector2(side * 0.3f, 0f), new Vector2(0.4f, 0.9f), skin, 30);
                // each hand rocks in towards the other, fast enough to read as clapping
                var clap = hand.sceneObject.AddComponent<WobbleRotation>();
                clap._minRotation = side < 0 ? -40f : 0f;
                clap._maxRotation = side < 0 ? 0f : 40f;
                clap._speed = 6f;
            }
            hands.SetActive(false);
            return hands;
        }

        /// <summary>Registers the scene over its placeholder, and the scenes it hands over to.</summary>
        public static void Register()
        {
            Engine.Scenes.Register(Scenes.ULTRA_CRICKET, Build);
            UltraRemainingScoreScene.Register();
            UltraInterludeScenes.Register();
            UltraIntroScene.Register();
            UltraChapterCards.Register();
            UltraKnightingScene.Register();
            UltraTeacupJoinScene.Register();
        }

        internal static string Text(string key) => Localization.GetOrKey(key);
    }
}
