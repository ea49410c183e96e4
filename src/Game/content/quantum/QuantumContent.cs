/*
 * Registers and builds the quantum cricket scenes. Register sets up the shared assets, then gives
 * the match, the tutorial and each challenge a scene builder. BuildMatch and BuildChallenge
 * register the assets again, call BuildQuantumArena for a recoloured arena and its rules object,
 * and then fill in those rules, so their settings win over the arena's defaults. Rounds are plain
 * names until Table turns them into weighted modifiers through Round, which finds only what is
 * already registered.
 */
using System.Collections.Generic;
using Engine;
using Framework;
using Game.Content.Cricket;
using Game.Content.History;
using Game.Content.Spine;
using Platform.Localisation;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.Quantum
{
    /// <summary>
    /// Quantum cricket: the plain match to twenty, its warm-up tutorial, and the challenges the profile walks
    /// one after another, each a first-to-ten against the computer with a twist of its own. Every quantum
    /// scene plays under a violet sky of breathing quantum foam; knock-downs score, and so do knocked stumps.
    /// </summary>
    public static class QuantumContent
    {
        /// <summary>
        /// Lies inside the catalogue's own folder, so a quantum modifier can share a name with a
        /// catalogue one and still have a separate path.
        /// </summary>
        public const string ModifierFolder = ModifierCatalogue.Folder + "Quantum/";
        /// <summary>
        /// Each name is both the last part of a modifier's path and the word a challenge lists in
        /// its rounds, so the two uses must stay the same.
        /// </summary>
        public const string Tiny = "Tiny", Slender = "Slender", TRex = "T-Rex", Queens = "Queens", Horsies = "Horsies",
            BeachBall = "Beach Ball", Grenades = "Grenades", BatsOnly = "Bats Only", TeaDrinkers = "Tea Drinkers", Ninjas = "Ninjas";
        /// <summary>
        /// Distance of each computer from the middle. At the pit's half scale a cabinet 2.4 wide
        /// covers 1.2 units, so the right one stands from x = 4 to 5.2.
        /// </summary>
        public const float ComputerX = 4.6f;

        const string N = ModifierCatalogue.Normal;

        /// <summary>
        /// These must stay above Challenges: static fields are set in the order they are written,
        /// and the random challenge reads both colours while that array is being filled.
        /// </summary>
        internal static readonly Color QuantumSky = new(0.12f, 0.08f, 0.26f, 1f), QuantumTurf = new(0.28f, 0.5f, 0.42f, 1f);
        static readonly Color QuantumPitch = new(0.62f, 0.58f, 0.78f, 1f), Foam = new(0.7f, 0.55f, 1f, 0.5f), FoamWarm = new(0.45f, 0.95f, 0.9f, 0.45f);

        /// <summary>
        /// A name listed twice gets two entries in the table, so the normal round holds 2 of the
        /// total weight of 8 and the others 1 each.
        /// </summary>
        static readonly string[] MatchRounds =
        {
            N, N, ModifierCatalogue.Giants, ModifierCatalogue.MoonGravity, ModifierCatalogue.Floppy, ModifierCatalogue.BallStorm,
            ModifierCatalogue.HomingBalls, ModifierCatalogue.Boomerangs,
        };

        /// <summary>Every challenge, in the order of the quantum scene list.</summary>
        public static readonly QuantumChallenge[] Challenges =
        {
            new(Scenes.CHALLENGE_DARK_AGE, QuantumChallengeType.DarkAge, "DARK_AGE", new(0.06f, 0.05f, 0.14f, 1f), new(0.2f, 0.26f, 0.2f, 1f), true,
                new[] { N }, new[] { ModifierCatalogue.Boxing, ModifierCatalogue.Giants }),
            new(Scenes.CHALLENGE_BOXING, QuantumChallengeType.Boxing, "BOXING", new(0.3f, 0.12f, 0.2f, 1f), new(0.5f, 0.4f, 0.32f, 1f), false,
                new[] { ModifierCatalogue.Boxing }),
            // sips score, so the round stops the moment a side has drunk its ten
            new(Scenes.CHALLENGE_TEA_DRINKING, QuantumChallengeType.TeaDrinking, "TEA_DRINKING", new(0.45f, 0.55f, 0.7f, 1f), new(0.35f, 0.6f, 0.35f, 1f), false,
                new[] { TeaDrinkers }, EndAtTarget: true),
            new(Scenes.CHALLENGE_SNAKE_AGE, QuantumChallengeType.SnakeAge, "SNAKE_AGE", new(0.2f, 0.3f, 0.12f, 1f), new(0.4f, 0.5f, 0.2f, 1f), false,
                new[] { ModifierCatalogue.Snakes }),
            new(Scenes.CHALLENGE_AMERICAN_FOOTBOWLING, QuantumChallengeType.AmericanFootbowling, "AMERICAN_FOOTBOWLING", new(0.2f, 0.25f, 0.45f, 1f), new(0.3f, 0.62f, 0.3f, 1f), true,
                new[] { ModifierCatalogue.AmericanFootbowlers }),
            new(Scenes.CHALLENGE_LASER_AGE, QuantumChallengeType.LaserAge, "LASER_AGE", new(0.16f, 0.08f, 0.3f, 1f), new(0.26f, 0.26f, 0.36f, 1f), false,
                new[] { ModifierCatalogue.LaserMen, ModifierCatalogue.Lasers }),
            new(Scenes.CHALLENGE_BEACH_BALL, QuantumChallengeType.BeachBall, "BEACH_BALL", new(0.5f, 0.8f, 0.98f, 1f), new(0.95f, 0.86f, 0.6f, 1f), true,
                new[] { BeachBall }),
            new(Scenes.CHALLENGE_CRAB_AGE, QuantumChallengeType.CrabAge, "CRAB_AGE", new(0.4f, 0.7f, 0.9f, 1f), new(0.93f, 0.84f, 0.6f, 1f), false,
                new[] { ModifierCatalogue.Crabs }),
            new(Scenes.CHALLENGE_BATTING, QuantumChallengeType.Batting, "BATTING", new(0.22f, 0.14f, 0.34f, 1f), new(0.3f, 0.55f, 0.35f, 1f), true,
                new[] { BatsOnly }),
            new(Scenes.CHALLENGE_QUANTUM_TINY, QuantumChallengeType.Tiny, "TINY", new(0.25f, 0.12f, 0.4f, 1f), new(0.3f, 0.5f, 0.42f, 1f), true,
                new[] { Tiny }),
            new(Scenes.CHALLENGE_TREX, QuantumChallengeType.TRex, "TREX", new(0.6f, 0.35f, 0.25f, 1f), new(0.46f, 0.33f, 0.21f, 1f), false,
                new[] { TRex }),
            new(Scenes.CHALLENGE_NINJAS, QuantumChallengeType.Ninjas, "NINJAS", new(0.08f, 0.06f, 0.12f, 1f), new(0.22f, 0.22f, 0.26f, 1f), true,
                new[] { Ninjas }),
            new(Scenes.CHALLENGE_WORLD_WAR, QuantumChallengeType.WorldWar, "WORLD_WAR", new(0.5f, 0.52f, 0.46f, 1f), new(0.42f, 0.45f, 0.3f, 1f), false,
                new[] { ModifierCatalogue.BallStorm, ModifierCatalogue.Knockout }),
            new(Scenes.CHALLENGE_QUANTUM_SLENDER, QuantumChallengeType.None, "SLENDER", new(0.3f, 0.15f, 0.45f, 1f), new(0.3f, 0.5f, 0.42f, 1f), true,
                new[] { Slender }),
            new(Scenes.CHALLENGE_QUEENS, QuantumChallengeType.Queens, "QUEENS", new(0.35f, 0.15f, 0.35f, 1f), new(0.4f, 0.6f, 0.35f, 1f), false,
                new[] { Queens }),
            new(Scenes.CHALLENGE_QUANTUM_GIANT, QuantumChallengeType.Giant, "GIANT", new(0.2f, 0.1f, 0.35f, 1f), new(0.3f, 0.5f, 0.42f, 1f), true,
                new[] { ModifierCatalogue.Giants }),
            new(Scenes.CHALLENGE_RANDOM, QuantumChallengeType.Random, "RANDOM", QuantumSky, QuantumTurf, true,
                new[] { N, ModifierCatalogue.Boxing, ModifierCatalogue.MoonGravity, ModifierCatalogue.Floppy, ModifierCatalogue.Stiff, ModifierCatalogue.Boomerangs, Tiny, ModifierCatalogue.Giants }),
            new(Scenes.CHALLENGE_HORSIES, QuantumChallengeType.Horsies, "HORSIES", new(0.6f, 0.75f, 0.9f, 1f), new(0.4f, 0.62f, 0.3f, 1f), false,
                new[] { Horsies }, FixedEnds: true),
            new(Scenes.CHALLENGE_GRENADES, QuantumChallengeType.Grenades, "GRENADES", new(0.45f, 0.4f, 0.36f, 1f), new(0.4f, 0.42f, 0.3f, 1f), true,
                new[] { Grenades }),
        };

        public static void Register()
        {
            // Assets come before scenes, since the builders load modifiers and templates by name.
            RegisterAssets();
            Engine.Scenes.Register(Scenes.QUANTUM_CRICKET, BuildMatch);
            Engine.Scenes.Register(Scenes.QUANTUM_TUTORIAL, QuantumTutorialContent.Build);
            QuantumKnightingScene.Register();
            foreach (QuantumChallenge challenge in Challenges)
            {
                // The builder keeps its own challenge, so one method serves every row of the
                // array.
                QuantumChallenge c = challenge;
                Engine.Scenes.Register(c.Scene, () => BuildChallenge(c));
            }
        }

        /// <summary>
        /// Runs from Register and again from the scene builders, so whatever is added here has to
        /// stand being called repeatedly. RegisterModifiers does so by checking what is registered
        /// before it adds anything.
        /// </summary>
        internal static void RegisterAssets()
        {
            ModifierCatalogue.Register();
            JoinContent.RegisterAssets();
            TRexTemplate.Register();
            SpecialPlayerTemplates.Register();
            VariantBallTemplates.Register();
            WicketTemplate.Register();
            QuantumComputerTemplate.Register();
            RegisterModifiers();
        }

        /// <summary>A batsman with no ball coming: the computer's taps swing and leap him at the other end.</summary>
        public const string DuellingBatsman = "Duelling Batsman";

        static void RegisterModifiers()
        {
            // Checked apart from the modifiers below, because this is a template and they are
            // resources.
            if (!Templates.IsRegistered(DuellingBatsman))
                Templates.Register(DuellingBatsman, static () =>
                {
                    SceneObject root = BatsmanTemplate.Build();
                    root.name = DuellingBatsman;
                    // Changes the newly built batsman only, not the ordinary batsman template. The
                    // batsman must carry an AIController, or this line throws.
                    root.GetComponent<AIController>()!.aiType = AIType.Advancer;
                    return root;
                });
            // Tiny stands for the whole set: if it is registered, the rest are taken to be so too.
            // A new modifier therefore belongs below this line, with the others.
            if (Resources.IsRegistered(ModifierFolder + Tiny)) return;
            // Every scale and force here is below 1, so players, bats, ball and blows shrink
            // together; Slender below raises the players, bats and forces but leaves the ball at
            // 1.
            Add(Tiny, static () => new CharacterSizeModifier
            {
                characterScale = 0.6f, xOffset = -0.4f, batScale = 0.7f, battingForceMultiplier = 0.7f, ballScale = 0.7f,
                bowlingForceMultiplier = 0.7f, massScaleM = 0.5f,
            });
            Add(Slender, static () => new CharacterSizeModifier
            {
                characterScale = 1.3f, xOffset = 0.3f, batScale = 1.5f, battingForceMultiplier = 1.4f, ballScale = 1f,
                bowlingForceMultiplier = 1.2f, massScaleM = 0.6f,
            });
            // The two sides differ here, a bowler against the T-Rex, whereas Queens, Bats Only,
            // Tea Drinkers and Ninjas put the same template at both ends.
            Add(TRex, static () => new CharacterReplacementModifier { leftCharacterTemplate = Template(BowlerTemplate.Name), rightCharacterTemplate = TRexTemplate.Get() });
            Add(Queens, static () => new CharacterReplacementModifier { leftCharacterTemplate = Template(SpecialPlayerTemplates.QueenName), rightCharacterTemplate = Template(SpecialPlayerTemplates.QueenName) });
            // Only the left side is replaced. The challenge that plays this round sets FixedEnds,
            // so the horse keeps the end from which it can gallop to the right.
            Add(Horsies, static () => new CharacterReplacementModifier { leftCharacterTemplate = Template(SpecialPlayerTemplates.HorseName) });
            Add(BatsOnly, static () => new CharacterReplacementModifier { leftCharacterTemplate = Template(DuellingBatsman), rightCharacterTemplate = Template(DuellingBatsman) });
            Add(TeaDrinkers, static () => new CharacterReplacementModifier { leftCharacterTemplate = Template(SpecialPlayerTemplates.SippingTeaDrinkerName), rightCharacterTemplate = Template(SpecialPlayerTemplates.SippingTeaDrinkerName) });
            Add(Ninjas, static () => new CharacterReplacementModifier { leftCharacterTemplate = Template(SpecialPlayerTemplates.NinjaName), rightCharacterTemplate = Template(SpecialPlayerTemplates.NinjaName) });
            // This and Grenades set only the ball and leave both character templates unset.
            Add(BeachBall, static () => new CharacterReplacementModifier { ballTemplate = Ball(VariantBallTemplates.BouncyName) });
            Add(Grenades, static () => new CharacterReplacementModifier { ballTemplate = Ball(VariantBallTemplates.GlassName) });

            // The name must already be registered. A template without a Character on its root
            // object gives null, which leaves that side of the modifier unset.
            static Character? Template(string name) => Templates.Get(name)!.GetComponent<Character>();
            static Ball? Ball(string name) => Templates.Get(name)!.GetComponent<Ball>();
        }

        /// <summary>
        /// Wraps a builder so that the shared settings are applied after it, replacing any it made
        /// itself. All the quantum modifiers thus show the same interface name and are kept out of
        /// the customizable options, while their own name still tells them apart.
        /// </summary>
        static void Add(string name, System.Func<GameModifier> build) =>
            Resources.Register(ModifierFolder + name, () =>
            {
                GameModifier m = build();
                m.name = name;
                m.uiName = "MODIFIER_QUANTUM";
                m.isCustomizableOption = false;
                return m;
            });

        /// <summary>A named round: a quantum one, else the catalogue's; none when neither has it.</summary>
        static GameModifier? Round(string name)
        {
            // The quantum folder is tried first, so a quantum modifier hides a catalogue one of
            // the same name. Both folders are checked before loading, so an unknown name comes
            // back as null for Table to drop.
            if (Resources.IsRegistered(ModifierFolder + name)) return Resources.Load<GameModifier>(ModifierFolder + name);
            return Resources.IsRegistered(ModifierCatalogue.Folder + name) ? ModifierCatalogue.Load(name) : null;
        }

        /// <summary>
        /// Builds a table with one entry of weight 1 for each name that Round can find. Two names,
        /// as in the laser challenge, share the weight equally; a repeated name counts once for
        /// each time it is listed. The array itself must not be null, which is why BuildChallenge
        /// tests LaterRounds first.
        /// </summary>
        internal static WeightedGameModifierTable Table(string[] rounds)
        {
            var table = new WeightedGameModifierTable();
            foreach (string name in rounds)
            {
                GameModifier? m = Round(name);
                if (m) table.weightedItems.Add(new WeightedGameModifierItem { item = m, weight = 1f });
            }
            // Keeps the table from being empty: if no name was found, or none was given, it holds
            // a single plain round.
            if (table.weightedItems.Count == 0)
                table.weightedItems.Add(new WeightedGameModifierItem { item = Resources.Load<NoModifier>(ArenaContent.NoModifierPath), weight = 1f });
            return table;
        }

        /// <summary>
        /// The list is loaded by path, so it must have been registered before this is called; the
        /// scene builders see to that by registering the assets first.
        /// </summary>
        public static QuantumScenesList ScenesList() => Resources.Load<QuantumScenesList>(JoinContent.QuantumScenesPath)!;

        /// <summary>The quantum challenge the profile is on.</summary>
        public static string CurrentChallengeScene()
        {
            // If the list gives no scene for the profile's index, the main menu is returned, so
            // the caller still gets a scene name.
            return ScenesList().SceneAt(PlayerProfileManager.Instance.Profile.quantumChallengeIndex) ?? Scenes.MAIN_MENU;
        }

        /// <summary>The plain match: bowler against batsman, first to twenty, a quantum computer behind each end.</summary>
        public static void BuildMatch()
        {
            // Must come before Table: a modifier not yet registered would be dropped without any
            // error, and the match would lose that round.
            RegisterAssets();
            QuantumCricketRules rules = BuildQuantumArena<QuantumCricketRules>("Quantum Rules", QuantumSky, QuantumTurf);
            rules.gameModifiers = Table(MatchRounds);
            // The match leads back to the menu, whereas a challenge is handed the list of quantum
            // scenes instead.
            rules.nextSceneName = Scenes.MAIN_MENU;
            Title("QUANTUM_MATCH_TITLE", "QUANTUM_MATCH_TEXT");
            // One computer on each side, at equal distances from the middle.
            QuantumComputerTemplate.Spawn(-ComputerX);
            QuantumComputerTemplate.Spawn(ComputerX);
        }

        /// <summary>A challenge: first to ten, its twist on a caption, stumps at both ends when it has them.</summary>
        public static void BuildChallenge(QuantumChallenge challenge)
        {
            RegisterAssets();
            ChallengeRules rules = BuildQuantumArena<ChallengeRules>(challenge.Scene + " Rules", challenge.Sky, challenge.Turf);
            rules.quantumType = challenge.Type;
            // Has to follow BuildQuantumArena, which turns swapping on for all quantum scenes; a
            // challenge with fixed ends turns it off again here.
            rules.swapSidesEachRound = !challenge.FixedEnds;
            rules.endAfterScoreReached = challenge.EndAtTarget;
            rules.quantumScenesList = ScenesList();
            rules.gameModifiers = Table(challenge.Rounds);
            // With later rounds, the opening table is entered again at proportion 0, so the
            // ordered list covers the match from its start. The second table applies from 0.25:
            // with ten to win that is 2.5 points, so 3 is the first whole score past it. It holds
            // only the later names, not the opening ones.
            if (challenge.LaterRounds != null)
            {
                rules.orderedModifierTables.Add(new OrderedGameModifierTable { requiredVictoryScoreProportion = 0f, gameModifiers = Table(challenge.Rounds) });
                rules.orderedModifierTables.Add(new OrderedGameModifierTable { requiredVictoryScoreProportion = 0.25f, gameModifiers = Table(challenge.LaterRounds) });
            }
            // Without stumps, the wicket template and both anchors are left as they were.
            if (challenge.Stumps)
            {
                rules.spawnStumpts = true;
                rules.wicketTemplate = Templates.Get(WicketTemplate.Name)!.GetComponent<Wicket>();
                // The anchors mirror each other about the middle, each set back from the spawn
                // point by WicketBehind, so the stumps stand behind the players.
                rules.leftWicketSpawnAnchor = Anchor("Left Wicket Anchor", -(ArenaContent.SpawnX + ArenaContent.WicketBehind));
                rules.rightWicketSpawnAnchor = Anchor("Right Wicket Anchor", ArenaContent.SpawnX + ArenaContent.WicketBehind);
            }
            // The key yields two text keys: TREX gives CHALLENGE_TREX_TITLE and
            // CHALLENGE_TREX_TEXT. A new challenge needs an entry for both.
            Title("CHALLENGE_" + challenge.Key + "_TITLE", "CHALLENGE_" + challenge.Key + "_TEXT");
            rules.rematchButtons.Add(RematchButtons.Build());
        }

        /// <summary>
        /// An empty object at height 0 that does nothing but mark a position for the rules.
        /// </summary>
        static Transform Anchor(string name, float x)
        {
            var anchor = new SceneObject(name);
            anchor.transform.position = new Vector3(x, 0f, 0f);
            return anchor.transform;
        }

        /// <summary>The arena in quantum colours: both ends bowl and bat in turn, a head on the turf is a knock-down.</summary>
        internal static T BuildQuantumArena<T>(string rulesName, Color sky, Color turf) where T : GameRules
        {
            // The arena comes first, as the steps below search the scene for its camera, ground,
            // pitch and score display.
            T rules = ArenaContent.BuildArena<T>(rulesName, GameType.QuantumCricket);
            ArenaContent.CastBowlerAndBatsman(rules);
            rules.isQuantumCricket = true;
            // A default for all quantum scenes, which the caller may change on the returned rules.
            rules.swapSidesEachRound = true;
            SceneObject? cam = SceneObject.FindWithTag(Camera.MainCameraTag);
            // A scene without a main camera skips this step and keeps its background.
            if (cam) cam!.GetComponent<Camera>()!.backgroundColor = sky;
            HistoryContent.Recolour("Ground", turf);
            // The pitch has the same violet tint in every quantum scene; only the sky and the turf
            // come from the caller.
            HistoryContent.Recolour("Pitch", QuantumPitch);
            rules.sceneObject.AddComponent<KnockDownCounts>();
            InGameUI? hud = SceneObject.FindObjectOfType<InGameUI>();
            if (hud) hud!.quantumScenesList = ScenesList();
            AddFoam(sky);
            // silent until the match asks for commentary
            Commentary.CommentaryContent.AddCommentator(Commentary.CommentaryContent.QuantumCommentatorTemplate);
            return rules;
        }

        /// <summary>
        /// The place in this list also decides a bubble's tint, size and wave in AddFoam, so
        /// reordering the spots changes more than their order.
        /// </summary>
        static readonly Vector3[] FoamSpots =
        {
            new(-7.6f, 2.2f, 0f), new(-5.6f, 1.4f, 0f), new(-1.8f, 2.4f, 0f), new(1.4f, 1.6f, 0f), new(5.2f, 2.5f, 0f),
            new(7.4f, 1.3f, 0f), new(-8.8f, 0.8f, 0f), new(8.9f, 2.8f, 0f), new(0.2f, 2.9f, 0f),
        };

        // bubbles of quantum foam that breathe in and out over the arena, each at its own pace
        internal static void AddFoam(Color sky)
        {
            var root = new SceneObject("Quantum Foam");
            // Moves both tints 35% of the way to the sky, so the foam suits each challenge's
            // colours. Under the match's sky, the red of the cool tint goes from 0.7 to 0.7 - 0.35
            // × 0.58, about 0.5.
            Color cool = Color.Lerp(Foam, sky, 0.35f), warm = Color.Lerp(FoamWarm, sky, 0.35f);
            for (int i = 0; i < FoamSpots.Length; i++)
            {
                var bubble = new SceneObject("Foam " + (i + 1));
                bubble.transform.SetParent(root.transform, false);
                bubble.transform.position = FoamSpots[i];
                // Order -40 puts the foam behind the computers, whose parts draw at -14 and -13,
                // and behind the turf at -10.
                ArenaContent.Look(bubble, ProceduralSprites.Names.Circle, Vector2.one, i % 2 == 0 ? cool : warm, -40);
                // Sizes run 0.35, 0.47, 0.59, 0.71 and then start again with the fifth bubble.
                bubble.transform.localScale = Vector3.one * (0.35f + 0.12f * (i % 4));
                // The first wave value cycles through 1.5, 1.9 and 2.3. As sizes repeat every four
                // bubbles and waves every three, a pairing would return only after twelve, so the
                // nine bubbles all differ.
                bubble.AddComponent<QuantumQueenPart>().scaleSettings = new WaveSettings(1.5f + 0.4f * (i % 3), 40f);
            }
        }

        /// <summary>
        /// Both texts are looked up once, as the scene is built. Only the title is tinted; the hint
        /// keeps the colour that Caption gives it.
        /// </summary>
        static void Title(string titleKey, string textKey)
        {
            // under the round caption, clear of the pause button and the scores
            WorldText title = ArenaContent.Caption("Challenge Title", new Vector3(0f, 3.75f, 0f), 0.42f);
            title.text = Localization.GetOrKey(titleKey);
            title.color = new Color(0.85f, 0.75f, 1f, 1f);
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 3.2f, 0f), 0.26f);
            hint.text = Localization.GetOrKey(textKey);
        }
    }
}
