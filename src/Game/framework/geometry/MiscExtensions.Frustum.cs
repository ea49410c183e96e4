/*
 * Builds a new Frustum from the camera on each call.
 */
using Engine;

namespace Framework
{
    public static partial class MiscExtensions
    {
        public static Frustum GetFrustum(this Camera camera) => new(camera);
    }
}
