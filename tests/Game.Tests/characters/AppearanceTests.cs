/*
 * Checks how characters get their colours and gender. Colorize and the gender loop build
 * components on an inactive object, fill in the fields and then activate it, so activation is the
 * moment that picks a palette or a gender. Those picks draw on static counters shared by the whole
 * process, so the tests that depend on them run StaticResets first. The clothing test needs no
 * such set-up, as it calls static methods on CharacterColorizer directly.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class AppearanceTests : GameFixture
    {
        static SkinColor Palette(float skin)
        {
            var p = DataAsset.CreateInstance<SkinColor>();
            p.skinColor = new Color(skin, skin, skin, 1f);
            return p;
        }

        /// <summary>
        /// The object stays inactive until the palettes and renderers are assigned. Activated
        /// earlier, the component would wake with empty fields and have nothing to colour.
        /// </summary>
        static CharacterColorizer Colorize(SkinColor[] palettes, SpriteRenderer skin)
        {
            var o = new SceneObject("athlete");
            o.SetActive(false);
            var c = o.AddComponent<CharacterColorizer>();
            c.pseudoRandom = true;
            c.skinColors = palettes;
            c.skinRenderers = new[] { skin };
            o.SetActive(true);
            return c;
        }

        [Fact]
        public void PseudoRandomPalettesComeInTurnFromTwelveAndTheCounterCarriesAcrossScenes()
        {
            // Puts the shared counter back to its start of 12. Three palettes then give 12 mod 3 =
            // 0, 13 mod 3 = 1 and 14 mod 3 = 2, hence 0.1, 0.2 and 0.3 below. Without the reset,
            // the first index would depend on which tests ran before.
            StaticResets.RunAll();
            SkinColor[] palettes = { Palette(0.1f), Palette(0.2f), Palette(0.3f) };
            var first = new SceneObject("skin").AddComponent<SpriteRenderer>();
            Colorize(palettes, first);
            var second = new SceneObject("skin").AddComponent<SpriteRenderer>();
            Colorize(palettes, second);
            Assert.Equal(0.1f, first.color.r, 4);   // 12 mod 3
            Assert.Equal(0.2f, second.color.r, 4);

            // The scene may already be registered in this process, so it is added only when the
            // lookup gives a negative index.
            if (Scenes.IndexOf("Empty") < 0) Scenes.Register("Empty", () => { });
            Scenes.Load("Empty");
            Host.Step(1, 1f / 60f);
            var third = new SceneObject("skin").AddComponent<SpriteRenderer>();
            Colorize(palettes, third);
            Assert.Equal(0.3f, third.color.r, 4);
        }

        [Fact]
        public void MultiplyingClothingByTheAuthoredGreyKeepsItDarkerAndOpaque()
        {
            var shirt = new SceneObject("shirt").AddComponent<SpriteRenderer>();
            shirt.color = new Color(0.5f, 0.5f, 0.5f, 1f);
            // With the flag true the channels multiply: red 0.5 × 1 = 0.5, green and blue 0.5 × 0
            // = 0. Alpha stays at the shirt's 1 and does not become 0.5.
            CharacterColorizer.SetClothingColor(shirt, new Color(1f, 0f, 0f, 0.5f), true);
            Assert.Equal(new Color(0.5f, 0f, 0f, 1f), shirt.color);

            var plain = new SceneObject("shorts").AddComponent<SpriteRenderer>();
            plain.color = new Color(0.5f, 0.5f, 0.5f, 1f);
            CharacterColorizer.SetClothingColor(plain, new Color(1f, 0f, 0f, 0.5f), false);
            Assert.Equal(new Color(1f, 0f, 0f, 0.5f), plain.color);
            // The tolerance is pinned from both sides: a red difference of 0.003 counts as equal,
            // one of 0.005 does not.
            Assert.True(CharacterColorizer.ColorEquals(new Color(0.5f, 0.5f, 0.5f, 1f), new Color(0.503f, 0.5f, 0.5f, 1f)));
            Assert.False(CharacterColorizer.ColorEquals(new Color(0.5f, 0.5f, 0.5f, 1f), new Color(0.505f, 0.5f, 0.5f, 1f)));
        }

        [Fact]
        public void PseudoRandomGenderAlternates()
        {
            StaticResets.RunAll();
            // Null on the first pass, so either gender may come first and only the alternation
            // after it is checked.
            bool? last = null;
            for (int i = 0; i < 4; i++)
            {
                var o = new SceneObject("a");
            o.SetActive(false);
            var g = o.AddComponent<GenderDiversifier>();
            g.pseudoRandom = true;
            o.SetActive(true);
                Assert.NotEqual(g.isMale, g.isFemale);
                if (last.HasValue) Assert.NotEqual(last.Value, g.isFemale);
                last = g.isFemale;
            }
        }
    }
}
