using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics;
using System.Text;
using Engine;

namespace Framework
{
    /// <summary>
    /// Debug shapes and assertions. Calls to the drawing operations and assertions are compiled only into
    /// DEBUG builds. Shapes go to <see cref="DebugLines"/> as wire lines for this frame; "solid" shapes
    /// draw their outline with spokes, since the overlay draws no filled 3D shapes. Flat shapes default to
    /// the x-y plane the game is played in (normal +z, the camera's view direction).
    /// </summary>
    public static class DebugUtils
    {
        private const string CONDITION = "DEBUG";
        private const int CIRCLE_SEGMENTS = 32;
        private const int CURVE_SEGMENTS = 24;
        private const float DEFAULT_CAP_LENGTH = 0.25f;
        private const float DEFAULT_DASH = 0.2f;
        private const float DEFAULT_GAP = 0.1f;
        private static readonly Color Default = Color.white;
        private static readonly Vector3 DefaultNormal = Vector3.forward;

        // ---- lines and rays ----

        /// <summary>Also draws in a player build, as does the coloured DrawRay.</summary>
        [Conditional(CONDITION)] public static void DrawLine(Vector3 start, Vector3 end, Color colour) => DebugLines.AddLine(start, end, colour);
        [Conditional(CONDITION)] public static void DrawLine(Vector3 start, Vector3 end) => Line(start, end, Default);
        [Conditional(CONDITION)] public static void DrawLine(Line3 line) => Line(line.Start, line.End, Default);
        [Conditional(CONDITION)] public static void DrawLine(Line3 line, Color colour) => Line(line.Start, line.End, colour);
        [Conditional(CONDITION)] public static void DrawLine(Line2 line) => Line(line.Start.ToVector3(), line.End.ToVector3(), Default);
        [Conditional(CONDITION)] public static void DrawLine(Line2 line, Color colour) => Line(line.Start.ToVector3(), line.End.ToVector3(), colour);

        [Conditional(CONDITION)] public static void DrawRay(Vector3 origin, Vector3 direction, Color colour) => DebugLines.AddLine(origin, origin + direction, colour);
        [Conditional(CONDITION)] public static void DrawRay(Vector3 origin, Vector3 direction) => Line(origin, origin + direction, Default);

        // ---- text ----

        [Conditional(CONDITION)] public static void DrawText(Vector3 position, string text, Color colour) => Text(position, text, colour);
        [Conditional(CONDITION)] public static void DrawText(Vector3 position, string text) => Text(position, text, Default);
        [Conditional(CONDITION)] public static void DrawText(Vector3 position, object obj) => Text(position, obj?.ToString() ?? "null", Default);
        [Conditional(CONDITION)] public static void DrawText(Vector3 position, object obj, Color colour) => Text(position, obj?.ToString() ?? "null", colour);

        // ---- spheres ----

        [Conditional(CONDITION)] public static void DrawSphere(Vector3 position, float radius, Color colour) => Sphere(position, radius, colour, false);
        [Conditional(CONDITION)] public static void DrawSphere(Vector3 position, float radius) => Sphere(position, radius, Default, false);
        [Conditional(CONDITION)] public static void DrawSphere(Sphere3 sphere) => Sphere(sphere.Center, sphere.Radius, Default, false);
        [Conditional(CONDITION)] public static void DrawSphere(Sphere3 sphere, Color colour) => Sphere(sphere.Center, sphere.Radius, colour, false);
        [Conditional(CONDITION)] public static void DrawSolidSphere(Vector3 position, float radius, Color colour) => Sphere(position, radius, colour, true);
        [Conditional(CONDITION)] public static void DrawSolidSphere(Vector3 position, float radius) => Sphere(position, radius, Default, true);
        [Conditional(CONDITION)] public static void DrawSolidSphere(Sphere3 sphere) => Sphere(sphere.Center, sphere.Radius, Default, true);
        [Conditional(CONDITION)] public static void DrawSolidSphere(Sphere3 sphere, Color colour) => Sphere(sphere.Center, sphere.Radius, colour, true);

        // ---- polygons ----

        [Conditional(CONDITION)] public static void DrawConvexPolygon(Vector3[] points, Color colour) => Polygon(points, colour, false);
        [Conditional(CONDITION)] public static void DrawConvexPolygon(Vector3[] points) => Polygon(points, Default, false);
        [Conditional(CONDITION)] public static void DrawSolidConvexPolygon(Vector3[] points, Color colour) => Polygon(points, colour, true);
        [Conditional(CONDITION)] public static void DrawSolidConvexPolygon(Vector3[] points) => Polygon(points, Default, true);

        // ---- curves ----

        [Conditional(CONDITION)]
        public static void DrawBezierCurve(Vector3 startPoint, Vector3 endPoint, Vector3 startControlPoint, Vector3 endControlPoint, Color colour, Color controlPointColour)
            => Bezier(new BezierCurve(startPoint, startControlPoint, endPoint, endControlPoint), colour, controlPointColour);
        [Conditional(CONDITION)]
        public static void DrawBezierCurve(Vector3 startPoint, Vector3 endPoint, Vector3 startControlPoint, Vector3 endControlPoint, Color colour)
            => Bezier(new BezierCurve(startPoint, startControlPoint, endPoint, endControlPoint), colour, colour);
        [Conditional(CONDITION)]
        public static void DrawBezierCurve(Vector3 startPoint, Vector3 endPoint, Vector3 startControlPoint, Vector3 endControlPoint)
            => Bezier(new BezierCurve(startPoint, startControlPoint, endPoint, endControlPoint), Default, Color.grey);
        [Conditional(CONDITION)] public static void DrawBezierCurve(BezierCurve curve, Color colour, Color controlPointColour) => Bezier(curve, colour, controlPointColour);
        [Conditional(CONDITION)] public static void DrawBezierCurve(BezierCurve curve, Color colour) => Bezier(curve, colour, colour);
        [Conditional(CONDITION)] public static void DrawBezierCurve(BezierCurve curve) => Bezier(curve, Default, Color.grey);

        // ---- meshes ----

        [Conditional(CONDITION)]
        public static void DrawMesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color colour, int subMeshIndex)
            => MeshWire(mesh, Matrix4x4.TRS(position, rotation, scale), colour, subMeshIndex);
        [Conditional(CONDITION)]
        public static void DrawMesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, int subMeshIndex)
            => MeshWire(mesh, Matrix4x4.TRS(position, rotation, scale), Default, subMeshIndex);
        [Conditional(CONDITION)]
        public static void DrawSolidMesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color colour, int subMeshIndex)
            => MeshWire(mesh, Matrix4x4.TRS(position, rotation, scale), colour, subMeshIndex);
        [Conditional(CONDITION)]
        public static void DrawSolidMesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, int subMeshIndex)
            => MeshWire(mesh, Matrix4x4.TRS(position, rotation, scale), Default, subMeshIndex);

        // ---- frustum, capsule, boxes ----

        [Conditional(CONDITION)] public static void DrawFrustum(Frustum frustum) => FrustumWire(frustum, Default);
        [Conditional(CONDITION)] public static void DrawFrustum(Frustum frustum, Color color) => FrustumWire(frustum, color);

        [Conditional(CONDITION)] public static void DrawCapsule(Capsule3 capsule, Color colour) => Capsule(capsule.InnerStartPoint, capsule.InnerEndPoint, capsule.Radius, colour);
        [Conditional(CONDITION)] public static void DrawCapsule(Capsule3 capsule) => Capsule(capsule.InnerStartPoint, capsule.InnerEndPoint, capsule.Radius, Default);
        [Conditional(CONDITION)] public static void DrawCapsule(Vector3 start, Vector3 end, float radius) => Capsule(start, end, radius, Default);
        [Conditional(CONDITION)] public static void DrawCapsule(Vector3 start, Vector3 end, float radius, Color colour) => Capsule(start, end, radius, colour);

        [Conditional(CONDITION)] public static void DrawBox(Box3 box, Color colour) => Box(box, colour, false);
        [Conditional(CONDITION)] public static void DrawBox(Vector3 center, Vector3 dimensions, Quaternion rotation, Color colour) => Box(new Box3(center, rotation, dimensions), colour, false);
        [Conditional(CONDITION)] public static void DrawBox(Vector3 center, Vector3 dimensions, Quaternion rotation) => Box(new Box3(center, rotation, dimensions), Default, false);
        [Conditional(CONDITION)] public static void DrawBox(Box3 box) => Box(box, Default, false);
        [Conditional(CONDITION)] public static void DrawSolidBox(Box3 box, Color colour) => Box(box, colour, true);
        [Conditional(CONDITION)] public static void DrawSolidBox(Vector3 center, Vector3 dimensions, Quaternion rotation, Color colour) => Box(new Box3(center, rotation, dimensions), colour, true);
        [Conditional(CONDITION)] public static void DrawSolidBox(Vector3 center, Vector3 dimensions, Quaternion rotation) => Box(new Box3(center, rotation, dimensions), Default, true);
        [Conditional(CONDITION)] public static void DrawSolidBox(Box3 box) => Box(box, Default, true);

        // ---- rectangles and squares ----

        [Conditional(CONDITION)] public static void DrawRectangle(Vector3 center, Vector2 dimensions, Quaternion rotation, Color colour) => Rectangle(center, dimensions, rotation, colour, false);
        [Conditional(CONDITION)] public static void DrawRectangle(Vector3 center, Vector2 dimensions, Color colour) => Rectangle(center, dimensions, Quaternion.identity, colour, false);
        [Conditional(CONDITION)] public static void DrawRectangle(Vector3 center, Vector2 dimensions) => Rectangle(center, dimensions, Quaternion.identity, Default, false);
        [Conditional(CONDITION)] public static void DrawRectangle(Vector3 center, Vector2 dimensions, Quaternion rotation) => Rectangle(center, dimensions, rotation, Default, false);
        [Conditional(CONDITION)] public static void DrawRectangle(Rect rectangle, Color colour) => Rectangle(rectangle.center.ToVector3(), rectangle.size, Quaternion.identity, colour, false);
        [Conditional(CONDITION)] public static void DrawRectangle(Rect rectangle) => Rectangle(rectangle.center.ToVector3(), rectangle.size, Quaternion.identity, Default, false);

        [Conditional(CONDITION)] public static void DrawSquare(Vector3 center, float width, Quaternion rotation, Color colour) => Rectangle(center, new Vector2(width, width), rotation, colour, false);
        [Conditional(CONDITION)] public static void DrawSquare(Vector3 center, float width, Quaternion rotation) => Rectangle(center, new Vector2(width, width), rotation, Default, false);
        [Conditional(CONDITION)] public static void DrawSquare(Vector3 center, float width, Color colour) => Rectangle(center, new Vector2(width, width), Quaternion.identity, colour, false);
        [Conditional(CONDITION)] public static void DrawSquare(Vector3 center, float width) => Rectangle(center, new Vector2(width, width), Quaternion.identity, Default, false);

        [Conditional(CONDITION)] public static void DrawSolidSquare(Vector3 center, float width, Vector3 normal, Color colour) => Rectangle(center, new Vector2(width, width), FacingRotation(normal), colour, true);
        [Conditional(CONDITION)] public static void DrawSolidSquare(Vector3 center, float width, Vector3 normal) => Rectangle(center, new Vector2(width, width), FacingRotation(normal), Default, true);
        [Conditional(CONDITION)] public static void DrawSolidSquare(Vector3 center, float width, Color colour) => Rectangle(center, new Vector2(width, width), Quaternion.identity, colour, true);
        [Conditional(CONDITION)] public static void DrawSolidSquare(Vector3 center, float width) => Rectangle(center, new Vector2(width, width), Quaternion.identity, Default, true);

        [Conditional(CONDITION)] public static void DrawSolidRectangle(Vector3 position, Vector2 dimensions, Vector3 normal, Color colour) => Rectangle(position, dimensions, FacingRotation(normal), colour, true);
        [Conditional(CONDITION)] public static void DrawSolidRectangle(Vector3 position, Vector2 dimensions, Color colour) => Rectangle(position, dimensions, Quaternion.identity, colour, true);

        // ---- arrows ----

        [Conditional(CONDITION)] public static void DrawArrow(Vector3 start, Vector3 end, Vector3 normal, float capLength, Color colour) => Arrow(start, end, normal, capLength, colour);
        [Conditional(CONDITION)] public static void DrawArrow(Vector3 start, Vector3 end, float capLength, Color colour) => Arrow(start, end, DefaultNormal, capLength, colour);
        [Conditional(CONDITION)] public static void DrawArrow(Vector3 start, Vector3 end, Vector3 normal, Color colour) => Arrow(start, end, normal, DEFAULT_CAP_LENGTH, colour);
        [Conditional(CONDITION)] public static void DrawArrow(Vector3 start, Vector3 end, Color colour) => Arrow(start, end, DefaultNormal, DEFAULT_CAP_LENGTH, colour);
        [Conditional(CONDITION)] public static void DrawArrow(Vector3 start, Vector3 end, float capLength) => Arrow(start, end, DefaultNormal, capLength, Default);
        [Conditional(CONDITION)] public static void DrawArrow(Vector3 start, Vector3 end, float capLength, Vector3 normal) => Arrow(start, end, normal, capLength, Default);
        [Conditional(CONDITION)] public static void DrawArrow(Vector3 start, Vector3 end) => Arrow(start, end, DefaultNormal, DEFAULT_CAP_LENGTH, Default);
        [Conditional(CONDITION)] public static void DrawArrow(Vector3 start, Vector3 end, Vector3 normal) => Arrow(start, end, normal, DEFAULT_CAP_LENGTH, Default);

        [Conditional(CONDITION)] public static void DrawArrowRay(Vector3 start, Vector3 direction, float capLength, Color colour) => Arrow(start, start + direction, DefaultNormal, capLength, colour);
        [Conditional(CONDITION)] public static void DrawArrowRay(Vector3 start, Vector3 direction, Vector3 normal, float capLength, Color colour) => Arrow(start, start + direction, normal, capLength, colour);

        // ---- circles, arcs, sectors ----

        [Conditional(CONDITION)] public static void DrawCircle(Vector3 center, float radius, Vector3 normal, Color colour) => Circle(center, radius, normal, colour, false);
        [Conditional(CONDITION)] public static void DrawCircle(Vector3 center, float radius, Color colour) => Circle(center, radius, DefaultNormal, colour, false);
        [Conditional(CONDITION)] public static void DrawCircle(Vector3 center, float radius, Vector3 normal) => Circle(center, radius, normal, Default, false);
        [Conditional(CONDITION)] public static void DrawCircle(Vector3 center, float radius) => Circle(center, radius, DefaultNormal, Default, false);
        [Conditional(CONDITION)] public static void DrawSolidCircle(Vector3 center, float radius, Vector3 normal, Color colour) => Circle(center, radius, normal, colour, true);
        [Conditional(CONDITION)] public static void DrawSolidCircle(Vector3 center, float radius, Color colour) => Circle(center, radius, DefaultNormal, colour, true);
        [Conditional(CONDITION)] public static void DrawSolidCircle(Vector3 center, float radius, Vector3 normal) => Circle(center, radius, normal, Default, true);
        [Conditional(CONDITION)] public static void DrawSolidCircle(Vector3 center, float radius) => Circle(center, radius, DefaultNormal, Default, true);

        [Conditional(CONDITION)]
        public static void DrawCircularArc(Vector3 origin, Vector3 direction, float radius, float angle, Vector3 normal, Color colour) => Arc(origin, direction, 0f, radius, angle, normal, colour, false, false);
        [Conditional(CONDITION)]
        public static void DrawCircularArc(Vector3 origin, Vector3 direction, float radius, float angle, Vector3 normal) => Arc(origin, direction, 0f, radius, angle, normal, Default, false, false);
        [Conditional(CONDITION)]
        public static void DrawSolidCircularArc(Vector3 origin, Vector3 direction, float radius, float angle, Vector3 normal, Color colour) => Arc(origin, direction, 0f, radius, angle, normal, colour, true, true);
        [Conditional(CONDITION)]
        public static void DrawSolidCircularArc(Vector3 origin, Vector3 direction, float radius, float angle, Vector3 normal) => Arc(origin, direction, 0f, radius, angle, normal, Default, true, true);
        [Conditional(CONDITION)]
        public static void DrawCircularSector(Vector3 origin, Vector3 direction, float radius, float angle, Vector3 normal, Color colour) => Arc(origin, direction, 0f, radius, angle, normal, colour, true, false);
        [Conditional(CONDITION)]
        public static void DrawCircularSector(Vector3 origin, Vector3 direction, float radius, float angle, Vector3 normal) => Arc(origin, direction, 0f, radius, angle, normal, Default, true, false);
        [Conditional(CONDITION)]
        public static void DrawAnnulusSector(Vector3 origin, Vector3 direction, float innerRadius, float outerRadius, float angle, Vector3 normal, Color colour)
            => Arc(origin, direction, innerRadius, outerRadius, angle, normal, colour, true, false);
        [Conditional(CONDITION)]
        public static void DrawAnnulusSector(Vector3 origin, Vector3 direction, float innerRadius, float outerRadius, float angle, Vector3 normal)
            => Arc(origin, direction, innerRadius, outerRadius, angle, normal, Default, true, false);

        // ---- dotted lines ----

        [Conditional(CONDITION)] public static void DrawDottedLine(Vector3 start, Vector3 end, float dashLength, float gapLength, Color colour) => Dotted(start, end, dashLength, gapLength, colour);
        [Conditional(CONDITION)] public static void DrawDottedLine(Vector3 start, Vector3 end, float dashLength, float gapLength) => Dotted(start, end, dashLength, gapLength, Default);
        [Conditional(CONDITION)] public static void DrawDottedLine(Vector3 start, Vector3 end, Color colour) => Dotted(start, end, DEFAULT_DASH, DEFAULT_GAP, colour);
        [Conditional(CONDITION)] public static void DrawDottedLine(Vector3 start, Vector3 end) => Dotted(start, end, DEFAULT_DASH, DEFAULT_GAP, Default);

        // ---- editor hooks: there is no scene editor, so nothing is ever drawn through them ----

        public static bool CanDrawGizmos() => false;

        public static void DrawOrDefer(Action drawAction) { }

        // ---- assertions ----

        [Conditional(CONDITION)]
        public static void AssertIsEnumType<T>(string? errorMessage = null)
        {
            if (!typeof(T).IsEnum) Fail(errorMessage, "Assert failed, Type is not an enum!");
        }

        [Conditional(CONDITION)]
        public static void AssertIsEnumType(Type type, string? errorMessage = null)
        {
            if (type == null || !type.IsEnum) Fail(errorMessage, "Assert failed, Type is not an enum!");
        }

        [Conditional(CONDITION)]
        public static void AssertNormalized(float value, string? errorMessage = null)
        {
            if (!(value >= 0f && value <= 1f)) Fail(errorMessage, "Assert failed, value not normalized: " + value);
        }

        [Conditional(CONDITION)]
        public static void AssertValidIndex(int index, ICollection list, string? errorMessage = null)
        {
            if (index < 0 || index >= list.Count) Fail(errorMessage, "Assert failed, index is invalid: " + index);
        }

        [Conditional(CONDITION)]
        public static void AssertNotEmpty(ICollection collection, string? errorMessage = null)
        {
            if (collection.Count <= 0) Fail(errorMessage, "Assert failed, list is empty.");
        }

        [Conditional(CONDITION)]
        public static void AssertInRange(float value, float lowerBound, float upperBound, string? errorMessage = null)
        {
            if (!(value >= lowerBound && value <= upperBound)) Fail(errorMessage, "Assert failed, value not in range: " + value);
        }

        [Conditional(CONDITION)]
        public static void AssertInRange(int value, int lowerBound, int upperBound, string? errorMessage = null)
        {
            if (value < lowerBound || value > upperBound) Fail(errorMessage, "Assert failed, value not in range: " + value);
        }

        private static void Fail(string? errorMessage, string defaultMessage)
            => throw new Exception(errorMessage != null ? "Assert failed: " + errorMessage : defaultMessage);

        // ---- logging ----

        public static void LogCollection(IEnumerable collection, bool oneLine)
        {
            IEnumerator e = collection.GetEnumerator();
            try
            {
                if (!e.MoveNext()) { Log.Info("Empty collection."); return; }
                if (oneLine)
                {
                    var text = new StringBuilder();
                    do text.Append(e.Current).Append(", ");
                    while (e.MoveNext());
                    text.Length -= 2;
                    Log.Info(text.ToString());
                }
                else
                {
                    do Log.Info(e.Current?.ToString() ?? "");
                    while (e.MoveNext());
                }
            }
            finally
            {
                (e as IDisposable)?.Dispose();
            }
        }

        // ---- shapes as lines (DEBUG builds only; a player build draws none of them) ----

        private static void Line(Vector3 a, Vector3 b, Color colour)
        {
#if DEBUG
            DebugLines.AddLine(a, b, colour);
#endif
        }

        private static void Text(Vector3 position, string text, Color colour)
        {
#if DEBUG
            DebugLines.AddText(position, text, colour);
#endif
        }

        private static void Basis(Vector3 normal, out Vector3 u, out Vector3 v)
        {
            Vector3 n = normal.sqrMagnitude > 1e-10f ? normal.normalized : DefaultNormal;
            u = Vector3.Cross(n, MathF.Abs(n.y) < 0.99f ? Vector3.up : Vector3.right).normalized;
            v = Vector3.Cross(n, u);
        }

        private static Quaternion FacingRotation(Vector3 normal)
            => normal.sqrMagnitude > 1e-10f ? Quaternion.FromToRotation(DefaultNormal, normal) : Quaternion.identity;

        private static void Circle(Vector3 center, float radius, Vector3 normal, Color colour, bool solid)
        {
            Basis(normal, out Vector3 u, out Vector3 v);
            Vector3 previous = center + u * radius;
            for (int i = 1; i <= CIRCLE_SEGMENTS; i++)
            {
                float a = i * (MathF.PI * 2f / CIRCLE_SEGMENTS);
                Vector3 next = center + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius;
                Line(previous, next, colour);
                if (solid && i % 4 == 0) Line(center, next, colour);
                previous = next;
            }
        }

        private static void Sphere(Vector3 center, float radius, Color colour, bool solid)
        {
            Circle(center, radius, Vector3.forward, colour, solid);
            Circle(center, radius, Vector3.up, colour, false);
            Circle(center, radius, Vector3.right, colour, false);
        }

        private static void Polygon(Vector3[] points, Color colour, bool solid)
        {
            if (points == null || points.Length < 2) return;
            for (int i = 0; i < points.Length; i++)
            {
                Line(points[i], points[(i + 1) % points.Length], colour);
                if (solid && i > 1) Line(points[0], points[i], colour);
            }
        }

        private static void Bezier(BezierCurve curve, Color colour, Color controlPointColour)
        {
            if (curve == null) return;
            Vector3 previous = curve.StartPoint;
            for (int i = 1; i <= CURVE_SEGMENTS; i++)
            {
                Vector3 next = curve.GetPosition(i / (float)CURVE_SEGMENTS);
                Line(previous, next, colour);
                previous = next;
            }
            Line(curve.StartPoint, curve.StartControlPoint, controlPointColour);
            Line(curve.EndPoint, curve.EndControlPoint, controlPointColour);
        }

        private static void MeshWire(Mesh mesh, Matrix4x4 matrix, Color colour, int subMeshIndex)
        {
            if (!mesh || subMeshIndex < 0 || subMeshIndex >= mesh.subMeshCount) return;
            Vector3[] vertices = mesh.vertices;
            int[] triangles = mesh.GetTriangles(subMeshIndex);
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                Vector3 a = matrix.MultiplyPoint3x4(vertices[triangles[i]]);
                Vector3 b = matrix.MultiplyPoint3x4(vertices[triangles[i + 1]]);
                Vector3 c = matrix.MultiplyPoint3x4(vertices[triangles[i + 2]]);
                Line(a, b, colour); Line(b, c, colour); Line(c, a, colour);
            }
        }

        private static void FrustumWire(Frustum f, Color colour)
        {
            Line(f.NearTopLeftCorner, f.NearTopRightCorner, colour);
            Line(f.NearTopRightCorner, f.NearBottomRightCorner, colour);
            Line(f.NearBottomRightCorner, f.NearBottomLeftCorner, colour);
            Line(f.NearBottomLeftCorner, f.NearTopLeftCorner, colour);
            Line(f.FarTopLeftCorner, f.FarTopRightCorner, colour);
            Line(f.FarTopRightCorner, f.FarBottomRightCorner, colour);
            Line(f.FarBottomRightCorner, f.FarBottomLeftCorner, colour);
            Line(f.FarBottomLeftCorner, f.FarTopLeftCorner, colour);
            Line(f.NearTopLeftCorner, f.FarTopLeftCorner, colour);
            Line(f.NearTopRightCorner, f.FarTopRightCorner, colour);
            Line(f.NearBottomLeftCorner, f.FarBottomLeftCorner, colour);
            Line(f.NearBottomRightCorner, f.FarBottomRightCorner, colour);
        }

        private static void Capsule(Vector3 start, Vector3 end, float radius, Color colour)
        {
            Vector3 axis = end - start;
            Vector3 n = axis.sqrMagnitude > 1e-10f ? axis.normalized : Vector3.up;
            Basis(n, out Vector3 u, out Vector3 v);
            Circle(start, radius, n, colour, false);
            Circle(end, radius, n, colour, false);
            Line(start + u * radius, end + u * radius, colour);
            Line(start - u * radius, end - u * radius, colour);
            Line(start + v * radius, end + v * radius, colour);
            Line(start - v * radius, end - v * radius, colour);
            // End caps: half circles through the axis in both side planes.
            Arc(end, n, 0f, radius, 180f, v, colour, false, false);
            Arc(end, n, 0f, radius, 180f, u, colour, false, false);
            Arc(start, -n, 0f, radius, 180f, v, colour, false, false);
            Arc(start, -n, 0f, radius, 180f, u, colour, false, false);
        }

        private static void Box(Box3 box, Color colour, bool solid)
        {
            // The corners on the stack, so a box drawn every frame allocates nothing.
            Matrix4x4 m = box.AsMatrix;
            Span<Vector3> c = stackalloc Vector3[8];
            c[0] = m.MultiplyPoint3x4(new Vector3(-1f, -1f, 1f)); c[1] = m.MultiplyPoint3x4(new Vector3(1f, -1f, 1f));
            c[2] = m.MultiplyPoint3x4(new Vector3(1f, -1f, -1f)); c[3] = m.MultiplyPoint3x4(new Vector3(-1f, -1f, -1f));
            c[4] = m.MultiplyPoint3x4(new Vector3(-1f, 1f, 1f)); c[5] = m.MultiplyPoint3x4(new Vector3(1f, 1f, 1f));
            c[6] = m.MultiplyPoint3x4(new Vector3(1f, 1f, -1f)); c[7] = m.MultiplyPoint3x4(new Vector3(-1f, 1f, -1f));
            for (int i = 0; i < 4; i++)
            {
                Line(c[i], c[(i + 1) % 4], colour);
                Line(c[i + 4], c[(i + 1) % 4 + 4], colour);
                Line(c[i], c[i + 4], colour);
            }
            if (solid) { Line(c[0], c[6], colour); Line(c[1], c[7], colour); }
        }

        private static void Rectangle(Vector3 center, Vector2 dimensions, Quaternion rotation, Color colour, bool solid)
        {
            Vector3 x = rotation * new Vector3(dimensions.x * 0.5f, 0f, 0f);
            Vector3 y = rotation * new Vector3(0f, dimensions.y * 0.5f, 0f);
            Vector3 a = center - x - y, b = center + x - y, c = center + x + y, d = center - x + y;
            Line(a, b, colour); Line(b, c, colour); Line(c, d, colour); Line(d, a, colour);
            if (solid) { Line(a, c, colour); Line(b, d, colour); }
        }

        private static void Arrow(Vector3 start, Vector3 end, Vector3 normal, float capLength, Color colour)
        {
            Line(start, end, colour);
            Vector3 d = end - start;
            if (d.sqrMagnitude < 1e-10f) return;
            Vector3 back = -d.normalized * capLength;
            Vector3 side = Vector3.Cross(d.normalized, normal.sqrMagnitude > 1e-10f ? normal.normalized : DefaultNormal) * (capLength * 0.5f);
            Line(end, end + back + side, colour);
            Line(end, end + back - side, colour);
        }

        /// <summary>An arc centred on direction, spanning angle degrees about the normal.</summary>
        private static void Arc(Vector3 origin, Vector3 direction, float innerRadius, float outerRadius, float angle, Vector3 normal, Color colour, bool edges, bool spokes)
        {
            Vector3 n = normal.sqrMagnitude > 1e-10f ? normal.normalized : DefaultNormal;
            Vector3 dir = Vector3.ProjectOnPlane(direction, n);
            if (dir.sqrMagnitude < 1e-10f) Basis(n, out dir, out _);
            dir = dir.normalized;
            int segments = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(angle) / 360f * CIRCLE_SEGMENTS));
            Vector3 first = Quaternion.AngleAxis(-angle * 0.5f, n) * dir, previous = first;
            for (int i = 1; i <= segments; i++)
            {
                Vector3 next = Quaternion.AngleAxis(-angle * 0.5f + angle * i / segments, n) * dir;
                Line(origin + previous * outerRadius, origin + next * outerRadius, colour);
                if (innerRadius > 0f) Line(origin + previous * innerRadius, origin + next * innerRadius, colour);
                if (spokes) Line(origin + next * innerRadius, origin + next * outerRadius, colour);
                previous = next;
            }
            if (edges)
            {
                Line(origin + first * innerRadius, origin + first * outerRadius, colour);
                Line(origin + previous * innerRadius, origin + previous * outerRadius, colour);
            }
        }

        private static void Dotted(Vector3 start, Vector3 end, float dashLength, float gapLength, Color colour)
        {
            Vector3 d = end - start;
            float length = d.magnitude;
            if (length < 1e-6f || dashLength <= 0f) { Line(start, end, colour); return; }
            Vector3 unit = d / length;
            // Dashes far too short for the line would flood the list; past the cap the line looks solid anyway.
            float period = MathF.Max(dashLength + MathF.Max(0f, gapLength), length / 1000f);
            for (float s = 0f; s < length; s += period)
                Line(start + unit * s, start + unit * MathF.Min(s + dashLength, length), colour);
        }
    }
}
