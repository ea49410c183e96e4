using Engine;
using Game.Content.Spine;

namespace Game.Content.Cricket
{
    /// <summary>
    /// The cup's round scene: the bowler and the batsman, a wicket behind whichever end bats, a duck now and
    /// then, the round's modifier drawn from the named rounds, and a sky that turns red on an out. The league
    /// plays the same rules with a football.
    /// </summary>
    public static class CupArenaContent
    {
        public const string ModifierFolder = ModifierCatalogue.Folder;
        public const string NormalModifier = ModifierCatalogue.Normal;
        /// <summary>The named rounds of a cup match, the normal one first so it fills what a game against the computer leaves out.</summary>
        public static readonly string[] ModifierRows =
        {
            NormalModifier, ModifierCatalogue.Slow, ModifierCatalogue.Rain, ModifierCatalogue.Bowlers, ModifierCatalogue.Boxing,
            ModifierCatalogue.Footbowlers, ModifierCatalogue.AmericanFootbowlers, ModifierCatalogue.AmericanHandball,
            ModifierCatalogue.LaserMen, ModifierCatalogue.Crabs, ModifierCatalogue.Boomerangs, ModifierCatalogue.Snakes,
            ModifierCatalogue.Lasers, ModifierCatalogue.HomingBalls,
        };
        public const string FootballTemplate = ModifierCatalogue.FootballName;
        public const float DuckChance = 0.12f;
        public const float DuckX = 6.8f, DuckHeight = 1.9f;

        public static readonly Color OutSky = new(0.86f, 0.3f, 0.26f, 1f);

        /// <summary>Fills an arena's rules with the cup: templates, anchors, the modifier table and its curves, the out colours.</summary>
        public static void Configure(AshesWorldCupRules rules, SpriteRenderer? sky)
        {
            ModifierCatalogue.Register();
            WicketTemplate.Register();
            rules.batsmanTemplate = Templates.Get(BatsmanTemplate.Name)!.GetComponent<Character>();
            rules.bowlerTemplate = Templates.Get(BowlerTemplate.CupName)!.GetComponent<Character>();
            rules.wicketTemplate = Templates.Get(WicketTemplate.Name)!.GetComponent<Wicket>();
            // a ball the batsman misses goes on through his legs to the stumps, rather than dying on his shins
            rules.ballIgnoresBatsmanColliders = true;
            rules.duckTemplate = DuckTemplate.Get();
            rules.chanceOfDuck = DuckChance;
            rules.leftWicketSpawnAnchor = Anchor("Left Wicket Anchor", new Vector3(-(ArenaContent.SpawnX + ArenaContent.WicketBehind), 0f, 0f));
            rules.rightWicketSpawnAnchor = Anchor("Right Wicket Anchor", new Vector3(ArenaContent.SpawnX + ArenaContent.WicketBehind, 0f, 0f));
            rules.duckLeftSpawnAnchor = Anchor("Duck Left Anchor", new Vector3(-DuckX, DuckHeight, 0f));
            rules.duckRightSpawnAnchor = Anchor("Duck Right Anchor", new Vector3(DuckX, DuckHeight, 0f));
            rules.outBackgroundColor = OutSky;
            rules.outTextColor = Color.white;
            if (sky) rules.backgroundRenderers = new[] { sky! };

            // a round is one delivery: the bowler gets the rules' ball, the batsman his bat, at either end
            rules.leftCharacterTemplates.Clear();
            rules.leftBallTemplates.Add(Ball(rules.gameType == GameType.EnglandPremierLeague && Templates.IsRegistered(FootballTemplate)
                ? FootballTemplate : CricketBallTemplate.Name));
            rules.leftBatTemplates.Add(Templates.Get(BatTemplates.PlainName)!.GetComponent<Bat>()!);
            BatTemplates.AddBatCap();

            rules.gameModifiers.weightedItems.Clear();
            foreach (string name in ModifierRows)
            {
                // rounds whose modifier is not in the game yet are left out of the table
                if (!Resources.IsRegistered(ModifierFolder + name)) continue;
                GameModifier? modifier = Resources.Load<GameModifier>(ModifierFolder + name);
                if (modifier) rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = modifier, weight = 1f });
            }
            rules.normalRoundModifier = Resources.IsRegistered(ModifierFolder + NormalModifier)
                ? Resources.Load<GameModifier>(ModifierFolder + NormalModifier)
                : Resources.Load<NoModifier>(ArenaContent.NoModifierPath);
            if (rules.gameModifiers.weightedItems.Count == 0)
                rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = rules.normalRoundModifier, weight = 1f });
            // the first rounds are mostly plain; named rounds grow likelier as the match goes on
            rules.normalRoundProbabilityCurve = AnimationCurve.Linear(0f, 6f, 12f, 2f);
            rules.specialRoundProbabilityCurve = AnimationCurve.Linear(0f, 0.25f, 10f, 1f);
        }

        static Ball Ball(string template) => Templates.Get(template)!.GetComponent<Ball>()!;

        static Transform Anchor(string name, Vector3 at)
        {
            var obj = new SceneObject(name);
            obj.transform.position = at;
            return obj.transform;
        }
    }
}
