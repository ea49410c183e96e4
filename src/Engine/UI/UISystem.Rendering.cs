/*
 * Links canvases to the cameras when the UI system is installed. InstallRendering sets static
 * hooks on Canvas that convert points and place a canvas before its camera, each resolving the
 * camera through CameraOf at call time. FollowScreen runs at the start of input sampling, so input
 * and layout use the same window size.
 */
using System;

namespace Engine.UI
{
    public sealed partial class UISystem
    {
        bool _followsScreen;

        partial void InstallRendering(EngineHost host)
        {
            _followsScreen = host.GetSystem<RenderSystem>() != null;
            Canvas.WorldToScreenHook = static (canvas, world) =>
            {
                var cam = CameraOf(canvas);
                if (cam == null) return null;
                var s = cam.WorldToScreenPoint(world);
                return new Vector2(s.x, s.y);
            };
            Canvas.ScreenToWorldHook = static (canvas, screen) =>
            {
                // ScreenToWorldPoint needs a depth along the view: a camera at z -10 looking along
                // +z sees a world canvas at z 5 at depth 15.
                var cam = CameraOf(canvas);
                if (cam == null) return null;
                // The canvas plane: a camera canvas sits at its plane distance, a world canvas where it is.
                float depth = canvas.renderMode == RenderMode.ScreenSpaceCamera
                    ? canvas.planeDistance
                    : Vector3.Dot(canvas.transform.position - cam.transform.position, cam.transform.forward);
                return cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, depth));
            };
            Canvas.PlaceInFrontOfCamera = static (canvas, width, height) =>
            {
                var cam = CameraOf(canvas);
                // Leaves the canvas untouched without a camera, and keeps the division below from
                // a zero height.
                if (cam == null || cam.pixelHeight <= 0) return false;
                // World units per canvas unit: the view's height over the canvas's.
                float unitsPerPixel = 2 * cam.orthographicSize / cam.pixelHeight;
                var t = cam.transform;
                var rt = canvas.rectTransform;
                var pos = t.position + t.forward * canvas.planeDistance;
                // Orthographic size 5 over 1000 pixels gives 0.01 units per pixel; a scaleFactor
                // of 2 makes k 0.02.
                float k = unitsPerPixel * canvas.scaleFactor;
                rt.SetPositionAndRotation(pos, t.rotation);
                rt.localScale = new Vector3(k, k, k);
                return true;
            };
        }

        partial void FollowScreen()
        {
            if (_followsScreen) SetScreenSize(Screen.width, Screen.height);
        }

        /// <summary>
        /// Nested canvases use their root's camera; a missing or inactive one falls back to the
        /// main camera, which may be null.
        /// </summary>
        static Camera? CameraOf(Canvas canvas)
        {
            var c = canvas.rootCanvas.worldCamera;
            if (c != null && c.isActiveAndEnabled) return c;
            return Camera.main;
        }
    }
}
