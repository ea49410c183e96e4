/*
 * Registers the rules for ultra cricket's rounds as resource factories keyed by path. Register
 * first stores the character sets, then the round types, then the three modifier sets that group
 * them. The factories find one another by path when they run: a modifier set loads its round
 * types, and a round type's author callback loads its character sets and extra modifiers. Load and
 * LoadRoundType are the way in for callers, and they depend on Register having run first.
 */
using System;
using Engine;
using Framework;
using Game.Content.Cricket;
using Game.Content.Spine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// The round types of ultra cricket and the three sets the stages draw from. Deciders are short duels where
    /// anything that scores wins the point; tie-breakers are sudden death; an innings is deliveries against a
    /// changing cast of bowlers and balls, in every place the stage can take it to.
    /// </summary>
    public static class UltraRoundTypes
    {
        /// <summary>
        /// Prefix of each path registered here. ModifierSet cuts exactly this many characters off a
        /// path to get the set's name, so set paths must start with it.
        /// </summary>
        public const string Folder = "UltraCricket/";
        /// <summary>
        /// Full paths, already prefixed, so they go to Load and not to LoadRoundType, which would
        /// add the folder a second time.
        /// </summary>
        public const string ScoringSet = Folder + "Scoring Rules", DeciderSet = Folder + "Decider Rules", TieBreakerSet = Folder + "Tie-Breaker Rules";
        /// <summary>
        /// Bare names without the folder: RoundType and LoadRoundType both add it, so "Dodgeball"
        /// lives at "UltraCricket/Dodgeball".
        /// </summary>
        public const string Delivery = "Ultra Delivery", Dodgeball = "Dodgeball", SuddenDeath = "Sudden Death", SuddenDodgeball = "Sudden Dodgeball",
            Innings = "Ultra Innings", StrangeBalls = "Strange Balls", GiantInnings = "Giant Innings", SlowInnings = "Slow Innings",
            DuckHunt = "Duck Hunt", TrenchDuel = "Trench Duel";
        public const string KnockoutPath = Folder + "Head First Knockout";
        /// <summary>
        /// Character set names. Set and Sets both put them under an extra "Sets/" level, as in
        /// "UltraCricket/Sets/Crabs", which keeps them apart from the round types' paths.
        /// </summary>
        const string Batsmen = "Batsmen", Bowlers = "Bowlers", Crabs = "Crabs", LaserMen = "Laser Men", StrangeBowlers = "Strange Bowlers",
            Ducks = "Ducks", Riflemen = "Riflemen";

        // a ball at rest is a no-ball and a ball gone past is over once nobody presses: the round waits for either
        static readonly EndRoundIf[] DeliveryEnds = { EndRoundIf.CharacterDied, EndRoundIf.HasScored };
        /// <summary>
        /// For the two dodgeball rounds. HasScored is left out because they evaluate the ball
        /// Never, and AllReadyToEndRound gives them a second ending besides a death.
        /// </summary>
        static readonly EndRoundIf[] DuelEnds = { EndRoundIf.CharacterDied, EndRoundIf.AllReadyToEndRound };

        /// <summary>
        /// Takes a full path such as DeciderSet. The ! checks nothing at run time, so a null from
        /// Resources comes straight back to the caller.
        /// </summary>
        public static UltraCricketRulesModifierSet Load(string path) => Resources.Load<UltraCricketRulesModifierSet>(path)!;

        /// <summary>
        /// Takes a bare name such as DuckHunt and adds the folder itself.
        /// </summary>
        public static UltraCricketRulesModifier LoadRoundType(string name) => Resources.Load<UltraCricketRulesModifier>(Folder + name)!;

        public static void Register()
        {
            // ScoringSet is the last thing registered below, so finding it means an earlier call
            // ran to the end. Keep it last: anything registered after it would be skipped if that
            // step had failed once and Register were called again.
            if (Resources.IsRegistered(ScoringSet)) return;
            ModifierCatalogue.Register();
            UltraEnvironments.Register();
            Resources.Register(KnockoutPath, () => new HeadFirstKnockout { name = "Head First Knockout" });

            // The arrays are built now, while Register runs, and not inside the factory. The
            // character, ball and bat templates must therefore be available before Register is
            // called.
            Set(Batsmen, new[] { Character(BatsmanTemplate.Name) }, Array.Empty<Ball>(), new[] { Bat(BatTemplates.PlainName), Bat(BatTemplates.BreakableName) });
            Set(Bowlers, new[] { Character(BowlerTemplate.Name) }, new[] { Ball(CricketBallTemplate.Name) }, Array.Empty<Bat>());
            Set(Crabs, new[] { SpecialPlayerTemplates.Get(SpecialPlayerTemplates.CrabName) }, new[] { Ball(CricketBallTemplate.Name) }, Array.Empty<Bat>());
            Set(LaserMen, new[] { SpecialPlayerTemplates.Get(SpecialPlayerTemplates.LaserManName) }, new[] { VariantBallTemplates.Get(VariantBallTemplates.LaserName) }, Array.Empty<Bat>());
            // One bowler with four balls, so the variety of this set comes from the balls and not
            // from the character.
            Set(StrangeBowlers, new[] { Character(BowlerTemplate.Name) }, new[]
            {
                VariantBallTemplates.Get(VariantBallTemplates.BoomerangName), VariantBallTemplates.Get(VariantBallTemplates.SnakeName),
                VariantBallTemplates.Get(VariantBallTemplates.HomingName), VariantBallTemplates.Get(VariantBallTemplates.BouncyName),
            }, Array.Empty<Bat>());
            Set(Ducks, new[] { UltraCastTemplates.Duck() }, Array.Empty<Ball>(), Array.Empty<Bat>());
            Set(Riflemen, new[] { UltraCastTemplates.Rifleman() }, Array.Empty<Ball>(), new[] { WorldWar.WorldWarTemplates.Get<Bat>(WorldWar.WorldWarTemplates.RifleName) });

            string[] everywhere = UltraEnvironments.Names;
            // The places for rounds that don't go everywhere: the duels, Sudden Dodgeball and
            // Giant Innings.
            string[] onEarth = { UltraEnvironments.VillageGreen, UltraEnvironments.NightMatch, UltraEnvironments.Beach };

            // a delivery: a hit, a wide, a no-ball or a knock-out wins the point
            RoundType(Delivery, "ULTRA_ROUND_DELIVERY", m =>
            {
                m._evaluateBallForScore = EvaluateBall.Always;
                m._endRoundIf = BitMask.EnumMask(DeliveryEnds);
                m._spawnWickets = SpawnWickets.OnBatsmanSide;
                m._battingCharacterSets = Sets(Batsmen);
                m._bowlingCharacterSets = Sets(Bowlers, Crabs);
            }, everywhere);
            // both ends bowl at each other; the first knocked down loses the point
            RoundType(Dodgeball, "ULTRA_ROUND_DODGEBALL", m =>
            {
                m._evaluateBallForScore = EvaluateBall.Never;
                m._endRoundIf = BitMask.EnumMask(DuelEnds);
                m._roundEndDelay = 2.5f;
                m._duckProbability = 0.15f;
                m._battingCharacterSets = Sets(Bowlers);
                m._bowlingCharacterSets = Sets(Bowlers, Crabs);
                m._modifiers = new GameModifier[] { Resources.Load<GameModifier>(KnockoutPath)! };
                m._alternateSidesForRepeatedRounds = true;
                // Repeats are bounded between 0 and 2, so the round may also go without any. No
                // other round type here sets repeat bounds.
                m.repeatCondition = GameModifierRepeatCondition.ExtraRounds;
                m.minRepeatCount = 0;
                m.maxRepeatCount = 2;
            }, onEarth);
            // the bowling end is a duck: the bat that swats it wins the point, and a duck that hops clear denies it
            RoundType(DuckHunt, "ULTRA_ROUND_DUCK_HUNT", m =>
            {
                m._evaluateBallForScore = EvaluateBall.Never;
                // A death is the sole ending: the ball is never evaluated, and the Ducks set
                // brings neither balls nor bats.
                m._endRoundIf = BitMask.EnumMask(new[] { EndRoundIf.CharacterDied });
                m._duckProbability = 0f;
                m._battingCharacterSets = Sets(Batsmen);
                m._bowlingCharacterSets = Sets(Ducks);
                m._sameBatBothSidesProbability = 0f;
            }, onEarth);
            // riflemen at both ends, bayonets and grenades: the first one down loses the point
            RoundType(TrenchDuel, "ULTRA_ROUND_TRENCH_DUEL", m =>
            {
                m._evaluateBallForScore = EvaluateBall.Never;
                m._endRoundIf = BitMask.EnumMask(new[] { EndRoundIf.CharacterDied });
                m._roundEndDelay = 1.5f;
                m._duckProbability = 0f;
                // Certain, where other duels leave it alone; both ends also draw from the same
                // set, which holds a single character.
                m._sameCharacterBothSidesProbability = 1f;
                m._battingCharacterSets = Sets(Riflemen);
                m._bowlingCharacterSets = Sets(Riflemen);
            }, onEarth);
            RoundType(SuddenDeath, "ULTRA_ROUND_SUDDEN_DEATH", m =>
            {
                m._awardFirstScoreOnly = true;
                m._evaluateBallForScore = EvaluateBall.Always;
                m._endRoundIf = BitMask.EnumMask(DeliveryEnds);
                m._spawnWickets = SpawnWickets.OnBatsmanSide;
                m._headshotScore = 3;
                m._battingCharacterSets = Sets(Batsmen);
                // Two sets to draw from: the laser man with the laser ball, or the bowler with one
                // of the four strange balls.
                m._bowlingCharacterSets = Sets(LaserMen, StrangeBowlers);
            }, everywhere);
            RoundType(SuddenDodgeball, "ULTRA_ROUND_SUDDEN_DODGEBALL", m =>
            {
                m._evaluateBallForScore = EvaluateBall.Never;
                m._endRoundIf = BitMask.EnumMask(DuelEnds);
                m._roundEndDelay = 2.5f;
                m._sameCharacterBothSidesProbability = 1f;
                m._battingCharacterSets = Sets(Crabs);
                m._bowlingCharacterSets = Sets(Crabs);
                m._modifiers = new[] { ModifierCatalogue.Load(ModifierCatalogue.Floppy), Resources.Load<GameModifier>(KnockoutPath)! };
            }, onEarth);

            // the innings: runs off the bat, wides and no-balls; a broken wicket or a catch costs one of three wickets
            RoundType(Innings, "ULTRA_ROUND_INNINGS", m => AuthorInnings(m, Sets(Bowlers, Crabs, LaserMen), EvaluateBall.Always), everywhere);
            // The one innings that passes IfHit; the other three evaluate the ball Always.
            RoundType(StrangeBalls, "ULTRA_ROUND_STRANGE_BALLS", m => AuthorInnings(m, Sets(StrangeBowlers), EvaluateBall.IfHit), everywhere);
            RoundType(GiantInnings, "ULTRA_ROUND_GIANTS", m =>
            {
                AuthorInnings(m, Sets(Bowlers), EvaluateBall.Always);
                m._modifiers = new[] { ModifierCatalogue.Load(ModifierCatalogue.Giants) };
            }, onEarth);
            RoundType(SlowInnings, "ULTRA_ROUND_SLOW", m =>
            {
                AuthorInnings(m, Sets(Bowlers, LaserMen), EvaluateBall.Always);
                m._modifiers = new[] { ModifierCatalogue.Load(ModifierCatalogue.Slow) };
                // Set after AuthorInnings, which leaves this field alone, so the other innings
                // keep the class's default.
                m._duckProbability = 0.2f;
            }, everywhere);

            // The names are resolved only when the set's factory runs. Each round type above
            // belongs to exactly one of the three sets, so a new one must be listed here to be
            // drawn through them.
            ModifierSet(DeciderSet, Delivery, Dodgeball, DuckHunt, TrenchDuel);
            ModifierSet(TieBreakerSet, SuddenDeath, SuddenDodgeball);
            ModifierSet(ScoringSet, Innings, StrangeBalls, GiantInnings, SlowInnings);
        }

        /// <summary>
        /// Common ground of the four innings. Callers apply their own changes afterwards, so that a
        /// field set here can still be overridden.
        /// </summary>
        static void AuthorInnings(UltraCricketRulesModifier m, CharacterSet[] bowling, EvaluateBall evaluate)
        {
            m._evaluateBallForScore = evaluate;
            m._endRoundIf = BitMask.EnumMask(DeliveryEnds);
            m._spawnWickets = SpawnWickets.OnBatsmanSide;
            m._battingCharacterSets = Sets(Batsmen);
            m._bowlingCharacterSets = bowling;
            m._sameBatBothSidesProbability = 0f;
        }

        /// <summary>
        /// Each run of the factory makes a new CharacterSet, but they all share the arrays captured
        /// here, so changing an array through one set changes it for the others.
        /// </summary>
        static void Set(string name, Character[] characters, Ball[] balls, Bat[] bats) =>
            Resources.Register(Folder + "Sets/" + name, () =>
            {
                // an empty list is no list: the set then has no balls (or bats) of its own
                return new CharacterSet
                {
                    name = name,
                    _characters = characters.Length > 0 ? characters : null,
                    _balls = balls.Length > 0 ? balls : null,
                    _bats = bats.Length > 0 ? bats : null,
                };
            });

        /// <summary>
        /// Loads the sets in the order given. It is called from author callbacks, so it runs when a
        /// round type is built, after Register has stored the sets.
        /// </summary>
        static CharacterSet[] Sets(params string[] names)
        {
            var sets = new CharacterSet[names.Length];
            for (int i = 0; i < names.Length; i++) sets[i] = Resources.Load<CharacterSet>(Folder + "Sets/" + names[i])!;
            return sets;
        }

        /// <summary>
        /// The banner key serves as both uiName and bannerMessage. Environments are assigned after
        /// the author callback, so a callback that set _environmentModifiers would see its value
        /// replaced.
        /// </summary>
        static void RoundType(string name, string bannerKey, Action<UltraCricketRulesModifier> author, string[] environments) =>
            Resources.Register(Folder + name, () =>
            {
                var m = new UltraCricketRulesModifier { name = name, uiName = bannerKey, bannerMessage = bannerKey };
                author(m);
                m._environmentModifiers = UltraEnvironments.LoadAll(environments);
                return m;
            });

        static void ModifierSet(string path, params string[] roundTypes) =>
            Resources.Register(path, () =>
            {
                // "UltraCricket/" is 13 characters, so "UltraCricket/Scoring Rules" yields the
                // name "Scoring Rules". A path shorter than the folder would make Substring throw.
                var set = new UltraCricketRulesModifierSet { name = path.Substring(Folder.Length) };
                set._rulesModifiers = new UltraCricketRulesModifier[roundTypes.Length];
                for (int i = 0; i < roundTypes.Length; i++) set._rulesModifiers[i] = LoadRoundType(roundTypes[i]);
                return set;
            });

        /// <summary>
        /// A null template throws here, inside Register, whereas a template lacking the component
        /// puts a null into the set's array. The same holds for Ball and Bat.
        /// </summary>
        static Character Character(string template) => Templates.Get(template)!.GetComponent<Character>()!;
        static Ball Ball(string template) => Templates.Get(template)!.GetComponent<Ball>()!;
        static Bat Bat(string template) => Templates.Get(template)!.GetComponent<Bat>()!;
    }
}
