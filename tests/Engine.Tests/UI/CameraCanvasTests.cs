/*
 * Checks that canvases seen through a camera draw and take clicks at the same window position.
 * Both tests build a camera, an event system, a canvas and a button, step the host once, and read
 * the first draw command. They then press and release the mouse in separate steps and count
 * clicks. Draw commands measure y down from the top of the window, while pointer positions measure
 * it up from the bottom, so the expected numbers are flipped with 720 - y.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public class CameraCanvasTests
    {
        [Fact]
        public void WorldCanvasDrawsAndTakesClicksThroughTheMainCamera()
        {
            using var host = new EngineHost();
            var ui = host.GetSystem<UISystem>()!;
            // An input source that does nothing leaves ui.input as the test sets it by hand;
            // otherwise the engine's own snapshot would feed the UI.
            ui.inputSource = static _ => { };
            var cam = new SceneObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            cam.orthographicSize = 3.6f;                       // 100 pixels per world unit at 720 pixels high
            cam.transform.position = new Vector3(0, 0, -10);
            new SceneObject("EventSystem").AddComponent<EventSystem>();

            var canvas = new SceneObject("World Canvas").AddComponent<Canvas>();
            canvas.renderMode = RenderMode.WorldSpace;
            var root = canvas.rectTransform;
            root.sizeDelta = new Vector2(400, 200);
            root.localScale = new Vector3(0.01f, 0.01f, 0.01f);    // 4 x 2 world units
            var button = new SceneObject("Button").AddComponent<Image>().sceneObject.AddComponent<Button>();
            var brt = button.rectTransform;
            brt.SetParent(root, false);
            brt.geometry = RectGeometry.Stretch;
            int clicks = 0;
            button.onClick.AddListener(() => clicks++);

            host.Step(1);
            var quad = ui.drawList.Commands[0];
            Assert.Equal(UiDrawKind.Quad, quad.kind);
            // The canvas is 4 x 2 world units, so 400 x 200 pixels around the window centre (640,
            // 360), which puts its corner at (440, 260).
            Assert.Equal(640 - 200, quad.p1.x, 1);    // upper-left corner, top-left window pixels
            Assert.Equal(360 - 100, quad.p1.y, 1);

            // The window centre has the same y counted from either edge. Press and release each
            // get a step, so the event system sees two states.
            ui.input.mousePosition = new Vector2(640, 360);
            ui.input.SetMouseButton(0, true);
            host.Step(1);
            ui.input.SetMouseButton(0, false);
            host.Step(1);
            Assert.Equal(1, clicks);
        }

        [Fact]
        public void CameraCanvasTakesClicksWhereItIsDrawn()
        {
            using var host = new EngineHost();
            var ui = host.GetSystem<UISystem>()!;
            ui.inputSource = static _ => { };
            var cam = new SceneObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            cam.orthographicSize = 3.6f;
            cam.transform.position = new Vector3(30, -20, -10);    // well away from the window's pixel space
            new SceneObject("EventSystem").AddComponent<EventSystem>();

            var canvas = new SceneObject("Camera Canvas").AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = cam;
            canvas.planeDistance = 5;
            var rt = new SceneObject("Button").AddComponent<RectTransform>();
            rt.SetParent(canvas.transform, false);
            // The button covers x 100 to 300 and y 100 to 180 in canvas pixels, counted from the
            // lower left; the points tested below follow from these edges.
            rt.geometry = RectGeometry.Fixed(Vector2.zero, Vector2.zero, new Vector2(100, 100), new Vector2(200, 80));
            rt.sceneObject.AddComponent<Image>();
            var button = rt.sceneObject.AddComponent<Button>();
            int clicks = 0;
            button.onClick.AddListener(() => clicks++);

            host.Step(1);
            var quad = ui.drawList.Commands[0];
            Assert.Equal(100, quad.p1.x, 1);                 // lower-left anchored: upper-left at (100, 720 - 180)
            Assert.Equal(720 - 180, quad.p1.y, 1);
            // The pointer position (150, 120) lies inside those edges and (50, 50) outside,
            // although the camera itself stands far from the origin.
            Assert.Equal(rt.sceneObject, ui.Raycast(new Vector2(150, 120)));
            Assert.Null(ui.Raycast(new Vector2(50, 50)));
            foreach (var through in new Camera?[] { cam, null })   // the given camera, or the canvas's own
            {
                Assert.True(RectTransform.ScreenToLocalPoint(rt, new Vector2(150, 120), through, out var local));
                // Local coordinates are the pointer minus the pivot: 150 - 100 = 50 and 120 - 100
                // = 20.
                Assert.Equal(50, local.x, 2);                 // from the pivot at the lower left
                Assert.Equal(20, local.y, 2);
                // One pixel inside the right and top edges (300, 180) still hits, and one pixel
                // past the right edge misses.
                Assert.True(RectTransform.ContainsScreenPoint(rt, new Vector2(299, 179), through));
                Assert.False(RectTransform.ContainsScreenPoint(rt, new Vector2(301, 120), through));
            }

            ui.input.mousePosition = new Vector2(150, 120);
            ui.input.SetMouseButton(0, true);
            host.Step(1);
            ui.input.SetMouseButton(0, false);
            host.Step(1);
            Assert.Equal(1, clicks);
        }
    }
}
