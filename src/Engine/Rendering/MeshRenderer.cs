/*
 * Turns the mesh found through the object's MeshFilter into draw items. Bounds queries and Emit
 * both go through CurrentMesh, so they agree on which mesh is current and treat a missing or
 * destroyed one as nothing to draw. Emit tests the world box against the render context, then has
 * EmitMesh add one item per sub-mesh and adjusts that item in place through the returned
 * reference.
 */
namespace Engine
{
    /// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, one item per sub-mesh with that sub-mesh's material.</summary>
    public sealed class MeshRenderer : Renderer
    {
        MeshFilter? _filter;

        [field: Authored] public SpriteMaskInteraction maskInteraction { get; set; }

        internal override Material defaultMaterial => Material.defaultVertexColor;

        Mesh? CurrentMesh()
        {
            // The filter is kept between calls and looked up again only when it is missing or
            // destroyed; the mesh is read afresh, so a swapped sharedMesh shows at once.
            if (ReferenceEquals(_filter, null) || _filter.IsDestroyed) _filter = GetComponent<MeshFilter>();
            if (ReferenceEquals(_filter, null)) return null;
            var m = _filter.sharedMesh;
            return ReferenceEquals(m, null) || m.IsDestroyed ? null : m;
        }

        public override Bounds localBounds
        {
            get
            {
                var mesh = CurrentMesh();
                return ReferenceEquals(mesh, null) ? default : mesh.bounds;
            }
        }

        public override Bounds bounds
        {
            get
            {
                var mesh = CurrentMesh();
                // With no mesh the box has no size but still sits at the object's position.
                if (ReferenceEquals(mesh, null)) return new Bounds(transform.position, Vector3.zero);
                return TransformBounds(mesh.bounds, transform.localToWorldMatrix);
            }
        }

        internal static Bounds TransformBounds(in Bounds local, in Matrix4x4 m)
        {
            // The centre moves as a point, translation included; the extents take only the linear
            // part. A quarter turn about z (m01 = -1, m10 = 1) turns extents (2, 1, 0) into (1, 2,
            // 0); without the absolute values x would come out as -1.
            var c = m.MultiplyPoint3x4(local.center);
            var e = local.extents;
            // the extents of a box through a linear map: sum of absolute columns
            var ex = new Vector3(
                System.MathF.Abs(m.m00) * e.x + System.MathF.Abs(m.m01) * e.y + System.MathF.Abs(m.m02) * e.z,
                System.MathF.Abs(m.m10) * e.x + System.MathF.Abs(m.m11) * e.y + System.MathF.Abs(m.m12) * e.z,
                System.MathF.Abs(m.m20) * e.x + System.MathF.Abs(m.m21) * e.y + System.MathF.Abs(m.m22) * e.z);
            return new Bounds(c, ex * 2f);
        }

        internal override void Emit(DrawList list, in RenderContext ctx)
        {
            var mesh = CurrentMesh();
            if (ReferenceEquals(mesh, null) || mesh.vertexCount == 0) return;
            var m = transform.LocalToWorld;
            // Culling relies on the mesh's stored bounds, so out-of-date bounds can hide a mesh
            // that is in view.
            if (!ctx.Meets(TransformBounds(mesh.bounds, m))) return;
            for (int sub = 0; sub < mesh.subMeshCount; sub++)
            {
                var mat = MaterialAt(sub);
                ref var item = ref EmitMesh(list, ctx, mesh, m, mat, sub, SortingLayer.GetLayerValueFromID(sortingLayerID), sortingOrder, GetInstanceID(), this);
                // Replaces the plain material colour that EmitMesh stored.
                item.color = TintOf(mat, Color.white, Material.ColorId);
                FillKey(ref item, ctx, new Vector3(m.m03, m.m13, m.m23));
                FillMask(ref item, ctx, maskInteraction);
            }
        }

        internal static ref DrawItem EmitMesh(DrawList list, in RenderContext ctx, Mesh mesh, in Matrix4x4 m, Material mat, int sub,
            int layerPosition, int order, int sequence, Renderer? source)
        {
            ref var item = ref list.Add();
            item.kind = DrawKind.Mesh;
            item.world = m;
            item.mesh = mesh;
            item.subMesh = sub;
            item.material = mat;
            item.texture = mat.mainTexture;
            item.color = mat.GetColor(Material.ColorId);
            // Depth is taken at the object's origin, not the mesh's centre, so the sub-meshes of
            // one object share the same depth.
            var p = new Vector3(m.m03, m.m13, m.m23);
            float depth = ctx.DepthOf(p);
            item.sortingLayerPosition = layerPosition;
            item.sortingOrder = order;
            item.depth = depth;
            item.sequence = sequence;
            item.key = DrawSortKey.Make(layerPosition, order, depth, sequence);
            item.source = source;
            return ref item;
        }
    }
}
