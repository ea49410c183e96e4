/*
 * Loads the real era scenes and checks their scenery: sky and dressing, parallax, a layout that
 * repeats from round to round, and the timed star and windows of the castle. Each test loads a
 * scene, steps two frames so the scenery is in place, and then finds components by type or objects
 * by name. Colours are compared with the HistoryEra data from HistoryContent, and timings with the
 * constants of the content class EraDressing.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Content.History;
using Xunit;
using Scenes = Engine.Scenes;

namespace Game.Tests.Cricket
{
    public class EraSceneryTests : HistoryFixture
    {
        /// <summary>
        /// Pairs each scene with the component types that must be found in it. An empty list means
        /// that only the sky and far range are checked for that era.
        /// </summary>
        public static IEnumerable<object[]> EraDressing() => new[]
        {
            new object[] { Game.Spine.Scenes.INTRO_AGE, new[] { typeof(GrassPlacement) } },
            new object[] { Game.Spine.Scenes.STONE_AGE_INTRO, new[] { typeof(CapsuleSizer), typeof(SpriteColorFromSize), typeof(GrassPlacement) } },
            new object[] { Game.Spine.Scenes.STONE_AGE, new[] { typeof(CapsuleSizer), typeof(SpriteColorFromSize), typeof(GrassPlacement) } },
            new object[] { Game.Spine.Scenes.ICE_AGE, new[] { typeof(RandomSprite) } },
            new object[] { Game.Spine.Scenes.DARK_AGE, new[] { typeof(AppearAfterTime), typeof(HideAfterSeconds), typeof(FlagCloth) } },
            new object[] { Game.Spine.Scenes.CRICKET_AGE, new[] { typeof(GrassPlacement), typeof(FlagCloth), typeof(RandomizeTransform3D) } },
            new object[] { Game.Spine.Scenes.LOSER_AGE, Type.EmptyTypes },
            new object[] { Game.Spine.Scenes.LASER_AGE, Type.EmptyTypes },
            new object[] { Game.Spine.Scenes.APOCALYPSE_AGE, new[] { typeof(ColorFlicker) } },
            new object[] { Game.Spine.Scenes.CRAB_AGE, new[] { typeof(RandomizeTransform3D) } },
        };

        /// <summary>
        /// The intro is matched first and the rest looked up in Eras. Single throws if a scene is
        /// missing there or listed twice, so a bad entry fails the test at once.
        /// </summary>
        static HistoryEra EraOf(string scene) => scene == HistoryContent.Intro.Scene ? HistoryContent.Intro : HistoryContent.Eras.Single(e => e.Scene == scene);

        [Theory]
        [MemberData(nameof(EraDressing))]
        public void EveryEraWearsItsSkyInDepthAndItsOwnDressing(string scene, Type[] dressing)
        {
            Scenes.Load(scene);
            Host.Step(2, Frame);
            HistoryEra era = EraOf(scene);

            BackgroundController sky = Assert.Single(SceneObject.FindObjectsOfType<BackgroundController>());
            // One channel of each colour is compared, red for the sky and green for the ground, to
            // three decimals.
            Assert.Equal(era.Sky.r, sky._background!.color.r, 3);
            Assert.Equal(era.Ground.g, sky._ground!.color.g, 3);
            Assert.All(sky.Layers, l => Assert.True(l.atmosphere!.color.a > 0.3f));
            // the far range is washed into the haze, and every peak of it is
            SpriteFader far = Assert.Single(SceneObject.FindObjectsOfType<SpriteFader>());
            Assert.NotEmpty(far._renderers);
            Assert.All(far._renderers, r => Assert.Equal(Shader.FadeName, r!.sharedMaterial!.shader.name));
            Assert.True(far._fadeAmount > 0f);
            Component[] all = SceneObject.FindObjectsOfType<Component>();
            // IsInstanceOfType also accepts subclasses, and one instance anywhere in the scene is
            // enough. The message names the scene and the missing type.
            foreach (Type type in dressing)
                Assert.True(all.Any(type.IsInstanceOfType), scene + " has no " + type.Name);
        }

        [Fact]
        public void TheRocketsFarSceneryClimbsAtAFractionOfTheCamera()
        {
            Scenes.Load(Game.Spine.Scenes.ROCKET_AGE);
            Host.Step(2, Frame);
            ParalaxFollow[] layers = SceneObject.FindObjectsOfType<ParalaxFollow>();
            Assert.Equal(2, layers.Length);
            // The camera's parent is moved, not the camera. The rise is then measured on the
            // camera itself, so the test holds even if it does not climb the full 8.
            Transform rig = Camera.main!.transform.parent!;
            rig.position += new Vector3(0f, 8f, 0f);
            Host.RunFrame(Frame);

            float cameraRise = Camera.main.transform.position.y - layers[0]._startCameraPosition.y;
            Assert.True(cameraRise > 1f);
            // The expected height is the fraction alone times the rise, which holds for layers
            // that start at y = 0. With a fraction of 0.5 and a rise of 8, a layer should stand at
            // 4.
            foreach (ParalaxFollow layer in layers)
            {
                // the range stays behind: it rises, but less than the camera
                Assert.Equal(layer._followM * cameraRise, layer.transform.position.y, 2);
                Assert.InRange(layer._followM, 0.2f, 0.9f);
            }
        }

        [Theory]
        [InlineData(Game.Spine.Scenes.STONE_AGE)]
        [InlineData(Game.Spine.Scenes.ICE_AGE)]
        [InlineData(Game.Spine.Scenes.CRICKET_AGE)]
        [InlineData(Game.Spine.Scenes.CRAB_AGE)]
        public void AnEraLooksTheSameEveryRoundWhateverTheGamesRandomNumbers(string scene)
        {
            List<string> first = Layout(scene, 11), second = Layout(scene, 987654);
            // Two empty lists would be equal too, so this makes sure there was scenery to compare.
            Assert.NotEmpty(first);
            Assert.Equal(first, second);
        }

        /// <summary>
        /// Object names that count as scenery in Layout. Anything else under Environment is skipped
        /// and may differ between rounds unnoticed.
        /// </summary>
        static readonly HashSet<string> Dressed = new() { "Stone", "Tuft", "Ice Block", "Shell", "Cloud" };

        List<string> Layout(string scene, int seed)
        {
            // Seeded before the load, because the scenery is built during the load and the first
            // frames. If any of it drew on the game's random numbers, the two seeds would give
            // different lists.
            Engine.Random.InitState(seed);
            Scenes.Load(scene);
            Host.Step(2, Frame);
            var found = new List<string>();
            // Passing true includes inactive objects. Entries are kept in hierarchy order, so a
            // change of order alone also makes two layouts differ.
            foreach (Transform t in SceneObject.Find("Environment")!.GetComponentsInChildren<Transform>(true))
            {
                if (!Dressed.Contains(t.sceneObject.name)) continue;
                SpriteRenderer? look = t.GetComponentInChildren<SpriteRenderer>(true);
                found.Add(t.sceneObject.name + " " + t.localPosition + " " + t.localScale + " " + look!.sprite!.name + " " + look.size + " " + look.color);
            }
            return found;
        }

        [Fact]
        public void TheCastleLightsUpAMomentIntoTheRoundUnderAFallingStar()
        {
            Scenes.Load(Game.Spine.Scenes.DARK_AGE);
            Host.Step(2, Frame);
            // The windows and the star are taken from the components that switch them, and held by
            // reference so they can still be checked after their active state changes.
            SceneObject[] windows = SceneObject.FindObjectOfType<AppearAfterTime>()!.appearObjects!.Select(o => o!).ToArray();
            SceneObject star = SceneObject.FindObjectOfType<HideAfterSeconds>()!.a_hideObjs[0]!;
            Assert.All(windows, w => Assert.False(w.activeSelf));
            Assert.True(star.activeSelf);

            // The full name is needed because plain EraDressing means this class's own method.
            // Seconds become frames at 60 a second, with 2 spare for the star and 5 for the
            // windows.
            Host.Step((int)(Game.Content.History.EraDressing.StarFallsFor * 60) + 2, Frame);
            Assert.False(star.activeSelf);
            Assert.True(RunUntil(() => windows.All(w => w.activeSelf), (int)(Game.Content.History.EraDressing.LightsOnAfter * 60) + 5));
        }
    }
}
