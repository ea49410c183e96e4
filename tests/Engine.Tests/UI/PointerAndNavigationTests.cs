/*
 * Checks the order of pointer events and the choice of navigation target, with no canvas or host
 * involved. The pointer tests feed a PointerTracker a series of Update calls and compare the whole
 * sequence that Log collects, so an extra, missing or reordered event fails them. The navigation
 * test calls NavigationMath directly on fixed rectangles.
 */
using System.Collections.Generic;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public class PointerAndNavigationTests
    {
        sealed class Log : IPointerDispatch
        {
            public readonly List<string> events = new();
            /// <summary>
            /// The hit comes back as its own handler, so a plain string such as "A" can serve as a
            /// target and appears by name in the log.
            /// </summary>
            public object? Resolve(object? hit, PointerEventKind kind) => hit;
            public void Send(object handler, PointerEventKind kind, PointerEventData data) => events.Add($"{kind} {handler}");
        }

        [Fact]
        public void ClickOnlyWhenDownAndUpLandOnTheSameTarget()
        {
            var t = new PointerTracker();
            var log = new Log();
            t.Update("A", new Vector2(1, 1), true, false, default, log);
            t.Update("A", new Vector2(2, 1), false, true, default, log);
            Assert.Equal("Enter A, Down A, Up A, Click A", string.Join(", ", log.events));

            // Only the log is cleared. The tracker still hovers over A, so no second Enter A is
            // expected.
            log.events.Clear();
            t.Update("A", new Vector2(2, 1), true, false, default, log);
            t.Update("B", new Vector2(3, 1), false, false, default, log);
            t.Update("B", new Vector2(3, 1), false, true, default, log);
            // The up goes to the pressed target; no click anywhere.
            Assert.Equal("Down A, Exit A, Enter B, Up A", string.Join(", ", log.events));
        }

        [Fact]
        public void DragStartsPastTheThresholdAndEndsOnRelease()
        {
            var t = new PointerTracker { dragThreshold = 5 };
            var log = new Log();
            t.Update("S", new Vector2(0, 0), true, false, default, log);
            t.Update("S", new Vector2(3, 0), false, false, default, log);
            t.Update("S", new Vector2(8, 0), false, false, default, log);
            t.Update("S", new Vector2(8, 0), false, true, default, log);
            // At 3 from the press the threshold of 5 holds the drag back; at 8, BeginDrag and Drag
            // come from the same Update. The release is still over S, so Click follows Up despite
            // the drag, and EndDrag comes last.
            Assert.Equal("Enter S, Down S, BeginDrag S, Drag S, Up S, Click S, EndDrag S", string.Join(", ", log.events));
        }

        // A 3 x 2 grid of 100 x 40 buttons, 20 apart, plus one far off to the right of the middle row.
        static readonly Rect[] Grid =
        {
            new(0, 100, 100, 40), new(120, 100, 100, 40), new(240, 100, 100, 40),
            new(0, 40, 100, 40), new(120, 40, 100, 40), new(240, 40, 100, 40),
        };

        [Theory]
        [InlineData(0, 1, 0, 1)]    // right of the first is the second
        [InlineData(2, 1, 0, -1)]   // nothing right of the last column
        [InlineData(1, -1, 0, 0)]
        [InlineData(0, 0, -1, 3)]   // down (y grows upward on a canvas)
        [InlineData(4, 0, 1, 1)]
        [InlineData(3, 0, 1, 0)]
        [InlineData(5, -1, 0, 4)]
        public void AutomaticNavigationPicksTheNearestAhead(int from, float dx, float dy, int expected)
        {
            // Indices 0 to 2 are the row at y 100 and 3 to 5 the row at y 40; -1 means that no
            // rectangle lies ahead.
            Assert.Equal(expected, NavigationMath.FindInDirection(Grid[from], new Vector2(dx, dy), Grid, from));
        }
    }
}
