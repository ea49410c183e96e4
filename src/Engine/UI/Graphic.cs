using System;

namespace Engine.UI
{
    /// <summary>Something drawn on a canvas: a colour, a raycast flag, and how it emits itself into the UI draw list.</summary>
    public abstract class Graphic : UIBehaviour
    {
        [Authored] Color _color = Color.white;
        // The tint transitions fade (selection states, CrossFadeColor); it multiplies the colour.
        internal Color _tint = Color.white;
        Color _fadeFrom, _fadeTo;
        float _fadeTime, _fadeDuration;
        bool _fadeUnscaled, _fading;

        public Color color { get => _color; set { _color = value; } }
        [Authored] bool _raycastTarget = true;
        public bool raycastTarget { get => _raycastTarget; set => _raycastTarget = value; }
        /// <summary>Stored for the renderer; the UI draws with its default material.</summary>
        [Authored] Material? _material;
        public Material? material { get => _material; set => _material = value; }
        /// <summary>The colour actually drawn: the colour times the faded tint.</summary>
        public Color drawColor => _color * _tint;

        /// <summary>
        /// Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds; with
        /// <paramref name="ignoreTimeScale"/> it runs on real time, so also while the game is paused.
        /// </summary>
        public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
        {
            if (!useAlpha) target.a = _tint.a;
            if (duration <= 0 || !isActiveAndEnabled)
            {
                _tint = target;
                _fading = false;
                return;
            }
            _fadeFrom = _tint;
            _fadeTo = target;
            _fadeTime = 0;
            _fadeDuration = duration;
            _fadeUnscaled = ignoreTimeScale;
            if (!_fading) Fading.Add(this);
            _fading = true;
        }

        public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
        {
            var t = _tint;
            t.a = alpha;
            CrossFadeColor(t, duration, ignoreTimeScale, true);
        }

        internal static readonly System.Collections.Generic.List<Graphic> Fading = new();

        /// <summary>Advances every running fade; the UI system calls it once per frame.</summary>
        internal static void AdvanceFades(float scaled, float unscaled)
        {
            for (int i = Fading.Count - 1; i >= 0; i--)
            {
                var g = Fading[i];
                if (g == null || !g._fading) { Fading.RemoveAt(i); continue; }
                g._fadeTime += g._fadeUnscaled ? unscaled : scaled;
                float t = Math.Clamp(g._fadeTime / g._fadeDuration, 0, 1);
                g._tint = Color.Lerp(g._fadeFrom, g._fadeTo, t);
                if (t >= 1) { g._fading = false; Fading.RemoveAt(i); }
            }
        }

        /// <summary>Emits this graphic's quads and glyphs in its rect space.</summary>
        protected internal abstract void Draw(UiDrawContext ctx);

        /// <summary>Whether a local point (rect space) hits this graphic; the rect by default.</summary>
        public virtual bool Raycast(Vector2 localPoint)
        {
            var r = rectTransform.rect;
            return localPoint.x >= r.xMin && localPoint.x < r.xMax && localPoint.y >= r.yMin && localPoint.y < r.yMax;
        }
    }
}
