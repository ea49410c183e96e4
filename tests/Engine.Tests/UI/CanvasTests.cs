/*
 * Checks canvas layout, drawing order, pointer targets and text measurement by building small UI
 * trees and reading back rects, corners and draw commands. Most tests go through UiFixture, whose
 * Add places an element by its lower-left corner and size on an overlay canvas, and whose Step
 * runs frames. A change to a size or setting shows up in the layout after a step or an explicit
 * rebuild, so the order of change, rebuild and assertion matters. The window is 1280 x 720; draw
 * commands count y from the top, corners from the bottom.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public class CanvasTests
    {
        /// <summary>
        /// Counts the dimension callbacks, so a test can tell one notification from several during
        /// a rebuild.
        /// </summary>
        sealed class SizeWatcher : Behaviour
        {
            public int calls;
            protected internal override void OnRectDimensionsChanged() => calls++;
        }

        [Fact]
        public void LayoutRebuildsLazilyBeforeDrawingOrWhenAskedAndRectsReadTheOldSizesUntilThen()
        {
            using var f = new UiFixture();
            var panel = f.Add<RectTransform>("Panel", 0, 0, 300, 100);
            var group = panel.sceneObject.AddComponent<HorizontalLayoutGroup>();
            group.spacing = 0;
            var a = f.Add<RectTransform>("A", 0, 0, 10, 10, panel);
            var b = f.Add<RectTransform>("B", 0, 0, 10, 10, panel);
            var watcher = a.sceneObject.AddComponent<SizeWatcher>();
            watcher.enabled = false;               // rect changes arrive while disabled too
            f.Step();
            Assert.Equal(150, a.rect.width);
            // Subtracting width times pivot turns the anchored position into B's left edge. It
            // equals 150 because A fills the first half of the 300-wide panel.
            Assert.Equal(150, b.anchoredPosition.x - b.rect.width * b.pivot.x);
            int before = watcher.calls;

            // Without spacing the two children split the width evenly, so 600 should give 300
            // each, yet A still reads 150 until a rebuild runs.
            panel.sizeDelta = new Vector2(600, 100);
            Assert.Equal(150, a.rect.width);       // not rebuilt yet
            Canvas.UpdateAllNow();
            Assert.Equal(300, a.rect.width);
            // The rebuild resized A once, so the watcher hears of it exactly once and not again
            // for intermediate sizes.
            Assert.Equal(before + 1, watcher.calls);

            panel.sizeDelta = new Vector2(200, 100);
            // This rebuilds from the given panel at once, with no frame: 200 / 2 = 100.
            Layout.RebuildNow(panel);
            Assert.Equal(100, a.rect.width);
            panel.sizeDelta = new Vector2(400, 100);
            f.Step();                               // the frame's render phase rebuilds
            Assert.Equal(200, a.rect.width);
        }

        [Fact]
        public void OverlayCanvasIsWindowPixelsAndScalesToTheReferenceResolution()
        {
            using var f = new UiFixture();
            var r = f.Add<RectTransform>("R", 10, 20, 100, 50);
            var corners = new Vector3[4];
            r.GetWorldCorners(corners);
            // Corners come in the order lower left, upper left, upper right, lower right; other
            // tests rely on index 1 being the upper left.
            Assert.Equal(new Vector3(10, 20, 0), corners[0]);
            Assert.Equal(new Vector3(10, 70, 0), corners[1]);
            Assert.Equal(new Vector3(110, 70, 0), corners[2]);
            Assert.Equal(new Vector3(110, 20, 0), corners[3]);
            // The lower-left corner counts as inside and the upper-right one as outside, so two
            // rects that touch don't both claim the shared edge.
            Assert.True(RectTransform.ContainsScreenPoint(r, new Vector2(10, 20)));
            Assert.False(RectTransform.ContainsScreenPoint(r, new Vector2(110, 70)));

            var scaler = f.canvas.sceneObject.AddComponent<CanvasScaler>();
            scaler.referenceResolution = new Vector2(640, 360);
            // A match of 1 takes the scale from the height: 720 / 360 = 2. The canvas then
            // measures 640 x 360 in its own units, and the corner (10, 20) lands on pixel (20,
            // 40).
            scaler.matchWidthOrHeight = 1;
            Canvas.UpdateAllNow();
            Assert.Equal(2, f.canvas.scaleFactor, 4);
            Assert.Equal(new Vector2(640, 360), f.canvas.rectTransform.rect.size);
            r.GetWorldCorners(corners);
            Assert.Equal(new Vector3(20, 40, 0), corners[0]);
        }

        [Fact]
        public void DrawListFollowsHierarchyWithGroupAlphaAndMaskClips()
        {
            using var f = new UiFixture();
            var back = f.Add<Image>("Back", 0, 0, 200, 200);
            back.color = new Color(1, 0, 0, 1);
            back.sceneObject.AddComponent<RectMask>();
            var front = f.Add<Image>("Front", 50, 50, 400, 20, back.transform);
            back.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
            f.Step();
            // The mask's clip comes after its own quad and before its child's, so the order is
            // back, clip, front. The group on the same object halves the alpha of back from 1 to
            // 0.5.
            var cmds = f.ui.drawList.Commands;
            Assert.Equal(UiDrawKind.Quad, cmds[0].kind);
            Assert.Equal(back, cmds[0].source);
            Assert.Equal(0.5f, cmds[0].color.a, 4);
            Assert.Equal(UiDrawKind.Clip, cmds[1].kind);
            // Back spans y 0 to 200 from the bottom, so its top edge is 720 - 200 = 520 from the
            // top. Front ends at 50 + 20 = 70, hence 720 - 70 below.
            Assert.Equal(new Rect(0, 520, 200, 200), cmds[1].clip);   // top-left window pixels
            Assert.Equal(front, cmds[2].source);
            Assert.Equal(new Vector2(50, 720 - 70), cmds[2].p1);
        }

        [Fact]
        public void TextLabelMeasuresAsSoonAsTheTextIsSet()
        {
            // The label measures real glyphs, so the fonts have to be registered before any text
            // is set.
            Text.FontTests.InstallShippedFonts();
            using var f = new UiFixture();
            var label = f.Add<TextLabel>("Label", 0, 0, 400, 100);
            label.fontSize = 20;
            label.text = "Hello";
            // No step runs between setting the text and reading the width, so the measurement has
            // to happen on demand.
            float w = label.preferredWidth;
            Assert.True(w > 20);
            Assert.Equal(w, label.textBounds.width, 3);
            label.text = "Hello Hello";
            // The new text holds the word twice plus a space, which makes it wider than two single
            // words.
            Assert.True(label.preferredWidth > 2 * w);

            label.enableAutoSizing = true;
            label.fontSizeMin = 5;
            label.fontSizeMax = 200;
            label.enableWordWrapping = false;
            // With wrapping off, the text has to fit on one line in the 400-wide rect. A used size
            // below the maximum of 200 shows that the fit, not the cap, ended the search.
            Assert.InRange(label.textBounds.width, 390, 400.01f);   // the largest size that fits the width
            Assert.True(label.fontSizeUsed < 200);
        }
    }
}

namespace Engine.Tests.UI
{
    public class LayoutComponentTests
    {
        [Fact]
        public void FitterSizesAColumnToItsChildrenAndTheGroupStacksThemFromTheTop()
        {
            using var f = new UiFixture();
            var content = f.Add<RectTransform>("Content", 100, 100, 200, 10);
            var column = content.sceneObject.AddComponent<VerticalLayoutGroup>();
            column.padding = new Padding(6, 6, 6, 6);
            column.spacing = 4;
            column.childForceExpandHeight = false;
            content.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
            var items = new RectTransform[3];
            for (int i = 0; i < 3; i++)
            {
                items[i] = f.Add<RectTransform>("Item" + i, 0, 0, 10, 10, content);
                var e = items[i].sceneObject.AddComponent<LayoutElement>();
                e.preferredHeight = 40;
                e.minWidth = 50;
            }
            Canvas.UpdateAllNow();
            // Two paddings of 6, three items of 40 and two gaps of 4 make 140, replacing the
            // height of 10 that content started with.
            Assert.Equal(6 + 3 * 40 + 2 * 4 + 6, content.rect.height, 3);
            var corners = new Vector3[4];
            content.GetWorldCorners(corners);
            // Read after the rebuild, since the fitter has changed the height; the corner array is
            // then reused for the items.
            float top = corners[1].y;
            for (int i = 0; i < 3; i++)
            {
                items[i].GetWorldCorners(corners);
                // Items sit one height plus one gap apart, 40 + 4 = 44, so their tops lie 6, 50
                // and 94 below the top of content. Their width is 200 - 6 - 6 = 188.
                Assert.Equal(top - 6 - i * 44, corners[1].y, 3);
                Assert.Equal(188, corners[2].x - corners[1].x, 3);   // width filled inside the padding
            }

            // An ignored item gives up its height and its gap as well: 6 + 80 + 4 + 6 = 96.
            items[2].sceneObject.GetComponent<LayoutElement>()!.ignoreLayout = true;
            f.Step();                                  // a layout setting marks the canvas for the frame's rebuild
            Assert.Equal(6 + 2 * 40 + 4 + 6, content.rect.height, 3);
        }
    }
}

namespace Engine.Tests.UI
{
    public class ParentedCanvasTests
    {
        [Fact]
        public void RootCanvasUnderAPlainObjectFitsTheWindowAndSettles()
        {
            using var host = new EngineHost();
            var holder = new SceneObject("UI Root");
            holder.transform.position = new Vector3(5, 7, 0);
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            canvas.transform.SetParent(holder.transform, false);
            host.Step(2);
            // The canvas sits at the window's centre, 1280 / 2 by 720 / 2, even though its parent
            // is offset by (5, 7).
            Assert.Equal(new Vector3(640, 360, 0), canvas.transform.position);
            // Fitting again to the same size must not mark the canvas dirty, or it would rebuild
            // in each frame.
            canvas.FitToScreen(1280, 720);
            Assert.False(canvas._dirty);        // already fitted: no rebuild marked, frame after frame
        }
    }
}

namespace Engine.Tests.UI
{
    public class CanvasOrderAndGroupTests
    {
        /// <summary>
        /// Has a rect and can be hit but adds no draw commands, which separates taking the pointer
        /// from being drawn.
        /// </summary>
        sealed class Blank : Graphic
        {
            protected internal override void Draw(UiDrawContext ctx) { }
        }

        /// <summary>
        /// Gives each square the same rect, 100 to 200 on both axes, so squares on different
        /// canvases overlap fully and (150, 150) hits them all.
        /// </summary>
        static Image Square(Canvas canvas, string name)
        {
            var rt = new SceneObject(name).AddComponent<RectTransform>();
            rt.SetParent(canvas.transform, false);
            rt.geometry = RectGeometry.Fixed(Vector2.zero, Vector2.zero, new Vector2(100, 100), new Vector2(100, 100));
            return rt.sceneObject.AddComponent<Image>();
        }

        [Fact]
        public void OverlayCanvasesDrawAndTakeThePointerBySortingOrder()
        {
            using var f = new UiFixture();
            var high = new SceneObject("High").AddComponent<Canvas>();
            high.sortingOrder = 5;
            var low = new SceneObject("Low").AddComponent<Canvas>();
            var a = Square(high, "A");
            var b = Square(low, "B");
            f.Step();
            // High was created first but is drawn last, so sorting order outranks creation order.
            // The canvas drawn last is also the one the pointer reaches first.
            Assert.Equal(new EngineObject?[] { b, a }, Sources(f));
            Assert.Equal(a.sceneObject, f.ui.Raycast(new Vector2(150, 150)));

            low.sortingOrder = 10;
            f.Step();
            Assert.Equal(new EngineObject?[] { a, b }, Sources(f));
            Assert.Equal(b.sceneObject, f.ui.Raycast(new Vector2(150, 150)));

            // a graphic that draws nothing still takes the pointer
            var blank = Square(low, "Blank").sceneObject;
            // The step lets the Image go before Blank takes its place. No frame runs between
            // adding Blank and the raycast, so the hit can't depend on a draw command.
            EngineObject.Destroy(blank.GetComponent<Image>());
            f.Step();
            blank.AddComponent<Blank>();
            Assert.Equal(blank, f.ui.Raycast(new Vector2(150, 150)));
        }

        static EngineObject?[] Sources(UiFixture f)
        {
            var l = new System.Collections.Generic.List<EngineObject?>();
            // Keeps just the quads, in draw order; clips and other commands would upset the
            // comparison.
            foreach (var c in f.ui.drawList.Commands) if (c.kind == UiDrawKind.Quad) l.Add(c.source as EngineObject);
            return l.ToArray();
        }

        [Fact]
        public void GroupsMultiplyDownwardUnlessAGroupIgnoresItsParents()
        {
            using var f = new UiFixture();
            var outer = f.Add<Image>("Outer", 0, 0, 400, 400);
            var outerGroup = outer.sceneObject.AddComponent<CanvasGroup>();
            var inner = f.Add<Image>("Inner", 10, 10, 100, 100, outer.transform);
            var innerGroup = inner.sceneObject.AddComponent<CanvasGroup>();
            var button = f.Add<Image>("Button", 0, 0, 50, 50, inner.transform).sceneObject.AddComponent<Button>();

            outerGroup.alpha = 0.5f;
            innerGroup.alpha = 0.5f;
            outerGroup.interactable = false;
            f.Step();
            // A group affects its own object too: outer 0.5, inner 0.5 * 0.5 = 0.25, and the
            // button, with no group, inherits 0.25. The outer interactable flag also reaches the
            // button through the inner group.
            Assert.Equal("0.5 0.25 0.25", Alphas(f));
            Assert.False(button.IsInteractable());

            innerGroup.ignoreParentGroups = true;
            outerGroup.alpha = 0;                  // hides the outer panel, not the group that ignores it
            f.Step();
            // At alpha 0 the outer panel yields no quad at all, so two values remain instead of
            // three. The inner group starts afresh at 0.5, and the outer interactable flag no
            // longer applies.
            Assert.Equal("0.5 0.5", Alphas(f));
            Assert.True(button.IsInteractable());
        }

        static string Alphas(UiFixture f)
        {
            var l = new System.Collections.Generic.List<string>();
            // The values 0.5 and 0.25 are exact in binary, so comparing them as text needs no
            // tolerance.
            foreach (var c in f.ui.drawList.Commands) if (c.kind == UiDrawKind.Quad) l.Add(c.color.a.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return string.Join(" ", l);
        }
    }
}

namespace Engine.Tests.UI
{
    public class LegacyTextTests
    {
        // Line spacing as a multiple: 2 puts the baselines twice as far apart as 1.
        [Fact]
        public void LineSpacingMultipleScalesTheBaselineGap()
        {
            Text.FontTests.InstallShippedFonts();
            using var f = new UiFixture();
            // The full name is needed because plain Text here resolves to the Engine.Tests.Text
            // namespace, as the line with FontTests shows.
            var label = f.Add<Engine.UI.Text>("Legacy", 0, 0, 400, 400);
            label.fontSize = 20;
            label.text = "A\nA";
            // Steps a frame so that the glyph list is current, then subtracts the y of the two
            // glyphs. Both are the letter A, so any offset within the glyph cancels and the line
            // gap is left.
            float Gap()
            {
                f.Step();
                var g = f.ui.drawList.Glyphs;
                return g[1].y - g[0].y;
            }
            float one = Gap();
            label.lineSpacing = 2;
            Assert.Equal(2 * one, Gap(), 2);
            // The legacy settings act on the newer ones: horizontal overflow turns word wrapping
            // off, and best fit turns auto sizing on.
            label.horizontalOverflow = Engine.UI.Text.HorizontalWrapMode.Overflow;
            label.resizeTextForBestFit = true;
            Assert.False(label.enableWordWrapping);
            Assert.True(label.enableAutoSizing);
        }
    }
}
