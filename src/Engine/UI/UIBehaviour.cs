namespace Engine.UI
{
    /// <summary>Base of the UI's components: quick access to the rect and the nearest canvas.</summary>
    public abstract class UIBehaviour : Behaviour
    {
        RectTransform? _rect;

        /// <summary>The object's rect transform, added on first use if the object has a plain one.</summary>
        public RectTransform rectTransform
        {
            get
            {
                if (_rect == null || _rect != transform)
                {
                    var t = transform as RectTransform;
                    _rect = t != null ? t : sceneObject.AddComponent<RectTransform>();
                }
                return _rect;
            }
        }

        /// <summary>The nearest canvas above (or on) this object.</summary>
        public Canvas? canvas => Canvas.FindFor(transform);

        /// <summary>Marks the canvas for a layout rebuild and a fresh draw.</summary>
        protected void SetDirty() => Canvas.MarkDirty(transform);

        internal override void EngineCreate()
        {
            base.EngineCreate();
            _ = rectTransform;
        }

        internal override void EngineEnable() { base.EngineEnable(); SetDirty(); }
        internal override void EngineDisable() { base.EngineDisable(); SetDirty(); }

        /// <summary>Engine widgets react to their rect changing size here (before the public callback).</summary>
        internal virtual void EngineRectChanged() { }
    }
}
