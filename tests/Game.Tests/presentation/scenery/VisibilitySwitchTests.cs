/*
 * Checks components that show, hide or disable things depending on view, device or platform, and
 * one that keeps an object across scene loads. View builds the main camera for the visibility
 * test, while the others need just a few bare objects. Several tests expect nothing to happen, so
 * they compare with the state that was set up before.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Presentation.Scenery
{
    public class VisibilitySwitchTests : GameFixture
    {
        static ViewportFitter View()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>();
            var fitter = cam.AddComponent<ViewportFitter>();
            fitter.UnitsSize = 16f;
            return fitter;
        }

        [Theory]
        [InlineData(0f, false)]
        [InlineData(1f, true)]
        public void ASpotOnTheEdgeIsNotInViewOneUnitInsideIs(float inside, bool shown)
        {
            ViewportFitter view = View();
            // The fitter gets a frame to run before its BottomLeft is used to place the spot.
            Host.Step(1);
            var spot = new SceneObject("spot");
            spot.transform.position = new Vector3(view.BottomLeft.x + inside, 0f, 0f);
            var sign = new SceneObject("sign");
            var reveal = spot.AddComponent<EnableWhenVisible>();
            reveal.enableObject = sign;
            // The sign is hidden at the start, so finding it active later proves that the
            // component switched it on.
            reveal.disableOnStart = true;
            Host.Step(2);
            Assert.Equal(shown, sign.activeSelf);
            // The component turns itself off once it has fired, and stays enabled while it is
            // still waiting for the spot to come into view.
            Assert.Equal(!shown, reveal.enabled);

            // once it has fired it is done: hiding the sign again stays hidden
            sign.SetActive(false);
            Host.Step(2);
            Assert.False(sign.activeSelf);
        }

        [Fact]
        public void LowEndSwitchesTurnThemselvesOffAndLeaveTheMasks()
        {
            var obj = new SceneObject("prop");
            var mask = new SceneObject("mask").AddComponent<SpriteMask>();
            mask.transform.SetParent(obj.transform, false);
            // The four kinds share a base type, so one list can check that each has disabled
            // itself. The mask under the same object must stay on.
            var switches = new List<DisableOnLowendDevices>
            {
                obj.AddComponent<DisableOnLowendDevices>(), obj.AddComponent<DisableSpriteMasksOnLowendDevices>(),
                obj.AddComponent<DisableDustMaskOnLowendDevices>(), obj.AddComponent<DisableDeadCharactersSpriteMasksOnLowendDevices>(),
            };
            Host.Step(5);
            Assert.All(switches, s => Assert.False(s.enabled));
            Assert.True(mask.enabled);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void NoPlatformListNeverHides(bool missing)
        {
            var obj = new SceneObject("prop");
            // The object is off while the component is added, so _platforms is filled before the
            // component first runs. Switching it on again is then the moment at which it could
            // hide the object.
            obj.SetActive(false);
            obj.AddComponent<HideOnPlatform>()._platforms = missing ? null : System.Array.Empty<RuntimePlatform>();
            obj.SetActive(true);
            Assert.True(obj.activeSelf);
        }

        [Fact]
        public void AChildWithoutTheRootFlagStaysInItsScene()
        {
            var parent = new SceneObject("parent");
            var child = new SceneObject("child");
            child.transform.SetParent(parent.transform, false);
            // The root flag is left at its default and no step follows, so the checks cover what
            // the component does as it is added: the child must keep both parent and scene.
            child.AddComponent<DontDestroySceneObjectOnLoad>();
            Assert.Equal(parent.transform, child.transform.parent);
            Assert.Equal(parent.scene, child.scene);
        }
    }
}
