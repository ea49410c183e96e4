/*
 * Covers the quantum mode from the plain match to its challenges: scoring and targets, the
 * computer that is built by strikes, the tutorial, the rematch and ready screens, and whole
 * challenge scenes played by the AI. Most tests put one component into an empty scene, set the
 * shared state in Globals, OlympicGlobals or the profile, and step the host. Autoplay and
 * LoadAndSettle load real scenes instead. Values read at start-up have to be set before the
 * component is added or the scene loaded, and many timings are checked just before and just after
 * the moment.
 */
using Engine;
using Framework;
using Game.Content.Cricket;
using Game.Content.Quantum;
using Game.Content.Spine;
using Xunit;
using GameScenes = Game.Spine.Scenes;

namespace Game.Tests.Cricket
{
    public class QuantumTests : HistoryFixture
    {
        /// <summary>
        /// Replaces the input system's source, so the keys the test taps or presses are what the
        /// game reads.
        /// </summary>
        ScriptedInputSource Keys()
        {
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            return keys;
        }

        /// <summary>
        /// Rounds to whole frames, since a product such as 0.3 * 60 may land just under 18 and a
        /// plain cast would then drop a frame.
        /// </summary>
        void Seconds(float seconds) => Host.Step((int)System.MathF.Round(seconds * 60f));

        /// <summary>
        /// Gives a rules component alone in an empty scene. Its modifier table gets a single entry
        /// that changes nothing before the next frame runs, so a draw from the table has something
        /// to find and play stays plain.
        /// </summary>
        T Rules<T>() where T : GameRules
        {
            Scenes.Load(EmptyScene);
            Host.RunFrame(Frame);
            T rules = new SceneObject("Rules").AddComponent<T>();
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = DataAsset.CreateInstance<NoModifier>(), weight = 1f });
            Host.RunFrame(Frame);
            return rules;
        }

        // ---- the plain match

        [Theory]
        [InlineData(0, 20)]
        // a target the mode already set stands
        [InlineData(7, 7)]
        public void AQuantumMatchPlaysToTwentyUnlessATargetIsSet(int before, int expected)
        {
            Scenes.Load(EmptyScene);
            Host.RunFrame(Frame);
            // Set before the rules exist, because they decide on starting: 0 means no target and
            // becomes 20, while 7 is kept.
            Globals.Instance.scoreToWin = before;
            new SceneObject("Rules").AddComponent<QuantumCricketRules>();
            Host.RunFrame(Frame);
            Assert.Equal(expected, Globals.Instance.scoreToWin);
        }

        [Fact]
        public void AWonQuantumMatchHandsTheNextSceneAFreshMatch()
        {
            QuantumCricketRules rules = Rules<QuantumCricketRules>();
            rules.nextSceneName = EmptyScene;
            Globals g = Globals.Instance;
            // 20 is the target such a match plays to, so the left side has won when the round
            // ends.
            g.leftPlayerScore = 20;
            rules.EndRound();
            Host.RunFrame(Frame);
            // a challenge after the tutorial would otherwise be won in its first round
            Assert.Equal((0, 0, 0), (g.leftPlayerScore, g.rightPlayerScore, g.scoreToWin));
        }

        // ---- the quantum computer

        QuantumComputerBuild Computer()
        {
            // The frame after the spawn lets the computer start before it is struck.
            Scenes.Load(EmptyScene);
            Host.RunFrame(Frame);
            QuantumComputerBuild computer = QuantumComputerTemplate.Spawn(0f);
            Host.RunFrame(Frame);
            return computer;
        }

        [Fact]
        public void TwelveStrikesReachTheTopAndTheThirteenthBuildsItWhichCompletesOnceASecondLater()
        {
            QuantumComputerBuild computer = Computer();
            // The count is static and may hold computers from other tests, so the difference is
            // what gets checked.
            int before = QuantumComputerBuild.completedComputers;
            // No time passes between these strikes. They raise the target height at once, while
            // the computer's real height follows later on its spring.
            for (int i = 0; i < 12; i++) computer.Strike();
            Assert.Equal(computer.completeYHeight, computer.targetYHeight);
            Assert.False(computer.hasBuilt);

            computer.Strike();
            Assert.True(computer.hasBuilt);
            Assert.Equal(computer.completeYHeight, computer.targetYHeight);

            // 0.9 seconds is too early and 1.2 is late enough, which places the completion at
            // about one second after the build.
            Seconds(0.9f);
            Assert.False(computer.hasCompleted);
            Seconds(0.3f);
            Assert.True(computer.hasCompleted);
            // struck again, it stays as it is and counts not twice
            computer.Strike();
            Seconds(2f);
            Assert.Equal(before + 1, QuantumComputerBuild.completedComputers);
            Assert.Equal(computer.completeYHeight, computer.targetYHeight);
            // the spring has carried it up, and no faster than its top speed
            Assert.InRange(computer.y, computer.startYHeight + 1f, computer.completeYHeight + 0.5f);
            Assert.InRange(computer.currentSpeed, -computer.speed, computer.speed);
        }

        // ---- the tutorial's computer step

        static QuantumTutorialUI ComputerStep()
        {
            // These flags are set before the tutorial component is added. The static progress is
            // set after it, so whatever the component writes there on waking is replaced by the
            // computer step.
            Globals g = Globals.Instance;
            g.isWarmupGame = true;
            g.showTutorial = true;
            g.roundNumber = 1;
            QuantumTutorialUI tutorial = new SceneObject("Tutorial").AddComponent<QuantumTutorialUI>();
            TutorialUI.storyProgress = QuantumTutorialUI.ComputerStep;
            return tutorial;
        }

        [Fact]
        public void TheComputerStepEndsAfterHalfAMinuteWithNoComputerBuilt()
        {
            Rules<QuantumCricketRules>();
            QuantumTutorialUI tutorial = ComputerStep();
            // 29 seconds, then 31: the step has to give up between the two.
            Seconds(29f);
            Assert.Equal(QuantumTutorialUI.ComputerStep, TutorialUI.storyProgress);
            Seconds(2f);
            Assert.Equal(QuantumTutorialUI.ComputerStep + 1, TutorialUI.storyProgress);
            Assert.True(tutorial.hasFinishedCheckingThisRound);
        }

        [Fact]
        public void TwoComputersFromAnEarlierVisitEndTheComputerStepAtTheFirstLook()
        {
            // The count is static and so outlasts a scene. Two from before are enough, and the
            // tutorial doesn't ask for new ones.
            QuantumComputerBuild.completedComputers = 2;
            Rules<QuantumCricketRules>();
            QuantumTutorialUI tutorial = ComputerStep();
            // the base looks only after its half-second delay
            Seconds(tutorial.checkDelay - 0.1f);
            Assert.Equal(QuantumTutorialUI.ComputerStep, TutorialUI.storyProgress);
            // Goes from 0.1 seconds before the first look to 0.1 after it.
            Seconds(0.2f);
            Assert.Equal(QuantumTutorialUI.ComputerStep + 1, TutorialUI.storyProgress);
        }

        // ---- challenge rules

        [Theory]
        // tables 0.25, 0.5, 0.2 in that order: the last one, in list order, whose proportion the progress has reached
        [InlineData(false, 0.3f, "0.2")]
        [InlineData(false, 0.1f, "own")]
        // under the score: the last whose proportion is still at or above the progress
        [InlineData(true, 0.3f, "0.5")]
        [InlineData(true, 0.2f, "0.2")]
        [InlineData(true, 0.6f, "own")]
        public void AChallengeTakesItsTableByProgress(bool underScore, float progress, string expected)
        {
            ChallengeRules rules = Rules<ChallengeRules>();
            // Names the rules' own table, which is the fallback when no ordered table fits.
            rules.gameModifiers.weightedItems[0].item!.name = "own";
            rules.onlyApplyOrderedModifiersWhenUnderScore = underScore;
            // Deliberately not sorted: list order decides, and a search for the nearest proportion
            // would give other answers.
            foreach (float p in new[] { 0.25f, 0.5f, 0.2f })
            {
                var modifier = DataAsset.CreateInstance<NoModifier>();
                // The invariant culture keeps the point in "0.25", which a machine set to decimal
                // commas would otherwise change.
                modifier.name = p.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var table = new WeightedGameModifierTable();
                table.weightedItems.Add(new WeightedGameModifierItem { item = modifier, weight = 1f });
                rules.orderedModifierTables.Add(new OrderedGameModifierTable { requiredVictoryScoreProportion = p, gameModifiers = table });
            }
            // At 0.3 in the normal mode, 0.25 and 0.2 have been reached and 0.2 comes later, so it
            // wins; at 0.1 none has. Under the score, 0.3 leaves 0.5 alone at or above it, 0.2
            // fits all three and takes the last, since equality counts, and 0.6 fits none.
            Assert.Equal(expected, rules.ModifierTableFor(progress).weightedItems[0].item!.name);
        }

        [Fact]
        public void AKnockedWicketScoresOnceForTheOtherSideAndEndsTheRound()
        {
            ChallengeRules rules = Rules<ChallengeRules>();
            // The wicket belongs to side 1, the right, so its fall is a point for the left.
            Wicket wicket = WicketTemplate.Spawn(2f, 1);
            rules.wickets.Add(wicket);
            Host.RunFrame(Frame);
            Assert.False(rules.IsRoundEnding());

            // The bails are marked as fallen by hand, with no ball involved. The second frame
            // would show a repeated point; the wicket has left the list by then.
            wicket.areBailsDislodged = true;
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            Assert.Equal(1, Globals.Instance.leftPlayerScore);
            Assert.Equal(0, Globals.Instance.rightPlayerScore);
            Assert.Empty(rules.wickets);
            Assert.True(rules.stumpHasFallen && rules.IsRoundEnding());
        }

        [Fact]
        public void ReachingTheTargetEndsTheRoundAtOnceOnlyWhenTheChallengeSaysSo()
        {
            ChallengeRules rules = Rules<ChallengeRules>();
            Globals.Instance.rightPlayerScore = rules.defaultScoreToWin;
            // nothing else would end it: a fresh round with nobody pressing
            Assert.False(rules.IsRoundEnding());
            // Nothing but this flag changes between the two checks, so the score alone didn't end
            // the round.
            rules.endAfterScoreReached = true;
            Assert.True(rules.IsRoundEnding());
        }

        [Fact]
        public void KeyNineGivesTheLeftFourAndThreePressesWinTheChallengeAtTheRoundEnd()
        {
            var keys = Keys();
            ChallengeRules rules = Rules<ChallengeRules>();
            SceneObject buttons = new("Rematch");
            buttons.SetActive(false);
            rules.rematchButtons.Add(buttons);
            // Both profile values are read beforehand, as the test looks for a rise of one and not
            // for fixed numbers.
            int index = PlayerProfileManager.Instance.Profile.quantumChallengeIndex;
            int completed = PlayerProfileManager.Instance.Profile.completedGames.Count;
            for (int i = 0; i < 3; i++)
            {
                // Each tap gets two frames, so the key is up again before the next one and counts
                // as a new press.
                keys.Tap(KeyCode.Alpha9);
                Host.RunFrame(Frame);
                Host.RunFrame(Frame);
            }
            Assert.Equal(12, Globals.Instance.leftPlayerScore);
            // Three fours make 12, yet the buttons stay hidden: the win is settled in EndRound,
            // not when the points arrive.
            Assert.False(buttons.activeSelf);

            rules.EndRound();
            Assert.Equal(index + 1, PlayerProfileManager.Instance.Profile.quantumChallengeIndex);
            Assert.Equal(completed + 1, PlayerProfileManager.Instance.Profile.completedGames.Count);
            Assert.True(buttons.activeSelf);
            // no next scene: the challenge waits on its buttons
            Assert.False(rules.enabled);
        }

        [Theory]
        [InlineData(9, 2)]
        [InlineData(-1, 6)]
        public void TheRematchTakesTheListEntryOfTheChallengeIndex(int challengeIndex, int expectedEntry)
        {
            // The index wraps around the seven entries: 9 is two past the end and gives 2. -1
            // counts back from the end to 6, where C#'s plain remainder would stay at -1 and fall
            // outside the list.
            ChallengeRules rules = Rules<ChallengeRules>();
            var list = DataAsset.CreateInstance<QuantumScenesList>();
            for (int i = 0; i < 7; i++)
            {
                // The second case may find the names already registered by the first, so each is
                // registered just once.
                if (Scenes.IndexOf("Scene " + i) < 0) Scenes.Register("Scene " + i, static () => { });
                list.scenes.Add(new SceneReference("Scene " + i));
            }
            rules.quantumScenesList = list;
            Assert.Equal("Scene " + expectedEntry, rules.ChallengeSceneFor(challengeIndex));
            // The call also stores its answer, which must agree with what it returned.
            Assert.Equal("Scene " + expectedEntry, rules.nextChallengeScene);
        }

        // ---- the rematch buttons

        [Fact]
        public void TheRematchButtonsWaitHalfASecondAndStayOutOfReachUnderThePauseDialog()
        {
            Scenes.Load(EmptyScene);
            Host.RunFrame(Frame);
            // The HUD is spawned before the panel, which has to find it when it becomes active.
            InGameUI hud = Game.Content.Frontend.HudTemplate.Spawn();
            SceneObject panel = RematchButtons.Build();
            RematchUI ui = panel.GetComponent<RematchUI>()!;
            panel.SetActive(true);
            Host.RunFrame(Frame);
            Assert.Equal(hud, ui.inGameUI);
            // While the panel is up it takes over the HUD's restart, and it gives this back on
            // being disabled, as the last assertion shows with no frame in between.
            Assert.NotNull(hud.overrideRestartGame);
            Assert.False(ui.NavigationEnabled);
            Seconds(0.6f);
            Assert.True(ui.NavigationEnabled);

            // By now the opening delay is over, so the dialog alone can be what takes navigation
            // away.
            hud.pauseDialog!.SetActive(true);
            Host.RunFrame(Frame);
            Assert.False(ui.NavigationEnabled);

            panel.SetActive(false);
            Assert.Null(hud.overrideRestartGame);
        }

        // ---- the ready screen

        [Theory]
        // facing the challenger on the right: only the right side's press confirms
        [InlineData(1, KeyCode.LeftShift, false)]
        [InlineData(1, KeyCode.RightShift, true)]
        [InlineData(-1, KeyCode.LeftShift, true)]
        [InlineData(-1, KeyCode.RightShift, false)]
        [InlineData(0, KeyCode.RightShift, true)]
        public void TheReadyScreenListensToTheSideFacingTheChallenger(int facing, KeyCode key, bool ready)
        {
            var keys = Keys();
            Scenes.Load(EmptyScene);
            Host.RunFrame(Frame);
            // The initialiser and the input manager are what carry a key through to the side it
            // belongs to.
            InputContent.CreateInitialiser();
            InputContent.AddInputManager();
            // The side is set before the screen is created. With 0, nobody is faced and the right
            // key confirms; the next test shows that the left counts then as well.
            OlympicGlobals.Instance!.playerSideFacingChallenger = facing;
            ReadyForChallengeButtons screen = new SceneObject("Ready").AddComponent<ReadyForChallengeButtons>();
            // Half a second lets the screen open, because a confirmation before that is ignored.
            Seconds(0.5f);
            keys.Press(key);
            Seconds(0.1f);
            Assert.Equal(ready, screen.isReady);
        }

        [Theory]
        [InlineData(1, false)]
        [InlineData(0, true)]
        [InlineData(-1, true)]
        public void AConfirmationFromOutsideCountsForTheLeftSide(int facing, bool ready)
        {
            Scenes.Load(EmptyScene);
            Host.RunFrame(Frame);
            OlympicGlobals.Instance!.playerSideFacingChallenger = facing;
            ReadyForChallengeButtons screen = new SceneObject("Ready").AddComponent<ReadyForChallengeButtons>();
            // not before the screen has opened
            screen.SetReadyRemote();
            Assert.False(screen.isReady);
            Seconds(0.5f);
            screen.SetReadyRemote();
            // The outside confirmation passes the same side check as a left press, so it fails
            // when the right side faces the challenger.
            Assert.Equal(ready, screen.isReady);
        }

        // ---- the challenges' own players, the computer on both sides

        void Autoplay(string scene)
        {
            // The fixed seed makes the AI's choices repeat from run to run. Both sides are handed
            // to the AI before the scene loads, so the athletes spawn with it. The method returns
            // once both characters exist and fails after 600 frames, ten seconds, without them.
            Engine.Random.InitState(11);
            Globals g = Globals.Instance;
            (g.isLeftPlayerAI, g.isRightPlayerAI) = (true, true);
            LoadAndSettle(scene);
            Assert.True(RunUntil(() => GameRules.Instance && GameRules.Instance!.leftCharacter && GameRules.Instance.rightCharacter, 600));
        }

        [Fact]
        public void TheComputersNinjasSwapEndsOnceBothBallsAreAway()
        {
            Autoplay(GameScenes.CHALLENGE_NINJAS);
            Assert.IsType<Bowler>(GameRules.Instance!.leftCharacter, exactMatch: false);
            NinjaTeleport? used = null;
            float before = 0f;
            for (int frame = 0; frame < 120 * 60 && !used; frame++)
            {
                Character? left = GameRules.Instance!.leftCharacter;
                // Read before each frame, so when the loop ends this still holds the place from
                // just before the swap. It is 0 when there is no torso to read.
                before = left && left!.torsoRigidbody ? left.torsoRigidbody!.position.x : 0f;
                Host.RunFrame(Frame);
                foreach (NinjaTeleport t in EngineObject.FindObjectsOfType<NinjaTeleport>())
                    if (t.HasBeenUsed) used = t;
            }
            Assert.True(used, "no ninja swapped in two minutes of play");
            // in the frame of the swap the left ninja crossed to the other end
            Bowler ninja = (Bowler)GameRules.Instance!.leftCharacter!;
            float after = ninja.torsoRigidbody!.position.x;
            // Opposite signs mean the ninja changed ends, and the distance rules out a small step
            // across the centre: -3 to 3 passes, -1 to 1 does not. A leftover 0 fails as well, for
            // it has no sign to oppose.
            Assert.True(System.Math.Sign(before) == -System.Math.Sign(after) && System.MathF.Abs(after - before) > 3f, before + " -> " + after);
            // The swap has to wait until the ninja's own ball is gone.
            Assert.Null(used!.bowler!.ball);
        }

        [Fact]
        public void TheComputersCrabBowlsThenTapsItsClaw()
        {
            Autoplay(GameScenes.CHALLENGE_CRAB_AGE);
            AIController? crab = null;
            for (int frame = 0; frame < 60 * 60 && !crab; frame++)
            {
                Host.RunFrame(Frame);
                // The AI type is not Crab while the crab is bowling, so this finds the controller
                // at its change to the claw.
                foreach (AIController ai in EngineObject.FindObjectsOfType<AIController>())
                    if (ai.character is Crab && ai.aiType == AIType.Crab) crab = ai;
            }
            Assert.True(crab, "no crab turned to its claw after bowling");
            Assert.Null(((Crab)crab!.character!).ball);
            // a burst of taps follows within its wait
            Assert.True(RunUntil(() => !crab || crab.character!.lastPressInterval.HasValue, 3 * 60));
        }

        [Fact]
        public void TheComputersTeaDrinkersScoreBySippingWithAPauseBetweenSips()
        {
            Autoplay(GameScenes.CHALLENGE_TEA_DRINKING);
            Assert.IsType<AthleteTeaDrinker>(GameRules.Instance!.leftCharacter);
            Globals g = Globals.Instance;
            int last = 0;
            // Starting at -10 makes the first gap at least ten seconds, so the first sip cannot
            // pass for the shortest pause.
            float lastSipAt = -10f, shortest = float.MaxValue;
            for (int frame = 0; frame < 40 * 60 && g.leftPlayerScore + g.rightPlayerScore < 6; frame++)
            {
                Host.RunFrame(Frame);
                // The gaps are measured on the left cup alone; the right one's points count
                // towards the six that end the loop.
                if (g.leftPlayerScore <= last) continue;
                float now = frame * Frame;
                shortest = System.MathF.Min(shortest, now - lastSipAt);
                (last, lastSipAt) = (g.leftPlayerScore, now);
            }
            Assert.True(g.leftPlayerScore + g.rightPlayerScore >= 6, "the cups scored " + (g.leftPlayerScore + g.rightPlayerScore));
            // The 0.05 allowance is three frames, as sips are timed by the frame in which the
            // score is seen to rise.
            Assert.True(shortest >= SpecialPlayerTemplates.SipPause - 0.05f, "sips " + shortest + " s apart");
        }

        [Fact]
        public void WithCommentaryOnAChallengesFirstRoundIsIntroducedByItsOwnLine()
        {
            // Switched on before the scene loads, so the opening line is not missed.
            Globals.Instance.CommentaryON = true;
            Autoplay(GameScenes.CHALLENGE_BOXING);
            Assert.Equal(1, Globals.Instance.roundNumber);
            // A dash stands for nothing heard yet. The loop stops at the first other value, so a
            // general line spoken ahead of the challenge's own would fail the test.
            string heard = "-";
            for (int frame = 0; frame < 4 * 60 && heard == "-"; frame++)
            {
                Host.RunFrame(Frame);
                heard = Presentation.Commentary.VoiceProbe.Speaking;
            }
            Assert.Equal("COMMENT_QUANTUM_BOXING_START_1", heard);
        }

        [Fact]
        public void TheTutorialsCloseUpKeepsTheRoundBannerWhereItWasOnScreen()
        {
            LoadAndSettle(GameScenes.QUANTUM_TUTORIAL);
            ViewportFitter fitter = Camera.main!.GetComponent<ViewportFitter>()!;
            WorldText banner = GameRules.Instance!.sceneObject.GetComponent<RoundCaption>()!.label!;
            float wide = fitter.UnitsSize;
            // Taken while the view is still wide, as the place the banner must keep.
            Vector3 before = Camera.main.WorldToScreenPoint(banner.transform.position);

            // Allows twenty seconds for the close-up to begin; the extra frame afterwards lets the
            // banner follow the new view before it is measured.
            Assert.True(RunUntil(() => fitter.UnitsSize < wide, 20 * 60));
            Host.RunFrame(Frame);
            Vector3 after = Camera.main!.WorldToScreenPoint(banner.transform.position);
            Assert.Equal(before.y, after.y, 0);
            // The banner shrinks by the same ratio as the view, so its size on screen stays the
            // same: at half the width it has half the scale.
            Assert.Equal(QuantumTutorialUI.CloseUpWidth / wide, banner.transform.localScale.x, 3);
        }

        // ---- the scenes

        [Fact]
        public void EveryChallengeOfTheListIsARealChallengeSceneThatLeadsOnThroughTheList()
        {
            QuantumScenesList list = QuantumContent.ScenesList();
            // The list must be as long as the table of scenes that can be joined, so an entry
            // added to one alone fails here.
            Assert.Equal(JoinContent.QuantumScenes.Length, list.scenes.Count);
            // the list closes on the mode's knighting
            Assert.Equal(GameScenes.KNIGHTING_QUANTUM, list.scenes[^1].SceneName);
            // Leaves out the last entry, the knighting, which has no challenge rules to check.
            foreach (SceneReference entry in list.scenes.GetRange(0, list.scenes.Count - 1))
            {
                LoadAndSettle(entry.SceneName!);
                Host.RunFrame(Frame);
                ChallengeRules? rules = GameRules.Instance as ChallengeRules;
                Assert.True(rules, entry.SceneName);
                // Holding this same list is what lets a challenge find the scene that follows it.
                Assert.Equal(list, rules!.quantumScenesList);
                Assert.Single(rules.rematchButtons);
                Assert.True(rules.leftCharacter && rules.rightCharacter, entry.SceneName);
                Assert.Equal(10, Globals.Instance.scoreToWin);
                // The totals in Globals outlive a scene, so without this the next challenge would
                // start with the target left by the last.
                Globals.Instance.ResetGameStats();
            }
        }
    }
}
