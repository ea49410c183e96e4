/*
 * Checks the badminton rules: bounce counting, scoring, round endings, the warm-up tutorial and
 * the commentator's calls. Load prepares the profile, loads the court and, unless asked otherwise,
 * switches the computer players off so that nothing but the test moves the play. Most tests then
 * feed bounces and touches straight into the static BadmintonBounceCounter and read back its
 * counts, its badges, the scores in Globals and the state of the rules; a few let the physics or
 * the scripted rounds produce them. Sides are given as -1 for left and 1 for right throughout.
 */
using Engine;
using Game.Tests.Spine;
using Game.Tests.Presentation.Commentary;
using Xunit;

namespace Game.Tests.Cricket
{
    public class RoyalBadmintonTests : StartupFixture
    {
        static readonly Vector3 Up = Vector3.up;

        public RoyalBadmintonTests()
        {
            // Preferences go to memory and the content is registered before a test loads the
            // court.
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
        }

        static RoyalBadmintonRules Rules => (RoyalBadmintonRules)GameRules.Instance!;

        static BadmintonBounceCounter Counter => BadmintonBounceCounter.Instance!;

        /// <summary>The court with its first round under way; the computer's hands kept off unless asked for.</summary>
        void Load(bool warmup = false, bool computer = false)
        {
            // Without a finished game of this type in the profile the scene starts as a warm-up,
            // which is what the warm-up tests rely on. The entry has to be there before the scene
            // loads.
            if (!warmup) PlayerProfileManager.Instance.Profile.completedGames.Add(new CompletedGameData { gameType = GameType.RoyalBadminton });
            Globals.Instance.isRightPlayerAI = true;
            LoadAndSettle(Game.Spine.Scenes.ROYAL_BADMINTON);
            Host.Step(2, Frame);
            if (computer) return;
            // Done after the scene has settled, because only controllers that already exist can be
            // found and disabled.
            foreach (AIController ai in EngineObject.FindObjectsOfType<AIController>()) ai.enabled = false;
        }

        /// <summary>
        /// A negative half reads the left badge, anything else the right one.
        /// </summary>
        static bool BadgeShown(int half) => (half < 0 ? Counter.leftBounceHolder : Counter.rightBounceHolder)!.sceneObject.activeSelf;

        // a racket or forearm reaching over the net passes through it; a body and the shuttle in play still meet it
        [Fact]
        public void TheNetGivesToRacketsAndForearmsButNotToBodiesOrTheServedShuttle()
        {
            Load(computer: true);
            Host.Step(3, Frame);
            Collider net = SceneObject.Find("Net")!.GetComponent<Collider>()!;
            foreach (Character? c in new[] { Rules.leftCharacter, Rules.rightCharacter })
            {
                var player = (TennisPlayer)c!;
                // A bat may carry several colliders, and each has to be ignored by the net; one
                // left out would still catch on it.
                foreach (Collider racket in player.bat!.GetComponentsInChildren<Collider>())
                    Assert.True(Physics.GetIgnoreCollision(net, racket));
                Assert.True(Physics.GetIgnoreCollision(net, player.frontLowerArmJoint!.GetComponent<Collider>()!));
                Assert.False(Physics.GetIgnoreCollision(net, player.transform.Find("torso")!.GetComponent<Collider>()!));
            }
            Assert.Equal(2, net.GetComponents<IgnoreTennisPlayerGear>().Length);

            Ball shuttle = EngineObject.FindObjectOfType<Ball>()!;
            // The collision between net and shuttle is asked about only once the shuttle is clear
            // of its thrower, since the rule concerns a shuttle in play.
            Assert.True(RunUntil(() => shuttle.IsClearedOfThrower, 60 * 10));
            Assert.False(Physics.GetIgnoreCollision(net, shuttle.GetComponent<Collider>()!));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ABounceCountsOnItsHalfAndClearsTheOther()
        {
            Load();
            // No shuttle is needed to count a bounce: the sign of x picks the half and the upward
            // normal marks it as floor.
            BadmintonBounceCounter.AddBounce(null, new Vector3(-1f, 0f, 0f), Up);
            Assert.Equal((1, 0), (BadmintonBounceCounter.bounceCountLeft, BadmintonBounceCounter.bounceCountRight));
            // the middle belongs to the left
            BadmintonBounceCounter.AddBounce(null, new Vector3(0.5f, 0f, 0f), Up);

            // The bounce at x 0.5 raises the right count to 1 and takes the left one from 1 back
            // to 0, so an earlier bounce does not linger on the other half.
            Assert.Equal((0, 1), (BadmintonBounceCounter.bounceCountLeft, BadmintonBounceCounter.bounceCountRight));
            Assert.False(BadgeShown(-1));
            Assert.True(BadgeShown(1));
            Assert.Equal("1", Counter.rightBounceText!.text);
            // One bounce is still within the limit; the second on the same half reaches it.
            Assert.False(BadmintonBounceCounter.HasReachedMaximumBounces);
        }

        /// <summary>
        /// The normal has to point nearly straight up. (0.6, 0.8, 0) is a unit vector leaning about
        /// 37 degrees and is already refused, as are a wall (1, 0, 0) and a ceiling (0, -1, 0).
        /// </summary>
        [Theory]
        [InlineData(0f, 1f, 0f, 1)]
        [InlineData(0.6f, 0.8f, 0f, 0)]
        [InlineData(1f, 0f, 0f, 0)]
        [InlineData(0f, -1f, 0f, 0)]
        public void OnlyAFloorLikeContactCounts(float nx, float ny, float nz, int counted)
        {
            Load();
            BadmintonBounceCounter.AddBounce(null, new Vector3(-2f, 0.5f, 0f), new Vector3(nx, ny, nz));
            Assert.Equal(counted, BadmintonBounceCounter.bounceCountLeft);
        }

        [Theory]
        [InlineData(-1)]
        [InlineData(1)]
        public void TwoBouncesOnAHalfKnockItsPlayerDownAndScoreForTheOther(int half)
        {
            Load();
            // The half doubles as the sign of x: -1 gives x -1.5 on the left, 1 gives x 1.5 on the
            // right.
            var at = new Vector3(half * 1.5f, 0f, 0f);
            BadmintonBounceCounter.AddBounce(null, at, Up);
            BadmintonBounceCounter.AddBounce(null, at, Up);

            Character loser = Rules.GetCharacterByPlayerSide(half)!, winner = Rules.GetCharacterByPlayerSide(-half)!;
            Assert.True(loser.isDead);
            Assert.False(winner.isDead);
            Globals g = Globals.Instance;
            // The point goes to the opposite side: two bounces on the left half give 0 to 1, two
            // on the right 1 to 0.
            Assert.Equal(half < 0 ? (0, 1) : (1, 0), (g.leftPlayerScore, g.rightPlayerScore));
            Assert.True(BadmintonBounceCounter.HasReachedMaximumBounces);
            Assert.True(Rules.IsRoundEnding());
            // the count turns red and shows in full; the badge goes red
            Color text = (half < 0 ? Counter.leftBounceText : Counter.rightBounceText)!.color;
            Assert.Equal((0.7f, 0.2f, 0.2f, 1f), (text.r, text.g, text.b, text.a));
            // Only the hue is compared, 0 being red; saturation and brightness are discarded.
            Color.RGBToHSV((half < 0 ? Counter.leftBounceback : Counter.rightBounceback)!.color, out float hue, out _, out _);
            Assert.Equal(0f, hue);

            // the point is over: nothing counts any more
            BadmintonBounceCounter.AddBounce(null, -at, Up);
            BadmintonBounceCounter.HitCharacter(loser);
            // The extra bounce fell on the winner's half. Had it counted, that half would show 1
            // and the loser's would have been cleared; instead the counts stay at 2 and 0, and the
            // loser's touch rescues nothing.
            Assert.Equal(0, half < 0 ? BadmintonBounceCounter.bounceCountRight : BadmintonBounceCounter.bounceCountLeft);
            Assert.Equal(2, half < 0 ? BadmintonBounceCounter.bounceCountLeft : BadmintonBounceCounter.bounceCountRight);
        }

        // (who touched before, who touches now, left count after): the left player rescues the left bounce
        // unless the touch before was his too; the right player cannot
        [Theory]
        [InlineData(0, -1, 0)]
        [InlineData(1, -1, 0)]
        [InlineData(-1, -1, 1)]
        [InlineData(0, 1, 1)]
        public void ATouchRescuesABounceOnlyAfterTheOtherPlayersTouch(int before, int toucher, int leftAfter)
        {
            Load();
            // Zero stands for no earlier touch. Any other value is registered ahead of the bounce,
            // because the counter judges a rescue by who touched last before it.
            if (before != 0) BadmintonBounceCounter.HitCharacter(Rules.GetCharacterByPlayerSide(before));
            BadmintonBounceCounter.AddBounce(null, new Vector3(-1f, 0f, 0f), Up);
            BadmintonBounceCounter.HitCharacter(Rules.GetCharacterByPlayerSide(toucher));
            // Traced for the rows: after the right player's touch a left touch clears the count to
            // 0; after the left player's own touch a second one leaves it at 1; a right touch
            // leaves the left bounce at 1.
            Assert.Equal(leftAfter, BadmintonBounceCounter.bounceCountLeft);
            Assert.Equal(leftAfter == 1, BadgeShown(-1));
        }

        // the whole path: the shuttle's own contacts, its hop after the first bounce, and it lying on the lawn
        [Fact]
        public void AShuttleDroppedOnAHalfLosesThatSideThePoint()
        {
            Load();
            // The player on the swapSideM side is the server and has the shuttle at the start of
            // the round.
            var server = (TennisPlayer)Rules.GetCharacterByPlayerSide(Globals.Instance.swapSideM)!;
            Ball shuttle = server.ball!;
            Assert.True(shuttle.GetComponent<BadmintonBounceTrigger>());
            // The shuttle is let go before its body is moved; it then falls from rest, one unit up
            // over the left half.
            server.DropBall();
            shuttle.Rigidbody!.position = new Vector3(-1.5f, 1f, 0f);
            shuttle.Rigidbody.velocity = Vector3.zero;

            Assert.True(RunUntil(() => BadmintonBounceCounter.bounceCountLeft == 1, 120));
            float firstBounce = Time.time;
            Assert.True(RunUntil(() => BadmintonBounceCounter.HasReachedMaximumBounces, 240));
            // The lower bound shows that the second count came from a later landing and not from
            // the first contact being counted twice; the upper one that a shuttle coming to rest
            // does not leave the point open.
            Assert.InRange(Time.time - firstBounce, 0.2f, 2.5f);
            Assert.True(Rules.leftCharacter!.isDead);
            Assert.Equal(1, Globals.Instance.rightPlayerScore);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// The rows put the target at five: 3 to 5 wins for the right and 4 to 3 is still short. At
        /// 5 to 5 the target is reached but the scores are level, so play goes on until 6 to 5.
        /// </summary>
        [Theory]
        [InlineData(5, 5, false)]
        [InlineData(6, 5, true)]
        [InlineData(3, 5, true)]
        [InlineData(4, 3, false)]
        public void TheMatchIsWonAtTheTargetWithTheScoresApart(int left, int right, bool won)
        {
            Load();
            Globals g = Globals.Instance;
            Assert.Equal(RoyalBadmintonRules.DefaultScoreToWin, g.scoreToWin);
            g.leftPlayerScore = left;
            g.rightPlayerScore = right;
            Assert.Equal(won, Rules.AreVictoryConditionsMet());
        }

        // (seconds since the last press, since the last swing held in the field, ending)
        [Theory]
        [InlineData(5f, 5f, false)]
        [InlineData(7f, 3f, false)]
        [InlineData(7f, 5f, true)]
        public void ARallyKeepsTheRoundGoingWhilePressesAndSwingsKeepComing(float sincePress, float sinceHold, bool ending)
        {
            Load();
            // The rows reach up to seven seconds back, so the clock is run on before times are
            // subtracted from it.
            Host.Step(600, Frame);
            RoyalBadmintonRules rules = Rules;
            rules.characterHasPressed = true;
            rules.lastCharacterPressTime = Time.time - sincePress;
            rules.lastClubberHoldTime = Time.time - sinceHold;
            // Both waits have to run out. With a press 7 seconds old, a swing held 3 seconds ago
            // still keeps the round alive, while one 5 seconds old no longer does; a press 5
            // seconds old is recent enough by itself.
            Assert.Equal(ending, rules.IsRoundEnding());
        }

        // neither the round's time limit nor a shuttle at rest ends a badminton round
        [Fact]
        public void ASwingCountsAsAPressAndTheClockDoesNotEndTheRound()
        {
            Load();
            var receiver = (TennisPlayer)Rules.GetCharacterByPlayerSide(-Globals.Instance.swapSideM)!;
            Assert.True(receiver.HasReleasedBall);
            // Turns a time one second beyond the round limit into a number of frames.
            Host.Step((int)((Rules.maxRoundTime + 1f) / Frame), Frame);
            Assert.False(Rules.IsRoundEnding());

            receiver.OnPress(receiver.playerSide);
            Assert.Equal(Time.time, Rules.lastCharacterPressTime);
            Assert.Equal(0.33f, receiver.impulseTime, 3);
            // A press stiffens the forearm joint to the swinging spring, and the release below
            // puts the resting spring back; without that the arm would stay stiff after the
            // stroke.
            Assert.Equal(receiver.swingingArmSpring, receiver.frontLowerArmJoint!.angularYZDrive.positionSpring);
            receiver.OnRelease(receiver.playerSide);
            Assert.Equal(receiver.frontLowerArmJointPositionSpring, receiver.frontLowerArmJoint.angularYZDrive.positionSpring);
        }

        [Fact]
        public void AWarmUpPlaysThePlainRoundForAMillionPoints()
        {
            Load(warmup: true);
            Globals g = Globals.Instance;
            Assert.True(g.isWarmupGame);
            Assert.Equal(RoyalBadmintonRules.WarmupScoreToWin, g.scoreToWin);
            // Compared by reference: the modifier in force has to be the rules' own plain one.
            Assert.Same(Rules.normalRoundModifier, Rules.currentGameModifier);
        }

        [Fact]
        public void TheTwoScriptedWarmUpRoundsEndByThemselvesAndCountNoBounces()
        {
            Load(warmup: true, computer: true);
            int reloads = 0;
            Scenes.sceneLoaded += (_, _) => reloads++;
            bool counted = false;
            Assert.True(RunUntil(() =>
            {
                // The flag is only ever added to, so a bounce seen in one frame is remembered even
                // after the next round clears the counts.
                counted |= BadmintonBounceCounter.bounceCountLeft + BadmintonBounceCounter.bounceCountRight > 0;
                Ball? shuttle = GameRules.GetFirstBall();
                // A bounce trigger on the shuttle counts as a failure too, but only later than
                // half a second into the level; the moments just after loading are left out.
                counted |= shuttle && shuttle!.GetComponent<BadmintonBounceTrigger>() && Time.timeSinceLevelLoad > 0.5f;
                return TutorialUI.storyProgress == 2;
            }, 60 * 30));
            Assert.False(counted);
            Assert.Equal(2, Globals.Instance.roundNumber);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AServeSucceedsOnTheFirstBounceOnTheServersHalfBeforeTheRoundEnds()
        {
            // the lesson seen, a later round of the serving step
            TutorialUI.storyProgress = 2;
            // These values are static and survive a scene load, so they are set first and the
            // scene starts at the serving step.
            BadmintonTutorialUI.hasSeenTimeToWarmUp = true;
            Globals.Instance.roundNumber = 3;
            Load(warmup: true);
            var tutorial = EngineObject.FindObjectOfType<BadmintonTutorialUI>()!;
            Host.Step(60, Frame);
            Assert.True(tutorial.servingTip2!.activeSelf);
            Assert.False(BadmintonTutorialUI.hasServedSuccessfully);

            // In the warm-up the serve has to come down on the server's own half, so the bounce is
            // placed at x 2 or -2 by the server's side.
            int half = Globals.Instance.swapSideM;
            BadmintonBounceCounter.AddBounce(null, new Vector3(half * 2f, 0f, 0f), Up);
            Host.Step(2, Frame);
            Assert.True(BadmintonTutorialUI.hasServedSuccessfully);
            // A single bounce does not end the round, so the success is noticed while play is
            // still open.
            Assert.False(Rules.IsRoundEnding());
        }

        // (scores after the left player's point, bounced just now, the line): five all is no win, and a
        // quick point is called for whoever scored it
        [Theory]
        [InlineData(5, 5, false, "pointToPlayer")]
        [InlineData(6, 5, false, "teamWonBank")]
        [InlineData(4, 2, false, "statusPlayerMatchPoint")]
        [InlineData(2, 2, true, "quickPointToPlayer")]
        public void APointIsCalledForHowItWasWon(int left, int right, bool quick, string line)
        {
            Load();
            Assert.IsType<CommentatorBadminton>(Commentator.Instance);
            VoiceProbe.NameEveryBank(Commentator.Instance!, 2f);
            Host.Step(120, Frame);
            Globals g = Globals.Instance;
            // The scores are written directly as they stand after the point, since this call is
            // made to announce it and not to award it.
            g.leftPlayerScore = left;
            g.rightPlayerScore = right;
            BadmintonBounceCounter counter = Counter;
            counter.totalRallyLength = 4;
            // Quick means that the round start and the last bounce are both now; for the other
            // rows they lie far in the past, at -100.
            counter.roundStartTime = quick ? Time.time : -100f;
            counter.lastBounceTime = quick ? Time.time : -100f;

            BadmintonBounceCounter.CommentatorWatchScorePoint(null, Vector3.zero, -1);
            // The line is not read at once: 15 frames give the commentator time to begin it.
            Host.Step(15, Frame);
            Assert.Equal(line, VoiceProbe.Speaking);
        }
    }
}
