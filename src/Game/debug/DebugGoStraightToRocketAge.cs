using Collections;
using Engine;
using Engine.UI;

namespace _Debug
{
    /// <summary>A switch the developer panel turns on and off; it only says so on screen.</summary>
    public class DebugGoStraightToRocketAge : SingletonBehaviour<DebugGoStraightToRocketAge>
    {
        protected override void OnCreate()
        {
            base.OnCreate();
            if (Instance == this && transform.parent == null) Scenes.MarkPersistent(sceneObject);
        }

        protected override void OnGui() => Gui.Box(new Rect(20, Screen.height - 50, 300, 30), "Go Straight To Rocket = True");
    }
}
