/*
 * Gives every round modifier a factory under its resource path, and registers the tea table,
 * football and knockout condition that some of them use. Register is the way in: it first has the
 * arena, cricket, bowler, ball and player content register itself, then adds the three templates,
 * then the modifiers. The modifiers are written as lambdas that look up templates, sounds and
 * teams by name, so those names must be registered by the time a lambda runs. Load fetches a
 * modifier by its bare name, and a few modifiers are built from others.
 */
using System.Collections.Generic;
using Engine;
using Game.Content.Cricket;

namespace Game.Content.Spine
{
    /// <summary>
    /// The round modifiers, loadable as "GameModifiers/&lt;name&gt;", with their props, the football, the
    /// knockout condition and the rain's tune. The cup's table names several of them, so their names stay.
    /// </summary>
    public static class ModifierCatalogue
    {
        /// <summary>
        /// Add and Load both put this in front of the bare name, so a modifier is found only when
        /// the two use the same prefix.
        /// </summary>
        public const string Folder = "GameModifiers/";
        /// <summary>
        /// These strings are resource keys as well as object names, so spaces and capitals count:
        /// tea time is registered as "GameModifiers/tea time", slow with a small s.
        /// </summary>
        public const string Normal = "Normal", Slow = "slow", TeaTime = "tea time", Rain = "Rain", Bowlers = "Bowlers",
            Boxing = "Boxing", Footbowlers = "Footbowlers", AmericanFootbowlers = "American Footbowlers",
            AmericanHandball = "American Handball", Giants = "Giants", Crowd = "Crowd", MoonGravity = "Moon Gravity",
            GravityClamp = "Gravity Clamp", Stiff = "Stiff", Floppy = "Floppy", TeamColours = "Team Colours",
            BallStorm = "Ball Storm", BatSwap = "Bat Swap", Knockout = "Knockout", LaserMen = "Laser Men", Crabs = "Crabs",
            Boomerangs = "Boomerangs", Snakes = "Snakes", Lasers = "Lasers", HomingBalls = "Homing Balls";
        /// <summary>
        /// These are keys for Templates, not Resources. They share the "Modifiers/" prefix but have
        /// nothing to do with Folder.
        /// </summary>
        public const string TeaTableName = "Modifiers/Tea Table", FootballName = "Modifiers/Football",
            KnockoutConditionName = "Modifiers/Knockout Condition";

        /// <summary>Every modifier, in the order the test scene steps through them.</summary>
        public static readonly string[] Names =
        {
            Normal, Slow, TeaTime, Rain, Bowlers, Boxing, Footbowlers, AmericanFootbowlers, AmericanHandball,
            Giants, Crowd, MoonGravity, GravityClamp, Stiff, Floppy, TeamColours, BallStorm, BatSwap, Knockout,
            LaserMen, Crabs, Boomerangs, Snakes, Lasers, HomingBalls,
        };

        /// <summary>
        /// Cloth colours both the table top and the light patches of the football, so changing it
        /// alters two props.
        /// </summary>
        static readonly Color Wood = new(0.55f, 0.34f, 0.18f, 1f), Cloth = new(0.96f, 0.95f, 0.9f, 1f),
            China = new(0.92f, 0.96f, 1f, 1f), Leather = new(0.55f, 0.3f, 0.14f, 1f);

        /// <summary>
        /// Register must have run first. The ! only quiets the nullable warning and checks nothing,
        /// so pass one of the names above.
        /// </summary>
        public static GameModifier Load(string name) => Resources.Load<GameModifier>(Folder + name)!;

        /// <summary>
        /// May be called again: each of the three templates has its own check, and the modifiers
        /// share one.
        /// </summary>
        public static void Register()
        {
            // The content that the factories below draw on comes first: characters, bats, balls
            // and teams are all looked up by name from what these calls register.
            ArenaContent.RegisterAssets();
            CricketContent.Register();
            BowlerTemplate.Register();
            VariantBallTemplates.Register();
            SpecialPlayerTemplates.Register();
            // Each template is tested on its own, ahead of the early return, so one that is
            // missing is still added when the modifiers are already there.
            if (!Templates.IsRegistered(TeaTableName)) Templates.Register(TeaTableName, BuildTeaTable);
            if (!Templates.IsRegistered(FootballName)) Templates.Register(FootballName, BuildFootball);
            if (!Templates.IsRegistered(KnockoutConditionName)) Templates.Register(KnockoutConditionName, BuildKnockoutCondition);
            // Normal is the first modifier added and stands for the whole set: if it is
            // registered, nothing below runs. A new modifier therefore belongs after this line.
            if (Resources.IsRegistered(Folder + Normal)) return;

            Add(Normal, "MODIFIER_NORMAL", "", () => new NoModifier());
            Add(Slow, "MODIFIER_SLOW", "MODIFIER_SLOW_BANNER", () => new TimeScaleModifier { timeScale = 0.5f });
            // The table's root lies at the level of its feet, which is why it spawns relative to
            // the anchor at ground level; the offset only moves it 1.3 along x.
            Add(TeaTime, "MODIFIER_TEA_TIME", "MODIFIER_TEA_TIME_BANNER", () => new AddPropModifier
            {
                prop = Templates.Get(TeaTableName), spawnForSide = SpawnForSide.BatsmanOnly,
                spawnRelativeTo = SpawnRelativeTo.SpawnAnchorAtGroundLevel, position = new Vector3(1.3f, 0f, 0f),
            });
            // Either clip may be null when the sound isn't registered. The rain modifier is built
            // all the same.
            Add(Rain, "MODIFIER_RAIN", "MODIFIER_RAIN_BANNER", () => new EnvironmentalModifier
            {
                effectType = EffectType.Rain, musicClip = Clip(Sounds.TuneRecipes.RainTune.Name),
                ambienceClip = Clip(Sounds.TuneRecipes.RainAmbience.Name), musicClipVolume = 0.7f,
            });
            // bowlers on both ends: the batsman's end bowls back
            Add(Bowlers, "MODIFIER_BOWLERS", "MODIFIER_BOWLERS_BANNER", () => new CharacterReplacementModifier
            {
                leftCharacterTemplate = Character(BowlerTemplate.Name), rightCharacterTemplate = Character(BowlerTemplate.Name),
                ballTemplate = Ball(CricketBallTemplate.Name),
            });
            // fists only: the balls stay in the hands, and the first one down loses the round
            Add(Boxing, "MODIFIER_BOXING", "MODIFIER_BOXING_BANNER", () => new CombinedGameModifier
            {
                modifiers = new List<GameModifier>
                {
                    new CharacterReplacementModifier { rightCharacterTemplate = Character(BowlerTemplate.Name), ballTemplate = Ball(CricketBallTemplate.Name), stickyBalls = true },
                    Load(Knockout),
                },
                eitherPlayerCanWinThisRound = true,
            });
            Add(Footbowlers, "MODIFIER_FOOTBOWLERS", "MODIFIER_FOOTBOWLERS_BANNER", () => new BallReplacementModifier { _ballTemplates = new[] { Ball(FootballName)! } });
            // Differs from Footbowlers only in the sticky flag; both use the same football
            // template.
            Add(AmericanFootbowlers, "MODIFIER_AMERICAN_FOOTBOWLERS", "MODIFIER_AMERICAN_FOOTBOWLERS_BANNER",
                () => new BallReplacementModifier { _ballTemplates = new[] { Ball(FootballName)! }, _stickyBalls = true });
            // hands free: nobody keeps a bat or a ball, and the round is a scrap
            Add(AmericanHandball, "MODIFIER_AMERICAN_HANDBALL", "MODIFIER_AMERICAN_HANDBALL_BANNER", () => new CombinedGameModifier
            {
                modifiers = new List<GameModifier> { new DropEquipment(), new CharacterPhysicsModifier { randomTorsoForceOnStart = 4f } },
                eitherPlayerCanWinThisRound = true,
            });
            // Body, bat and ball grow by different factors (1.6, 1.5 and 1.5), and force and mass
            // are raised along with them, so tune these numbers as a group.
            Add(Giants, "MODIFIER_GIANTS", "MODIFIER_GIANTS_BANNER", () => new CharacterSizeModifier
            {
                characterScale = 1.6f, xOffset = 0.6f, batScale = 1.5f, battingForceMultiplier = 1.8f, ballScale = 1.5f,
                bowlingForceMultiplier = 1.6f, minimumBowlingForceM = 0.5f, massScaleM = 2f,
            });
            Add(Crowd, "MODIFIER_CROWD", "MODIFIER_CROWD_BANNER", () => new CharacterCrowdModifier
            {
                crowdSize = 3, crowdSpacing = 0.9f, placeAlternateCharactersInAir = true,
                ballTemplate = Ball(CricketBallTemplate.Name), batTemplate = Bat(BatTemplates.PlainName),
            });
            // A pull of 4 is roughly two fifths of the Earth's 9.81.
            Add(MoonGravity, "MODIFIER_MOON_GRAVITY", "MODIFIER_MOON_GRAVITY_BANNER", () => new GravityModifier { gravity = new Vector3(0f, -4f, 0f) });
            // The two limits differ only in y, from -6 to 6, so the range takes in upward gravity
            // too; x and z are zero at both ends.
            Add(GravityClamp, "MODIFIER_GRAVITY_CLAMP", "MODIFIER_GRAVITY_CLAMP_BANNER", () => new GravityClampModifier { minGravity = new Vector3(0f, -6f, 0f), maxGravity = new Vector3(0f, 6f, 0f) });
            // Stiff and Floppy turn the same two multipliers opposite ways, above and below 1.
            // Stiff's joint springs come out twelve times as strong as Floppy's (3 against 0.25).
            Add(Stiff, "MODIFIER_STIFF", "MODIFIER_STIFF_BANNER", () => new CharacterPhysicsModifier { jointSpringMultiplier = 3f, uprightForceMultiplier = 1.5f });
            Add(Floppy, "MODIFIER_FLOPPY", "MODIFIER_FLOPPY_BANNER", () => new CharacterPhysicsModifier { jointSpringMultiplier = 0.25f, uprightForceMultiplier = 0.6f, randomTorsoForceOnStart = 2f });
            // Both sides get the same two kits in opposite order: the left side lists the left
            // team's first, the right side the right team's.
            Add(TeamColours, "MODIFIER_TEAM_COLOURS", "MODIFIER_TEAM_COLOURS_BANNER", () => new CombinedGameModifier
            {
                modifiers = new List<GameModifier>
                {
                    new CharacterCrowdModifier { crowdSize = 3, crowdSpacing = 0.9f, ballTemplate = Ball(CricketBallTemplate.Name), batTemplate = Bat(BatTemplates.PlainName) },
                    new CharacterTeamColorsModifier { leftSideTeamColors = Kits(ArenaContent.LeftTeamPath, ArenaContent.RightTeamPath), rightSideTeamColors = Kits(ArenaContent.RightTeamPath, ArenaContent.LeftTeamPath) },
                },
            });
            // Taken one per interval, forty balls last 1 + 39 × 0.3 = 12.7 before the variance, so
            // count and interval together set how long the storm goes on.
            Add(BallStorm, "MODIFIER_BALL_STORM", "MODIFIER_BALL_STORM_BANNER", () => new SpawnBallModifier
            {
                startSpawnOn = StartSpawnOn.ApplyModifier, _spawnLocation = SpawnLocation.ViewportTopCenter, _spawnPositionVariance = new Vector2(3f, 0.2f),
                _spawnCount = 40, _spawnDelay = 1f, _spawnInterval = 0.3f, _spawnIntervalVariance = 0.1f,
                _balls = new[] { Ball(CricketBallTemplate.Name)!, Ball(FootballName)! },
            });
            Add(BatSwap, "MODIFIER_BAT_SWAP", "MODIFIER_BAT_SWAP_BANNER", () => new BatReplacementModifier { _batTemplates = new[] { Bat(BatTemplates.BreakableName)! } });
            // The modifier takes the condition component from the registered template. Boxing
            // loads this modifier by name although it is added earlier, which works only because
            // its lambda runs later than its registration.
            Add(Knockout, "MODIFIER_KNOCKOUT", "MODIFIER_KNOCKOUT_BANNER", () => new VictoryConditionModifier
            {
                victoryCondition = Templates.Get(KnockoutConditionName)!.GetComponent<VictoryCondition>(), localizationKey = "MODIFIER_KNOCKOUT_INSTRUCTION",
            });
            // Sits behind the same Normal check, so these rounds are registered together with the
            // ones above.
            AddSpecialRounds();
        }

        // the special bowlers and the strange balls; all of them play against the computer
        static void AddSpecialRounds()
        {
            // Only the left character is replaced; the right template is left unset.
            Add(LaserMen, "MODIFIER_LASER_MEN", "MODIFIER_LASER_MEN_BANNER", () => new CharacterReplacementModifier
            {
                leftCharacterTemplate = SpecialPlayerTemplates.Get(SpecialPlayerTemplates.LaserManName),
                ballTemplate = VariantBallTemplates.Get(VariantBallTemplates.LaserName), isInSinglePlayer = true,
            });
            // Sets no ball template, unlike the laser men, who bring their own.
            Add(Crabs, "MODIFIER_CRABS", "MODIFIER_CRABS_BANNER", () => new CharacterReplacementModifier
            {
                leftCharacterTemplate = SpecialPlayerTemplates.Get(SpecialPlayerTemplates.CrabName), isInSinglePlayer = true,
            });
            Add(Boomerangs, "MODIFIER_BOOMERANGS", "MODIFIER_BOOMERANGS_BANNER", () => Balls(VariantBallTemplates.BoomerangName));
            Add(Snakes, "MODIFIER_SNAKES", "MODIFIER_SNAKES_BANNER", () => Balls(VariantBallTemplates.SnakeName));
            Add(Lasers, "MODIFIER_LASERS", "MODIFIER_LASERS_BANNER", () => Balls(VariantBallTemplates.LaserName));
            // The one special round here with two kinds of ball; Balls takes any number of names.
            Add(HomingBalls, "MODIFIER_HOMING", "MODIFIER_HOMING_BANNER", () => Balls(VariantBallTemplates.HomingName, VariantBallTemplates.SpaceHomingName));
        }

        /// <summary>
        /// Runs inside the lambdas, so the ball templates are looked up when the modifier is built,
        /// not when it is registered. Every modifier made here is marked for single player.
        /// </summary>
        static BallReplacementModifier Balls(params string[] templates)
        {
            // One slot per name, in the order given: the two homing names yield an array of two.
            var balls = new Ball[templates.Length];
            for (int i = 0; i < templates.Length; i++) balls[i] = VariantBallTemplates.Get(templates[i]);
            return new BallReplacementModifier { _ballTemplates = balls, isInSinglePlayer = true };
        }

        /// <summary>
        /// Wraps the build function so that each run of the factory makes a modifier and then
        /// labels it. The two text arguments are localisation keys, not finished text.
        /// </summary>
        static void Add(string name, string uiName, string banner, System.Func<GameModifier> build) =>
            Resources.Register(Folder + name, () =>
            {
                // The labels go on after building, so they overwrite any that the build function
                // set. The name is the bare one, without Folder.
                GameModifier m = build();
                m.name = name;
                m.uiName = uiName;
                m.bannerMessage = banner;
                return m;
            });

        // a rig without the sound library plays the round silently
        static AudioClip? Clip(string name) => Resources.IsRegistered("Sounds/" + name) ? Resources.Load<AudioClip>("Sounds/" + name) : null;
        /// <summary>
        /// These three helpers hand back the component found on the template object and make no
        /// copy themselves. The template must be registered, since the lookup result is used
        /// unchecked.
        /// </summary>
        static Character? Character(string template) => Templates.Get(template)!.GetComponent<Character>();
        /// <summary>
        /// The method shares its name with the type: Ball(...) calls it, while new Ball[...] and
        /// GetComponent&lt;Ball&gt; mean the type.
        /// </summary>
        static Ball? Ball(string template) => Templates.Get(template)!.GetComponent<Ball>();
        static Bat? Bat(string template) => Templates.Get(template)!.GetComponent<Bat>();

        /// <summary>
        /// Keeps the order of its arguments, which is what lets the two sides list the same kits
        /// the other way round.
        /// </summary>
        static Team[] Kits(string first, string second) => new[] { Resources.Load<Team>(first)!, Resources.Load<Team>(second)! };

        /// <summary>
        /// The top and legs have colliders but no rigidbody, so they stay put, while the cups have
        /// bodies of their own and can be knocked away.
        /// </summary>
        static SceneObject BuildTeaTable()
        {
            var table = new SceneObject("Tea Table") { layer = ArenaContent.GroundLayer };
            table.transform.position = Vector3.zero;
            var top = new SceneObject("Top") { layer = ArenaContent.GroundLayer };
            top.transform.SetParent(table.transform, false);
            top.transform.localPosition = new Vector3(0f, 0.75f, 0f);
            // The collider is 1.1 wide and the picture 1.2, so the cloth hangs 0.05 past the solid
            // part at each end.
            top.AddComponent<BoxCollider>().size = new Vector3(1.1f, 0.08f, 1f);
            ArenaContent.Look(top, ProceduralSprites.Names.RoundedRect, new Vector2(1.2f, 0.1f), Cloth, 5);
            // Steps by two to give just -1 and 1, which puts the legs at x -0.45 and 0.45.
            for (int side = -1; side <= 1; side += 2)
            {
                var leg = new SceneObject("Leg") { layer = ArenaContent.GroundLayer };
                leg.transform.SetParent(table.transform, false);
                leg.transform.localPosition = new Vector3(side * 0.45f, 0.36f, 0f);
                // With its centre at 0.36 and a height of 0.72, a leg runs from 0 to 0.72 and just
                // meets the top, whose underside is at 0.71. Change one height and the others must
                // follow.
                leg.AddComponent<BoxCollider>().size = new Vector3(0.08f, 0.72f, 1f);
                ArenaContent.Look(leg, ProceduralSprites.Names.Square, new Vector2(0.08f, 0.72f), Wood, 4);
            }
            // the tea set: light cups that the first swing sends flying
            for (int i = 0; i < 3; i++)
            {
                var cup = new SceneObject("Teacup");
                cup.transform.SetParent(table.transform, false);
                // The cups stand at x -0.35, 0 and 0.35. Their undersides start at 0.9 - 0.07 =
                // 0.83, a little above the cloth at 0.79, so they settle on it instead of starting
                // inside it.
                cup.transform.localPosition = new Vector3(-0.35f + i * 0.35f, 0.9f, 0f);
                cup.AddComponent<BoxCollider>().size = new Vector3(0.16f, 0.14f, 0.3f);
                var body = cup.AddComponent<Rigidbody>();
                body.mass = 0.1f;
                // Leaves movement in x and y and rotation about z free, so a cup can fly and
                // tumble but stays in the plane of play.
                body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
                ArenaContent.Look(cup, ProceduralSprites.Names.RoundedRect, new Vector2(0.16f, 0.14f), China, 6);
            }
            return table;
        }

        /// <summary>
        /// Makes the football out of a copy of the cricket ball, so it keeps that ball's
        /// components; the cricket ball must be registered before this runs.
        /// </summary>
        static SceneObject BuildFootball()
        {
            SceneObject ball = EngineObject.Instantiate(Templates.Get(CricketBallTemplate.Name)!);
            ball.name = "Football";
            ball.transform.localScale = Vector3.one * 2.2f;
            // Only red and green are tested: white (1, 1) turns to Cloth, a red of 0.8 to Leather.
            // Hidden renderers are included, and since both colours are opaque, a part's earlier
            // transparency is lost.
            foreach (SpriteRenderer r in ball.GetComponentsInChildren<SpriteRenderer>(true))
                r.color = r.color.r > 0.9f && r.color.g > 0.9f ? Cloth : Leather;
            Rigidbody body = ball.GetComponent<Rigidbody>()!;
            // Set by hand because scaling an object does not change its rigidbody's mass.
            body.mass = 0.9f;
            return ball;
        }

        /// <summary>
        /// The object is only a carrier, so that the condition can be registered as a template; the
        /// Knockout modifier then finds the component by its base type.
        /// </summary>
        static SceneObject BuildKnockoutCondition()
        {
            var obj = new SceneObject("Knockout Condition");
            obj.AddComponent<PlayerKOVictoryCondition>();
            return obj;
        }
    }
}
