using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>The set piece scene's number keys and its two captions; the station fills the caption in.</summary>
    public class SetPieceTestKeys : Behaviour
    {
        public WorldText? caption;
        public WorldText? hint;

        string _shown = "";

        protected override void OnStart()
        {
            if (caption) caption!.sortingOrder = 200;
            if (hint) hint!.sortingOrder = 200;
        }

        protected override void OnUpdate()
        {
            for (int i = 0; i < SetPieceTestScene.StationNames.Length; i++)
            {
                if (!Input.GetKeyDown(KeyCode.Alpha1 + i)) continue;
                SetPieceTestScene.Station = i;
                SceneLoader.LoadScene(SetPieceTestScene.Name);
            }
        }

        // the captions ride along with a camera that climbs and widens
        protected override void OnLateUpdate()
        {
            Camera? cam = Camera.main;
            if (!cam) return;
            Vector3 c = cam!.transform.position;
            float size = cam.orthographicSize;
            if (caption) caption!.transform.position = new Vector3(c.x, c.y + size - 0.55f, 0f);
            if (hint) hint!.transform.position = new Vector3(c.x, c.y - size + 0.2f, 0f);
        }

        /// <summary>Shows the station's line, re-laid only when it changed.</summary>
        public void Show(string line)
        {
            if (!caption || line == _shown) return;
            _shown = line;
            caption!.text = line;
        }

        public void Hint(string line)
        {
            if (hint) hint!.text = line + "   1-5: set piece";
        }
    }
}
