/*
 * Checks how interface pieces place and size themselves: aligned labels, capped layout elements,
 * safe-area scaling, HUD canvases, captions, a bottom sign, copied text settings and the custom
 * cursor. Small cases build their own objects through Load, which runs a given action as the
 * content of a shared fixture scene; the others load real scenes. Layout components act during
 * frames, so tests run one or more before measuring. Window size is shared beyond a single test,
 * so those that change it put it back.
 */
using Engine;
using Engine.UI;
using Game.Content;
using Game.Content.Frontend;
using Game.Tests.Spine;
using Xunit;
using static Game.Content.Spine.ScoreboardTemplate;

namespace Game.Tests.Frontend
{
    public class LayoutAndCursorTests : StartupFixture
    {
        const string Fixture = "LayoutFixture";
        /// <summary>
        /// Holds the content of the next fixture load. It is static because the scene's
        /// registration can outlast the test object that made it.
        /// </summary>
        static System.Action? s_build;

        public LayoutAndCursorTests() => ContentRegistry.RegisterAll();

        /// <summary>
        /// The scene is registered once, with a lambda that reads s_build when the scene loads
        /// rather than capturing one action. The field must therefore be set before loading, or the
        /// previous test's content would be built again.
        /// </summary>
        void Load(System.Action build)
        {
            if (Engine.Scenes.IndexOf(Fixture) < 0) Engine.Scenes.Register(Fixture, () => s_build!());
            s_build = build;
            LoadAndSettle(Fixture);
        }

        static RectTransform FixtureCanvas()
        {
            var root = new SceneObject("Canvas");
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            return canvas.rectTransform;
        }

        // reference width, alignment, the element's width -> local x
        [Theory]
        [InlineData(200f, 1f, 260f, -30f)]
        [InlineData(200f, -1f, 260f, 30f)]
        [InlineData(200f, 0f, 260f, 0f)]
        [InlineData(200f, 1f, 150f, 25f)]
        public void AlignerKeepsTheElementsEdgeWhereItWas(float reference, float alignment, float width, float x)
        {
            ElementAligner? aligner = null;
            Load(() =>
            {
                // The starting place is (12, 7): x is replaced, not added to, and y must be left
                // alone.
                var rt = Rect(FixtureCanvas(), "Label", new Vector2(0.5f, 0.5f), new Vector2(width, 40), new Vector2(12f, 7f));
                aligner = rt.sceneObject.AddComponent<ElementAligner>();
                aligner.referenceWidth = reference;
                aligner.alignment = alignment;
            });
            Host.RunFrame(Frame);
            Assert.Equal(x, aligner!.transform.localPosition.x, 3);
            Assert.Equal(7f, aligner.transform.localPosition.y, 3);
        }

        // caps, the rect's width, a later width -> preferred width then, and after the shrink
        [Theory]
        [InlineData(-1f, 320f, 280f, -1f, -1f)]
        [InlineData(300f, 320f, 280f, 300f, 300f)]
        [InlineData(300f, 280f, 320f, -1f, 300f)]
        public void CappedLayoutElementKeepsItsCapUntilRecalculated(float maxWidth, float width, float later, float preferred, float preferredLater)
        {
            LayoutElementWithMaxSize? element = null;
            Load(() =>
            {
                var rt = Rect(FixtureCanvas(), "Label", new Vector2(0.5f, 0.5f), new Vector2(width, 40), Vector2.zero);
                // The object is switched off while the component is added, so maxWidth is already
                // set when it first becomes active and measures itself.
                rt.sceneObject.SetActive(false);
                element = rt.sceneObject.AddComponent<LayoutElementWithMaxSize>();
                element.maxWidth = maxWidth;
                rt.sceneObject.SetActive(true);
            });
            Assert.Equal(preferred, element!.preferredWidth);
            Assert.Equal(-1f, element.preferredHeight);
            element.rectTransform.sizeDelta = new Vector2(later, 40);
            element.CalculateMaxSizes();
            Assert.Equal(preferredLater, element.preferredWidth);
            // Drops the cap back to -1 without measuring again at once, even in the row where the
            // rect is now 320 wide.
            element.RecalculateLayout();
            Assert.Equal(-1f, element.preferredWidth);
        }

        [Fact]
        public void PanelScalesWithTheSafeArea()
        {
            UIScaleWithAnchors? scaler = null;
            Load(() =>
            {
                RectTransform canvas = FixtureCanvas();
                var area = Rect(canvas, "Safe Area", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
                // The area fills the canvas at first, which makes the scale 1. The panel is then
                // scaled by min(0.9, 0.95) = 0.9 on both axes, so it keeps its proportions.
                Stretch(area);
                area.sceneObject.AddComponent<SafeAreaFitter>();
                var panel = Rect(area, "Panel", new Vector2(0.5f, 0.5f), new Vector2(400, 300), Vector2.zero);
                scaler = panel.sceneObject.AddComponent<UIScaleWithAnchors>();
                scaler.target = area;
            });
            Host.RunFrame(Frame);
            Assert.Equal(1f, scaler!.transform.localScale.x, 4);
            // 10 % off the width, 5 % off the height: the smaller share wins
            SafeAreaFitter.ScreenSafeArea = new Rect(0.05f, 0f, 0.9f, 0.95f);
            // Two frames let the fitter resize the area and the scaler then pick up the new size,
            // whichever of them updates first.
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            Assert.Equal(0.9f, scaler.transform.localScale.x, 4);
            Assert.Equal(0.9f, scaler.transform.localScale.y, 4);
        }

        [Theory]
        // short and wide, small and narrow, large: the HUD laid out for 1280x720 stays whole, the captions under it
        [InlineData(1280, 500)]
        [InlineData(800, 500)]
        [InlineData(2560, 1440)]
        public void TheCupsHudAndCaptionsHoldAtAnyWindowShape(int width, int height)
        {
            Prefs.UseMemory();
            SkipWarmups();
            int oldWidth = Screen.width, oldHeight = Screen.height;
            try
            {
                Screen.SetResolution(width, height, FullScreenMode.Windowed);
                LoadAndSettle(Game.Spine.Scenes.AWCGAME);
                Host.Step(3, Frame);
                foreach (Canvas canvas in EngineObject.FindObjectsOfType<Canvas>())
                {
                    // World-space canvases and those without a scaler are left out, as they do not
                    // follow the window's size.
                    if (canvas.renderMode != RenderMode.ScreenSpaceOverlay || !canvas.GetComponent<CanvasScaler>()) continue;
                    Vector2 units = canvas.rectTransform.rect.size;
                    // A canvas must offer at least 1280x720 units, less half a unit for rounding.
                    // An 800x500 window has to be scaled by 0.625 to fit the width, which gives
                    // 1280x800 units.
                    Assert.True(units.x >= 1279.5f && units.y >= 719.5f, $"{canvas.name} is {units} units at {width}x{height}");
                }
                Camera cam = Camera.main!;
                // The orthographic size is half the view's height, so the view is twice that.
                // Dividing by it turns a caption's distance from the top into a share of the view,
                // comparable with minBelowTop.
                float top = cam.transform.position.y + cam.orthographicSize, view = 2f * cam.orthographicSize;
                foreach (KeepUnderTopOfView caption in EngineObject.FindObjectsOfType<KeepUnderTopOfView>())
                    Assert.True((top - caption.transform.position.y) / view >= caption.minBelowTop - 1e-3f, caption.name + " sits under the HUD");
                // Without this count the loop above would pass even if the scene had no captions.
                Assert.Equal(2, EngineObject.FindObjectsOfType<KeepUnderTopOfView>().Length);
            }
            finally
            {
                Screen.SetResolution(oldWidth, oldHeight, FullScreenMode.Windowed);
            }
        }

        [Fact]
        public void TapSignKeepsToTheViewsBottomAfterAResize()
        {
            LoadAndSettle("PromptTest");
            var sign = EngineObject.FindObjectOfType<StickToScreenBottom>()!;
            var fitter = Camera.main!.GetComponent<ViewportFitter>()!;
            Host.RunFrame(Frame);
            Assert.Equal(fitter.BottomRight.y + sign.bottomOffset, sign.transform.position.y, 3);
            int width = Screen.width, height = Screen.height;
            try
            {
                Screen.SetResolution(900, 900, FullScreenMode.Windowed);
                Host.RunFrame(Frame);
                Host.RunFrame(Frame);
                // The fitter's corner is read again after the resize, so the sign must follow the
                // new view and not keep its old height.
                Assert.Equal(fitter.BottomRight.y + sign.bottomOffset, sign.transform.position.y, 3);
            }
            finally
            {
                // the window's size outlives the host: later tests expect the usual one
                Screen.SetResolution(width, height, FullScreenMode.Windowed);
            }
        }

        [Fact]
        public void LastLabelCopiesNothingFromANextSibling()
        {
            TextLabel? first = null, last = null;
            Load(() =>
            {
                RectTransform canvas = FixtureCanvas();
                // Creation order makes the sibling order: "Shadow" comes first and copies from
                // "Text". "Text" has the same component but no next sibling, so it must keep its
                // own alignment.
                first = Label(canvas, "Shadow", "a", 20, Color.black, TextAnchor.MiddleLeft);
                first.sceneObject.AddComponent<CopyTextSettingsFromNextSibling>();
                last = Label(canvas, "Text", "a", 20, Color.white, TextAnchor.MiddleRight);
                last.characterSpacing = 4f;
                last.sceneObject.AddComponent<CopyTextSettingsFromNextSibling>();
            });
            Host.RunFrame(Frame);
            Assert.Equal(TextAnchor.MiddleRight, first!.alignment);
            Assert.Equal(4f, first.characterSpacing);
            Assert.Equal(TextAnchor.MiddleRight, last!.alignment);
        }

        // platform flag, scene -> custom cursor shown (the blocker shows exactly when it does not)
        [Theory]
        [InlineData(true, "MainMenu", false)]
        [InlineData(true, "ShowCursor", false)]
        [InlineData(false, "MainMenu", true)]
        [InlineData(false, "ShowCursor", true)]
        [InlineData(false, "AWCGame", false)]
        public void CustomCursorShowsOnlyWhereAScenAsksOffThePlatform(bool platform, string scene, bool shown)
        {
            // A GameSystems object is what marks the platform as present. It is made persistent so
            // that it survives the scene load below, and it exists before the controller is
            // created.
            if (platform) Engine.Scenes.MarkPersistent(new SceneObject("GameSystems").AddComponent<GameSystems>().sceneObject);
            CursorController controller = CursorContent.CreateController();
            // Asking again returns the existing controller, so start-up code may call this more
            // than once.
            Assert.Same(controller, CursorContent.CreateController());
            if (scene == "ShowCursor") Load(() => new SceneObject("Cursor Please").AddComponent<ShowCursor>());
            else LoadAndSettle(scene);
            Host.RunFrame(Frame);

            CursorCanvas canvas = controller.cursorCanvas!;
            Assert.Equal(shown, controller.isCustomVisible);
            Assert.Equal(shown, canvas.customCursor!.sceneObject.activeSelf);
            Assert.Equal(!shown, canvas.inputBlocker!.activeSelf);
            // The system cursor stays visible in all these cases, whether or not the custom one
            // shows.
            Assert.True(Cursor.visible);
        }

        [Fact]
        public void ASecondCursorControllerDoesNothing()
        {
            CursorController first = CursorContent.CreateController();
            var second = new SceneObject("Another Cursor Controller").AddComponent<CursorController>();
            Host.RunFrame(Frame);
            // The bool check is false for a destroyed object even though the variable still holds
            // a reference. The duplicate is gone after one frame and leaves no second canvas
            // behind.
            Assert.False(second);
            Assert.Same(first, CursorController.Instance);
            Assert.Single(EngineObject.FindObjectsOfType<CursorCanvas>());
        }
    }
}
