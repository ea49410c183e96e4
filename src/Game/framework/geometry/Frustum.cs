/*
 * Builds a perspective view volume once from a pose, two clip distances, an opening angle and an
 * aspect ratio, then answers containment, distance and plane-crossing questions about it. The
 * constructor computes the corners first and derives the planes from them, so both describe the
 * same shape. The point and box tests and the signed distance read the planes, while the plane
 * crossing works from rays along the corner edges. The fields are readonly, so a camera that has
 * moved needs a new value.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// The six planes and eight corners of a perspective view volume. Every plane's normal points inward,
    /// so points inside have positive distances to all six.
    /// </summary>
    public readonly struct Frustum
    {
        // The engine's camera draws orthographically and keeps no field of view; the usual 60 degrees
        // stands in for it when a frustum is built from a camera.
        internal const float CameraFieldOfView = 60f;

        /// <summary>
        /// Filled from the corners below. default(Frustum) skips the constructor and leaves planes
        /// and corners at their default values, so construct one before querying it.
        /// </summary>
        private readonly Plane _farPlane, _nearPlane, _leftPlane, _rightPlane, _topPlane, _bottomPlane;
        private readonly Vector3 _farTopLeftCorner, _farTopRightCorner, _farBottomLeftCorner, _farBottomRightCorner;
        private readonly Vector3 _nearTopLeftCorner, _nearTopRightCorner, _nearBottomLeftCorner, _nearBottomRightCorner;

        /// <param name="fieldOfView">The vertical opening angle in degrees.</param>
        public Frustum(Vector3 position, Quaternion rotation, float nearClipDistance, float farClipDistance, float fieldOfView, float aspectRatio)
        {
            Vector3 forward = rotation.GetForwardVector(), right = rotation.GetRightVector(), up = rotation.GetUpVector();
            // Half the opening angle in radians (0.017453292 is pi / 180), turned into half-height
            // per unit of distance: 60 degrees gives tan 30, about 0.577. The angle must stay
            // between 0 and 180, since the tangent grows without bound towards 180.
            float k = MathF.Tan(fieldOfView * 0.017453292f / 2f);

            Corners(position, forward, right, up, farClipDistance, k, aspectRatio,
                out _farTopLeftCorner, out _farTopRightCorner, out _farBottomLeftCorner, out _farBottomRightCorner);
            Corners(position, forward, right, up, nearClipDistance, k, aspectRatio,
                out _nearTopLeftCorner, out _nearTopRightCorner, out _nearBottomLeftCorner, out _nearBottomRightCorner);

            // The corner order decides which side the normal points to, here back towards the near
            // face. Swapping two corners would flip it, and ContainsPoint would then reject points
            // inside.
            _farPlane = new Plane(_farTopLeftCorner, _farTopRightCorner, _farBottomRightCorner);
            // Wound the opposite way to the far plane, so the normal faces forward. The near
            // distance must not be zero, or all the near corners fall on the position and span no
            // plane.
            _nearPlane = new Plane(_nearBottomRightCorner, _nearTopRightCorner, _nearTopLeftCorner);
            // Each side plane mixes far and near corners to catch the slant of its face; the
            // fourth corner of that face lies in the same plane.
            _leftPlane = new Plane(_farTopLeftCorner, _farBottomLeftCorner, _nearBottomLeftCorner);
            _rightPlane = new Plane(_farTopRightCorner, _nearTopRightCorner, _nearBottomRightCorner);
            _topPlane = new Plane(_farTopRightCorner, _farTopLeftCorner, _nearTopRightCorner);
            _bottomPlane = new Plane(_farBottomLeftCorner, _farBottomRightCorner, _nearBottomRightCorner);
        }

        /// <summary>
        /// Takes a snapshot of the camera's pose, clip distances and aspect at the time of the
        /// call.
        /// </summary>
        public Frustum(Camera camera) : this(camera.transform.position, camera.transform.rotation,
            camera.nearClipPlane, camera.farClipPlane, CameraFieldOfView, camera.aspect) { }

        private static void Corners(Vector3 position, Vector3 forward, Vector3 right, Vector3 up, float distance, float k, float aspect,
            out Vector3 topLeft, out Vector3 topRight, out Vector3 bottomLeft, out Vector3 bottomRight)
        {
            // The distance is measured along forward to the centre of the face, not along a
            // slanted edge.
            Vector3 c = position + forward * distance;
            // With k 0.577, distance 10 and aspect 2, the half-height is 5.77 and the half-width
            // 11.54.
            float hh = k * distance, hw = hh * aspect;
            topLeft = c + up * hh - right * hw;
            topRight = c + up * hh + right * hw;
            bottomLeft = c - up * hh - right * hw;
            bottomRight = c - up * hh + right * hw;
        }

        public Plane FarPlane => _farPlane;
        public Plane NearPlane => _nearPlane;
        public Plane LeftPlane => _leftPlane;
        public Plane RightPlane => _rightPlane;
        public Plane TopPlane => _topPlane;
        public Plane BottomPlane => _bottomPlane;

        public Vector3 FarTopLeftCorner => _farTopLeftCorner;
        public Vector3 FarTopRightCorner => _farTopRightCorner;
        public Vector3 FarBottomLeftCorner => _farBottomLeftCorner;
        public Vector3 FarBottomRightCorner => _farBottomRightCorner;
        public Vector3 NearTopLeftCorner => _nearTopLeftCorner;
        public Vector3 NearTopRightCorner => _nearTopRightCorner;
        public Vector3 NearBottomLeftCorner => _nearBottomLeftCorner;
        public Vector3 NearBottomRightCorner => _nearBottomRightCorner;

        /// <summary>
        /// These edge rays start on the near face, not at the eye, and point towards the far face
        /// as long as far exceeds near.
        /// </summary>
        public Ray TopLeftRay => new(_nearTopLeftCorner, _farTopLeftCorner - _nearTopLeftCorner);
        public Ray TopRightRay => new(_nearTopRightCorner, _farTopRightCorner - _nearTopRightCorner);
        public Ray BottomLeftRay => new(_nearBottomLeftCorner, _farBottomLeftCorner - _nearBottomLeftCorner);
        public Ray BottomRightRay => new(_nearBottomRightCorner, _farBottomRightCorner - _nearBottomRightCorner);

        /// <summary>A positive tolerance widens the volume; a point on a face is inside.</summary>
        public bool ContainsPoint(Vector3 point, float tolerance)
            => !(_leftPlane.GetDistanceToPoint(point) + tolerance < 0f)
               && !(_rightPlane.GetDistanceToPoint(point) + tolerance < 0f)
               && !(_topPlane.GetDistanceToPoint(point) + tolerance < 0f)
               && !(_bottomPlane.GetDistanceToPoint(point) + tolerance < 0f)
               && !(_nearPlane.GetDistanceToPoint(point) + tolerance < 0f)
               && !(_farPlane.GetDistanceToPoint(point) + tolerance < 0f);

        /// <summary>
        /// The volume is convex, so a box whose eight corners are inside is wholly inside. A box
        /// that only overlaps the volume, or even encloses it, gives false.
        /// </summary>
        public bool ContainsBounds(Bounds bounds, float tolerance)
        {
            Vector3 min = bounds.min, max = bounds.max;
            return ContainsPoint(min, tolerance)
                   && ContainsPoint(max, tolerance)
                   && ContainsPoint(new Vector3(min.x, min.y, max.z), tolerance)
                   && ContainsPoint(new Vector3(min.x, max.y, min.z), tolerance)
                   && ContainsPoint(new Vector3(max.x, min.y, min.z), tolerance)
                   && ContainsPoint(new Vector3(min.x, max.y, max.z), tolerance)
                   && ContainsPoint(new Vector3(max.x, min.y, max.z), tolerance)
                   && ContainsPoint(new Vector3(max.x, max.y, min.z), tolerance);
        }

        /// <summary>Negative inside (minus the distance to the nearest face), positive outside.</summary>
        public float GetSignedDistanceToPoint(Vector3 point)
        {
            float d = _leftPlane.GetDistanceToPoint(point);
            d = MathF.Min(d, _rightPlane.GetDistanceToPoint(point));
            d = MathF.Min(d, _topPlane.GetDistanceToPoint(point));
            d = MathF.Min(d, _bottomPlane.GetDistanceToPoint(point));
            d = MathF.Min(d, _nearPlane.GetDistanceToPoint(point));
            d = MathF.Min(d, _farPlane.GetDistanceToPoint(point));
            // The smallest plane distance decides: 2, 5, -3, 4, 1 and 6 give 3, outside by 3.
            // Beyond an edge or corner this measures to one plane only, so it can be less than the
            // straight distance to the volume.
            return -d;
        }

        /// <summary>
        /// Where the four corner edges, extended without end past the far face, meet the plane. All four
        /// must hit; otherwise false and every output is zero.
        /// </summary>
        public bool IntersectsPlane(Plane plane, out Vector3 bottomLeftIntersection, out Vector3 topLeftIntersection,
            out Vector3 bottomRightIntersection, out Vector3 topRightIntersection)
        {
            topLeftIntersection = bottomRightIntersection = topRightIntersection = Vector3.zero;
            if (plane.Raycast(BottomLeftRay, out bottomLeftIntersection)
                && plane.Raycast(TopLeftRay, out topLeftIntersection)
                && plane.Raycast(BottomRightRay, out bottomRightIntersection)
                && plane.Raycast(TopRightRay, out topRightIntersection))
                return true;
            // The && chain stops at the first miss, so earlier hits are wiped here to keep callers
            // from seeing a partial result.
            bottomLeftIntersection = topLeftIntersection = bottomRightIntersection = topRightIntersection = Vector3.zero;
            return false;
        }
    }
}
