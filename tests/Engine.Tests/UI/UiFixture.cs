using System;
using Engine.UI;

namespace Engine.Tests.UI
{
    /// <summary>A host with an overlay canvas at 1280 x 720 (scale 1) and an event system.</summary>
    sealed class UiFixture : IDisposable
    {
        public readonly EngineHost host = new();
        public readonly UISystem ui;
        public readonly Canvas canvas;
        public readonly EventSystem events;

        public UiFixture()
        {
            ui = host.GetSystem<UISystem>()!;
            ui.inputSource = static _ => { };   // the tests write the UI's input themselves
            var root = new SceneObject("Canvas");
            canvas = root.AddComponent<Canvas>();
            events = new SceneObject("EventSystem").AddComponent<EventSystem>();
            Canvas.UpdateAllNow();
        }

        /// <summary>A child rect with fixed anchors at the canvas's lower left: (x, y) is its lower-left corner in pixels.</summary>
        public T Add<T>(string name, float x, float y, float w, float h, Transform? parent = null) where T : Component
        {
            var obj = new SceneObject(name);
            var rt = obj.AddComponent<RectTransform>();
            rt.SetParent(parent ?? canvas.transform, false);
            rt.geometry = RectGeometry.Fixed(Vector2.zero, Vector2.zero, new Vector2(x, y), new Vector2(w, h));
            return typeof(T) == typeof(RectTransform) ? (T)(Component)rt : obj.AddComponent<T>();
        }

        public void Pointer(float x, float y, bool held)
        {
            ui.input.mousePosition = new Vector2(x, y);
            ui.input.SetMouseButton(0, held);
        }

        public void Key(UiKey key, bool held) => ui.input.SetKey(key, held);

        public void Step(int frames = 1, float dt = 1f / 60) => host.Step(frames, dt);

        public void Dispose() => host.Dispose();
    }
}
