using Engine;
using Game.Content.Characters;
using Game.Content.Spine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Two tap-to-run runners back to back in the middle of a long track, racing away from each other: Blue
    /// (Left Shift / A) to the right, Yellow (Right Shift / L, the computer with --autoplay) to the left.
    /// Each half of the track has a sprint stretch, a puddle to bound over and a finish where the runner
    /// winds down; tapping out of rhythm drops a runner on its face.
    /// </summary>
    public static class RunnerTestScene
    {
        public const string Name = Game.Spine.Scenes.RUNNER_TEST;
        public const float StartX = 0.8f;
        public const float SprintFromX = 5f, SprintToX = 11f;
        public const float BoundX = 12.4f, PuddleX = 13.6f;
        public const float FinishX = 18f;

        static readonly Color Track = new(0.78f, 0.38f, 0.27f, 1f), Lane = new(0.96f, 0.95f, 0.9f, 0.85f),
            SprintTint = new(1f, 0.85f, 0.2f, 0.55f), Puddle = new(0.3f, 0.55f, 0.9f, 0.9f),
            FinishTint = new(0.95f, 0.95f, 0.95f, 0.95f);

        public static void Build()
        {
            RunnerTemplate.Register();
            RunnerTestRules rules = ArenaContent.BuildArena<RunnerTestRules>("RunnerTest Rules", GameType.None);
            rules.startInputLockDuration = 0f;
            rules.nextSceneName = "";
            rules.maxRoundTime = 75f;
            rules.leftCharacterTemplates.Clear();
            rules.leftCharacterTemplates.Add(Templates.Get(RunnerTemplate.Name)!.GetComponent<Character>()!);
            // back to back: each runs away from the middle toward its own finish
            rules.leftSpawnAnchor!.position = new Vector3(StartX, 0f, 0f);
            rules.rightSpawnAnchor!.position = new Vector3(-StartX, 0f, 0f);

            Globals globals = Globals.Instance;
            globals.isLeftPlayerAI = false;
            globals.isRightPlayerAI = Globals.autoplay;

            var course = new SceneObject("Course").AddComponent<RunnerTestCourse>();
            rules.course = course;
            course.caption = ArenaContent.Caption("Speeds", new Vector3(0f, 4.05f, 0f), 0.22f);
            course.result = ArenaContent.Caption("Result", new Vector3(0f, 3.3f, 0f), 0.5f);
            course.result.text = "";
            ViewportFitter? fitter = EngineObject.FindObjectOfType<ViewportFitter>();
            course.fitter = fitter;
            // the captions ride with the camera
            if (fitter)
            {
                course.caption.transform.SetParent(fitter!.transform, true);
                course.result.transform.SetParent(fitter.transform, true);
            }
            ArenaContent.Caption("Hint", new Vector3(0f, -0.45f, 0f), 0.26f).text =
                "Tap in rhythm to run - Blue: Left Shift / A   Yellow: Right Shift / L   F5: again";

            for (int side = -1; side <= 1; side += 2) BuildHalf(side);
        }

        /// <summary>One half of the track, for the runner heading toward <paramref name="dir"/>.</summary>
        static void BuildHalf(int dir)
        {
            Paint("Track", new Vector2(dir * (FinishX + 4f) * 0.5f, -0.05f), new Vector2(FinishX + 4f, 0.1f), Track, -8);
            for (float x = 2f; x < FinishX; x += 2f) Paint("Mark", new Vector2(dir * x, -0.05f), new Vector2(0.08f, 0.1f), Lane, -7);

            Zone("Sprint Zone", dir, SprintFromX, SprintToX, RunnerGaits.Sprint, SprintTint, "SPRINT");
            Zone("Bound Zone", dir, BoundX - 0.5f, BoundX + 0.5f, RunnerGaits.Bound, null, "");
            Paint("Puddle", new Vector2(dir * PuddleX, -0.03f), new Vector2(1.4f, 0.08f), Puddle, -6);
            Label(dir * PuddleX, "BOUND!");
            Zone("Finish Zone", dir, FinishX, FinishX + 14f, RunnerGaits.Cooldown, null, "");
            Paint("Finish Line", new Vector2(dir * FinishX, 0.6f), new Vector2(0.12f, 1.2f), FinishTint, -6);
            Label(dir * FinishX, "FINISH");
        }

        static void Zone(string name, int dir, float from, float to, string gait, Color? tint, string label)
        {
            float centre = dir * 0.5f * (from + to), width = to - from;
            var zone = new SceneObject(name);
            zone.transform.position = new Vector3(centre, 1.5f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(width, 3f, 4f);
            box.isTrigger = true;
            zone.AddComponent<ChangeGait>()._gait = RunnerGaits.Get(gait);
            if (tint.HasValue) Paint(name + " Strip", new Vector2(centre, -0.05f), new Vector2(width, 0.1f), tint.Value, -7);
            if (label.Length > 0) Label(centre, label);
        }

        static void Label(float x, string text)
        {
            WorldText t = ArenaContent.Caption("Label", new Vector3(x, -0.9f, 0f), 0.3f);
            t.text = text;
        }

        static void Paint(string name, Vector2 at, Vector2 size, Color color, int order)
        {
            var obj = new SceneObject(name);
            obj.transform.position = new Vector3(at.x, at.y, 0f);
            ArenaContent.Look(obj, ProceduralSprites.Names.Square, size, color, order);
        }
    }
}
