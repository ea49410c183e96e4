/*
 * Works out one scale number for a canvas from the screen size and the authored settings, without
 * storing the result.
 */
using System;

namespace Engine.UI
{
    /// <summary>Scales an overlay canvas from an authored reference resolution, matching width, height or a blend.</summary>
    public sealed class CanvasScaler : UIBehaviour
    {
        public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

        [Authored] ScaleMode _uiScaleMode = ScaleMode.ScaleWithScreenSize;
        public ScaleMode uiScaleMode { get => _uiScaleMode; set => _uiScaleMode = value; }
        [Authored] Vector2 _referenceResolution = new(1280, 720);
        public Vector2 referenceResolution { get => _referenceResolution; set => _referenceResolution = value; }
        /// <summary>0 matches the width, 1 the height; between blends them logarithmically.</summary>
        [Authored] float _matchWidthOrHeight;
        public float matchWidthOrHeight { get => _matchWidthOrHeight; set => _matchWidthOrHeight = value; }
        [Authored] float _scaleFactor = 1;
        public float scaleFactor { get => _scaleFactor; set => _scaleFactor = value; }

        internal float ComputeScale(int width, int height)
        {
            // A reference side of zero or less would break the division below, so it falls back to
            // the fixed factor; otherwise scaleFactor plays no part.
            if (uiScaleMode == ScaleMode.ConstantPixelSize || referenceResolution.x <= 0 || referenceResolution.y <= 0) return scaleFactor;
            // Blending logarithms weighs ratios evenly: a 1920x720 screen against 1280x720 gives
            // ratios 1.5 and 1, and a match of 0.5 yields about 1.22, the square root of 1.5.
            float lw = MathF.Log2(width / referenceResolution.x), lh = MathF.Log2(height / referenceResolution.y);
            float m = Math.Clamp(matchWidthOrHeight, 0, 1);
            return MathF.Pow(2, lw + (lh - lw) * m);
        }
    }
}
