using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;
using SoundManager;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The interludes of an ultra match on the village green: after the first game the sides whack a piñata or
    /// rock a see-saw, at one game each they race to six sips of tea or hop over to clink their cups, and once
    /// the match is won they fight for the trophy. The first two hold a half-time card that calls the next game
    /// when its time is up, if the mini-game has not ended first; the trophy fight leads to the knighting.
    /// </summary>
    public static class UltraInterludeScenes
    {
        public const string Folder = UltraRoundTypes.Folder + "Interludes/";
        public const string Pinata = "Pinata", TeaRace = "Tea Race", TeaClink = "Tea Clink", Trophy = "Trophy";
        public const string TeaRaceRound = "Tea Race Round", TeaClinkRound = "Tea Clink Round";
        /// <summary>The half-time card's time after its title: the see-saw's twelve seconds, and longer for tea.</summary>
        public const float HalfTimeDisplay = 12f, TeaTimeDisplay = 30f;
        /// <summary>The clinkers start a short hop apart, closer than the tea race's tables.</summary>
        public const float ClinkSpawnX = 1.1f;
        public const string ClinkBank = "UltraClink", ApplauseBank = "UltraApplause";
        public const float PinataSpawnX = 1.5f, TeaSpawnX = 3f, TrophySpawnX = 2.2f;

        static readonly Color Gold = new(1f, 0.82f, 0.2f, 1f), Stone = new(0.78f, 0.76f, 0.72f, 1f), Ink = new(0.1f, 0.09f, 0.14f, 1f);

        public static void Register()
        {
            Engine.Scenes.Register(Scenes.ULTRA_CRICKET_INTERMISSION, () => BuildHalfTime(Pinata, "ULTRA_INTERLUDE_TITLE", PinataSpawnX, BatsmanTemplate.Name));
            Engine.Scenes.Register(Scenes.ULTRA_CRICKET_INTERMISSION_TIED, () => BuildHalfTime(TeaRace, "ULTRA_INTERLUDE_TIED_TITLE", TeaSpawnX, SpecialPlayerTemplates.TeaDrinkerName));
            Engine.Scenes.Register(Scenes.ULTRA_CRICKET_TROPHY_FIGHT, BuildTrophyFight);
        }

        public static void RegisterAssets()
        {
            UltraCricketScene.RegisterAssets();
            SpecialPlayerTemplates.Register();
            Sounds.SoundBanks.Effect(ClinkBank, SingleSoundBank.ClipSelectionMode.Random, b =>
            {
                b.SetClips(new AudioClip?[] { Sounds.SoundBanks.Clip("ui_click") });
                b._pitchRange = new Framework.FloatRange(1.6f, 1.9f);
            });
            Sounds.SoundBanks.Effect(ApplauseBank, SingleSoundBank.ClipSelectionMode.Random, b =>
                b.SetClips(new AudioClip?[] { Sounds.SoundBanks.Clip("applause"), Sounds.SoundBanks.Clip("clap_burst") }));
            Condition<UltraCricketIntermissionTriggeredVictoryCondition>(Pinata, "ULTRA_INTERLUDE_PINATA");
            Condition<UltraCricketIntermissionTeaDrinkerVictoryCondition>(TeaRace, "ULTRA_INTERLUDE_TEA");
            Condition<UltraCricketIntermissionTeaClinkerVictoryCondition>(TeaClink, "ULTRA_INTERLUDE_CLINK");
            Condition<UltraCricketIntermissionTriggeredVictoryCondition>(Trophy, "ULTRA_INTERLUDE_TROPHY");
            Condition<UltraCricketIntermissionTriggeredVictoryCondition>(UltraSeeSawTemplate.SeeSaw, "ULTRA_INTERLUDE_SEESAW");
            UltraSeeSawTemplate.RegisterRounds(Folder);
            RegisterTeaRounds();
        }

        // the tied interlude's two rounds: the drinkers' race as the scene casts it, or the clinkers moved in close
        static void RegisterTeaRounds()
        {
            if (Resources.IsRegistered(Folder + TeaClinkRound)) return;
            Resources.Register(Folder + TeaRaceRound, () =>
            {
                var round = new CombinedGameModifier { name = TeaRaceRound, uiName = TeaRace };
                round.modifiers.Add(Resources.Load<VictoryConditionModifier>(Folder + TeaRace)!);
                return round;
            });
            Resources.Register(Folder + TeaClinkRound, () =>
            {
                var round = new CombinedGameModifier { name = TeaClinkRound, uiName = TeaClink };
                round.modifiers.Add(Resources.Load<VictoryConditionModifier>(Folder + TeaClink)!);
                Character clinker = UltraTeaClinkerTemplate.Get();
                round.modifiers.Add(new CharacterReplacementModifier { name = "Tea Clinkers", leftCharacterTemplate = clinker, rightCharacterTemplate = clinker });
                round.modifiers.Add(new UltraCricketRelocateModifier { name = "Close Up", positionOffset = new Vector3(ClinkSpawnX - TeaSpawnX, 0f, 0f) });
                return round;
            });
        }

        // each mini-game is a modifier that brings its victory condition
        static void Condition<T>(string name, string instruction) where T : UltraIntermissionVictoryCondition
        {
            string template = Folder + name + " Condition";
            if (Resources.IsRegistered(Folder + name)) return;
            Templates.Register(template, () =>
            {
                var obj = new SceneObject(name + " Condition");
                T condition = obj.AddComponent<T>();
                condition.clinkSoundBank = Effect(ClinkBank);
                condition.sunnyAmbienceClip = Sounds.SoundBanks.Clip("crowd_bed");
                condition.sunnyAmbienceVolume = 0.35f;
                condition.riserClip = Sounds.SoundBanks.Clip("whoosh");
                condition.riserVolume = 0.6f;
                condition.clappingHandsSoundBank = Effect(ApplauseBank);
                return obj;
            });
            Resources.Register(Folder + name, () => new VictoryConditionModifier
            {
                name = name, uiName = name, localizationKey = instruction,
                victoryCondition = Templates.Get(template)!.GetComponent<VictoryCondition>(),
            });
        }

        /// <summary>Makes the tied interlude draw the tea race or the clink, one chance in two.</summary>
        public static void DrawTea(GameRules rules)
        {
            rules.gameModifiers.weightedItems.Clear();
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = Resources.Load<CombinedGameModifier>(Folder + TeaRaceRound), weight = 1f });
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = Resources.Load<CombinedGameModifier>(Folder + TeaClinkRound), weight = 1f });
        }

        static EffectSoundBank? Effect(string name) => Sounds.SoundBanks.Load(name) as EffectSoundBank;

        static void BuildHalfTime(string miniGame, string titleKey, float spawnX, string athlete)
        {
            RegisterAssets();
            UltraCricketHalfTimeRules rules = Arena<UltraCricketHalfTimeRules>("Interlude Rules", miniGame, spawnX, athlete);
            // the story goes on before the next game: the match goes out to the galaxy, or the sides are level
            rules.nextSceneName = miniGame == Pinata ? Scenes.ULTRA_CRICKET_HISTORY_PLUGIN : Scenes.ULTRA_CRICKET_TITLE_SIDES_TIED;
            rules.intermissionText = Title(titleKey, out UltraCrownScoreboard? crowns);
            rules.winnerConfetti = Confetti();
            bool first = miniGame == Pinata;
            // the first interlude is the piñata or the see-saw, each round bringing its own props; the tied one
            // the tea race or the clink, whose cups are the clinkers' bats
            if (first) UltraSeeSawTemplate.DrawWithPinata(rules, Folder);
            else
            {
                new SceneObject("Tea Sips").AddComponent<UltraTeaSips>();
                rules.leftBatTemplates.Clear();
                rules.leftBatTemplates.Add(UltraTeaClinkerTemplate.Cup());
                rules.useLeftBatTemplatesForBothSides = true;
                DrawTea(rules);
            }
            // whichever mini-game is drawn, the card calls the next game if it has not ended by then
            UltraSeeSawTemplate.BuildPanel(first ? "ULTRA_HALF_TIME_TITLE" : "ULTRA_TEA_TIME_TITLE", first ? HalfTimeDisplay : TeaTimeDisplay, rules.nextSceneName);
            SceneObject story = UltraNarrationContent.StoryLine(first ? "ULTRA_BREAK_TALE_" : "ULTRA_TEA_TALE_", byMatches: !first).sceneObject;
            story.SetActive(false);
            After(crowns, story);
        }

        static void BuildTrophyFight()
        {
            RegisterAssets();
            UltraCricketTrophyRules rules = Arena<UltraCricketTrophyRules>("Trophy Rules", Trophy, TrophySpawnX, BatsmanTemplate.Name);
            rules.nextSceneName = Scenes.KNIGHTING_ULTRA;
            rules.clappingHands = UltraCricketScene.ClappingHands();
            rules.longClapSounds.Add(Sounds.SoundBanks.Clip("applause"));
            rules.longClapSounds.Add(Sounds.SoundBanks.Clip("clap_burst"));
            Title("ULTRA_TROPHY_TITLE", out UltraCrownScoreboard? crowns);
            UltraCricketTitleSelector story = UltraTitleCardContent.TrophyStory(new Vector3(0f, -0.95f, 0f));
            story.sceneObject.SetActive(false);
            After(crowns, story.sceneObject);
            TrophyOnStand();
        }

        static T Arena<T>(string rulesName, string miniGame, float spawnX, string athlete) where T : GameRules
        {
            T rules = ArenaContent.BuildArena<T>(rulesName, GameType.UltraCricket, crowdBed: false);
            // reached straight by name, the interlude is a one-player game against the right side
            Globals globals = Globals.Instance;
            if (!globals.IsEitherPlayerAI) globals.isRightPlayerAI = true;
            rules.leftSpawnAnchor!.position = new Vector3(-spawnX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(spawnX, 0f, 0f);
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(Templates.Get(athlete)!.GetComponent<Character>()!);
            rules.leftBatTemplates.Add(Templates.Get(BatTemplates.PlainName)!.GetComponent<Bat>()!);
            rules.gameModifiers.weightedItems.Clear();
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = Resources.Load<VictoryConditionModifier>(Folder + miniGame), weight = 1f });
            // an interlude is no round of the match
            WorldText? round = rules.sceneObject.GetComponent<RoundCaption>()!.label;
            if (round) round!.sceneObject.SetActive(false);
            ArenaContent.AddStadiumSounds();
            UltraEnvironments.Spawn(UltraEnvironments.VillageGreen);
            new SceneObject("Swingers").AddComponent<UltraInterludeSwingers>();
            Banner();
            return rules;
        }

        // the story is told once the crowns' line has been spoken
        static void After(UltraCrownScoreboard? crowns, SceneObject? story)
        {
            var queue = new SceneObject("Narration Queue").AddComponent<UltraNarrationQueue>();
            queue.after = crowns ? crowns!._narrationSource : null;
            queue.lead = UltraCrownScoreboard.NarrationDelay;
            queue.next = story;
        }

        // the interlude's name and the games won so far
        static SceneObject Title(string key, out UltraCrownScoreboard? crowns)
        {
            crowns = null;
            WorldText title = ArenaContent.Caption("Intermission Text", new Vector3(0f, 4.1f, 0f), 0.6f);
            title.text = UltraCricketScene.Text(key);
            title.color = Gold;
            title.outlineColor = Ink;
            WorldText games = ArenaContent.Caption("Games Won", new Vector3(0f, -0.2f, 0f), 0.4f);
            games.transform.SetParent(title.transform, true);
            games.transform.localPosition = new Vector3(0f, -0.6f, 0f);
            var card = games.sceneObject.AddComponent<TransitionCardText>();
            card.label = games;
            card.showGamesWon = true;
            // an interlude reached by name before any game was won has no crowns to show
            if (Globals.Instance.leftAgeVictories > 0 || Globals.Instance.rightAgeVictories > 0)
                crowns = UltraCrownScoreboardTemplate.Build(title.transform, new Vector3(0f, -0.6f, 0f));
            return title.sceneObject;
        }

        static void Banner()
        {
            WorldText text = ArenaContent.Caption("Instruction", new Vector3(0f, 2.9f, 0f), 0.45f);
            text.outlineColor = Ink;
            var banner = text.sceneObject.AddComponent<IntermissionBanner>();
            banner._canvas = text.sceneObject;
            banner._text = text;
        }

        internal static ParticleSystem Confetti()
        {
            var obj = new SceneObject("Winner Confetti");
            obj.transform.position = new Vector3(0f, 5.5f, 0f);
            ParticleSystem ps = Effects.EffectsTemplates.AddParticles(obj, ProceduralSprites.Names.Square, 2.5f, 3.5f, 0.08f, 0.16f, 0.3f, Gold, new Color(0.3f, 0.75f, 1f, 1f));
            var main = ps.main;
            main.duration = 4f;
            main.loop = false;
            main.startSpeed = new MinMaxCurve(1f, 3f);
            main.startRotation = new MinMaxCurve(0f, 6.28f);
            main.maxParticles = 300;
            ps.emission.enabled = true;
            ps.emission.rateOverTime = 60f;
            ps.shape.shapeType = ParticleSystemShapeType.Box;
            ps.shape.scale = new Vector3(2.5f, 0.2f, 0.1f);
            ps.Stop(true);
            // it pours at the win: its room is made with the scene
            ps.Prepare();
            return ps;
        }

        // a gold cup on a stone plinth behind the fighters: the prize, out of the way of the bats
        static void TrophyOnStand()
        {
            var stand = new SceneObject("Trophy Stand");
            stand.transform.position = new Vector3(0f, 0.6f, 0f);
            ArenaContent.Look(stand, ProceduralSprites.Names.OutlinedRoundedRect, new Vector2(0.7f, 1.2f), Stone, -5);
            stand.AddComponent<UltraTrophyPrize>();

            var cup = new SceneObject("Trophy");
            cup.transform.SetParent(stand.transform, false);
            cup.transform.localPosition = new Vector3(0f, 1f, 0f);
            UltraEnvironments.Shape(cup, "Bowl", ProceduralSprites.Names.Circle, new Vector2(0f, 0.12f), new Vector2(0.55f, 0.5f), Gold, -4);
            UltraEnvironments.Shape(cup, "Stem", ProceduralSprites.Names.Square, new Vector2(0f, -0.2f), new Vector2(0.1f, 0.25f), Gold, -4);
            UltraEnvironments.Shape(cup, "Foot", ProceduralSprites.Names.RoundedRect, new Vector2(0f, -0.34f), new Vector2(0.36f, 0.1f), Gold, -4);
            for (int side = -1; side <= 1; side += 2)
                UltraEnvironments.Shape(cup, side < 0 ? "Left Handle" : "Right Handle", ProceduralSprites.Names.OutlinedCircle, new Vector2(side * 0.3f, 0.15f), new Vector2(0.22f, 0.26f), Gold, -5);
            var shine = cup.AddComponent<WobbleRotation>();
            shine._minRotation = -6f;
            shine._maxRotation = 6f;
            shine._speed = 1.5f;
        }
    }
}
