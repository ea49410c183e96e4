/*
 * Checks components that set a sprite's colour, order, rotation or flip from the state of an
 * object. Square supplies renderers of a known world size. The colour and order tests call the
 * component's method directly, while those for velocity and facing let the engine step and then
 * read the transform or renderer.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Presentation.Scenery
{
    public class SpriteBehaviourTests : GameFixture
    {
        static SpriteRenderer Square(float size)
        {
            var obj = new SceneObject("square");
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            // Dividing by the sprite's own size makes the result measure size units whatever the
            // sprite's dimensions: a sprite 0.5 wide would need a scale of 4 to measure 2.
            Vector3 b = r.sprite!.bounds.size;
            obj.transform.localScale = new Vector3(size / b.x, size / b.y, 1f);
            return r;
        }

        /// <summary>
        /// Three colours over 1 to 4 give bands one unit wide, so 2.5 is in the second. The ends
        /// are held: 4 stays in the last band instead of running on to index 3, and 0.2 takes the
        /// first.
        /// </summary>
        [Theory]
        [InlineData(1f, 0)]
        [InlineData(1.5f, 0)]
        [InlineData(2.5f, 1)]
        [InlineData(4f, 2)]
        [InlineData(0.2f, 0)]
        public void SizeBandsPickTheirColour(float size, int band)
        {
            Color[] colours = { Color.red, Color.green, Color.blue };
            var tint = new SceneObject("tint").AddComponent<SpriteColorFromSize>();
            tint._sizeLimits = new FloatRange(1f, 4f);
            tint._colors = colours;
            SpriteRenderer r = Square(size);
            tint._spriteRenderers = new SpriteRenderer?[] { r };
            tint.ApplyColors();
            Assert.Equal(colours[band], r.color);
        }

        [Fact]
        public void SizeTintWithNoColoursIsReported()
        {
            var tint = new SceneObject("tint").AddComponent<SpriteColorFromSize>();
            SpriteRenderer r = Square(2f);
            tint._spriteRenderers = new SpriteRenderer?[] { r };
            // _colors has not been set, so the call must log one error and leave the renderer at
            // its white default.
            tint.ApplyColors();
            Assert.Equal(Color.white, r.color);
            Assert.Equal(1, Errors);
        }

        static readonly int[] SteppedOrders = { 10, 9, 8, 7, 6 };

        [Fact]
        public void FiveSpritesStepDownFromTheirOrder()
        {
            var order = new SceneObject("order").AddComponent<SpriteOrder>();
            for (int i = 0; i < 5; i++) order._renderers.Add(Square(1f));
            order._sortingOrder = 10;
            order._autoUpdateSortingOrder = true;
            // Called by hand, as no step runs here. The first renderer takes the order of 10 and
            // each later one is a step lower.
            order.OnValidate();
            Assert.Equal(SteppedOrders, order._renderers.ConvertAll(r => r!.sortingOrder));
        }

        /// <summary>
        /// The angle is measured from straight down: falling gives 0 and moving right gives 90.
        /// </summary>
        [Theory]
        [InlineData(0f, -5f, 0f)]
        [InlineData(5f, 0f, 90f)]
        public void ASpriteTurnsToItsBodysMotion(float vx, float vy, float facing)
        {
            var obj = new SceneObject("leaf");
            var body = obj.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.velocity = new Vector3(vx, vy, 0f);
            var look = new SceneObject("look");
            look.AddComponent<SpriteFaceVelocity>()._rigidbody = body;
            // A whole second of frames leaves time for a gradual turn, and DeltaAngle then accepts
            // a result such as 359.99 as close to 0.
            Host.Step(60);
            Assert.Equal(0f, Maths.DeltaAngle(look.transform.eulerAngles.z, facing), 1);
        }

        [Fact]
        public void ACutoutTurnedRoundShowsItsMirrorImage()
        {
            SpriteRenderer r = Square(1f);
            // Half a turn about y shows the back of the sprite to the camera, which is the case
            // that must set flipX.
            r.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
            r.sceneObject.AddComponent<FlipSpriteIfFacingBackwards>();
            Host.Step(1);
            Assert.True(r.flipX);
        }
    }
}
