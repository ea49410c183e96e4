/*
 * Checks how ChallengeManager turns deaths, scores, catches, bowled-outs and finished games into
 * game events, and how those events move the goals of the profile's challenges. The constructor
 * makes a manager and notes every event it raises in _raised. The direct tests call the manager's
 * Handle methods and compare either that list or the goals' current values, while one test plays
 * in a real arena scene. The selected game type lives in Globals and decides what counts, so it is
 * set before the handler is called.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Progression
{
    public partial class ChallengeTests : StartupFixture
    {
        // the special players' crab is known by its class name; this one stands in for it
        sealed class Crab : Character { }

        readonly ChallengeManager _manager;
        /// <summary>
        /// Events are kept in the order raised, and the comparisons check that order too. Tests
        /// clear the list between steps when only the later events matter.
        /// </summary>
        readonly List<GameEvent> _raised = new();

        public ChallengeTests()
        {
            Game.Content.ContentRegistry.RegisterAll();
            _manager = new SceneObject("Challenge Manager").AddComponent<ChallengeManager>();
            _manager.incrementedRequirement += (e, _) => _raised.Add(e);
        }

        /// <summary>
        /// The object is switched off before the component is added, so the character sits on an
        /// inactive object and only its type, side and fields matter.
        /// </summary>
        static T Make<T>(int side = 0) where T : Character
        {
            var obj = new SceneObject(typeof(T).Name);
            obj.SetActive(false);
            T character = obj.AddComponent<T>();
            character.playerSide = side;
            return character;
        }

        /// <summary>
        /// "free" is a bat with no character, "held" a bat whose clubber also points back to it,
        /// and any other word a bat that names a clubber who no longer holds it.
        /// </summary>
        static Damager BatDamager(string holder)
        {
            var obj = new SceneObject("Bat");
            obj.SetActive(false);
            Bat bat = obj.AddComponent<Bat>();
            if (holder != "free")
            {
                Clubber clubber = Make<Clubber>();
                bat.character = clubber;
                // This link back is the only difference between "held" and "lost", and it decides
                // whether the bat counts as flying.
                if (holder == "held") clubber.bat = bat;
            }
            return obj.AddComponent<Damager>();
        }

        static Damager CrabDamager()
        {
            var obj = new SceneObject("Claw");
            obj.SetActive(false);
            Damager damager = obj.AddComponent<Damager>();
            // The crab is reached through the damager's requireCharacterAlive; there is no
            // character on the claw's own object.
            damager.requireCharacterAlive = Make<Crab>();
            return damager;
        }

        /// <summary>
        /// Each row gives the victim, the death type, the damager and the exact events in order. A
        /// plain Character counts as no kill, even by headshot. KilledCrab follows from a crab's
        /// damager and not from a crab victim: the "crab" victim raises only KilledCharacter, while
        /// a bystander hit by the claw raises KilledCrab alone.
        /// </summary>
        public static readonly TheoryData<string, DeathType, string, GameEvent[]> Deaths = new()
        {
            { "duck", DeathType.Default, "", new[] { GameEvent.HitDuck } },
            { "bystander", DeathType.Headshot, "", System.Array.Empty<GameEvent>() },
            { "clubber", DeathType.Default, "", new[] { GameEvent.KilledCharacter } },
            { "batsman", DeathType.Headshot, "", new[] { GameEvent.KilledCharacter, GameEvent.Headshot } },
            { "spaceman", DeathType.Headshot, "", new[] { GameEvent.KilledCharacter, GameEvent.Headshot, GameEvent.SmashedSpaceHelmetVisor } },
            { "bowler", DeathType.Dismemberment, "", new[] { GameEvent.KilledCharacter, GameEvent.DismemberedCharacter } },
            { "bowler", DeathType.Ball, "", new[] { GameEvent.KilledCharacter } },
            { "infantryman", DeathType.Default, "", new[] { GameEvent.KilledCharacter, GameEvent.KilledWorldWarCharacter } },
            { "crab", DeathType.Default, "", new[] { GameEvent.KilledCharacter } },
            { "clubber", DeathType.Default, "free", new[] { GameEvent.KilledCharacter, GameEvent.HitCharacterWithFlyingBat } },
            { "clubber", DeathType.Default, "lost", new[] { GameEvent.KilledCharacter, GameEvent.HitCharacterWithFlyingBat } },
            { "clubber", DeathType.Default, "held", new[] { GameEvent.KilledCharacter } },
            { "bystander", DeathType.Default, "crab", new[] { GameEvent.KilledCrab } },
            { "batsman", DeathType.Default, "crab", new[] { GameEvent.KilledCharacter, GameEvent.KilledCrab } },
        };

        [Theory]
        [MemberData(nameof(Deaths))]
        public void EachDeathCountsItsEvents(string kind, DeathType deathType, string damagerKind, GameEvent[] expected)
        {
            // "spaceman" has no arm of its own: it falls to the last one, becomes a Bowler, and
            // gets its character type just below.
            Character victim = kind switch
            {
                "duck" => Make<Duck>(),
                "bystander" => Make<Character>(),
                "clubber" => Make<Clubber>(),
                "batsman" => Make<Batsman>(),
                "bowler" => Make<Bowler>(),
                "infantryman" => Make<InfantaryMan>(),
                "crab" => Make<Crab>(),
                _ => Make<Bowler>(),
            };
            if (kind == "spaceman") victim.characterType = CharacterType.Spaceman;
            // An empty word means a death without a damager; words other than "crab" describe who
            // holds the bat.
            Damager? damager = damagerKind switch { "" => null, "crab" => CrabDamager(), _ => BatDamager(damagerKind) };
            var heard = new List<Character>();
            // The check inside the handler proves the order: characterKilled is heard before the
            // first requirement event is raised.
            _manager.characterKilled += (c, _, _) => { heard.Add(c); Assert.Empty(_raised); };

            _manager.HandleCharacterKilled(victim, deathType, damager);

            Assert.Equal(victim, Assert.Single(heard));
            Assert.Equal(expected, _raised);
        }

        /// <summary>
        /// Losses are remembered for each side. Two deaths on side -1 are not enough, and the first
        /// on side 1 completes the pair. From then on even a duck on side 0 raises the event,
        /// always after the death's own events.
        /// </summary>
        [Fact]
        public void OnceBothSidesHaveLostSomeoneEveryDeathCountsBothKnockedOut()
        {
            _manager.HandleCharacterKilled(Make<Clubber>(-1), DeathType.Default, null);
            _manager.HandleCharacterKilled(Make<Clubber>(-1), DeathType.Default, null);
            Assert.DoesNotContain(GameEvent.KnockedOutBothCharacters, _raised);
            _manager.HandleCharacterKilled(Make<Bowler>(1), DeathType.Default, null);
            Assert.Equal(GameEvent.KnockedOutBothCharacters, _raised.Last());
            _raised.Clear();
            _manager.HandleCharacterKilled(Make<Duck>(), DeathType.Default, null);
            Assert.Equal(new[] { GameEvent.HitDuck, GameEvent.KnockedOutBothCharacters }, _raised);
        }

        /// <summary>
        /// Only builds the record; unlike ActiveChallenge it leaves adding it to the profile to the
        /// caller.
        /// </summary>
        static ChallengeData Active(bool frozen, params (GameEvent e, int required)[] goals) => new()
        {
            challengeName = "Test",
            isFrozen = frozen,
            challengeRequirements = goals.Select(g => new ChallengeRequirementData { gameEvent = g.e, requiredValue = g.required }).ToList(),
        };

        /// <summary>
        /// Saves are counted by the line the log gets for each one, so the tests compare
        /// differences and never the total. The text has to match what the save writes to the log.
        /// </summary>
        static int Saves => Log.Entries.Count(e => e.Text.Contains("写入存档", System.StringComparison.Ordinal));

        [Fact]
        public void ACupSixMovesRunsAndSixGoalsCappedSavingOnlyWhenOneMoved()
        {
            Globals.Instance.selectedGameType = GameType.TheAshesWorldCup;
            PlayerProfile profile = PlayerProfileManager.Instance.Profile;
            ChallengeData open = Active(false, (GameEvent.ScoredRuns, 10), (GameEvent.ScoredSix, 1));
            ChallengeData frozen = Active(true, (GameEvent.ScoredRuns, 10));
            // The frozen challenge comes first, so the manager has to pass over it to reach the
            // open one.
            profile.challenges.AddRange(new[] { frozen, open });
            ChallengeRequirementData runs = open.challengeRequirements[0], six = open.challengeRequirements[1];
            // Starting at 2 instead of 0 lets the tracked value below be told apart from an unset
            // one.
            runs.currentValue = 2;
            int saves = Saves;

            _manager.HandleScoreModified(1, 6);
            // 2 + 6 gives 8 of 10 runs, and the one six meets its goal. Two goals moved, so there
            // are two saves.
            Assert.Equal((8, 1), (runs.currentValue, six.currentValue));
            Assert.Equal(saves + 2, Saves);
            Assert.Equal(0, frozen.challengeRequirements[0].currentValue);
            Assert.Equal(new[] { GameEvent.ScoredRuns, GameEvent.ScoredSix }, _raised);

            // the runs goal stops at 10; the met six goal neither moves nor saves
            _manager.HandleScoreModified(-1, 6);
            // 8 + 6 would be 14 but stops at 10. Only the runs goal moved, so there is one more
            // save, and the side that scores makes no difference.
            Assert.Equal((10, 1), (runs.currentValue, six.currentValue));
            Assert.Equal(saves + 3, Saves);
            // Both goals are full, so four more runs change nothing and write nothing.
            _manager.HandleScoreModified(-1, 4);
            Assert.Equal(saves + 3, Saves);
            Assert.True(open.IsCompleted);

            // the cards animate from the values before the first increment
            Dictionary<ChallengeRequirementData, int> tracked = Globals.Instance.trackedChallengeRequirementValues!;
            // The value stays 2 although the goal later went to 8 and 10; only the first increment
            // records it. The frozen goal never moved and has no entry.
            Assert.Equal(2, tracked[runs]);
            Assert.Equal(0, tracked[six]);
            Assert.False(tracked.ContainsKey(frozen.challengeRequirements[0]));

            // outside the cup a score counts nothing
            _raised.Clear();
            Globals.Instance.selectedGameType = GameType.WorldWar;
            _manager.HandleScoreModified(1, 6);
            Assert.Empty(_raised);
        }

        /// <summary>
        /// Bramblewick is the mode that depends on the scene: finished in "IceAge" it raises
        /// nothing, not even CompletedAnyGame. The last three modes have no event of their own and
        /// raise only the general one.
        /// </summary>
        public static readonly TheoryData<GameType, string, GameEvent[]> Completions = new()
        {
            { GameType.Bramblewick, "IceAge", System.Array.Empty<GameEvent>() },
            { GameType.Bramblewick, ChallengeManager.CrabAgeScene, new[] { GameEvent.CompletedAnyGame, GameEvent.CompletedBramblewick } },
            { GameType.TheAshesWorldCup, "IceAge", new[] { GameEvent.CompletedAnyGame, GameEvent.CompletedAshesWorldCup } },
            { GameType.WorldWar, "IceAge", new[] { GameEvent.CompletedAnyGame, GameEvent.CompletedWorldWar } },
            { GameType.EnglandPremierLeague, "IceAge", new[] { GameEvent.CompletedAnyGame, GameEvent.CompletedEnglandPremierLeague } },
            { GameType.CrabCricket, ChallengeManager.CrabAgeScene, new[] { GameEvent.CompletedAnyGame, GameEvent.CompletedCrabCricket } },
            { GameType.RoyalBadminton, "IceAge", new[] { GameEvent.CompletedAnyGame } },
            { GameType.OlympicEvent, "IceAge", new[] { GameEvent.CompletedAnyGame } },
            { GameType.UltraCricket, "IceAge", new[] { GameEvent.CompletedAnyGame } },
        };

        [Theory]
        [MemberData(nameof(Completions))]
        public void AFinishedGameCountsByModeAndScene(GameType gameType, string scene, GameEvent[] expected)
        {
            LoadAndSettle(scene);
            // The scene is part of the case, so it is loaded first and a new manager is made in
            // it. The one from the constructor dates from before the load and is not used.
            var manager = new SceneObject("Challenge Manager").AddComponent<ChallengeManager>();
            var raised = new List<GameEvent>();
            manager.incrementedRequirement += (e, _) => raised.Add(e);
            manager.HandleGameCompleted(gameType);
            Assert.Equal(expected, raised);
        }

        /// <summary>
        /// The six calls give five events. In the cup a catch is CaughtOut and a bowled-out depends
        /// on the round; in the league the same calls become HandBall and ScoredGoal; WorldWar
        /// counts neither.
        /// </summary>
        [Fact]
        public void CatchesAndBowledOutsDependOnTheModeAndTheFootballRound()
        {
            var football = Resources.Load<GameModifier>("GameModifiers/No Modifier");
            // The football round is recognised by comparing the round's modifier with this one, so
            // it is set before the handlers run.
            _manager.footballGameModifier = football;
            Globals.Instance.selectedGameType = GameType.TheAshesWorldCup;
            _manager.HandleBallCaught(null!);
            _manager.HandleBowledOut(null);
            _manager.HandleBowledOut(football);
            Globals.Instance.selectedGameType = GameType.EnglandPremierLeague;
            _manager.HandleBallCaught(null!);
            _manager.HandleBowledOut(football);
            Globals.Instance.selectedGameType = GameType.WorldWar;
            _manager.HandleBowledOut(football);
            Assert.Equal(new[] { GameEvent.CaughtOut, GameEvent.BowledOut, GameEvent.BowledOutWithFootball, GameEvent.HandBall, GameEvent.ScoredGoal }, _raised);
        }

        [Fact]
        public void ANewProfileIsDealtTheFirstThreeChallengesOnceAndSaved()
        {
            PlayerProfileManager profiles = PlayerProfileManager.Instance;
            List<Challenge> pool = Globals.Instance.GameConfig!.challenges;
            Assert.True(pool.Count >= 6);
            Assert.True(profiles.SeedStartingChallenges());
            // The new profile gets the first three of the pool in pool order, with no shuffling.
            Assert.Equal(pool.Take(3).Select(c => c.name), profiles.Profile.challenges.Select(c => c.challengeName));
            Assert.True(Prefs.HasKey(PlayerProfileManager.key_data));
            // A profile that already has its challenges is not dealt to again, and the call
            // reports that with false.
            Assert.False(profiles.SeedStartingChallenges());

            // every goal of the pool can be met, and every goal has words
            Assert.All(pool.SelectMany(c => c.challengeRequirements), r =>
            {
                Assert.True(GameEventInfo.IsCounted(r.gameEvent));
                Assert.True(r.requiredValue > 0);
            });
            Assert.All(pool, c => Assert.True(c.unlock && c.challengeIcon));
            // An event without a description gives this fixed text, and CompletedWorldWar is one
            // of those.
            Assert.Equal(ChallengeRequirement.MissingDescription, ChallengeRequirement.DescriptionOf(GameEvent.CompletedWorldWar));
        }
    
        const string CupScene = "ChallengeTests/Cup";
        const string EmptyScene = "ChallengeTests/Empty";

        /// <summary>
        /// The counts below are compared by position, so this order and the two arrays after it
        /// have to change together.
        /// </summary>
        static readonly GameEvent[] CupGoals =
        {
            GameEvent.ScoredRuns, GameEvent.ScoredSix, GameEvent.KnockedOverOwnWickets, GameEvent.BowledOut,
            GameEvent.CaughtOut, GameEvent.KilledCharacter,
        };

        /// <summary>
        /// One six gives 6 runs and 1 six. The broken wicket gives both KnockedOverOwnWickets and
        /// BowledOut, and the catch and the death give one each.
        /// </summary>
        static readonly int[] AfterOneOfEach = { 6, 1, 1, 1, 1, 1 };
        /// <summary>
        /// The second round adds 2 runs (6 + 2 = 8) and one more broken wicket, which moves two
        /// goals. No six, catch or death is added.
        /// </summary>
        static readonly int[] AfterASecondRound = { 8, 1, 2, 2, 1, 1 };

        /// <summary>
        /// Adds an unfrozen challenge to the profile at once. A required value of 50 is far above
        /// any count reached here, so the cap never hides an extra increment.
        /// </summary>
        static ChallengeData ActiveChallenge(params GameEvent[] goals)
        {
            var data = new ChallengeData { challengeName = "Probe" };
            foreach (GameEvent goal in goals)
                data.challengeRequirements.Add(new ChallengeRequirementData { gameEvent = goal, requiredValue = 50 });
            PlayerProfileManager.Instance.Profile.challenges.Add(data);
            return data;
        }

        static int[] Counts(ChallengeData data) => data.challengeRequirements.Select(r => r.currentValue).ToArray();

        /// <summary>
        /// Input, game type and batting side are set before the load, because the arena's objects
        /// start up with them. The 60 steps then give the rules time to have both a bowler and a
        /// batsman, which the callers rely on.
        /// </summary>
        AshesWorldCupRules LoadCup()
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.selectedGameType = GameType.TheAshesWorldCup;
            Globals.Instance.batsmanSide = -1;
            Engine.Scenes.Load(CupScene);
            Host.Step(60, Frame);
            AshesWorldCupRules rules = Assert.IsType<AshesWorldCupRules>(GameRules.Instance);
            Assert.True(rules.bowler && rules.batsman);
            return rules;
        }

        // what happens on the pitch reaches the goals of the active challenge through the scene's own manager,
        // and the manager of a scene that is gone counts nothing more
        [Fact]
        public void PlayInTheCupArenaMovesTheActiveChallengesGoals()
        {
            SkipWarmups();
            Prefs.UseMemory();
            // Each scene is registered only if its name is not yet known, so a repeated
            // registration is avoided.
            if (Engine.Scenes.IndexOf(CupScene) < 0) Engine.Scenes.Register(CupScene, Game.Content.Spine.ArenaContent.BuildCupArena);
            if (Engine.Scenes.IndexOf(EmptyScene) < 0) Engine.Scenes.Register(EmptyScene, () => _ = new SceneObject("nothing"));
            ChallengeData challenge = ActiveChallenge(CupGoals);
            AshesWorldCupRules rules = LoadCup();

            rules.ModifyScore(1, 6, false);
            Wicket wicket = rules.wickets[0];
            // The body that touched the wicket first is set before the bails fall. With the
            // batsman's own torso there, the fall counts as his own wickets knocked over as well
            // as a bowled-out.
            wicket.firstCollidingBody = rules.batsman!.torsoRigidbody;
            wicket.areBailsDislodged = true;
            // The fallen bails are noticed when a frame runs, so isOut can only be checked after
            // this.
            Host.RunFrame(Frame);
            Assert.True(rules.isOut);
            // The batsman is already out here, yet the catch and the death that follow still
            // count.
            rules.bowler!.CatchBall(rules.ball!, rules.bowler.GetComponentInChildren<Catcher>()!);
            rules.bowler.Die(null, null, Vector3.zero, Vector3.zero);
            Assert.Equal(AfterOneOfEach, Counts(challenge));
            // The new value is found in the stored profile text too, so the goal was saved and not
            // only changed in memory.
            Assert.Contains("\"currentValue\":6", Prefs.GetString(PlayerProfileManager.key_data), System.StringComparison.Ordinal);

            // The empty scene removes the first arena with its manager. If that manager still
            // listened, the 2 runs of the next round would be counted twice and the goal would
            // stand at 10 instead of 8.
            Engine.Scenes.Load(EmptyScene);
            Host.RunFrame(Frame);
            rules = LoadCup();
            rules.ModifyScore(-1, 2, false);
            wicket = rules.wickets[0];
            wicket.firstCollidingBody = rules.batsman!.torsoRigidbody;
            wicket.areBailsDislodged = true;
            Host.RunFrame(Frame);
            Assert.Equal(AfterASecondRound, Counts(challenge));
            Assert.Equal(0, Errors);
        }

        // a goal counts in the league, a football bowled-out only in the football round; with no football round
        // known, no round's bowled-out is a football one
        [Theory]
        [InlineData(GameType.EnglandPremierLeague, "football", "football", new[] { 1, 0, 0 })]
        [InlineData(GameType.TheAshesWorldCup, "football", "football", new[] { 0, 1, 0 })]
        [InlineData(GameType.TheAshesWorldCup, "football", "other", new[] { 0, 0, 1 })]
        [InlineData(GameType.TheAshesWorldCup, "none", "none", new[] { 0, 0, 1 })]
        [InlineData(GameType.TheAshesWorldCup, "none", "other", new[] { 0, 0, 1 })]
        public void BowledOutsCountByModeAndRound(GameType mode, string footballRound, string round, int[] expected)
        {
            // Both modifiers are of the same type, so the football round has to be told apart by
            // the object itself and not by its class.
            var football = DataAsset.CreateInstance<GravityModifier>();
            var other = DataAsset.CreateInstance<GravityModifier>();
            GameModifier? Pick(string name) => name == "football" ? football : name == "other" ? other : null;
            ChallengeData challenge = ActiveChallenge(GameEvent.ScoredGoal, GameEvent.BowledOutWithFootball, GameEvent.BowledOut);
            // "none" becomes null. When the football modifier and the round are both null they
            // must not pass for a match, so the plain BowledOut goal moves.
            _manager.footballGameModifier = Pick(footballRound);
            Globals.Instance.selectedGameType = mode;
            _manager.HandleBowledOut(Pick(round));
            // The goals stand in the order goal, football bowled-out, plain bowled-out, and
            // exactly one of them moves in each row.
            Assert.Equal(expected, Counts(challenge));
        }
}
}
