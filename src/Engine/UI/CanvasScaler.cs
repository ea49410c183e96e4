using System;

namespace Engine.UI
{
    /// <summary>Scales an overlay canvas from an authored reference resolution, matching width, height or a blend.</summary>
    public sealed class CanvasScaler : UIBehaviour
    {
        public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

        public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
        public Vector2 referenceResolution { get; set; } = new(1280, 720);
        /// <summary>0 matches the width, 1 the height; between blends them logarithmically.</summary>
        public float matchWidthOrHeight { get; set; }
        public float scaleFactor { get; set; } = 1;

        internal float ComputeScale(int width, int height)
        {
            if (uiScaleMode == ScaleMode.ConstantPixelSize || referenceResolution.x <= 0 || referenceResolution.y <= 0) return scaleFactor;
            float lw = MathF.Log2(width / referenceResolution.x), lh = MathF.Log2(height / referenceResolution.y);
            float m = Math.Clamp(matchWidthOrHeight, 0, 1);
            return MathF.Pow(2, lw + (lh - lw) * m);
        }
    }

    /// <summary>Fades and gates everything below it: alpha multiplies, interactable and raycasts can be switched off.</summary>
    public sealed class CanvasGroup : UIBehaviour
    {
        float _alpha = 1;
        public float alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0, 1); }
        public bool interactable { get; set; } = true;
        public bool blocksRaycasts { get; set; } = true;
        public bool ignoreParentGroups { get; set; }
    }

    /// <summary>Clips the graphics below it to its rect.</summary>
    public sealed class RectMask : UIBehaviour
    {
        public Vector4 padding { get; set; }
    }

    /// <summary>Clips the graphics below it to its own graphic's rect (drawn or not, by <see cref="showMaskGraphic"/>).</summary>
    public sealed class Mask : UIBehaviour
    {
        public bool showMaskGraphic { get; set; } = true;
    }
}
