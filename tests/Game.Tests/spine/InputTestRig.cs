using System.Collections.Generic;
using Engine;
using Game.Content.Spine;
using Game.Tests.Framework;

namespace Game.Tests.Spine
{
    /// <summary>Records every event it hears as "P-1", "H1", "R-1" (kind and side).</summary>
    public sealed class RecordingListener : Behaviour, IInputListener
    {
        public List<string>? log;
        public string tag2 = "";

        public void OnPress(int side) => log!.Add(tag2 + "P" + side);
        public void OnHold(int side) => log!.Add(tag2 + "H" + side);
        public void OnRelease(int side) => log!.Add(tag2 + "R" + side);
    }

    /// <summary>A host with the start-up input objects, a scripted keyboard and the scene's input manager.</summary>
    public abstract class InputFixture : GameFixture
    {
        protected readonly ScriptedInputSource Keys = new();
        protected readonly List<string> Events = new();
        protected readonly InputManager Manager;

        protected InputFixture()
        {
            Host.GetSystem<InputSystem>()!.source = Keys;
            InputContent.CreateInitialiser();
            Manager = InputContent.AddInputManager();
        }

        /// <summary>A receiver for the side with one recording listener on its own object.</summary>
        protected InputReceiver AddReceiver(int side, string name = "")
        {
            var obj = new SceneObject("Receiver " + side + name);
            obj.SetActive(false);
            var listener = obj.AddComponent<RecordingListener>();
            listener.log = Events;
            listener.tag2 = name;
            var receiver = obj.AddComponent<InputReceiver>();
            receiver.inputSide = side;
            obj.SetActive(true);
            return receiver;
        }

        /// <summary>One frame with exactly one physics step (the step runs before the frame update).</summary>
        protected void Frame()
        {
            if (Time.timeScale > 0f) Host.StepFixed(1);
            else Host.RunFrame(1f / 60);
        }
    }
}
