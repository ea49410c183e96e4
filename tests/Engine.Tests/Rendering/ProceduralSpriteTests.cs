/*
 * Paints sprite recipes into pixel buffers and samples single pixels to check shapes, outlines,
 * softness and gradients. Alpha and Red pick one channel out of a packed pixel, so each test can
 * probe a few telling coordinates instead of comparing whole images. The last test goes through
 * the named registry, which keeps the painted sprite and rejects bad recipes when they are
 * registered.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Rendering
{
    public class ProceduralSpriteTests
    {
        /// <summary>
        /// Points are x, y pairs in fractions of the sprite's size: two base corners and an apex at
        /// the top middle. The array below holds a single point, too few for a polygon.
        /// </summary>
        static readonly float[] s_triangle = { 0f, 0f, 1f, 0f, 0.5f, 1f };
        static readonly float[] s_tooFew = { 0f, 0f };

        /// <summary>
        /// Pixels are packed with red in the top byte and alpha in the lowest, so 0xFF0000FF is
        /// opaque red.
        /// </summary>
        static byte Alpha(PixelBuffer b, int x, int y) => (byte)(b.GetPixel(x, y) & 0xFF);
        static byte Red(PixelBuffer b, int x, int y) => (byte)(b.GetPixel(x, y) >> 24);

        [Theory]
        [InlineData(SpriteShape.Circle)]
        [InlineData(SpriteShape.RoundedRectangle)]
        [InlineData(SpriteShape.Capsule)]
        public void RoundShapesAreOpaqueInsideAndClearInTheCorners(SpriteShape shape)
        {
            var px = SpritePainter.Paint(new SpriteRecipe { shape = shape, width = 64, height = 64, cornerRadius = 16 });
            Assert.Equal(255, Alpha(px, 32, 32));
            Assert.Equal(0, Alpha(px, 0, 0));
            Assert.Equal(0, Alpha(px, 63, 63));
        }

        [Fact]
        public void AnOutlineIsDarkAtTheEdgeAndTheFillInside()
        {
            var px = SpritePainter.Paint(new SpriteRecipe { shape = SpriteShape.Circle, width = 64, height = 64, fill = 0xFFFFFFFF, outline = 0x000000FF, outlineWidth = 4 });
            Assert.Equal(255, Red(px, 32, 32));
            Assert.True(Red(px, 32, 1) < 40, "edge pixel should be the outline colour");
            Assert.True(Alpha(px, 32, 1) > 128);
        }

        [Fact]
        public void SoftShadowsFadeTowardTheEdgeAndGradientsRunBottomToTop()
        {
            var shadow = SpritePainter.Paint(new SpriteRecipe { shape = SpriteShape.Circle, width = 64, height = 64, softness = 20, fill = 0x000000FF });
            // The samples lie 0, 20 and 30 pixels from the centre of a circle with radius 32.
            int centre = Alpha(shadow, 32, 32), half = Alpha(shadow, 32, 12), rim = Alpha(shadow, 32, 2);
            Assert.True(centre > half && half > rim, $"{centre} > {half} > {rim}");
            var sky = SpritePainter.Paint(new SpriteRecipe { width = 4, height = 32, gradient = SpriteGradient.Vertical, fill = 0x000000FF, fill2 = 0xFF0000FF });
            // Row 0 is the bottom and takes fill; row 31 takes fill2.
            Assert.True(Red(sky, 1, 0) < 16 && Red(sky, 1, 31) > 240);
        }

        [Fact]
        public void PolygonsFillTheirInterior()
        {
            var tri = SpritePainter.Paint(new SpriteRecipe { shape = SpriteShape.Polygon, width = 64, height = 64, points = s_triangle });
            Assert.Equal(255, Alpha(tri, 32, 10));
            Assert.Equal(0, Alpha(tri, 2, 60));
        }

        [Fact]
        public void NamedSpritesArePaintedOnceAndUnknownNamesThrow()
        {
            ProceduralSprites.Register("Test/Ball", new SpriteRecipe { shape = SpriteShape.Circle, width = 32, height = 32, pixelsPerUnit = 64, pivotY = 0 });
            var a = ProceduralSprites.Get("Test/Ball");
            Assert.Same(a, ProceduralSprites.Get("Test/Ball"));
            // 32 pixels at 64 per unit are 0.5 units. With the pivot on the bottom edge, the
            // centre sits 0.25 above the origin.
            Assert.Equal(0.5f, a.bounds.size.x, 4);
            Assert.Equal(0.25f, a.bounds.center.y, 4);
            Assert.Throws<KeyNotFoundException>(() => ProceduralSprites.Get("Test/Nope"));
            Assert.Throws<ArgumentException>(() => ProceduralSprites.Register("Test/Bad", new SpriteRecipe { shape = SpriteShape.Polygon, points = s_tooFew }));
        }
    }
}
