using Collections;
using Engine;
using Engine.UI;

namespace _Debug
{
    /// <summary>
    /// A persistent row of buttons that jump straight to scenes: each button also answers to its number
    /// key while held. One bar of each kind; a second removes itself.
    /// </summary>
    public abstract class DebugJumpBar<T> : SingletonBehaviour<T> where T : Behaviour
    {
        protected override void OnCreate()
        {
            base.OnCreate();
            if (Instance == this) Scenes.MarkPersistent(transform.root.sceneObject);
        }

        /// <summary>True when clicked or while its key is held; a jump is asked for again each pass until the scene changes.</summary>
        protected static bool Jump(string text, float x, float y, float width, float height, KeyCode key) =>
            Gui.Button(new Rect(x, y, width, height), text) | Input.GetKey(key);

        protected static void Load(string scene) => Scenes.Load(scene, LoadSceneMode.Single);

        protected void Remove() => Destroy(sceneObject);
    }
}
