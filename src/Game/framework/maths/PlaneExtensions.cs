using Engine;

namespace Framework
{
    public static partial class PlaneExtensions
    {
        /// <summary>The plane's point nearest the world origin.</summary>
        public static Vector3 GetOrigin(this Plane plane) => -plane.normal * plane.distance;
    }
}
