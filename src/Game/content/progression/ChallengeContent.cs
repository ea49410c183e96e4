/*
 * Holds the table of challenges and turns its rows into loadable assets. Register enters a builder
 * for each reward modifier and each challenge, plus a recipe for each icon; nothing is built until
 * the asset is loaded, when Build reads its row. All registers first and then loads the challenges
 * in table order. Assets find one another by names joined from shared prefixes, so those strings
 * must agree wherever they are used. The outline helpers at the end run once, while the table is
 * being initialised.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Content.Spine;

namespace Game.Content.Progression
{
    /// <summary>
    /// The challenge pool under "Challenges/", in the order new cards are dealt, with the round modifiers they
    /// reward under "Unlocks/". Only events the game counts are used, so every challenge can be finished.
    /// </summary>
    public static class ChallengeContent
    {
        /// <summary>
        /// Joined to the challenge's name, both where the sprite is registered and where Build
        /// fetches it, so renaming a row moves its icon along with it.
        /// </summary>
        public const string IconPrefix = "Challenges/Icon ";
        /// <summary>
        /// The table's rewards and Register both build names with this prefix. If they differed,
        /// Build would find no unlock and leave the challenge without a reward, with no error.
        /// </summary>
        public const string ModifierUnlockPrefix = "Unlock Modifier ";

        // name, mode to play, reward (an unlock asset name), icon colour, icon outline points, goals
        static readonly (string name, GameType mode, string reward, uint colour, float[] icon, (GameEvent e, int n)[] goals)[] Pool =
        {
            ("First Runs", GameType.TheAshesWorldCup, ModifierUnlockPrefix + ModifierCatalogue.Giants, 0xF2C94CFF, Star(5),
                new[] { (GameEvent.ScoredRuns, 10), (GameEvent.ScoredSix, 1) }),
            ("Knockout Artist", GameType.TheAshesWorldCup, ModifierUnlockPrefix + ModifierCatalogue.Floppy, 0xEB5757FF, Burst(8),
                new[] { (GameEvent.KilledCharacter, 5), (GameEvent.Headshot, 1) }),
            ("Clean Bowled", GameType.TheAshesWorldCup, ModifierUnlockPrefix + ModifierCatalogue.Rain, 0x56CCF2FF, Diamond(),
                new[] { (GameEvent.BowledOut, 3), (GameEvent.CaughtOut, 1) }),
            ("Duck Season", GameType.TheAshesWorldCup, ModifierUnlockPrefix + ModifierCatalogue.MoonGravity, 0x6FCF97FF, Star(4),
                new[] { (GameEvent.HitDuck, 2), (GameEvent.KnockedOutBothCharacters, 1) }),
            ("Trench Veteran", GameType.WorldWar, ModifierUnlockPrefix + ModifierCatalogue.BallStorm, 0x9B7B4FFF, Burst(6),
                new[] { (GameEvent.KilledWorldWarCharacter, 10), (GameEvent.CompletedWorldWar, 1) }),
            ("Cup Champion", GameType.TheAshesWorldCup, UnlockContent.CupCustomisation, 0xF2994AFF, Star(6),
                new[] { (GameEvent.CompletedAshesWorldCup, 1), (GameEvent.ScoredSix, 5), (GameEvent.ScoredRuns, 60) }),
            ("Goal Machine", GameType.EnglandPremierLeague, ModifierUnlockPrefix + ModifierCatalogue.BatSwap, 0xBB6BD9FF, Diamond(),
                new[] { (GameEvent.ScoredGoal, 5), (GameEvent.HandBall, 1), (GameEvent.CompletedEnglandPremierLeague, 1) }),
            ("Long Career", GameType.Bramblewick, ModifierUnlockPrefix + ModifierCatalogue.Footbowlers, 0x2D9CDBFF, Burst(12),
                new[] { (GameEvent.CompletedAnyGame, 5), (GameEvent.DismemberedCharacter, 1) }),
        };

        /// <summary>
        /// Has to list every modifier the table gives as a reward, as only these get an unlock
        /// registered here. "Cup Champion" rewards UnlockContent.CupCustomisation instead, which
        /// must be registered elsewhere before that challenge is loaded.
        /// </summary>
        static readonly string[] RewardModifiers =
        {
            ModifierCatalogue.Giants, ModifierCatalogue.Floppy, ModifierCatalogue.Rain, ModifierCatalogue.MoonGravity,
            ModifierCatalogue.BallStorm, ModifierCatalogue.BatSwap, ModifierCatalogue.Footbowlers,
        };

        /// <summary>
        /// Reads the table alone and registers nothing, so the names can be listed without setting
        /// up any assets.
        /// </summary>
        public static IEnumerable<string> Names
        {
            get { foreach (var row in Pool) yield return row.name; }
        }

        /// <summary>The reward unlocks and the challenges; the configuration lists them through <see cref="All"/>.</summary>
        public static void Register()
        {
            // Names already registered are skipped, here and in the loop below, so Register can be
            // called again without replacing anything.
            foreach (string modifier in RewardModifiers)
            {
                string path = GameConfig.UnlocksFolder + ModifierUnlockPrefix + modifier;
                // The builder declares a local of its own called modifier, which hides the loop
                // variable; this copy is how it still reaches the name.
                string captured = modifier;
                if (!Resources.IsRegistered(path))
                    Resources.Register(path, () =>
                    {
                        // Looked up when the unlock is loaded, not when it is registered, so the
                        // catalogue may be registered after this method but has to be there before
                        // the first load. Without it the unlock has a null modifier and an empty
                        // name.
                        GameModifier? modifier = Resources.IsRegistered(ModifierCatalogue.Folder + captured) ? ModifierCatalogue.Load(captured) : null;
                        return new GameModifierUnlock { gameModifierToUnlock = modifier, unlockName = modifier ? modifier!.uiName : "" };
                    });
            }
            foreach (var row in Pool)
            {
                var captured = row;
                string path = GameConfig.ChallengesFolder + row.name;
                if (!Resources.IsRegistered(path)) Resources.Register(path, () => Build(captured));
                // The outline is handed over as x, y pairs between 0 and 1, independent of the 128
                // pixel size.
                if (!ProceduralSprites.IsRegistered(IconPrefix + row.name))
                    ProceduralSprites.Register(IconPrefix + row.name, new SpriteRecipe
                    {
                        shape = SpriteShape.Polygon, points = row.icon, width = 128, height = 128, pixelsPerUnit = 128,
                        fill = row.colour, fill2 = 0xFFFFFFFF, gradient = SpriteGradient.Vertical, outlineWidth = 5f, outline = 0x1E1A24FF,
                    });
            }
        }

        /// <summary>The pool in dealing order.</summary>
        public static List<Challenge> All()
        {
            Register();
            var list = new List<Challenge>(Pool.Length);
            // The null-forgiving mark checks nothing; it rests on Register having just made sure
            // that each path exists.
            foreach (var row in Pool) list.Add(Resources.Load<Challenge>(GameConfig.ChallengesFolder + row.name)!);
            return list;
        }

        /// <summary>
        /// Runs when a challenge is loaded. The reward is optional, since an unregistered one
        /// becomes null, but the icon is fetched without a check and relies on Register having
        /// entered it.
        /// </summary>
        static Challenge Build((string name, GameType mode, string reward, uint colour, float[] icon, (GameEvent e, int n)[] goals) row)
        {
            var challenge = new Challenge
            {
                name = row.name,
                gameTypeToPlay = row.mode,
                challengeIcon = ProceduralSprites.Get(IconPrefix + row.name),
                unlock = Resources.IsRegistered(GameConfig.UnlocksFolder + row.reward) ? Resources.Load<Unlock>(GameConfig.UnlocksFolder + row.reward) : null,
            };
            foreach (var (e, n) in row.goals)
                challenge.challengeRequirements.Add(new ChallengeRequirement { gameEvent = e, requiredValue = n });
            return challenge;
        }

        // ---- icon outlines, 0..1 across the texture

        static float[] Star(int tips) => Radial(tips * 2, i => i % 2 == 0 ? 0.48f : 0.2f);

        /// <summary>
        /// The inner radius of 0.34 against the star's 0.2 makes shallow notches. Two points per
        /// tip keep the count even, so tip and notch still alternate where the outline closes:
        /// Burst(8) has 16 points.
        /// </summary>
        static float[] Burst(int tips) => Radial(tips * 2, i => i % 2 == 0 ? 0.48f : 0.34f);

        /// <summary>
        /// Four corners as x, y pairs, going round from (0.5, 0.02): narrower across, 0.1 to 0.9,
        /// than it is high.
        /// </summary>
        static float[] Diamond() => new[] { 0.5f, 0.02f, 0.9f, 0.5f, 0.5f, 0.98f, 0.1f, 0.5f };

        /// <summary>
        /// Places the points at equal angles around the centre (0.5, 0.5) and asks the callback for
        /// each one's radius. Radii must stay within 0.5 to keep the outline inside the texture. A
        /// count of zero gives an empty array.
        /// </summary>
        static float[] Radial(int count, System.Func<int, float> radius)
        {
            var points = new float[count * 2];
            for (int i = 0; i < count; i++)
            {
                // Starts a quarter turn round, so the first tip lies straight along y. For Star(5)
                // the step is 36 degrees: point 0 at 90 degrees is (0.5, 0.98), and point 1 at 126
                // degrees, with radius 0.2, is about (0.38, 0.66).
                float a = MathF.PI * 0.5f + i * MathF.PI * 2f / count;
                points[i * 2] = 0.5f + MathF.Cos(a) * radius(i);
                points[i * 2 + 1] = 0.5f + MathF.Sin(a) * radius(i);
            }
            return points;
        }
    }
}
