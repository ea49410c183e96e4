/*
 * Checks the order in which a template roster hands out its entries: looping or not, shuffled or
 * not, and with empty entries in the list. Roster builds one with letters as names, and Draw turns
 * a run of requests into a string, so an expected order can be written as plain text.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Cricket
{
    public class TemplateRosterTests : GameFixture
    {
        // Six requests of a roster of three (a, b, c), as the names handed out ("-" for none).
        [Theory]
        [InlineData(false, false, 3, "a b c - - -")]
        [InlineData(false, true, 3, "a b c a b c")]
        [InlineData(false, true, 0, "- - - - - -")]
        [InlineData(false, false, 0, "- - - - - -")]
        public void HandsOutTemplatesInOrderLoopingOrNot(bool shuffle, bool loop, int count, string expected)
        {
            TemplateRoster<SceneObject> roster = Roster(shuffle, loop, count);
            Assert.Equal(expected, Draw(roster, 6));
            // Asked after six requests: a looping roster of three still has more, while the plain
            // one has run dry. Looping over zero entries gives nothing.
            Assert.Equal(count > 0 && loop, roster.HasAnotherBall);
            // Validity depends on having entries, not on having any left, so a used-up roster of
            // three is still valid.
            Assert.Equal(count > 0, roster.IsValid);
        }

        /// <summary>
        /// Four requests make one pass over four entries, so each pass must hold four different
        /// names.
        /// </summary>
        [Fact]
        public void AShuffledLoopNeverRepeatsWithinAPassAndReshufflesEachPass()
        {
            // A fixed seed makes the shuffles the same on each run, so the check for differing
            // passes cannot fail by chance now and then.
            Engine.Random.InitState(7);
            TemplateRoster<SceneObject> roster = Roster(true, true, 4);
            var passes = new List<string>();
            for (int pass = 0; pass < 6; pass++)
            {
                string names = Draw(roster, 4);
                Assert.Equal(4, new HashSet<string>(names.Split(' ')).Count);
                passes.Add(names);
            }
            Assert.True(new HashSet<string>(passes).Count > 1, "every pass came out the same");
        }

        [Fact]
        public void EmptyEntriesArePassedOver()
        {
            TemplateRoster<SceneObject> roster = Roster(false, false, 2);
            // The list becomes a, null, b, and then a destroyed object at the end.
            roster._templates.Insert(1, null);
            var gone = new SceneObject("gone");
            roster._templates.Add(gone);
            EngineObject.Destroy(gone);
            // Destroy takes effect as a frame runs, so the entry counts as gone only after this.
            Host.RunFrame(1f / 60f);
            Assert.Equal("a b -", Draw(roster, 3));
        }

        /// <summary>
        /// Names run from 'a' upwards, so a count of 3 gives a, b and c in list order.
        /// </summary>
        static TemplateRoster<SceneObject> Roster(bool shuffle, bool loop, int count)
        {
            var roster = new TemplateRoster<SceneObject> { _shuffle = shuffle, _loop = loop };
            for (int i = 0; i < count; i++) roster._templates.Add(new SceneObject(((char)('a' + i)).ToString()));
            return roster;
        }

        /// <summary>
        /// Makes n requests and joins the names with spaces, writing "-" where the roster had
        /// nothing to give.
        /// </summary>
        static string Draw(TemplateRoster<SceneObject> roster, int n)
        {
            var names = new string[n];
            for (int i = 0; i < n; i++)
            {
                bool got = roster.TryGetNextTemplate(out SceneObject? t);
                // The bool test is false for null and for a destroyed object, so a success must
                // come with a live template.
                Assert.Equal(got, (bool)t);
                names[i] = got ? t!.name : "-";
            }
            return string.Join(" ", names);
        }
    }
}
