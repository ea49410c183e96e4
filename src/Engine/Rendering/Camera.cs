using System.Collections.Generic;

namespace Engine
{
    public enum CameraClearFlags { SolidColor, Depth, Nothing }

    /// <summary>
    /// An orthographic camera looking along its forward axis (+Z unrotated). Cameras draw in depth order,
    /// each limited to its culling mask; with a target texture it draws into that instead of the screen.
    /// </summary>
    public sealed class Camera : Behaviour
    {
        public const string MainCameraTag = "MainCamera";

        static Camera? s_main;
        [Authored] float _aspect = -1f;
        [Authored] Matrix4x4 _customProjection;
        [Authored] bool _hasCustomProjection;
        [Authored] Rect _rect = new(0, 0, 1, 1);

        /// <summary>Stored for code that reads it back; every camera draws orthographically.</summary>
        [field: Authored] public bool orthographic { get; set; } = true;
        /// <summary>Half the view's height in world units.</summary>
        [field: Authored] public float orthographicSize { get; set; } = 5f;
        [field: Authored] public float nearClipPlane { get; set; } = 0.3f;
        [field: Authored] public float farClipPlane { get; set; } = 1000f;
        /// <summary>Draw order among cameras: lower first.</summary>
        [field: Authored] public float depth { get; set; }
        [field: Authored] public int cullingMask { get; set; } = -1;
        [field: Authored] public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);
        [field: Authored] public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
        [field: Authored] public RenderTexture? targetTexture { get; set; }

        /// <summary>The viewport as fractions of the target (0..1).</summary>
        public Rect rect
        {
            get => _rect;
            set => _rect = value;
        }

        /// <summary>The viewport in target pixels, lower-left origin.</summary>
        public Rect pixelRect
        {
            get
            {
                TargetSize(out int w, out int h);
                return new Rect(_rect.x * w, _rect.y * h, _rect.width * w, _rect.height * h);
            }
        }

        public int pixelWidth => (int)(pixelRect.width + 0.5f);
        public int pixelHeight => (int)(pixelRect.height + 0.5f);

        /// <summary>Width over height: the viewport's unless set.</summary>
        public float aspect
        {
            get
            {
                if (_aspect > 0) return _aspect;
                var r = pixelRect;
                return r.height > 0 ? r.width / r.height : 1f;
            }
            set => _aspect = value;
        }

        public void ResetAspect() => _aspect = -1f;

        /// <summary>View space (x right, y up, z ahead) to clip space. Setting it replaces the orthographic one.</summary>
        public Matrix4x4 projectionMatrix
        {
            get => _hasCustomProjection ? _customProjection : CameraView.OrthographicProjection(orthographicSize, aspect, nearClipPlane, farClipPlane);
            set
            {
                _customProjection = value;
                _hasCustomProjection = true;
            }
        }

        public void ResetProjectionMatrix() => _hasCustomProjection = false;

        void TargetSize(out int w, out int h)
        {
            var t = targetTexture;
            if (!ReferenceEquals(t, null) && !t.IsDestroyed) { w = t.width; h = t.height; }
            else { w = Screen.width; h = Screen.height; }
        }

        /// <summary>The camera's maths as of now.</summary>
        public CameraView GetView()
        {
            var t = transform;
            var rot = t.WorldRotation;
            return new CameraView
            {
                position = t.WorldPosition,
                right = rot * Vector3.right,
                up = rot * Vector3.up,
                forward = rot * Vector3.forward,
                projection = projectionMatrix,
                pixelRect = pixelRect,
                nearClip = nearClipPlane,
                farClip = farClipPlane,
            };
        }

        public Vector3 WorldToScreenPoint(Vector3 position) => GetView().WorldToScreenPoint(position);
        public Vector3 ScreenToWorldPoint(Vector3 position) => GetView().ScreenToWorldPoint(position);
        public Vector3 WorldToViewportPoint(Vector3 position) => GetView().WorldToViewportPoint(position);
        public Vector3 ViewportToWorldPoint(Vector3 position) => GetView().ViewportToWorldPoint(position);

        public Vector3 ScreenToViewportPoint(Vector3 position)
        {
            var r = pixelRect;
            return new Vector3(r.width != 0 ? (position.x - r.x) / r.width : 0, r.height != 0 ? (position.y - r.y) / r.height : 0, position.z);
        }

        public Vector3 ViewportToScreenPoint(Vector3 position)
        {
            var r = pixelRect;
            return new Vector3(r.x + position.x * r.width, r.y + position.y * r.height, position.z);
        }

        /// <summary>From the near plane under the pixel, along the view.</summary>
        public Ray ScreenPointToRay(Vector3 position)
        {
            GetView().ScreenPointToRay(position, out var origin, out var direction);
            return new Ray(origin, direction);
        }

        public Ray ViewportPointToRay(Vector3 position) => ScreenPointToRay(ViewportToScreenPoint(position));

        /// <summary>The first enabled camera on an active object tagged "MainCamera" (cached while it stays valid).</summary>
        public static Camera? main
        {
            get
            {
                var m = s_main;
                if (!ReferenceEquals(m, null) && !m.IsDestroyed && m.isActiveAndEnabled) return m;
                s_main = null;
                var cams = RenderSystem.cameras;
                for (int i = 0; i < cams.Count; i++)
                {
                    var c = cams[i];
                    if (c.isActiveAndEnabled && c.sceneObject.CompareTag(MainCameraTag))
                    {
                        s_main = c;
                        return c;
                    }
                }
                return null;
            }
        }

        /// <summary>Enabled cameras on active objects.</summary>
        public static int allCamerasCount => RenderSystem.cameras.Count;

        public static Camera[] allCameras => RenderSystem.cameras.ToArray();

        public static int GetAllCameras(Camera[] results)
        {
            var cams = RenderSystem.cameras;
            int n = System.Math.Min(results.Length, cams.Count);
            for (int i = 0; i < n; i++) results[i] = cams[i];
            return n;
        }

        internal static void ForgetMain() => s_main = null;

        internal override void EngineEnable() => RenderSystem.RegisterCamera(this);
        internal override void EngineDisable() => RenderSystem.UnregisterCamera(this);
        internal override void EngineDestroy() => RenderSystem.UnregisterCamera(this);

        internal static readonly List<Camera> s_empty = new();
    }
}
