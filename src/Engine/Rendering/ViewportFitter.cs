namespace Engine
{
    public enum ViewportAnchor { BottomLeft, BottomCenter, BottomRight, MiddleLeft, MiddleCenter, MiddleRight, TopLeft, TopCenter, TopRight }

    /// <summary>
    /// Sizes the camera on this object so the view is <see cref="UnitsSize"/> world units wide for any window
    /// shape, and publishes the nine viewport anchors as world points on z = 0 and as child transforms named
    /// after them (so content can parent things to a screen corner).
    /// </summary>
    public sealed class ViewportFitter : Behaviour
    {
        static readonly string[] s_names =
        {
            nameof(ViewportAnchor.BottomLeft), nameof(ViewportAnchor.BottomCenter), nameof(ViewportAnchor.BottomRight),
            nameof(ViewportAnchor.MiddleLeft), nameof(ViewportAnchor.MiddleCenter), nameof(ViewportAnchor.MiddleRight),
            nameof(ViewportAnchor.TopLeft), nameof(ViewportAnchor.TopCenter), nameof(ViewportAnchor.TopRight),
        };

        [Authored] float _unitsSize = 20f;
        int _fittedWidth = -1, _fittedHeight = -1;
        float _fittedUnits = -1f;
        readonly Transform?[] _anchors = new Transform?[9];

        /// <summary>World units across the view's width.</summary>
        public float UnitsSize
        {
            get => _unitsSize;
            set
            {
                _unitsSize = value;
                if (isActiveAndEnabled) ComputeResolution();
            }
        }

        /// <summary>Whether anchors are also published as child transforms (on by default).</summary>
        [field: Authored] public bool publishAnchorTransforms { get; set; } = true;

        public Camera? fittedCamera => GetComponent<Camera>();

        /// <summary>Refits the camera now: orthographicSize = UnitsSize / aspect / 2.</summary>
        public void ComputeResolution()
        {
            var cam = GetComponent<Camera>();
            if (ReferenceEquals(cam, null)) return;
            float aspect = cam.aspect;
            if (aspect <= 0) aspect = 1;
            cam.orthographicSize = _unitsSize / aspect / 2f;
            _fittedWidth = cam.pixelWidth;
            _fittedHeight = cam.pixelHeight;
            _fittedUnits = _unitsSize;
            UpdateAnchorTransforms();
        }

        internal void RefitIfChanged()
        {
            if (!isActiveAndEnabled) return;
            var cam = GetComponent<Camera>();
            if (ReferenceEquals(cam, null)) return;
            if (cam.pixelWidth != _fittedWidth || cam.pixelHeight != _fittedHeight || _unitsSize != _fittedUnits) ComputeResolution();
            else UpdateAnchorTransforms();
        }

        /// <summary>View width in world units.</summary>
        public float Width
        {
            get
            {
                var cam = GetComponent<Camera>();
                return ReferenceEquals(cam, null) ? _unitsSize : cam.orthographicSize * 2f * cam.aspect;
            }
        }

        /// <summary>View height in world units.</summary>
        public float Height
        {
            get
            {
                var cam = GetComponent<Camera>();
                return ReferenceEquals(cam, null) ? 0 : cam.orthographicSize * 2f;
            }
        }

        /// <summary>The view's world rectangle on z = 0.</summary>
        public Rect ViewRect
        {
            get
            {
                var c = transform.position;
                float w = Width, h = Height;
                return new Rect(c.x - w / 2, c.y - h / 2, w, h);
            }
        }

        public Vector3 BottomLeft => Anchor(ViewportAnchor.BottomLeft);
        public Vector3 BottomCenter => Anchor(ViewportAnchor.BottomCenter);
        public Vector3 BottomRight => Anchor(ViewportAnchor.BottomRight);
        public Vector3 MiddleLeft => Anchor(ViewportAnchor.MiddleLeft);
        public Vector3 MiddleCenter => Anchor(ViewportAnchor.MiddleCenter);
        public Vector3 MiddleRight => Anchor(ViewportAnchor.MiddleRight);
        public Vector3 TopLeft => Anchor(ViewportAnchor.TopLeft);
        public Vector3 TopCenter => Anchor(ViewportAnchor.TopCenter);
        public Vector3 TopRight => Anchor(ViewportAnchor.TopRight);

        /// <summary>An anchor as a world point on z = 0, from the camera's position now.</summary>
        public Vector3 Anchor(ViewportAnchor anchor)
        {
            var c = transform.position;
            int i = (int)anchor;
            float fx = (i % 3) * 0.5f - 0.5f, fy = (i / 3) * 0.5f - 0.5f;
            return new Vector3(c.x + fx * Width, c.y + fy * Height, 0f);
        }

        /// <summary>The child transform that follows an anchor (created on first use).</summary>
        public Transform GetAnchorTransform(ViewportAnchor anchor)
        {
            int i = (int)anchor;
            var t = _anchors[i];
            if (!ReferenceEquals(t, null) && !t.IsDestroyed) return t;
            t = transform.Find(s_names[i]);
            if (ReferenceEquals(t, null))
            {
                var obj = new SceneObject(s_names[i]);
                obj.transform.SetParent(transform, false);
                t = obj.transform;
            }
            _anchors[i] = t;
            t.position = Anchor(anchor);
            return t;
        }

        void UpdateAnchorTransforms()
        {
            if (!publishAnchorTransforms) return;
            for (int i = 0; i < 9; i++)
            {
                var t = GetAnchorTransform((ViewportAnchor)i);
                var p = Anchor((ViewportAnchor)i);
                if (t.position != p) t.position = p;
            }
        }

        internal override void EngineEnable()
        {
            RenderSystem.RegisterFitter(this);
            ComputeResolution();
        }

        internal override void EngineDisable() => RenderSystem.UnregisterFitter(this);
        internal override void EngineDestroy() => RenderSystem.UnregisterFitter(this);
    }
}
