/*
 * Gives a rendering test a running host, a fixed 1280 x 720 screen and a main camera, and resets
 * the shared state on disposal. A test creates it first, adds objects with Sprite or by hand, then
 * calls Frame to step the host and inspect what was drawn.
 */
using System;
using System.Collections.Generic;

namespace Engine.Tests.Rendering
{
    /// <summary>A host with a main camera at z = -10 and helpers to read what the last frame drew.</summary>
    internal sealed class RenderFixture : IDisposable
    {
        /// <summary>
        /// The initialiser runs before the constructor body, so the host exists by the time the
        /// camera's object is created.
        /// </summary>
        public readonly EngineHost host = new();
        public readonly Camera camera;

        public RenderFixture(float orthographicSize = 5f)
        {
            Screen.SetResolution(1280, 720, false);
            var obj = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            obj.transform.position = new Vector3(0, 0, -10);
            camera = obj.AddComponent<Camera>();
            camera.orthographicSize = orthographicSize;
        }

        public RenderSystem system => host.GetSystem<RenderSystem>()!;

        public static SpriteRenderer Sprite(string name, float x = 0, float y = 0, float z = 0, int order = 0, string sprite = ProceduralSprites.Names.Square)
        {
            var obj = new SceneObject(name);
            obj.transform.position = new Vector3(x, y, z);
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(sprite);
            r.sortingOrder = order;
            return r;
        }

        /// <summary>Runs one frame and returns the first camera's list.</summary>
        public DrawList Frame()
        {
            host.Step(1);
            return system.lastFrame.GetCamera(0);
        }

        public static List<string> Names(DrawList list)
        {
            var names = new List<string>();
            // The cast needs every item's source to be a component; any other source throws.
            for (int i = 0; i < list.count; i++) names.Add(((Component)list[i].source!).name);
            return names;
        }

        public void Dispose()
        {
            host.Dispose();
            // Layers and screen size are static and would otherwise carry over into the next test.
            SortingLayer.ResetForTests();
            Screen.ResetHeadless();
        }
    }
}
