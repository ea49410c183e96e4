namespace Engine
{
    /// <summary>Immediate drawing: meshes for this frame only, and full-screen passes from post-process hooks.</summary>
    public static class Graphics
    {
        /// <summary>Draws the mesh this frame only (culled by the layer like a renderer on that layer).</summary>
        public static void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int layer, Camera? camera = null, int submeshIndex = 0)
        {
            var s = RenderSystem.s_current;
            if (s == null || !mesh || !material) return;
            s.QueueMesh(mesh, matrix, material, layer, camera, submeshIndex);
        }

        public static void DrawMesh(Mesh mesh, Vector3 position, Quaternion rotation, Material material, int layer)
            => DrawMesh(mesh, Matrix4x4.TRS(position, rotation, Vector3.one), material, layer);

        /// <summary>
        /// Inside <c>OnPostProcess</c>: runs the camera image through the material. The engine records the pass
        /// in the camera's draw list and the backend runs it, so the arguments must be the images the hook was given.
        /// </summary>
        public static void CopyWithMaterial(RenderTexture source, RenderTexture destination, Material material)
        {
            var s = RenderSystem.s_current;
            if (s == null || !material) return;
            if (!s.AddPostPass(source, destination, material))
                Log.Warning("Graphics.CopyWithMaterial only works inside a camera's OnPostProcess with the images it was given");
        }
    }
}
