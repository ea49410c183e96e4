/*
 * Holds one vertex in world space and packs a float colour into the single integer the vertex
 * carries.
 */
namespace Engine
{
    /// <summary>A world-space vertex built for lines and particles; colour is 0xRRGGBBAA.</summary>
    public struct DrawVertex
    {
        public float x, y, z;
        public float u, v;
        public uint color;

        public DrawVertex(float x, float y, float z, float u, float v, uint color)
        {
            this.x = x; this.y = y; this.z = z; this.u = u; this.v = v; this.color = color;
        }

        public static uint Pack(Color c)
        {
            // Clamps to 0..1 before scaling and rounds to nearest: 0.5 gives 127.5 + 0.5 = 128, or
            // 0x80.
            static uint B(float f) => f <= 0 ? 0u : f >= 1 ? 255u : (uint)(f * 255f + 0.5f);
            return B(c.r) << 24 | B(c.g) << 16 | B(c.b) << 8 | B(c.a);
        }
    }
}
