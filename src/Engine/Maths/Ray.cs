/*
 * Describes a half-line by a start point and a direction that the constructor and the setter both
 * rescale, so distances along it are in world units. default(Ray) bypasses both and has a zero
 * direction.
 */
using System;

namespace Engine
{
    /// <summary>Origin and unit direction (normalised whenever it is set).</summary>
    [Serializable]
    public struct Ray : IEquatable<Ray>
    {
        private Vector3 _origin;
        private Vector3 _direction;

        public Ray(Vector3 origin, Vector3 direction)
        {
            _origin = origin;
            _direction = direction.normalized;
        }

        public Vector3 origin { readonly get => _origin; set => _origin = value; }
        public Vector3 direction { readonly get => _direction; set => _direction = value.normalized; }

        /// <summary>
        /// Origin (1, 0, 0) with direction given as (0, 0, 5) reaches (1, 0, 3) at distance 3.
        /// Negative distances lie behind the origin.
        /// </summary>
        public readonly Vector3 GetPoint(float distance) => _origin + _direction * distance;

        public readonly bool Equals(Ray other) => _origin.Equals(other._origin) && _direction.Equals(other._direction);
        public override readonly bool Equals(object? obj) => obj is Ray other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(_origin, _direction);
        public static bool operator ==(Ray a, Ray b) => a.Equals(b);
        public static bool operator !=(Ray a, Ray b) => !a.Equals(b);
        public override readonly string ToString() => "Origin: " + _origin + ", Dir: " + _direction;
    }
}
