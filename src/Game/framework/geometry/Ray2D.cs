using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// A ray in the plane: an origin and a unit direction (a zero direction stays zero). The engine has
    /// only the 3D ray; this one stands in until it grows a 2D form.
    /// </summary>
    [Serializable]
    public struct Ray2D
    {
        private Vector2 _origin;
        private Vector2 _direction;

        public Ray2D(Vector2 origin, Vector2 direction)
        {
            _origin = origin;
            _direction = direction.normalized;
        }

        public Vector2 origin { readonly get => _origin; set => _origin = value; }
        public Vector2 direction { readonly get => _direction; set => _direction = value.normalized; }

        public readonly Vector2 GetPoint(float distance) => _origin + _direction * distance;
    }
}
