namespace Engine
{
    /// <summary>
    /// The maths of one orthographic camera, without the component: where it stands, its axes,
    /// its projection and the pixels it covers. View space is x right, y up, z = distance ahead.
    /// Screen pixels have their origin at the lower left.
    /// </summary>
    public struct CameraView
    {
        public Vector3 position;
        public Vector3 right;
        public Vector3 up;
        public Vector3 forward;
        /// <summary>View space to clip space (x and y in -1..1).</summary>
        public Matrix4x4 projection;
        /// <summary>The camera's pixels on the screen or target, lower-left origin.</summary>
        public Rect pixelRect;
        public float nearClip;
        public float farClip;

        public static CameraView Orthographic(Vector3 position, float orthographicSize, Rect pixelRect, float nearClip = 0.3f, float farClip = 1000f)
        {
            float aspect = pixelRect.height > 0 ? pixelRect.width / pixelRect.height : 1f;
            return new CameraView
            {
                position = position,
                right = new Vector3(1, 0, 0),
                up = new Vector3(0, 1, 0),
                forward = new Vector3(0, 0, 1),
                projection = OrthographicProjection(orthographicSize, aspect, nearClip, farClip),
                pixelRect = pixelRect,
                nearClip = nearClip,
                farClip = farClip,
            };
        }

        /// <summary>Maps view x in ±size·aspect and y in ±size to -1..1, and near..far to -1..1.</summary>
        public static Matrix4x4 OrthographicProjection(float orthographicSize, float aspect, float nearClip, float farClip)
        {
            var m = Matrix4x4.identity;
            float halfH = orthographicSize <= 0 ? 1e-6f : orthographicSize;
            float halfW = halfH * (aspect <= 0 ? 1f : aspect);
            m.m00 = 1f / halfW;
            m.m11 = 1f / halfH;
            float depth = farClip - nearClip;
            if (depth != 0)
            {
                m.m22 = 2f / depth;
                m.m23 = -(farClip + nearClip) / depth;
            }
            return m;
        }

        public readonly Vector3 WorldToView(Vector3 world)
        {
            var d = world - position;
            return new Vector3(Dot(d, right), Dot(d, up), Dot(d, forward));
        }

        public readonly Vector3 ViewToWorld(Vector3 view) => position + right * view.x + up * view.y + forward * view.z;

        /// <summary>0..1 across the camera's rect; z is the distance along the view.</summary>
        public readonly Vector3 WorldToViewportPoint(Vector3 world)
        {
            var v = WorldToView(world);
            float nx = projection.m00 * v.x + projection.m01 * v.y + projection.m03;
            float ny = projection.m10 * v.x + projection.m11 * v.y + projection.m13;
            return new Vector3(nx * 0.5f + 0.5f, ny * 0.5f + 0.5f, v.z);
        }

        public readonly Vector3 ViewportToWorldPoint(Vector3 viewport)
        {
            float nx = viewport.x * 2f - 1f, ny = viewport.y * 2f - 1f;
            // invert the projection's 2D part (scale, rotation or flip plus offset)
            float a = projection.m00, b = projection.m01, c = projection.m10, d = projection.m11;
            float det = a * d - b * c;
            if (det == 0) det = 1e-12f;
            float px = nx - projection.m03, py = ny - projection.m13;
            float vx = (d * px - b * py) / det;
            float vy = (a * py - c * px) / det;
            return ViewToWorld(new Vector3(vx, vy, viewport.z));
        }

        public readonly Vector3 WorldToScreenPoint(Vector3 world)
        {
            var v = WorldToViewportPoint(world);
            return new Vector3(pixelRect.x + v.x * pixelRect.width, pixelRect.y + v.y * pixelRect.height, v.z);
        }

        /// <summary>z is the distance in front of the camera the point is placed at.</summary>
        public readonly Vector3 ScreenToWorldPoint(Vector3 screen)
        {
            float w = pixelRect.width == 0 ? 1 : pixelRect.width, h = pixelRect.height == 0 ? 1 : pixelRect.height;
            return ViewportToWorldPoint(new Vector3((screen.x - pixelRect.x) / w, (screen.y - pixelRect.y) / h, screen.z));
        }

        /// <summary>Starts on the near plane under the pixel and runs along the view.</summary>
        public readonly void ScreenPointToRay(Vector3 screen, out Vector3 origin, out Vector3 direction)
        {
            origin = ScreenToWorldPoint(new Vector3(screen.x, screen.y, nearClip));
            direction = forward;
        }

        /// <summary>The world rectangle the camera sees on the plane through <paramref name="world"/> (axis-aligned cameras).</summary>
        public readonly void ViewExtents(out float halfWidth, out float halfHeight)
        {
            halfWidth = projection.m00 == 0 ? 0 : 1f / System.MathF.Abs(projection.m00);
            halfHeight = projection.m11 == 0 ? 0 : 1f / System.MathF.Abs(projection.m11);
        }

        static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    }
}
