using Engine;
using Xunit;

namespace Game.Tests.Spine
{
    public class InputReceiverTests : InputFixture
    {
        RecordingListener Listen(SceneObject obj, string name)
        {
            var listener = obj.AddComponent<RecordingListener>();
            listener.log = Events;
            listener.tag2 = name;
            return listener;
        }

        [Fact]
        public void ManagerReachesEachEnabledReceiverOnceAndListenersInTreeOrder()
        {
            // left receiver: a listener on its own object, one on a child, one on a child inactive at set-up
            var root = new SceneObject("Left");
            root.SetActive(false);
            var child = new SceneObject("Child");
            child.transform.SetParent(root.transform, false);
            Listen(child, "b");
            var hidden = new SceneObject("Hidden");
            hidden.transform.SetParent(root.transform, false);
            hidden.SetActive(false);
            Listen(hidden, "c");
            Listen(root, "a");
            var left = root.AddComponent<InputReceiver>();
            root.SetActive(true);

            var computerObj = new SceneObject("Computer");
            computerObj.SetActive(false);
            Listen(computerObj, "d");
            var computer = computerObj.AddComponent<InputReceiver>();
            computerObj.SetActive(true);

            var rightObj = new SceneObject("Right");
            rightObj.SetActive(false);
            Listen(rightObj, "e");
            rightObj.AddComponent<InputReceiver>().inputSide = 1;
            rightObj.SetActive(true);

            Host.StepFixed(1);
            computer.enabled = false; // as the computer opponent does once its side is known
            Manager.RegisterInputReceiver(left);
            Assert.Equal(3, Manager.inputReceivers.Count);

            Keys.Press(KeyCode.A);
            Host.StepFixed(2);
            Keys.Release(KeyCode.A);
            Host.StepFixed(1);
            Assert.Equal("aP-1 bP-1 aH-1 bH-1 aH-1 bH-1 aR-1 bR-1", string.Join(" ", Events));

            // a disabled receiver still serves whoever calls it directly, for its own side only
            Events.Clear();
            computer.OnPress(-1);
            computer.OnPress(1);
            computer.OnRelease(-1);
            Assert.Equal("dP-1 dR-1", string.Join(" ", Events));

            // the hidden child joins once set-up runs again while it is active
            Events.Clear();
            hidden.SetActive(true);
            left.Setup();
            left.OnHold(-1);
            Assert.Equal("aH-1 bH-1 cH-1", string.Join(" ", Events));

            // a destroyed receiver leaves the list
            EngineObject.Destroy(root);
            Host.StepFixed(1);
            Assert.Equal(2, Manager.inputReceivers.Count);
        }
    }
}
