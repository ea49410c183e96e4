using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Framework
{
    /// <summary>
    /// Lines in the immediate GUI, and meshes or whole objects drawn again for one frame at another pose.
    /// </summary>
    public static class DrawingUtils
    {
        private static Texture2D? _antialiasingLineTexture;
        private static Texture2D? _lineTexture;
        // The GUI tints with a material's colour only, so the line materials stay unset unless a caller
        // assigns them.
        private static Material? _blitMaterial = null;
        private static Material? _blendMaterial = null;
        private static readonly Rect _lineRect = new(0f, 0f, 1f, 1f);

        /// <summary>The most squares one slanted line is stamped from.</summary>
        public const int MAX_LINE_STAMPS = 512;

        private static readonly List<MeshFilter> _holders = new();
        private static readonly Dictionary<(Material, Texture?), Material> _overrideCopies = new();

        static DrawingUtils() => StaticResets.Register(() => _overrideCopies.Clear());

        // ---- GUI lines ----

        public static void DrawLine(Vector2 start, Vector2 end) => DrawLine(start, end, Gui.contentColor, 1f, true);

        public static void DrawLine(Vector2 start, Vector2 end, Color colour, bool antiAlias) => DrawLine(start, end, colour, 1f, antiAlias);

        public static void DrawLine(Vector2 start, Vector2 end, Color colour, float width, bool antiAlias)
        {
            Vector2 d = end - start;
            float length = d.magnitude;
            if (length < 0.001f) return;

            Texture2D texture = antiAlias ? AntialiasingLineTexture : LineTexture;
            Material? material = antiAlias ? _blendMaterial : _blitMaterial;
            float bandWidth = antiAlias ? width * 3f : width;

            Color previous = Gui.color;
            Gui.color = colour;
            try
            {
                if (d.x == 0f || d.y == 0f)
                {
                    // Axis-aligned: the band is a rectangle the GUI draws as it stands.
                    Matrix4x4 m = GetLineMatrix(start, end, bandWidth);
                    Vector3 a = m.MultiplyPoint3x4(new Vector3(_lineRect.xMin, _lineRect.yMin, 0f));
                    Vector3 b = m.MultiplyPoint3x4(new Vector3(_lineRect.xMax, _lineRect.yMax, 0f));
                    var band = Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
                    Gui.DrawTexture(band, texture, material);
                }
                else
                {
                    // The GUI cannot rotate a rectangle, so a slanted line is stamped from squares of its
                    // plain width; a fade across a stamp would not run across the line, so no anti-aliasing.
                    int stamps = Math.Min(MAX_LINE_STAMPS, Math.Max(1, (int)MathF.Ceiling(length / MathF.Max(width * 0.5f, 0.5f))));
                    for (int i = 0; i <= stamps; i++)
                    {
                        Vector2 p = start + d * (i / (float)stamps);
                        Gui.DrawTexture(new Rect(p.x - width * 0.5f, p.y - width * 0.5f, width, width), LineTexture, _blitMaterial);
                    }
                }
            }
            finally
            {
                Gui.color = previous;
            }
        }

        /// <summary>
        /// Maps the unit square onto a band of the given width along start to end, centred on the line:
        /// x runs along the line, y across it.
        /// </summary>
        public static Matrix4x4 GetLineMatrix(Vector2 start, Vector2 end, float width)
        {
            Vector2 d = end - start;
            float length = d.magnitude;
            Vector2 p = length > 0f ? new Vector2(-d.y, d.x) * (width / length) : Vector2.zero;
            Matrix4x4 m = Matrix4x4.identity;
            m.m00 = d.x; m.m10 = d.y;
            m.m01 = p.x; m.m11 = p.y;
            m.m03 = start.x - p.x * 0.5f;
            m.m13 = start.y - p.y * 0.5f;
            return m;
        }

        private static Texture2D LineTexture
        {
            get
            {
                if (_lineTexture == null)
                {
                    _lineTexture = new Texture2D(1, 1) { name = "Line" };
                    _lineTexture.SetPixel(0, 0, 1f, 1f, 1f, 1f);
                    _lineTexture.Apply();
                }
                return _lineTexture;
            }
        }

        // Three texels across: the band is tripled for anti-aliasing, so the opaque middle is the line
        // itself and the outer thirds fade it into the background.
        private static Texture2D AntialiasingLineTexture
        {
            get
            {
                if (_antialiasingLineTexture == null)
                {
                    _antialiasingLineTexture = new Texture2D(1, 3) { name = "Antialiased Line", filterMode = FilterMode.Bilinear };
                    _antialiasingLineTexture.SetPixel(0, 0, 1f, 1f, 1f, 0f);
                    _antialiasingLineTexture.SetPixel(0, 1, 1f, 1f, 1f, 1f);
                    _antialiasingLineTexture.SetPixel(0, 2, 1f, 1f, 1f, 0f);
                    _antialiasingLineTexture.Apply();
                }
                return _antialiasingLineTexture;
            }
        }

        // ---- meshes for one frame ----

        public static void DrawSceneObject(SceneObject sceneObject, Vector3 position, Quaternion rotation, Vector3 scale, Camera? camera, int layer)
            => DrawSceneObject(sceneObject, position, rotation, scale, camera, null, layer);

        public static void DrawSceneObject(SceneObject sceneObject, Vector3 position, Quaternion rotation, Vector3 scale, Camera? camera, Material? material, int layer)
        {
            if (!sceneObject) return;
            Transform root = sceneObject.transform;
            Matrix4x4 rootMatrix = Matrix4x4.TRS(position, rotation * Quaternion.Inverse(root.rotation), scale);
            _holders.Clear();
            sceneObject.GetComponentsInChildren(_holders, false);
            foreach (MeshFilter holder in _holders)
            {
                var renderer = holder.GetComponent<MeshRenderer>();
                if (renderer == null || !renderer.enabled) continue;
                DrawMeshFilter(holder, rootMatrix * ChildMatrix(holder.transform, root), material, camera, layer, renderer);
            }
            _holders.Clear();
        }

        /// <summary>
        /// Draws the object's meshes for this frame at the pose, and once more where each renderer stands,
        /// with the override material (its main texture taken from each submesh's own material). Nothing
        /// stays attached to the camera and the override material is left as it was.
        /// </summary>
        public static void DrawSceneObjectBuffer(SceneObject sceneObject, Vector3 position, Quaternion rotation, Vector3 scale, Camera? camera, Material? materialOverride, int layer)
        {
            if (!sceneObject) return;
            Transform root = sceneObject.transform;
            Matrix4x4 rootMatrix = Matrix4x4.TRS(position, rotation * Quaternion.Inverse(root.rotation), scale);
            _holders.Clear();
            sceneObject.GetComponentsInChildren(_holders, true);
            foreach (MeshFilter holder in _holders)
            {
                Mesh? mesh = holder.sharedMesh;
                var renderer = holder.GetComponent<MeshRenderer>();
                if (!mesh || renderer == null || !renderer.enabled) continue;
                Material[] materials = renderer.sharedMaterials;
                Matrix4x4 m = rootMatrix * ChildMatrix(holder.transform, root);
                Matrix4x4 own = holder.transform.localToWorldMatrix;
                for (int i = 0; i < mesh!.subMeshCount; i++)
                {
                    Material? ownMaterial = i < materials.Length ? materials[i] : null;
                    Material? chosen;
                    if (materialOverride != null)
                        chosen = ownMaterial != null && materialOverride.HasProperty("_MainTex") ? OverrideWithTexture(materialOverride, ownMaterial.mainTexture) : materialOverride;
                    else
                        chosen = ownMaterial;
                    if (chosen == null) continue;
                    Graphics.DrawMesh(mesh, own, chosen, layer, camera, i);
                    Graphics.DrawMesh(mesh, m, chosen, layer, camera, i);
                }
            }
            _holders.Clear();
        }

        // Draws are queued and read at render time, so each texture needs its own copy of the override
        // rather than a texture swapped in and out of the shared one. Copies are kept for reuse.
        private static Material OverrideWithTexture(Material materialOverride, Texture? texture)
        {
            if (materialOverride.mainTexture == texture) return materialOverride;
            if (!_overrideCopies.TryGetValue((materialOverride, texture), out Material? copy) || !copy)
            {
                copy = new Material(materialOverride) { name = materialOverride.name + " (" + (texture != null ? texture.name : "none") + ")" };
                copy.mainTexture = texture;
                _overrideCopies[(materialOverride, texture)] = copy;
            }
            return copy;
        }

        public static void DrawMesh(MeshFilter holder, Vector3 position, Quaternion rotation, Vector3 scale, Camera? camera, Material? material, int layer)
            => DrawMeshFilter(holder, Matrix4x4.TRS(position, rotation, scale), material, camera, layer, null);

        public static void DrawMeshTransformed(MeshFilter holder, Vector3 position, Quaternion rotation, Vector3 scale, Camera? camera, Material? material, int layer)
        {
            Transform t = holder.transform;
            DrawMeshFilter(holder, Matrix4x4.TRS(position, rotation, scale) * Matrix4x4.TRS(t.position, t.rotation, t.lossyScale), material, camera, layer, null);
        }

        public static void DrawMesh(Mesh? mesh, Vector3 position, Quaternion rotation, Vector3 scale, Camera? camera, Material material, int layer)
        {
            if (!mesh) return;
            Matrix4x4 m = Matrix4x4.TRS(position, rotation, scale);
            for (int i = 0; i < mesh!.subMeshCount; i++) Graphics.DrawMesh(mesh, m, material, layer, camera, i);
        }

        /// <summary>A submesh without a material of its own takes the previous submesh's.</summary>
        public static void DrawMeshFilter(MeshFilter holder, Matrix4x4 matrix, Material? material, Camera? camera, int layer, Renderer? renderer)
        {
            Mesh? mesh = holder.sharedMesh;
            if (!mesh) return;
            if (renderer == null) renderer = holder.GetComponent<MeshRenderer>();
            Material[]? materials = renderer != null ? renderer.sharedMaterials : null;
            Material? m = null;
            for (int i = 0; i < mesh!.subMeshCount; i++)
            {
                if (material != null) m = material;
                else if (materials != null && i < materials.Length && materials[i] != null) m = materials[i];
                if (m != null) Graphics.DrawMesh(mesh, matrix, m, layer, camera, i);
            }
        }

        private static Matrix4x4 ChildMatrix(Transform holder, Transform root)
            => Matrix4x4.TRS(holder.position - root.position, holder.rotation, holder.lossyScale);
    }
}
