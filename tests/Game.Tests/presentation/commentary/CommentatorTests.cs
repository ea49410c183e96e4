/*
 * Checks which voice line the commentary picks, when it starts and when it is dropped, by stepping
 * a simulated host and reading the name of the clip now playing. The constructor sets a quiet
 * match and makes a cup commentator whose banks hold clips named after their fields. Tests then
 * call static methods on Commentator and CommentatorAshes, which share the silence time, the
 * current comment source and the event history. A line may start after a delay and needs enough
 * silence before it, so requests alternate with steps of time; Request bundles that order for the
 * table of repeated kinds.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.Framework;
using SoundManager;
using Xunit;

namespace Game.Tests.Presentation.Commentary
{
    public class CommentatorTests : GameFixture
    {
        /// <summary>
        /// A sixteenth is exact in binary, so waits such as 0.25 s (4 frames) or 0.5625 s (9
        /// frames) add up without rounding drift and can bracket a start time closely.
        /// </summary>
        const float Frame = 1f / 16f;

        readonly CommentatorAshes _cup;

        /// <summary>
        /// xUnit builds a new instance for each test case, so this state is set up afresh each
        /// time. With 30 to win and six balls left no important status is due, which lets ordinary
        /// comments through; tests that want one move the score or the ball count.
        /// </summary>
        public CommentatorTests()
        {
            Globals g = Globals.Instance;
            g.scoreToWin = 30;
            g.batsmanSide = -1;
            g.ballsLeftInOver = 6;
            _cup = NewCupCommentator();
        }

        static CommentatorAshes NewCupCommentator() => VoiceProbe.New<CommentatorAshes>();

        static EffectSoundBank Bank(string name) => VoiceProbe.Bank(name);

        /// <summary>
        /// Rounds to whole frames: 0.4375 s gives 7 steps, and Seconds(Frame) gives exactly one.
        /// </summary>
        void Seconds(float s) => Host.Step((int)System.MathF.Round(s / Frame), Frame);

        static string Speaking => VoiceProbe.Speaking;

        /// <summary>
        /// Joined in list order, so a Status entry shows whether it was recorded before or after
        /// the event that caused it; an empty history gives an empty string.
        /// </summary>
        static string History => string.Join(",", CommentatorAshes.recentCommentEvents);

        // One request with the gate open: what it said (read once a delayed line is due) and the history after it.
        (string said, string history) Request(AshesCommentType kind)
        {
            CommentatorAshes.MakeCommentOfType(kind, false);
            // Four frames: late enough for a delayed line to have begun, early enough that its
            // half-second clip is still sounding.
            Seconds(0.25f);
            string said = Speaking;
            // Lets the clip end and the silence build up again. The assertion below proves the
            // gate has reopened, so a "-" from the next request comes from the choice of comment
            // and not from a closed gate.
            Seconds(1.5f);
            Assert.True(Commentator.CanCommentNow());
            return (said, History);
        }

        /// <summary>
        /// Every row pairs the kinds to request with one "bank|history" string per request. In the
        /// first row the second six falls back to general praise, the third becomes a status remark
        /// with Status recorded ahead of its HitSix, and the last two stay silent and leave the
        /// history unchanged.
        /// </summary>
        public static IEnumerable<object[]> RepeatedKinds() => new[]
        {
            new object[] { "HitSix HitSix HitSix HitSix HitSix", new[]
            {
                "hitSixBank|HitSix", "generalWellDoneBank|HitSix,HitSix", "statusUpdateBank|HitSix,HitSix,Status,HitSix",
                "-|HitSix,HitSix,Status,HitSix", "-|HitSix,HitSix,Status,HitSix",
            } },
            // a miss counts twice, so the second never earns the generic miss remark
            new object[] { "Miss Miss Miss", new[] { "missBank|Miss", "statusUpdateBank|Miss,Status,Miss", "-|Miss,Status,Miss" } },
            new object[] { "HitFour HitDouble HitFour", new[]
            {
                "hitFourBank|HitFour", "generalUnspecificBank|HitFour,HitDouble", "statusUpdateBank|HitFour,HitDouble,Status,HitFour",
            } },
            // a wide's family holds the throw behind, which has no generic remark: an error, silence, and still recorded
            new object[] { "Wide ThrownBehind", new[] { "bowledWideBank|Wide", "-|Wide,ThrownBehind" } },
        };

        [Theory]
        [MemberData(nameof(RepeatedKinds))]
        public void RepeatedKindsTurnIntoRemarksStatusAndSilence(string kinds, string[] expected)
        {
            int errors = Errors;
            // ToArray pulls the kinds through one at a time, so a request has run to its end
            // before the next begins; the order matters because each answer depends on the history
            // left by the earlier ones.
            var got = kinds.Split(' ').Select(k => Request(System.Enum.Parse<AshesCommentType>(k))).Select(r => r.said + "|" + r.history).ToArray();
            Assert.Equal(expected, got);
            // Counted against the errors noted at the start: the throw behind must log exactly
            // one, the other rows none.
            Assert.Equal(kinds.Contains("ThrownBehind") ? 1 : 0, Errors - errors);
        }

        [Fact]
        public void GateNeedsMoreThanTheRequiredSilenceAndWarmUpsOnlyStopOrdinaryComments()
        {
            Assert.Equal(Commentator.StartingSilence, Commentator.silenceTime);
            // Silence equal to the requirement is still refused; the comparison is strict, and
            // 0.0001 s more opens the gate.
            Commentator.silenceTime = _cup.requiredSilenceTime;
            Assert.False(Commentator.CanCommentNow());
            Commentator.silenceTime = _cup.requiredSilenceTime + 1e-4f;
            Assert.True(Commentator.CanCommentNow());

            Globals.Instance.isWarmupGame = true;
            Assert.False(Commentator.CanCommentNow());
            // The silence is unchanged since the refusal above, so it is the call without an
            // argument that heeds the warm-up, while the one given 0.5 lets the comment pass.
            Assert.True(Commentator.CanCommentNow(0.5f));
            Commentator.PlayCommentary(_cup.generalBank, false);
            Assert.Equal("-", Speaking);
            Commentator.CommentOnTeamwonPlayer();
            Assert.Equal("teamWonBank", Speaking);
        }

        [Fact]
        public void AnInterruptibleRemarkGivesWayAtOnceWhileOtherCommentsWaitOrCutIn()
        {
            Commentator.CommentOnGeneral();
            EffectSoundInstance remark = Commentator.commentarySource.Instance!;
            // Two frames into a half-second clip, so the next request meets a remark that is still
            // being spoken.
            Seconds(0.125f);
            Commentator.PlayCommentary(_cup.statusUpdateBank, false);
            // Checked without another step: the old instance must be back in the pool as soon as
            // the new line takes over.
            Assert.True(remark.IsPooled);
            Assert.Equal("statusUpdateBank", Speaking);
            Assert.Equal(10f, Commentator.silenceTime);

            // the status line may not be interrupted: ordinary and delayed comments are dropped, never retried
            Commentator.PlayCommentary(_cup.endOfOverBank, false);
            // Falls due after 0.1 s, inside the 0.25 s stepped next, so its turn comes while the
            // status line is still speaking.
            _cup.StartRoutine(Commentator.PlayCommentaryDelayed(_cup.rainBank, 0.1f, false));
            Seconds(0.25f);
            Assert.Equal("statusUpdateBank", Speaking);
            // Cuts in even on a line that ordinary comments may not interrupt; true selects the
            // opposing side's bank.
            Commentator.CommentOnKnighted(true);
            Assert.Equal("knightedBankOpposing", Speaking);
            // Long enough for the knighted line to end and for a queued comment to show itself, so
            // silence here proves that the dropped ones were not kept.
            Seconds(2f);
            Assert.Equal("-", Speaking);
        }

        [Fact]
        public void RunsToWinHoldEveryRequestUntilTheNextRoundStartSaysThem()
        {
            Globals g = Globals.Instance;
            g.leftPlayerScore = 25;   // five to win: below the seven announced so far
            // While a runs-to-win line is due, requests neither speak nor enter the history; they
            // leave just the waiting flag behind.
            CommentatorAshes.MakeCommentOfType(AshesCommentType.HitFour, false);
            CommentatorAshes.MakeCommentOfType(AshesCommentType.HitSix, false);
            Seconds(1f);
            Assert.Equal("-", Speaking);
            Assert.Equal("", History);
            Assert.True(_cup.waitingForStatusComment);

            Assert.True(CommentatorAshes.TryCommentOnImportantStatus());
            // The announced score is stored when the line is accepted, before it is heard, which
            // is what stops the same five runs from being accepted twice.
            Assert.Equal(5, CommentatorAshes.nearestScoreToVictory);
            // Seven frames are silent and nine are not, so the line starts about half a second
            // after the call.
            Seconds(0.4375f);
            Assert.Equal("-", Speaking);
            Seconds(0.125f);
            Assert.Equal("MoreRuns5Bank", Speaking);
            Assert.False(_cup.waitingForStatusComment);
            Seconds(1.5f);

            // the same five runs are not said again; the commentary is back
            Assert.False(CommentatorAshes.TryCommentOnImportantStatus());
            // Ten to win is not a score to announce, so the same kind of request that was held
            // back above now speaks from its own bank.
            g.leftPlayerScore = 20;
            Assert.Equal("hitFourBank", Request(AshesCommentType.HitFour).said);
        }

        [Fact]
        public void LastBallLineOncePerBattingSide()
        {
            Globals g = Globals.Instance;
            g.ballsLeftInOver = 1;
            Assert.True(CommentatorAshes.TryCommentOnImportantStatus());
            // One frame past the half-second delay of important status lines.
            Seconds(0.5625f);
            Assert.Equal("oneBallLeftInOverBank", Speaking);
            Seconds(1.5f);
            g.ballsLeftInOver = 0;
            Assert.False(CommentatorAshes.TryCommentOnImportantStatus());
            // The ball count stays at zero, yet the call that has just returned false now returns
            // true: the line is remembered by batting side, not by ball.
            g.batsmanSide = 1;
            Assert.True(CommentatorAshes.TryCommentOnImportantStatus());
            Assert.Equal(1, CommentatorAshes.lastEndOfOverCommentSide);
        }

        [Fact]
        public void AFinishedCommentWhoseInstanceServesAnotherSoundIsNotPlaying()
        {
            Commentator.CommentOnTeamwonPlayer();
            EffectSoundInstance voice = Commentator.commentarySource.Instance!;
            // Outlasts the half-second clip, so the instance goes back to the pool while
            // commentarySource still refers to it.
            Seconds(1f);
            Assert.True(voice.IsPooled);

            // the pool hands the same object to a crowd noise
            EffectSoundBank crowd = Bank("crowd");
            // 10000 samples at 1000 Hz last ten seconds, so the crowd is still sounding at the
            // final assertions.
            crowd.SetClips(new AudioClip?[] { AudioClip.Create("crowd", 10000, 1, 1000) });
            EffectSoundInstance? other = null;
            // The pool may hand out other instances first, so play until the wanted object comes
            // round, with a limit of 20 to keep a failure from looping.
            for (int i = 0; i < 20 && !ReferenceEquals(other, voice); i++) other = crowd.Play();
            Assert.Same(voice, other);
            Assert.True(voice.IsPlaying);

            // The source still holds its object but must see that the object now serves another
            // sound; testing the instance's own IsPlaying would wrongly report a comment.
            Assert.True(Commentator.commentarySource.IsSet);
            Assert.False(Commentator.commentarySource.IsPlaying);
            float silence = Commentator.silenceTime;
            Seconds(0.25f);
            // Silence has to keep growing under the crowd noise, or the gate would stay shut until
            // that sound ended.
            Assert.True(Commentator.silenceTime > silence);
            // Stopping the commentary and starting a new line both go through the stale reference,
            // and neither may cut off the crowd.
            CommentatorAshes.StopCurrentCommentary();
            Commentator.CommentOnKnighted(false);
            Assert.True(voice.IsPlaying);
            Assert.Equal("crowd", voice.Clip!.name);
        }

        [Fact]
        public void TheVoiceOutlivesReloadsAndAModeCommentatorReplacesAPlainOne()
        {
            Scenes.Register("Booth", () => { });
            // The constructor's commentator has to go first, with a frame for the destruction to
            // take effect, so that the next comment finds no instance and must create one.
            EngineObject.Destroy(_cup.sceneObject);
            Seconds(Frame);
            Assert.False(Commentator.HasInstance);

            if (!Templates.IsRegistered("Test Commentator"))
                Templates.Register("Test Commentator", () => new SceneObject("Commentator").AddComponent<Commentator>().sceneObject);
            var template = Templates.Get("Test Commentator")!.GetComponent<Commentator>()!;
            global::Sound.Instance.commentatorTemplate = template;
            // With no instance present, this call copies the template: the result is a different
            // object and exactly a Commentator, not a mode's subclass.
            Commentator.CommentOnStartOfRound(1f);
            Commentator plain = Commentator.Instance!;
            Assert.NotSame(template, plain);
            Assert.Equal(typeof(Commentator), plain.GetType());

            Scenes.Load("Booth");
            Seconds(0.25f);
            Assert.True(plain);
            Assert.Same(plain, Commentator.Instance);

            // The new one takes over Instance at once, while the plain one is gone by the end of
            // the next frame.
            CommentatorAshes cup = NewCupCommentator();
            Assert.Same(cup, Commentator.Instance);
            Assert.Same(cup, CommentatorAshes.ashesCommentary);
            Seconds(Frame);
            Assert.False(plain);
            // a second cup commentator, as a reloaded cup scene brings, leaves the first in place
            CommentatorAshes again = NewCupCommentator();
            Seconds(Frame);
            Assert.False(again);
            Assert.Same(cup, CommentatorAshes.ashesCommentary);
        }
    }
}
