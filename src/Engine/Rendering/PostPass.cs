namespace Engine
{
    /// <summary>A full-screen pass after a camera draws: the camera image through a material.</summary>
    public struct PostPass
    {
        public Material material;
        /// <summary>Blend of the pass result over the unprocessed image (colour grading's contribution).</summary>
        public float weight;
    }
}
