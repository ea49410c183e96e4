using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// Canvas sizes in world units and conversions between pixels, canvas units and world units, and between
    /// screen and world points for each render mode. k is the canvas rect's width over the screen's width
    /// in pixels. World and canvas units convert by the local scale, pixels and world units by the world scale.
    /// </summary>
    public static class CanvasExtensions
    {
        public static float GetWidth(this Canvas canvas) => canvas.rectTransform.rect.width * canvas.transform.lossyScale.x;

        public static float GetHeight(this Canvas canvas) => canvas.rectTransform.rect.height * canvas.transform.lossyScale.y;

        public static Vector2 GetDimensions(this Canvas canvas) => new(canvas.GetWidth(), canvas.GetHeight());

        /// <summary>The canvas's world-sized rectangle centred on its local position.</summary>
        public static Rect GetCanvasRect(this Canvas canvas)
        {
            float w = canvas.GetWidth(), h = canvas.GetHeight();
            Vector3 p = canvas.transform.localPosition;
            return new Rect(p.x - w / 2f, p.y - h / 2f, w, h);
        }

        public static float WorldUnitsToCanvasUnits(this Canvas canvas, float worldUnits) => worldUnits / canvas.transform.localScale.x;

        public static float CanvasUnitsToWorldUnits(this Canvas canvas, float canvasUnits) => canvas.transform.localScale.x * canvasUnits;

        public static float PixelsToCanvasUnits(this Canvas canvas, float pixels) => PixelScale(canvas) * pixels;

        public static float CanvasUnitsToPixels(this Canvas canvas, float canvasUnits) => canvasUnits / PixelScale(canvas);

        public static float PixelsToWorldUnits(this Canvas canvas, float pixels) => PixelScale(canvas) * canvas.transform.lossyScale.x * pixels;

        public static float WorldUnitsToPixels(this Canvas canvas, float worldUnits) => worldUnits / (PixelScale(canvas) * canvas.transform.lossyScale.x);

        /// <summary>
        /// Screen pixels (lower-left origin) to a world point. A camera canvas maps through its camera at its
        /// plane distance, a world canvas through the main camera. With no camera at all the canvas is drawn
        /// like an overlay, so the point maps as one.
        /// </summary>
        public static Vector3 ScreenSpaceToWorldSpace(this Canvas canvas, Vector2 screenPosition)
        {
            switch (canvas.renderMode)
            {
                case RenderMode.ScreenSpaceOverlay:
                    return new Vector3(screenPosition.x, screenPosition.y, 0f);
                case RenderMode.ScreenSpaceCamera:
                {
                    Camera? camera = CameraOf(canvas);
                    return camera
                        ? camera!.ScreenToWorldPoint(new Vector3(screenPosition.x, screenPosition.y, canvas.planeDistance))
                        : new Vector3(screenPosition.x, screenPosition.y, 0f);
                }
                case RenderMode.WorldSpace:
                {
                    Camera? camera = SceneUtils.MainCamera;
                    return camera
                        ? camera!.ScreenToWorldPoint(new Vector3(screenPosition.x, screenPosition.y, 0f))
                        : new Vector3(screenPosition.x, screenPosition.y, 0f);
                }
                default:
                    throw new NotImplementedException("No screen mapping for canvas render mode " + (int)canvas.renderMode + ".");
            }
        }

        /// <summary>A world point to screen pixels (lower-left origin); depth is dropped.</summary>
        public static Vector2 WorldSpaceToScreenSpace(this Canvas canvas, Vector3 worldPosition)
        {
            Camera? camera;
            switch (canvas.renderMode)
            {
                case RenderMode.ScreenSpaceOverlay:
                    return new Vector2(worldPosition.x, worldPosition.y);
                case RenderMode.ScreenSpaceCamera:
                    camera = CameraOf(canvas);
                    break;
                case RenderMode.WorldSpace:
                    camera = SceneUtils.MainCamera;
                    break;
                default:
                    throw new NotImplementedException("No screen mapping for canvas render mode " + (int)canvas.renderMode + ".");
            }
            if (!camera) return new Vector2(worldPosition.x, worldPosition.y);
            Vector3 screen = camera!.WorldToScreenPoint(worldPosition);
            return new Vector2(screen.x, screen.y);
        }

        /// <summary>Canvas units per screen pixel.</summary>
        internal static float PixelScale(Canvas canvas) => canvas.rectTransform.rect.width / Screen.width;

        // The engine draws a camera canvas through its own camera, else the main one.
        private static Camera? CameraOf(Canvas canvas) => canvas.worldCamera ? canvas.worldCamera : SceneUtils.MainCamera;
    }
}
