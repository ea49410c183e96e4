namespace Engine
{
    /// <summary>What renderers need to know about the camera whose list they are filling.</summary>
    internal struct RenderContext
    {
        public int frame;
        public DrawList list;
        public Vector3 cameraPosition;
        public Vector3 cameraForward;
        // the view's world rectangle (axis-aligned, enclosing a rotated view)
        public float minX, maxX, minY, maxY;
        public float nearClip, farClip;

        public readonly float DepthOf(Vector3 p)
            => (p.x - cameraPosition.x) * cameraForward.x + (p.y - cameraPosition.y) * cameraForward.y + (p.z - cameraPosition.z) * cameraForward.z;

        public readonly bool Meets(in Bounds b)
        {
            var min = b.min;
            var max = b.max;
            if (max.x < minX || min.x > maxX || max.y < minY || min.y > maxY) return false;
            // an orthographic camera still clips by distance
            float d0 = DepthOf(min), d1 = DepthOf(max);
            float near = d0 < d1 ? d0 : d1, far = d0 < d1 ? d1 : d0;
            return far >= nearClip && near <= farClip;
        }

        /// <summary>The masks in this list that affect a renderer at (layer position, order).</summary>
        public readonly uint MaskBitsFor(int layerPosition, int order)
        {
            uint bits = 0;
            long key = DrawMask.RangeKey(layerPosition, order);
            int n = list.maskCount < 32 ? list.maskCount : 32;
            for (int i = 0; i < n; i++)
            {
                ref readonly var m = ref list.GetMask(i);
                if (!m.customRange || (key > m.backKey && key <= m.frontKey)) bits |= 1u << i;
            }
            return bits;
        }
    }
}
