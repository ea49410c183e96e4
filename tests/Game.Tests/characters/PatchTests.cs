/*
 * Checks PatchBuilder, which samples a Bézier outline from points and fills it with a mesh, and
 * the two components that drive it, PatchColorizer and PatchConstraint. Assigning Points rebuilds
 * the outline at once, so most tests read Vertices or the mesh straight after without stepping
 * Host. Two tests also hold rebuilding to zero allocated bytes, and they rebuild a few times first
 * so that buffers have reached their size. Knot and Patch make the points and the builder for
 * them.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class PatchTests : GameFixture
    {
        static PatchBuilder.Point Knot(float x, float y, BezierType type = BezierType.Vector) => new(new Vector3(x, y, 0f), default, default, type);

        /// <summary>
        /// Closed and Steps are set before Points, so the outline made by that last assignment
        /// already uses them.
        /// </summary>
        static PatchBuilder Patch(bool closed, int steps, params PatchBuilder.Point[] points)
        {
            var builder = new SceneObject("patch").AddComponent<PatchBuilder>();
            builder.Closed = closed;
            builder.Steps = steps;
            builder.Points = points.ToList();
            return builder;
        }

        [Fact]
        public void AClosedSquareOfVectorPointsHasStraightSidesAndIsFilled()
        {
            PatchBuilder square = Patch(true, 10, Knot(0f, 0f), Knot(1f, 0f), Knot(1f, 1f), Knot(0f, 1f));
            // Four sides of ten steps give 40 vertices; a closed outline does not repeat its first
            // point at the end.
            Assert.Equal(40, square.Vertices.Count);
            Assert.All(square.Vertices, v => Assert.True(Near(v.x, 0f) || Near(v.x, 1f) || Near(v.y, 0f) || Near(v.y, 1f), v.ToString()));
            Mesh mesh = square.GetComponent<MeshFilter>()!.sharedMesh!;
            Assert.Equal(40, mesh.vertexCount);
            // a simple polygon of n vertices fills with n − 2 triangles
            Assert.Equal(38 * 3, mesh.triangles.Length);
        }

        static bool Near(float a, float b) => System.MathF.Abs(a - b) < 1e-4f;

        [Fact]
        public void AnOpenOutlineSamplesOneCubicAndTooFewPointsKeepTheLastOutline()
        {
            PatchBuilder line = Patch(false, 4, Knot(0f, 0f), Knot(2f, 0f));
            // One segment of four steps has five vertices, because an open outline includes its
            // end point.
            Assert.Equal(5, line.Vertices.Count);
            Assert.Equal(new Vector3(2f, 0f, 0f), line.Vertices[4]);
            // Copied, so that the comparison would notice if the builder changed its own list.
            var kept = line.Vertices.ToList();
            line.Points = new List<PatchBuilder.Point> { Knot(5f, 5f) };
            Assert.Equal(kept, line.Vertices);
            line.Points = new List<PatchBuilder.Point>();
            Assert.Equal(kept, line.Vertices);
        }

        [Fact]
        public void AnOutlineThatCrossesItselfKeepsItsIndexCountAndRebuildsWithNothingNew()
        {
            var square = new List<PatchBuilder.Point> { Knot(0f, 0f), Knot(1f, 0f), Knot(1f, 1f), Knot(0f, 1f) };
            // The same corners as the square with two of them swapped, which makes two edges
            // cross.
            var bowtie = new List<PatchBuilder.Point> { Knot(0f, 0f), Knot(1f, 1f), Knot(1f, 0f), Knot(0f, 1f) };
            var found = new List<int>();
            // Triangulating the crossed outline directly tells how many of the six indices are
            // real; those after them must be padding.
            MeshFunctions.Triangulate(bowtie.Select(p => p.point).ToList(), found);
            Assert.True(found.Count < 6, "the crossed outline should fill with fewer triangles");

            PatchBuilder patch = Patch(true, 1, square.ToArray());
            Mesh mesh = patch.GetComponent<MeshFilter>()!.sharedMesh!;
            // Both shapes are built once before measuring, so that first-time allocations are not
            // counted.
            patch.Points = bowtie;
            patch.Points = square;
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            // Even passes build the bowtie and odd ones the square, so the loop ends on the
            // square.
            for (int i = 0; i < 10; i++) patch.Points = i % 2 == 0 ? bowtie : square;
            Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(6, mesh.triangles.Length);
            // the padding is empty triangles on one vertex: nothing extra is drawn
            patch.Points = bowtie;
            int[] tris = mesh.triangles;
            for (int t = found.Count; t < tris.Length; t += 3)
                Assert.True(tris[t] == tris[t + 1] && tris[t + 1] == tris[t + 2]);
        }

        /// <summary>
        /// In units of 0.5 the inputs are 0.5, 1.5 and -1.2. The first two are halves and go to the
        /// even 0 and 2, giving 0 and 1; the last rounds normally to -1, giving -0.5.
        /// </summary>
        [Theory]
        [InlineData(0.25f, 0f)]
        [InlineData(0.75f, 1f)]
        [InlineData(-0.6f, -0.5f)]
        public void QuantizingRoundsHalvesToTheEvenMultiple(float value, float expected)
            => Assert.Equal(expected, PatchBuilder.Quantize(new Vector3(value, 0f, 0f), 0.5f).x, 5);

        [Fact]
        public void HandlesFollowTheirPointsType()
        {
            var points = new List<PatchBuilder.Point>
            {
                new(Vector3.zero, new Vector3(-1f, 0f, 0f), new Vector3(0f, 3f, 0f), BezierType.Colinear),
                new(new Vector3(4f, 0f, 0f), new Vector3(3f, 1f, 0f), default, BezierType.Locked),
            };
            // Corrects the points in the list it is given. Handles are absolute positions: the
            // second point at (4, 0) has its incoming handle offset by (-1, 1), so the mirrored
            // one is at (5, -1).
            PatchBuilder.ValidatePoints(points, false);
            // colinear keeps the outgoing handle's length on the incoming one's line; locked mirrors the incoming one
            Assert.Equal(new Vector3(3f, 0f, 0f), points[0].outVector);
            Assert.Equal(new Vector3(5f, -1f, 0f), points[1].outVector);
            // Moving the point up by 2 carries its handle along, from (3, 1) to (3, 3).
            PatchBuilder.Point moved = points[1].WithPosition(new Vector3(4f, 2f, 0f));
            Assert.Equal(new Vector3(3f, 3f, 0f), moved.inVector);
        }

        [Fact]
        public void AGradientOfNoLengthAndTheThirdTeamColourColourEveryVertexAlike()
        {
            PatchBuilder patch = Patch(true, 2, Knot(0f, 0f), Knot(1f, 0f), Knot(1f, 1f));
            var gradient = new Gradient();
            gradient.SetKeys(new[] { new GradientColorKey(new Color(1f, 0.5f, 0.5f, 1f), 0f), new GradientColorKey(Color.white, 1f) },
                new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
            patch.Gradient = gradient;
            // Start and end coincide, so there is no direction to measure a vertex along; the
            // gradient's first key, (1, 0.5, 0.5), is then used throughout.
            patch.GradientStart = patch.GradientEnd = new Vector3(0.5f, 0.5f, 0f);
            var colorizer = patch.sceneObject.AddComponent<PatchColorizer>();
            // Index 3 picks the third colour passed below. Multiplied by the gradient's first key
            // it gives (0, 0.8 × 0.5, 1 × 0.5), the expected (0, 0.4, 0.5).
            colorizer._colorIndex = 3;
            colorizer.SetClothingColors(Color.red, Color.green, new Color(0f, 0.8f, 1f, 1f), false);
            Host.Step(1, 1f / 60f);
            Color[] colors = patch.GetComponent<MeshFilter>()!.sharedMesh!.colors;
            Assert.NotEmpty(colors);
            Assert.All(colors, c => Assert.Equal(new Color(0f, 0.4f, 0.5f, 1f), c));
        }

        [Fact]
        public void APatchPinnedToBodyPartsFollowsThem()
        {
            var arm = new SceneObject("arm");
            var torso = new SceneObject("torso");
            torso.transform.position = new Vector3(0f, 1f, 0f);
            var patch = new SceneObject("sash");
            // Kept inactive while it is assembled, so the constraint has both of its transforms
            // when it comes to life.
            patch.SetActive(false);
            var constraint = patch.AddComponent<PatchConstraint>();
            constraint._transforms.Add(new PatchConstraint.ConstraintTransform { transform = arm.transform, localPoint = Knot(0f, 0f) });
            constraint._transforms.Add(new PatchConstraint.ConstraintTransform { transform = torso.transform, localPoint = Knot(0f, 0f) });
            patch.SetActive(true);
            PatchBuilder builder = constraint.PatchBuilder!;
            // With one step per segment the vertices are just the pinned points, so the last
            // vertex is the torso's.
            builder.Steps = 1;
            constraint.ValidateConstraint();
            Assert.Equal(new Vector3(0f, 1f, 0f), builder.Vertices[^1]);

            torso.transform.position = new Vector3(2f, 1f, 0f);
            // No explicit validation this time: the frame update alone must move the vertex.
            Host.Step(1, 1f / 60f);
            Assert.Equal(new Vector3(2f, 1f, 0f), builder.Vertices[^1]);

            // it rebuilds every frame, so a steady rebuild must make nothing new
            constraint._transforms.Add(new PatchConstraint.ConstraintTransform { transform = torso.transform, localPoint = Knot(1f, 0f) });
            builder.Closed = true;
            // The added third point enlarges the outline, so a few rebuilds come first to let the
            // buffers grow before counting.
            for (int i = 0; i < 5; i++) constraint.ValidateConstraint();
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                // The torso moves on each pass, so the rebuild has real work to do and cannot pass
                // by skipping it.
                torso.transform.position = new Vector3(2f + i * 0.01f, 1f, 0f);
                constraint.ValidateConstraint();
            }
            Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
            // Three pinned points, one on the arm and two on the torso, make a single triangle.
            Assert.Equal(3, builder.GetComponent<MeshFilter>()!.sharedMesh!.triangles.Length);
        }
    }
}
