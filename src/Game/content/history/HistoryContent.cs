/*
 * Turns a table of era records into playable scenes. Register files the modifiers and a builder
 * for each scene; a builder, when run, calls Register again, so a scene can be opened without any
 * set-up before it. BuildEra does the shared work: the arena, scoring, colours, modifier tables
 * and skyline. BuildIntro and BuildStoryEra then finish the rules object it returns with their own
 * cards. Scenes are joined only by name, each era's Next becoming the rules' next scene, so a
 * changed scene name has to be followed through the records on both sides of it.
 */
using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;
using Platform.Localisation;
using Scenes = Game.Spine.Scenes;

namespace Game.Content.History
{
    /// <summary>
    /// The history of cricket: the intro's dinosaurs and first bowler, then one era after another, each a
    /// bowler against a batsman in the dress of its age who swap ends every round. A knock-down scores; each
    /// era's card says what it takes to move on.
    /// </summary>
    public static class HistoryContent
    {
        /// <summary>
        /// Sits below the catalogue's own folder, so the intro's two modifiers share its root but
        /// cannot clash with a catalogue entry of the same name.
        /// </summary>
        public const string ModifierFolder = ModifierCatalogue.Folder + "History/";
        public const string Dinosaurs = "Dinosaurs", FirstBowler = "First Bowler";
        public const string StartCardName = "Story Card Start", MiddleCardName = "Story Card Middle", EraCardName = "Story Card";

        /// <summary>
        /// Short name for the plain round, to keep the era table readable.
        /// </summary>
        const string N = ModifierCatalogue.Normal;

        static readonly Color White = Color.white;

        /// <summary>The eras that play, in the order they chain.</summary>
        public static readonly HistoryEra[] Eras =
        {
            new(Scenes.STONE_AGE_INTRO, Scenes.STONE_AGE, "HISTORY_STONE_AGE_INTRO_TITLE", "HISTORY_STONE_AGE_INTRO_TEXT", true, 3,
                new(0.96f, 0.76f, 0.5f, 1f), new(0.56f, 0.44f, 0.3f, 1f), new(0.72f, 0.6f, 0.42f, 1f), new(0.58f, 0.44f, 0.34f, 1f), White,
                new[] { (0f, new[] { N }), (0.6f, new[] { N, ModifierCatalogue.Floppy }) }),
            new(Scenes.STONE_AGE, Scenes.ICE_AGE, "HISTORY_STONE_AGE_TITLE", "HISTORY_STONE_AGE_TEXT", false, 10,
                new(0.7f, 0.83f, 0.9f, 1f), new(0.45f, 0.58f, 0.3f, 1f), new(0.66f, 0.58f, 0.4f, 1f), new(0.44f, 0.42f, 0.4f, 1f), White,
                new[] { (0f, new[] { N }), (0.3f, new[] { N, ModifierCatalogue.Giants, ModifierCatalogue.Stiff }), (0.7f, new[] { ModifierCatalogue.Boxing, ModifierCatalogue.Floppy, N }) }),
            new(Scenes.ICE_AGE, Scenes.DARK_AGE, "HISTORY_ICE_AGE_TITLE", "HISTORY_ICE_AGE_TEXT", false, 10,
                new(0.76f, 0.88f, 0.98f, 1f), new(0.9f, 0.95f, 1f, 1f), new(0.7f, 0.84f, 0.95f, 1f), new(0.6f, 0.76f, 0.9f, 1f), new(0.72f, 0.92f, 1f, 1f),
                new[] { (0f, new[] { N, ModifierCatalogue.MoonGravity }), (0.5f, new[] { ModifierCatalogue.MoonGravity, ModifierCatalogue.Slow, ModifierCatalogue.BallStorm }) }),
            new(Scenes.DARK_AGE, Scenes.CRICKET_AGE, "HISTORY_DARK_AGE_TITLE", "HISTORY_DARK_AGE_TEXT", false, 10,
                new(0.16f, 0.16f, 0.27f, 1f), new(0.22f, 0.3f, 0.2f, 1f), new(0.36f, 0.33f, 0.26f, 1f), new(0.1f, 0.1f, 0.17f, 1f), new(0.95f, 0.85f, 0.55f, 1f),
                new[] { (0f, new[] { N }), (0.4f, new[] { ModifierCatalogue.Boxing, ModifierCatalogue.Crowd, ModifierCatalogue.Giants }) }),
            new(Scenes.CRICKET_AGE, Scenes.ROCKET_AGE, "HISTORY_CRICKET_AGE_TITLE", "HISTORY_CRICKET_AGE_TEXT", true, 5,
                new(0.52f, 0.76f, 0.95f, 1f), new(0.35f, 0.66f, 0.3f, 1f), new(0.86f, 0.78f, 0.56f, 1f), new(0.3f, 0.5f, 0.3f, 1f), White,
                new[] { (0f, new[] { N, ModifierCatalogue.Rain, ModifierCatalogue.TeaTime }), (0.6f, new[] { ModifierCatalogue.Bowlers, ModifierCatalogue.Footbowlers, ModifierCatalogue.BatSwap, N }) }),
            // the losers' road: the rocket era ends here when the fuel was refused
            new(Scenes.LOSER_AGE, Scenes.KNIGHTING_LOSERS, "HISTORY_LOSER_AGE_TITLE", "HISTORY_LOSER_AGE_TEXT", true, 5,
                new(0.42f, 0.3f, 0.3f, 1f), new(0.36f, 0.32f, 0.26f, 1f), new(0.5f, 0.44f, 0.34f, 1f), new(0.26f, 0.2f, 0.2f, 1f), new(1f, 0.7f, 0.5f, 1f),
                new[] { (0f, new[] { N, ModifierCatalogue.Slow }), (0.4f, new[] { ModifierCatalogue.BallStorm, ModifierCatalogue.Floppy, N }) }),
            // after the rocket and space ages
            new(Scenes.LASER_AGE, Scenes.APOCALYPSE_AGE, "HISTORY_LASER_AGE_TITLE", "HISTORY_LASER_AGE_TEXT", false, 10,
                new(0.2f, 0.11f, 0.33f, 1f), new(0.28f, 0.28f, 0.36f, 1f), new(0.35f, 0.85f, 0.95f, 1f), new(0.13f, 0.09f, 0.22f, 1f), new(0.6f, 1f, 1f, 1f),
                new[] { (0f, new[] { ModifierCatalogue.LaserMen, ModifierCatalogue.Lasers, N }), (0.5f, new[] { ModifierCatalogue.LaserMen, ModifierCatalogue.Lasers, ModifierCatalogue.HomingBalls }) }),
            new(Scenes.APOCALYPSE_AGE, Scenes.CRAB_AGE, "HISTORY_APOCALYPSE_AGE_TITLE", "HISTORY_APOCALYPSE_AGE_TEXT", false, 10,
                new(0.5f, 0.22f, 0.14f, 1f), new(0.3f, 0.25f, 0.22f, 1f), new(0.46f, 0.38f, 0.3f, 1f), new(0.2f, 0.12f, 0.1f, 1f), new(1f, 0.78f, 0.5f, 1f),
                new[] { (0f, new[] { N, ModifierCatalogue.BallStorm }), (0.5f, new[] { ModifierCatalogue.Giants, ModifierCatalogue.BallStorm, ModifierCatalogue.Snakes }) }),
            // the last era: its winner is recorded, and the knighting follows
            new(Scenes.CRAB_AGE, Scenes.KNIGHTING_QLVN, "HISTORY_CRAB_AGE_TITLE", "HISTORY_CRAB_AGE_TEXT", true, 5,
                new(0.55f, 0.82f, 0.95f, 1f), new(0.93f, 0.84f, 0.6f, 1f), new(0.84f, 0.74f, 0.5f, 1f), new(0.25f, 0.55f, 0.8f, 1f), White,
                new[] { (0f, new[] { ModifierCatalogue.Crabs, N }), (0.5f, new[] { ModifierCatalogue.Crabs }) }),
        };

        /// <summary>
        /// Held apart from Eras because BuildIntro builds it with different rules. Its single
        /// modifier step is only there to satisfy BuildEra, which reads the first step; BuildIntro
        /// then empties both tables that came from it.
        /// </summary>
        public static readonly HistoryEra Intro = new(Scenes.INTRO_AGE, Scenes.STONE_AGE_INTRO, "HISTORY_INTRO_TITLE", "HISTORY_INTRO_TEXT", true, 10,
            new(0.98f, 0.6f, 0.36f, 1f), new(0.46f, 0.33f, 0.21f, 1f), new(0.6f, 0.45f, 0.28f, 1f), new(0.36f, 0.22f, 0.2f, 1f), White,
            new[] { (0f, new[] { N }) });

        /// <summary>
        /// Runs once more at the start of each era's build, the rocket era's included, so whatever
        /// is added here must bear being called repeatedly. RegisterModifiers manages that with its
        /// own check.
        /// </summary>
        public static void Register()
        {
            ModifierCatalogue.Register();
            TRexTemplate.Register();
            Frontend.TipTemplates.Register();
            RegisterModifiers();
            Engine.Scenes.Register(Scenes.INTRO_AGE, BuildIntro);
            // The loop variable is new on each pass, so each lambda keeps its own era and builds
            // that one when its scene opens.
            foreach (HistoryEra era in Eras) Engine.Scenes.Register(era.Scene, () => BuildStoryEra(era));
            // the rocket and space ages are set pieces of their own
            Engine.Scenes.Register(Scenes.ROCKET_AGE, RocketAgeContent.Build);
            // These two are links in the chain that Eras does not show: the cricket age names the
            // rocket era as its next scene, and the rocket era in turn names the space age.
            Engine.Scenes.Register(Scenes.SPACE_AGE, SpaceAgeContent.Build);
        }

        static void RegisterModifiers()
        {
            // The two modifiers are registered together, so finding the first stands for both. A
            // third added below needs no check of its own.
            if (Resources.IsRegistered(ModifierFolder + Dinosaurs)) return;
            // Templates are looked up inside the factory, when it is run, and not while
            // registering. That lets registration come before the arena has been built.
            Resources.Register(ModifierFolder + Dinosaurs, static () => new CharacterReplacementModifier
            {
                name = Dinosaurs, uiName = "MODIFIER_DINOSAURS", isCustomizableOption = false,
                leftCharacterTemplate = TRexTemplate.Get(), rightCharacterTemplate = TRexTemplate.Get(),
            });
            // The bowler is given to the left and the T-rex to the right, with the cricket ball
            // supplied here because this round needs something to bowl.
            Resources.Register(ModifierFolder + FirstBowler, static () => new CharacterReplacementModifier
            {
                name = FirstBowler, uiName = "MODIFIER_FIRST_BOWLER", isCustomizableOption = false,
                leftCharacterTemplate = Templates.Get(BowlerTemplate.Name)!.GetComponent<Character>(), rightCharacterTemplate = TRexTemplate.Get(),
                ballTemplate = Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>(),
            });
        }

        /// <summary>The intro: a T-rex a side for two rounds, then a bowler against a T-rex; the cards tell the story.</summary>
        public static void BuildIntro()
        {
            // Has to come before the loads below, which ask for the two modifiers by path.
            Register();
            IntroAgeRules rules = BuildEra<IntroAgeRules>(Intro);
            // BuildEra has already filled this table from the intro's placeholder step. It is
            // emptied and given exactly two rows, the dinosaurs first and the bowler after them.
            rules.gameModifiers.weightedItems.Clear();
            rules.gameModifiers.weightedItems.Add(Row(Resources.Load<GameModifier>(ModifierFolder + Dinosaurs)));
            rules.gameModifiers.weightedItems.Add(Row(Resources.Load<GameModifier>(ModifierFolder + FirstBowler)));
            // The stepped tables are separate objects from the one refilled above, so they still
            // hold the plain round and must be emptied too.
            rules.orderedModifierTables.Clear();
            rules.inGameTipTemplate = Templates.Get(Frontend.TipTemplates.InGameTip);
            rules.titleCardStart = StoryCard.Build(StartCardName, Intro.TitleKey, Intro.TextKey);
            rules.titleCardMiddle = StoryCard.Build(MiddleCardName, "HISTORY_INVENTION_TITLE", "HISTORY_INVENTION_TEXT");
            // the intro never shows a score, so its empty panels go too
            HideScorePanels();
        }

        /// <summary>Takes away the scoreboard's empty panels in an era that never shows a score.</summary>
        internal static void HideScorePanels()
        {
            // The scoreboard has to be in the scene before this is called; without one nothing
            // happens. Only the panel image is switched off, so the container stays active and
            // whatever hangs below it is untouched.
            ScoreboardUI? board = SceneObject.FindObjectOfType<ScoreboardUI>();
            if (!board) return;
            foreach (Transform? container in new[] { board!.leftScoreContainer, board.rightScoreContainer })
            {
                Engine.UI.Image? panel = container ? container!.GetComponent<Engine.UI.Image>() : null;
                if (panel) panel!.enabled = false;
            }
        }

        /// <summary>
        /// Serves each record in Eras alike: what sets one era apart is in its data, and the story
        /// card is the one thing added to the shared build.
        /// </summary>
        public static void BuildStoryEra(HistoryEra era)
        {
            Register();
            StoryAgeRules rules = BuildEra<StoryAgeRules>(era);
            rules.titleCardStory = StoryCard.Build(EraCardName, era.TitleKey, era.TextKey);
        }

        /// <summary>
        /// Builds what the intro and the story eras have in common and returns the rules for the
        /// caller to finish. The arena comes first, since the later steps find the camera by tag
        /// and the ground and pitch by name, and a recolour that finds nothing passes silently.
        /// </summary>
        static T BuildEra<T>(HistoryEra era) where T : BramblewickRules
        {
            T rules = ArenaContent.BuildArena<T>(era.Scene + " Rules", GameType.Bramblewick);
            ArenaContent.CastBowlerAndBatsman(rules);
            rules.nextSceneName = era.Next;
            // the ends swap each round, so both sides bowl and bat
            rules.swapSidesEachRound = true;
            rules.firstToScoreWins = era.FirstToScoreWins;
            rules.defaultScoreToWin = era.Target;
            rules.scoreColor = era.Score;
            // The first step doubles as the starting table, so an era must have at least one step
            // or this index throws.
            rules.gameModifiers = Table(era.ModifierSteps[0].Rounds);
            // Each step becomes a table with its own threshold, a share of the way to the target.
            // The stone age has steps at 0, 0.3 and 0.7 with a target of 10, so its mixes belong
            // to scores of 0, 3 and 7. Steps are written in rising order.
            for (int i = 0; i < era.ModifierSteps.Length; i++)
                rules.orderedModifierTables.Add(new OrderedGameModifierTable { requiredVictoryScoreProportion = era.ModifierSteps[i].From, gameModifiers = Table(era.ModifierSteps[i].Rounds) });

            SceneObject? cam = SceneObject.FindWithTag(Camera.MainCameraTag);
            if (cam) cam!.GetComponent<Camera>()!.backgroundColor = era.Sky;
            Recolour("Ground", era.Ground);
            Recolour("Pitch", era.Pitch);
            BuildEnvironment(era);
            // Gives the heads of the current pair a death on touching the ground, and keeps
            // watching the rules for a changed character, so it lives on the rules object for the
            // whole scene.
            rules.sceneObject.AddComponent<KnockDownCounts>();
            WorldText hint = ArenaContent.Caption("Hint", new Vector3(0f, 3.6f, 0f), 0.26f);
            hint.text = Localization.GetOrKey("HISTORY_HINT");
            // eras won level: the era being played decides the history
            RoundNumberCaption.Add();
            return rules;
        }

        /// <summary>
        /// Makes a new table on each call, so changing one later leaves the others alone. Rows
        /// weigh the same, which means a name listed twice would count double. With three names of
        /// which one is unregistered, the result is two rows of weight 1.
        /// </summary>
        static WeightedGameModifierTable Table(string[] rounds)
        {
            var table = new WeightedGameModifierTable();
            foreach (string name in rounds)
            {
                // a round not in the game yet is left out
                if (!Resources.IsRegistered(ModifierCatalogue.Folder + name)) continue;
                table.weightedItems.Add(Row(ModifierCatalogue.Load(name)));
            }
            // If no name was registered the table would be empty with nothing to pick, so the
            // plain round goes in and a table leaves here with at least one row.
            if (table.weightedItems.Count == 0) table.weightedItems.Add(Row(Resources.Load<NoModifier>(ArenaContent.NoModifierPath)));
            return table;
        }

        static WeightedGameModifierItem Row(GameModifier? modifier) => new() { item = modifier, weight = 1f };

        /// <summary>
        /// Depends on the object's name and on it having been built already. A missing object, or
        /// one without a sprite renderer, is left alone without complaint.
        /// </summary>
        internal static void Recolour(string name, Color colour)
        {
            SceneObject? obj = SceneObject.Find(name);
            SpriteRenderer? look = obj ? obj!.GetComponent<SpriteRenderer>() : null;
            if (look) look!.color = colour;
        }

        /// <summary>The era's skyline: its sky in depth, rolling hills in its colour and a sun (or moon) above them, one swappable backdrop.</summary>
        static void BuildEnvironment(HistoryEra era)
        {
            // Must precede the hills below, which fetch their sprite by name.
            RegisterSprites();
            var root = new SceneObject("Environment");
            root.AddComponent<EnvironmentHolder>();
            EraBackdrop.Build(root.transform, era);
            // Darkness is judged by the sum of the sky's three channels. The dark age gives 0.16 +
            // 0.16 + 0.27 = 0.59 and gets the pale moon, as does the apocalypse at 0.86; the
            // losers' age, at 1.02, just keeps a sun. A small change to a sky colour near 1 can
            // therefore swap the two.
            bool night = era.Sky.r + era.Sky.g + era.Sky.b < 1f;
            var sun = new SceneObject("Sun");
            sun.transform.SetParent(root.transform, false);
            // low over the hills, clear of the scoreboard and the captions
            sun.transform.position = new Vector3(4.2f, 2.3f, 0f);
            // Sorted at -30, behind the hills at -20, so a hill that overlaps the disc covers it.
            ArenaContent.Look(sun, ProceduralSprites.Names.Circle, Vector2.one, night ? new Color(0.92f, 0.92f, 0.82f, 1f) : new Color(1f, 0.94f, 0.6f, 1f), -30);
            sun.transform.localScale = Vector3.one * 1.4f;
            for (int i = 0; i < 4; i++)
            {
                var hills = new SceneObject("Hills " + (i + 1));
                hills.transform.SetParent(root.transform, false);
                // The sprite is 512 pixels at 32 to the unit, so 16 units wide, the same as the
                // step between copies. The four stand at -24, -8, 8 and 24 and meet edge to edge;
                // a change to either the width or the step opens gaps or overlaps.
                hills.transform.position = new Vector3(-24f + i * 16f, 1.4f, 0f);
                var r = hills.AddComponent<SpriteRenderer>();
                r.sprite = ProceduralSprites.Get(HillsSprite);
                r.color = era.Hills;
                r.sortingOrder = -20;
            }
            // Placed under the same root as the sun and hills, so the skyline moves or switches
            // off as one.
            EraDecor.Add(root.transform, era.Scene);
        }

        const string HillsSprite = "History/Hills";

        static void RegisterSprites()
        {
            // One sprite serves each era, since the shape is drawn in white and only the
            // renderer's tint differs.
            if (ProceduralSprites.IsRegistered(HillsSprite)) return;
            // Pairs of x and y as fractions of the sprite, nine points in all, running from the
            // bottom left over the crests to the bottom right. The skyline has the height 0.35 at
            // both x = 0 and x = 1, which is what lets neighbouring copies join without a step.
            float[] hills = { 0f, 0f, 0f, 0.35f, 0.14f, 0.72f, 0.3f, 0.5f, 0.46f, 0.95f, 0.62f, 0.6f, 0.8f, 0.82f, 1f, 0.35f, 1f, 0f };
            ProceduralSprites.Register(HillsSprite, new SpriteRecipe { shape = SpriteShape.Polygon, width = 512, height = 128, fill = 0xFFFFFFFF, pixelsPerUnit = 32, points = hills });
        }
    }
}
