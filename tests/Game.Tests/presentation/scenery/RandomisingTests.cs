/*
 * Checks the components that vary scenery: colours, flips, sprites, row placement and transform
 * offsets. The seeded ones must give the same result for the same position and leave the shared
 * Random sequence untouched, while RandomSprite is expected to draw from that sequence. Small
 * builders make a prop or a row with its fields set, and the tests then call Randomize or
 * Placement directly, so no engine step is involved.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Presentation.Scenery
{
    public class RandomisingTests : GameFixture
    {
        static readonly Color[] Six =
        {
            Color.red, Color.green, Color.blue, Color.white, Color.black, new(1f, 1f, 0f, 1f),
        };

        static SceneObject Sprite(Vector3 at)
        {
            var obj = new SceneObject("prop");
            obj.transform.position = at;
            obj.AddComponent<SpriteRenderer>().sprite = ProceduralSprites.Get(ProceduralSprites.Names.Square);
            return obj;
        }

        /// <summary>
        /// Seeding from the position means two objects built here at the same spot must agree,
        /// though they share nothing but the colour list.
        /// </summary>
        static RandomizeSpriteColor Colour(Vector3 at)
        {
            var c = Sprite(at).AddComponent<RandomizeSpriteColor>();
            c._colors = Six;
            c._seedFromPosition = true;
            return c;
        }

        static RandomizeSprite Flips(Vector3 at)
        {
            var s = Sprite(at).AddComponent<RandomizeSprite>();
            s._flipX = s._flipY = true;
            s._color1 = Color.red;
            s._color2 = Color.blue;
            s._seedFromPosition = true;
            return s;
        }

        /// <summary>
        /// The items start stacked at one point with a height, a depth and a 30 degree turn, so a
        /// test can tell what Placement spread out, what it kept and which items it levelled.
        /// </summary>
        static RandomPlacement Row(int items, out List<Transform> children)
        {
            var row = new SceneObject("row").AddComponent<RandomPlacement>();
            children = new List<Transform>();
            for (int i = 0; i < items; i++)
            {
                var child = new SceneObject("item " + i);
                child.transform.SetParent(row.transform, false);
                child.transform.localPosition = new Vector3(0f, 0.5f, 0.25f);
                child.transform.localRotation = Quaternion.Euler(0f, 0f, 30f);
                children.Add(child.transform);
            }
            return row;
        }

        public static TheoryData<string> SeededKinds => new() { "placement", "sprite", "colour" };

        [Theory]
        [MemberData(nameof(SeededKinds))]
        public void SeededDressingLeavesTheGameSequenceWhereItWas(string kind)
        {
            // A known seed and a snapshot of the state: a single draw from the shared sequence
            // during the switch would make the two states differ at the end.
            Random.InitState(99);
            Random.State before = Random.state;
            switch (kind)
            {
                case "placement":
                    RandomPlacement row = Row(5, out List<Transform> items);
                    items[2].sceneObject.AddComponent<SpriteRenderer>();
                    // The third item carries a randomiser of its own, without _seedFromPosition,
                    // so the placement case also covers a row with such a child in it.
                    items[2].sceneObject.AddComponent<RandomizeSpriteColor>()._colors = Six;
                    row.Placement();
                    break;
                case "sprite": Flips(new Vector3(1f, 2f, 0f)).Randomize(); break;
                case "colour": Colour(new Vector3(1f, 2f, 0f)).Randomize(); break;
            }
            Assert.Equal(before, Random.state);
        }

        [Fact]
        public void RandomSpriteDrawsFromTheGameSequence()
        {
            var shown = Sprite(Vector3.zero).AddComponent<RandomSprite>();
            shown._sprites = new[] { ProceduralSprites.Get(ProceduralSprites.Names.Circle), ProceduralSprites.Get(ProceduralSprites.Names.Square) };
            Random.State before = Random.state;
            shown.Randomize();
            // This is also the counterpart of the seeded test, as it shows that comparing states
            // does notice a draw.
            Assert.NotEqual(before, Random.state);
        }

        [Fact]
        public void TheSameSpotGivesTheSameLookAndOtherSpotsOthers()
        {
            var here = new Vector3(1.25f, 3f, 0f);
            Color first = Pick(Colour(here));
            Assert.Equal(first, Pick(Colour(here)));
            // With six colours a neighbouring spot may well repeat the first one by chance, so
            // eight spots are tried and one different colour is enough.
            var elsewhere = Enumerable.Range(1, 8).Select(i => Pick(Colour(new Vector3(i * 0.7f, 3f, 0f)))).ToList();
            Assert.Contains(elsewhere, c => c != first);

            (bool, bool, Color) Look(RandomizeSprite s)
            {
                s.Randomize();
                SpriteRenderer r = s.GetComponent<SpriteRenderer>()!;
                return (r.flipX, r.flipY, r.color);
            }
            Assert.Equal(Look(Flips(here)), Look(Flips(here)));
            // The same allowance for chance: the eight looks may repeat among themselves, but they
            // must not all be equal.
            var looks = Enumerable.Range(1, 8).Select(i => Look(Flips(new Vector3(i * 0.7f, 3f, 0f)))).Distinct().Count();
            Assert.True(looks > 1);
        }

        static Color Pick(RandomizeSpriteColor c)
        {
            c.Randomize();
            return c.GetComponent<SpriteRenderer>()!.color;
        }

        /// <summary>
        /// The exact number is pinned, so a change to the hash formula fails here even if the new
        /// result is just as stable between runs.
        /// </summary>
        [Fact]
        public void PositionHashesDoNotChangeFromRunToRun()
        {
            // a fixed value: a per-process hash would make the dressing differ every launch
            Assert.Equal(2074560040, SceneryRandom.PositionHash(new Vector3(1.5f, -2f, 0f)));
        }

        [Fact]
        public void TenItemsFillTenJitteredSlotsAndAllButTheFirstAreLevelled()
        {
            RandomPlacement row = Row(10, out List<Transform> items);
            row.Placement();

            // Sorted because items need not take the slots in child order. Ten slots one unit wide
            // start at -5, so slot 3 must hold an x between -2.25 and -1.75.
            float[] xs = items.Select(t => t.localPosition.x).OrderBy(x => x).ToArray();
            for (int slot = 0; slot < 10; slot++) Assert.InRange(xs[slot], slot - 5f - 0.25f, slot - 5f + 0.25f);
            Assert.All(items, t => Assert.Equal(0.5f, t.localPosition.y, 5));
            Assert.All(items, t => Assert.Equal(0.25f, t.localPosition.z, 5));
            // DeltaAngle compares across the 360 degree wrap, so an angle read back in another
            // form still matches 30.
            int kept = items.Count(t => Maths.Abs(Maths.DeltaAngle(t.localEulerAngles.z, 30f)) < 0.01f);
            int levelled = items.Count(t => Quaternion.Angle(t.localRotation, Quaternion.identity) < 0.01f);
            Assert.Equal((1, 9), (kept, levelled));

            // and the same row again lands in the same places
            float[] again = items.Select(t => t.localPosition.x).ToArray();
            // The second call starts from items that are already spread out. Exact equality shows
            // that neither the offsets nor the seed build on the positions left by the first call.
            row.Placement();
            Assert.Equal(again, items.Select(t => t.localPosition.x).ToArray());
        }

        [Fact]
        public void AnEmptyColourListIsReportedNotAnIndexFault()
        {
            RandomizeSpriteColor c = Colour(Vector3.zero);
            c._colors = System.Array.Empty<Color>();
            // Green is set beforehand so that an untouched renderer can be told from one that was
            // given some default colour. The call must then return normally and log one error.
            c.GetComponent<SpriteRenderer>()!.color = Color.green;
            c.Randomize();
            Assert.Equal(Color.green, c.GetComponent<SpriteRenderer>()!.color);
            Assert.Equal(1, Errors);
        }

        /// <summary>
        /// With _uniformScale on, one random fraction must serve all axes: x = -1 + 2f and y = 2f,
        /// so y = x + 1, for example (-0.5, 0.5) at f = 0.25. Separate draws per axis would leave
        /// that line.
        /// </summary>
        [Fact]
        public void AUniformPositionOffsetRunsAlongTheLineBetweenTheCorners()
        {
            var t = new SceneObject("prop").AddComponent<RandomizeTransform3D>();
            t._randomizePosition = t._uniformScale = true;
            t._minPosition = new Vector3(-1f, 0f, 0f);
            t._maxPosition = new Vector3(1f, 2f, 0f);
            // Repeating the call also shows that offsets do not pile up: two added together would
            // give y = x + 2.
            for (int i = 0; i < 5; i++)
            {
                t.Randomize();
                Vector3 p = t.transform.localPosition;
                Assert.Equal(p.x + 1f, p.y, 4);
            }
        }
    }
}
