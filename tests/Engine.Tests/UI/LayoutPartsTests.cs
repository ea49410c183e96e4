/*
 * Compares partial layout rebuilds with whole ones. The same board is built twice in separate
 * fixtures and put through the same list of changes, once with partial rebuilds disabled; after
 * each change the rects and the order of size callbacks are written to a string, and the two lists
 * of strings must match. The other tests check the two sides of the saving: a change outside a
 * group must not lay the group out again, and a change must not be lost when its object moves to
 * another canvas.
 */
using System;
using System.Collections.Generic;
using System.Text;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    /// <summary>
    /// A change rebuilds only the part of the layout it reaches; rects and size callbacks must come out as a
    /// whole rebuild of the canvas gives them.
    /// </summary>
    public class LayoutPartsTests
    {
        /// <summary>
        /// Appends its object's name on each size callback. All watched objects share one list, so
        /// the list holds the order and any repeats as well as the names.
        /// </summary>
        sealed class SizeLog : Behaviour
        {
            public List<string> into = null!;
            protected internal override void OnRectDimensionsChanged() => into.Add(sceneObject.name);
        }

        /// <summary>
        /// Counts vertical placement passes, which tells whether the group was laid out at all even
        /// when the resulting rects are unchanged.
        /// </summary>
        sealed class CountingColumn : LinearLayoutGroup
        {
            public int placed;
            protected override int StackAxis => 1;
            public override void SetLayoutVertical() { placed++; base.SetLayoutVertical(); }
        }

        // A board as the game builds them: a column sized to its content (a title, a row of icons, a wrapping
        // body), a banner that scrolls on its own with a glow stretched over it, and a badge kept square.
        sealed class Board
        {
            public RectTransform column = null!, row = null!, icon = null!, holder = null!, banner = null!, badgeSlot = null!;
            public TextLabel title = null!, body = null!;
            public LinearLayoutGroup rowGroup = null!;
        }

        static T Watched<T>(UiFixture f, List<string> log, string name, Transform parent, float w, float h) where T : Component
        {
            // The logger goes on the same object as the component, since it reports that object's
            // own rect.
            var c = f.Add<T>(name, 0, 0, w, h, parent);
            c.sceneObject.AddComponent<SizeLog>().into = log;
            return c;
        }

        static Board Build(UiFixture f, List<string> log)
        {
            var b = new Board();
            b.column = Watched<RectTransform>(f, log, "Column", f.canvas.transform, 300, 10);
            b.column.sceneObject.AddComponent<Image>();
            var col = b.column.sceneObject.AddComponent<VerticalLayoutGroup>();
            col.padding = new Padding(8, 8, 8, 8);
            col.spacing = 4;
            col.childForceExpandHeight = false;
            // The fitter makes the column as tall as its content asks, so the initial height of 10
            // does not last and a change deep inside, such as a longer title, reaches the column's
            // own size.
            b.column.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;

            b.title = Watched<TextLabel>(f, log, "Title", b.column, 10, 10);
            b.title.text = "Round one";
            b.title.fontSize = 30;

            b.row = Watched<RectTransform>(f, log, "Row", b.column, 10, 30);
            b.rowGroup = b.row.sceneObject.AddComponent<HorizontalLayoutGroup>();
            b.rowGroup.spacing = 6;
            b.rowGroup.childForceExpandWidth = false;
            // The column reads this preferred height for the row, and a later change raises it to
            // 44 while the holder is inactive.
            b.row.sceneObject.AddComponent<LayoutElement>().preferredHeight = 30;
            b.icon = Watched<Image>(f, log, "Icon", b.row, 20, 20).rectTransform;
            b.icon.sceneObject.AddComponent<LayoutElement>().preferredWidth = 20;
            // a plain holder: nothing on it but its rect, an image inside
            b.holder = Watched<RectTransform>(f, log, "Holder", b.row, 40, 20);
            // Stretched, so the held image follows the holder's size without any layout component
            // on the holder itself.
            Watched<Image>(f, log, "Held", b.holder, 16, 16).rectTransform.geometry = RectGeometry.Stretch;

            b.body = Watched<TextLabel>(f, log, "Body", b.column, 10, 10);
            b.body.text = "Hit the ball";
            b.body.fontSize = 24;

            b.banner = Watched<TextLabel>(f, log, "Banner", f.canvas.transform, 400, 40).rectTransform;
            Watched<Image>(f, log, "Glow", b.banner, 10, 10).rectTransform.geometry = RectGeometry.Stretch;

            b.badgeSlot = Watched<RectTransform>(f, log, "Badge Slot", f.canvas.transform, 120, 60);
            var badge = Watched<Image>(f, log, "Badge", b.badgeSlot, 10, 10);
            var fit = badge.sceneObject.AddComponent<AspectRatioFitter>();
            // A square fitted into the 120 x 60 slot is limited by the height and comes out 60 x
            // 60; the later 200 x 90 slot makes it 90 x 90. The badge must therefore be resized
            // after its parent.
            fit.aspectMode = AspectMode.FitInParent;
            fit.aspectRatio = 1;
            return b;
        }

        // The kinds of change play makes, in order; each one's layout is read after the next frame.
        static readonly (string name, Action<Board, UiFixture> change)[] Changes =
        {
            ("banner scrolls", (b, _) => b.banner.anchoredPosition += new Vector2(12, 0)),
            ("banner grows", (b, _) => b.banner.sizeDelta += new Vector2(30, 6)),
            ("title grows a line", (b, _) => b.title.text = "Round one\nThe batting side"),
            ("icon wants more room", (b, _) => b.icon.sceneObject.GetComponent<LayoutElement>()!.preferredWidth = 36),
            ("row spacing", (b, _) => b.rowGroup.spacing = 14),
            ("holder first", (b, _) => b.holder.SetAsFirstSibling()),
            ("plain holder hidden", (b, _) => b.holder.sceneObject.SetActive(false)),
            ("row taller while the holder is away", (b, _) => b.row.sceneObject.GetComponent<LayoutElement>()!.preferredHeight = 44),
            ("plain holder back", (b, _) => b.holder.sceneObject.SetActive(true)),
            ("a new icon", (b, f) =>
            {
                // Added without a size logger, so it shows up in the recorded rects but not in the
                // callback list. The changes run on one board, so this icon is still there for the
                // steps that follow.
                var extra = f.Add<Image>("Extra", 0, 0, 10, 10, b.row);
                extra.sceneObject.AddComponent<LayoutElement>().preferredWidth = 50;
            }),
            ("icon destroyed", (b, _) => EngineObject.Destroy(b.icon.sceneObject)),
            ("body wraps", (b, _) => b.body.text = "Hit the ball past the fielders and run between the wickets before they throw it back"),
            ("holder moved onto the banner", (b, _) => b.holder.SetParent(b.banner, false)),
            ("badge slot, then the banner above it, resized", (b, _) =>
            {
                // Two separate parts change in one frame, in the reverse of the order Build adds
                // them to the canvas. The callback order must still match a whole rebuild.
                b.badgeSlot.sizeDelta = new Vector2(200, 90);
                b.banner.sizeDelta = new Vector2(380, 50);
            }),
            ("column hidden and banner moved", (b, _) => { b.column.sceneObject.SetActive(false); b.banner.anchoredPosition = new Vector2(-40, 100); }),
            ("column back", (b, _) => b.column.sceneObject.SetActive(true)),
        };

        /// <summary>
        /// Returns one string per change: its name, the active rects, then the names that received
        /// size callbacks. Starting with the name means a mismatch tells which change caused it.
        /// </summary>
        static List<string> Play(bool wholeRebuilds)
        {
            using var f = new UiFixture();
            // Set before the board is built, so that the first layout too runs in the mode under
            // test.
            if (wholeRebuilds) f.canvas._maxParts = 0;   // every mark then marks the whole canvas
            var log = new List<string>();
            var board = Build(f, log);
            // The board settles before the first change, and clearing the log at the top of the
            // loop keeps callbacks from building or from the previous change out of a step's
            // record.
            f.Step();
            var steps = new List<string>();
            foreach (var (name, change) in Changes)
            {
                log.Clear();
                change(board, f);
                f.Step(2);   // a destroy lands at the end of the first frame
                var s = new StringBuilder(name).Append(": ");
                Rects(f.canvas.transform, s);
                steps.Add(s.Append("| sized ").AppendJoin(",", log).ToString());
            }
            return steps;
        }

        static void Rects(Transform t, StringBuilder s)
        {
            // An inactive object hides its whole subtree, so hidden rects, which may be stale, do
            // not take part in the comparison.
            if (!t.sceneObject.activeInHierarchy) return;
            if (t is RectTransform rt)
            {
                var r = rt.rect;
                var p = rt.position;
                // Two decimals hide rounding noise between the two ways of computing a rect.
                // Parents are written before children, in sibling order, so a reordering shows up
                // too.
                s.Append(t.sceneObject.name).Append(' ').Append(p.x.ToString("F2")).Append(',').Append(p.y.ToString("F2"))
                    .Append(' ').Append(r.width.ToString("F2")).Append('x').Append(r.height.ToString("F2")).Append("; ");
            }
            // Recursion happens outside the type check, so rects below a plain Transform are still
            // visited.
            for (int i = 0; i < t.childCount; i++) Rects(t.GetChild(i), s);
        }

        [Fact]
        public void EachKindOfChangeLaysOutAndSendsSizesAsAWholeRebuild()
        {
            var whole = Play(wholeRebuilds: true);
            var parts = Play(wholeRebuilds: false);
            Assert.Equal(whole.Count, parts.Count);
            for (int i = 0; i < whole.Count; i++) Assert.Equal(whole[i], parts[i]);
            // the steps do change the layout and send sizes, so the comparison means something
            Assert.Contains("Glow", whole[1]);
            // The match needs Column to be the first name in the log of that step, not just
            // somewhere in it.
            Assert.Contains("sized Column", whole[2]);
        }

        [Fact]
        public void AScrollingLabelBesideAGroupLeavesTheGroupAloneAndAChangeInsideItRebuildsIt()
        {
            using var f = new UiFixture();
            var panel = f.Add<RectTransform>("Panel", 0, 0, 200, 200);
            var column = panel.sceneObject.AddComponent<CountingColumn>();
            // Without forced expansion the label keeps its preferred height instead of a share of
            // the panel's 200, which the last assertion depends on.
            column.childForceExpandHeight = false;
            var label = f.Add<TextLabel>("Line", 0, 0, 10, 10, panel);
            label.text = "one";
            var banner = f.Add<TextLabel>("Banner", 0, 300, 400, 40);
            f.Step();
            // The baseline is taken after the first layout, which itself places the column. Ten
            // banner moves on the same canvas must leave it unchanged.
            int placed = column.placed;

            for (int i = 0; i < 10; i++)
            {
                banner.rectTransform.anchoredPosition += new Vector2(5, 0);
                f.Step();
            }
            Assert.Equal(placed, column.placed);

            label.text = "one\ntwo";
            f.Step();
            // A greater count is enough, since the number of passes a rebuild takes is not the
            // point; the height check then confirms that the pass used the new two-line text.
            Assert.True(column.placed > placed);
            Assert.Equal(label.preferredHeight, label.rectTransform.rect.height, 3);
        }

        [Fact]
        public void ALabelMarkedInACanvasThatGoesAwayIsLaidOutInItsNextCanvas()
        {
            using var f = new UiFixture();
            var other = new SceneObject("Other Canvas").AddComponent<Canvas>();
            var label = new SceneObject("Label").AddComponent<TextLabel>();
            label.rectTransform.SetParent(other.transform, false);
            label.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
            f.Step();

            // The text change marks the label in its first canvas, and the move follows before any
            // frame can process that mark.
            label.text = "marked here";
            label.rectTransform.SetParent(f.canvas.transform, false);
            other.sceneObject.SetActive(false);         // its pending mark is never rebuilt
            f.Step();
            // A fresh change after the move must be marked in the new canvas; a leftover mark from
            // the old one must not stand in for it. Three lines make the required height differ
            // clearly from the single line before.
            label.text = "one\ntwo\nthree";
            f.Step();
            Assert.Equal(label.preferredHeight, label.rectTransform.rect.height, 3);
        }
    }
}
