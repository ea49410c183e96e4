using Engine;
using Engine.UI;

namespace _Debug
{
    /// <summary>
    /// Base of the on-screen text panels that scale with the screen width. A panel is a debugging aid that
    /// must not ship: on creation it complains and removes itself, so it never reaches a drawing pass.
    /// </summary>
    public abstract class DebugOnGui : Behaviour
    {
        public bool dontDestroyOnLoad = true;
        public Vector2 baseSize = new(500, 500);
        public int baseFontSize = 20;
        public float defaultScreenSize = 1280;
        public GuiStyle guiStyle = new();

        public float UpdatedScale => Screen.width / defaultScreenSize;

        protected override void OnCreate()
        {
            Log.Error("WARNING THERE IS A DEBUG OBJECT REMOVE FROM " + sceneObject.name + " IF NOT NEEDED. THIS IS A DEBUGGING COMPONENT.", this);
            Destroy(this);
            if (dontDestroyOnLoad && transform.parent == null) Scenes.MarkPersistent(sceneObject);
            guiStyle = new GuiStyle { fontSize = baseFontSize, textColor = Color.white };
        }

        protected override void OnGui() { }

        protected virtual void DrawDebugInfo() { }

        public void DrawDebug()
        {
            float scale = UpdatedScale;
            var rect = new Rect(20, 70, baseSize.x * scale, baseSize.y * scale);
            Gui.Box(rect);
            Gui.Box(rect);
            GuiLayout.BeginArea(new Rect(rect.x + 10, rect.y + 10, rect.width - 20, rect.height - 20));
            guiStyle.fontSize = (int)(scale * baseFontSize);
            DrawDebugInfo();
            GuiLayout.EndArea();
        }

        public void DrawHeading(string heading) => GuiLayout.Label("<color=#FFFF00>" + heading + ":</color>", guiStyle);

        public void DrawProperty(string name, string value) => GuiLayout.Label("<color=#55ff55>" + name + ":</color> " + value, guiStyle);

        public static void LogInfo(string format, params object?[] args) => Log.InfoFormat(format, args);
    }
}
