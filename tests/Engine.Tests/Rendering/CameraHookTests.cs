// Literal arrays read best in test tables.
#pragma warning disable CA1861
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Rendering
{
    public class CameraHookTests
    {
        sealed class Fader : Behaviour
        {
            public readonly List<string> calls = new();
            public Material? material;
            protected internal override void OnPreCull() => calls.Add("cull");
            protected internal override void OnPreRender() => calls.Add("pre");
            protected internal override void OnPostProcess(RenderTexture source, RenderTexture destination)
            {
                calls.Add("post");
                if (material != null) Graphics.CopyWithMaterial(source, destination, material);
            }
            protected internal override void OnPostRender() => calls.Add("render");
        }

        [Fact]
        public void HooksRunInOrderAndPostProcessAddsPassesAfterTheGrade()
        {
            using var f = new RenderFixture();
            var fader = f.camera.sceneObject.AddComponent<Fader>();
            fader.material = new Material(Shader.FadeName);
            var grade = f.camera.sceneObject.AddComponent<ColorGrading>();
            grade.lookupTexture = ColorGrading.CreateIdentityLut(4);
            grade.contribution = 0.4f;

            var list = f.Frame();
            Assert.Equal(new[] { "cull", "pre", "post", "render" }, fader.calls);
            Assert.Equal(2, list.postPassCount);
            Assert.Equal(Shader.ColorGradeName, list.GetPostPass(0).material.shader.name);
            Assert.Equal(0.4f, list.GetPostPass(0).weight);
            Assert.Same(fader.material, list.GetPostPass(1).material);

            // a contribution of 0 leaves the image alone; a disabled hook is not called
            grade.contribution = 0f;
            fader.enabled = false;
            fader.calls.Clear();
            list = f.Frame();
            Assert.Equal(0, list.postPassCount);
            Assert.Empty(fader.calls);
        }

        [Fact]
        public void GradingTablesMapColoursAndDrawMeshLastsOneFrame()
        {
            using var f = new RenderFixture();
            var invert = ColorGrading.CreateLut(8, static (r, g, b) => (1 - r, 1 - g, 1 - b));
            var c = ColorGrading.Apply(invert, new Color(1, 0, 0, 1), 1f);
            Assert.Equal(0f, c.r, 2);
            Assert.Equal(1f, c.g, 2);
            Assert.Equal(new Color(1, 0, 0, 1), ColorGrading.Apply(invert, new Color(1, 0, 0, 1), 0f));

            var mesh = new Mesh { vertices = new[] { Vector3.zero, Vector3.right, Vector3.up } };
            mesh.triangles = new[] { 0, 1, 2 };
            mesh.RecalculateBounds();
            Graphics.DrawMesh(mesh, Matrix4x4.identity, new Material(Shader.UnlitColorName), 0);
            Assert.Equal(1, f.Frame().count);
            Assert.Equal(0, f.Frame().count);
        }
    }
}
