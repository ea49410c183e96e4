/*
 * Checks the wavy horizon line and the two things that follow it, line copies and bobbing stars.
 * The galaxy line publishes its points in a static array and answers GetHeight for any x; a copy
 * redraws that array with scaled heights, and a star adds part of the height to its own place. A
 * galaxy therefore has to exist before a copy or star can follow it, and the last test also covers
 * a star that started without one.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Ultra
{
    public class UltraGalaxyTests : StartupFixture
    {
        static UltraCricketGalaxyLine Galaxy()
        {
            var obj = new SceneObject("Galaxy");
            obj.AddComponent<LineRenderer>();
            return obj.AddComponent<UltraCricketGalaxyLine>();
        }

        [Fact]
        public void TheHorizonSpansItsRadiusAndClampsHeightsPastEitherEnd()
        {
            UltraCricketGalaxyLine galaxy = Galaxy();
            Host.RunFrame(Frame);
            Vector3[] points = UltraCricketGalaxyLine.Points!;
            Assert.Equal(100, points.Length);
            // A hundred points 0.1 apart start at -5, so the last one lies at -5 + 99 * 0.1 = 4.9,
            // one step short of +5.
            Assert.Equal(-5f, points[0].x, 4);
            Assert.Equal(4.9f, points[99].x, 4);
            Assert.Equal(100, galaxy.GetComponent<LineRenderer>()!.positionCount);
            // Positions outside the row take the nearest end point. Inside it, x = 0.01 is 50.1
            // steps from the left end and gives point 50.
            Assert.Equal(points[0].y, galaxy.GetHeight(-8f));
            Assert.Equal(points[99].y, galaxy.GetHeight(12f));
            Assert.Equal(points[50].y, galaxy.GetHeight(0.01f));

            // the waves roll on in place: the same row, new heights
            float before = points[10].y;
            RunUntil(() => false, 60);
            // The array must be reused and not replaced, since its heights are read through the
            // same static reference every frame.
            Assert.Same(points, UltraCricketGalaxyLine.Points);
            Assert.NotEqual(before, points[10].y);
        }

        [Theory]
        [InlineData(1f)]
        [InlineData(2f)]
        public void ACopyDrawsTheSharedHorizonStretchedByItsFactor(float factor)
        {
            // The galaxy is made first because the copy has no points of its own to draw.
            Galaxy();
            var obj = new SceneObject("Copy");
            LineRenderer line = obj.AddComponent<LineRenderer>();
            obj.AddComponent<UltraCricketGalaxyLineCopy>()._copyYMultiplier = factor;
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            Vector3[] shared = UltraCricketGalaxyLine.Points!;
            Assert.Equal(shared.Length, line.positionCount);
            // Sampling every 17th point checks indices 0 to 85 in six steps. Only the height is
            // scaled; x is kept and z is zero.
            for (int i = 0; i < shared.Length; i += 17)
                Assert.Equal(new Vector3(shared[i].x, shared[i].y * factor, 0f), line.GetPosition(i));
        }

        [Fact]
        public void AStarBobsOnTheHorizonAndFollowsItsParentButStaysPutWithoutAGalaxy()
        {
            var parent = new SceneObject("Sky");
            var star = new SceneObject("Star");
            star.transform.SetParent(parent.transform, false);
            star.transform.localPosition = new Vector3(1f, 3f, 0f);
            var sprite = star.AddComponent<SpriteRenderer>();
            var bob = star.AddComponent<UltraCricketStarBob>();
            bob._applyColor = true;
            bob._baseColor = new Color(0.5f, 0.5f, 0.5f, 1f);
            // With a single colour to choose from, the tint is predictable: red gains 0.2 of it,
            // 0.5 + 0.2 * 1 = 0.7, while green, blue and alpha gain nothing.
            bob._colors = new[] { new Color(1f, 0f, 0f, 0f) };
            Host.RunFrame(Frame);
            // no galaxy: tinted, but it keeps its place
            Assert.Equal(new Color(0.7f, 0.5f, 0.5f, 1f), sprite.color);
            Assert.Equal(new Vector3(1f, 3f, 0f), star.transform.position);

            // The first star has already started without a galaxy, so adding one now must not set
            // it bobbing. Only the second star, created afterwards, picks it up.
            UltraCricketGalaxyLine galaxy = Galaxy();
            var second = new SceneObject("Second Star");
            second.transform.SetParent(parent.transform, false);
            second.transform.localPosition = new Vector3(1f, 3f, 0f);
            second.AddComponent<UltraCricketStarBob>();
            Host.RunFrame(Frame);
            parent.transform.position = new Vector3(0f, 2f, 0f);
            Host.RunFrame(Frame);
            // Local height 3, plus the parent's 2, plus half the horizon's height at the star's x
            // of 1. The first star gets the same sum without the last part.
            Assert.Equal(3f + 2f + galaxy.GetHeight(1f) * 0.5f, second.transform.position.y, 4);
            Assert.Equal(3f + 2f, star.transform.position.y, 4);
        }
    }
}
