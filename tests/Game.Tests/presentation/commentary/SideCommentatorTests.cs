/*
 * Checks the commentators of the other game modes: the delay before their lines, what happens when
 * two lines compete, and what happens when the wrong commentator is present. Each test creates the
 * commentator it needs through VoiceProbe, makes a static call on that type, steps the host and
 * compares the clip now playing with a bank name. The static calls depend on an instance of their
 * own type, and creating another mode's commentator replaces the current one, so creation has to
 * come first.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Presentation.Commentary
{
    public class SideCommentatorTests : GameFixture
    {
        const float Frame = 1f / 16f;
        static T NewCommentator<T>() where T : Commentator => VoiceProbe.New<T>();

        void Seconds(float s) => Host.Step((int)System.MathF.Round(s / Frame), Frame);

        static string Speaking => VoiceProbe.Speaking;

        [Fact]
        public void TwoBadmintonLinesAskedTogetherSayOnlyTheFirst()
        {
            NewCommentator<CommentatorBadminton>();
            CommentatorBadminton.CommentOnPoint(false);
            CommentatorBadminton.CommentOnStupidPoint();
            // One frame is 0.0625 s, less than the delay of a point line, so nothing may be heard
            // yet.
            Host.Step(1, Frame);
            Assert.Equal("-", Speaking);
            Seconds(0.25f);
            Assert.Equal("pointToPlayer", Speaking);
            // About 0.8 s after the request the first half-second clip is over; the further second
            // shows that the second line was dropped rather than queued behind it.
            Seconds(0.5f);
            Assert.Equal("-", Speaking);
            Seconds(1f);
            Assert.Equal("-", Speaking);
        }

        // the match point stops the point line at once and follows 0.2 s later
        [Fact]
        public void AMatchPointCutsAPointLineShort()
        {
            NewCommentator<CommentatorBadminton>();
            CommentatorBadminton.CommentOnPoint(true);
            Seconds(0.25f);
            Assert.Equal("pointToOpponent", Speaking);

            CommentatorBadminton.CommentOnMatchPoint(true);
            // Read before any step: the cut happens inside the call, and the new line follows
            // after its own delay.
            Assert.Equal("-", Speaking);
            Seconds(0.25f);
            Assert.Equal("statusOpponentMatchPoint", Speaking);
        }

        // (kind, asked delay, event or start, what speaks soon after 0.2 s, what speaks just after the delay)
        [Theory]
        [InlineData(QuantumChallengeType.Random, 1f, true, "-", "-")]
        [InlineData(QuantumChallengeType.None, 1f, true, "-", "-")]
        [InlineData(QuantumChallengeType.Batting, 5f, true, "quantumBattingEvent", "-")]
        [InlineData(QuantumChallengeType.Giant, 1f, true, "-", "quantumGiantEvent")]
        [InlineData(QuantumChallengeType.Random, 1f, false, "-", "quantumRandomStart")]
        [InlineData(QuantumChallengeType.None, 1f, false, "-", "-")]
        public void AQuantumLineWaitsItsDelayButBattingIsAlwaysSoon(QuantumChallengeType kind, float delay, bool isEvent, string soon, string later)
        {
            NewCommentator<CommentatorQuantum>();
            bool asked = isEvent ? CommentatorQuantum.CommentOnEvent(kind, delay) : CommentatorQuantum.CommentOnStart(kind, delay);
            // True does not promise speech: the None rows and the Random event are accepted and
            // stay silent. Batting was asked to wait 5 s but is heard within 0.25 s.
            Assert.True(asked);
            Seconds(0.25f);
            Assert.Equal(soon, Speaking);
            // A line heard early has nothing left to show, so its later column goes unused.
            if (soon != "-") return;
            // The total is now the delay plus 0.25 s, which lands inside a half-second clip that
            // began when the delay ran out.
            Seconds(delay);
            Assert.Equal(later, Speaking);
        }

        [Fact]
        public void AQuantumEventIsRefusedWhileALineSpeaks()
        {
            NewCommentator<CommentatorQuantum>();
            CommentatorQuantum.CommentOnStatus();
            Seconds(0.25f);
            Assert.Equal("quantumGeneralStatus", Speaking);
            // A busy voice makes the call return false at once, so the caller learns that the
            // event has no line.
            Assert.False(CommentatorQuantum.CommentOnEvent(QuantumChallengeType.Boxing, 0.2f));
        }

        [Fact]
        public void AModeCommentatorTakesThePlaceOfAnotherKind()
        {
            CommentatorAshes cup = NewCommentator<CommentatorAshes>();
            Host.Step(1, Frame);
            NewCommentator<CommentatorWorldWar>();
            // The replaced commentator needs this frame to disappear; until then its object may
            // still exist.
            Host.Step(1, Frame);
            Assert.False(cup);
            Assert.IsType<CommentatorWorldWar>(Commentator.Instance);

            CommentatorWorldWar.CommentOnGeneralStatus();
            // A single frame is enough here, unlike the delayed badminton and quantum lines.
            Host.Step(1, Frame);
            Assert.Equal("generalStatus", Speaking);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// A commentator of another mode does not answer for the missing one. Both calls log an
        /// error, hence two, and the quantum call also reports failure through its return value.
        /// </summary>
        [Fact]
        public void WithoutItsCommentatorALineIsAnErrorAndNothingSpeaks()
        {
            NewCommentator<CommentatorWorldWar>();
            CommentatorBadminton.CommentOnPoint(false);
            Assert.False(CommentatorQuantum.CommentOnStart(QuantumChallengeType.Boxing, 0.2f));
            Seconds(0.5f);
            Assert.Equal("-", Speaking);
            Assert.Equal(2, Errors);
            Assert.Contains(Log.Entries, e => e.Text == "No Badminton commentary instance!");
        }
    }
}
