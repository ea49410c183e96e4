using System.Collections.Generic;
using System.Text;
using Engine;
using Engine.UI;
using Framework;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Steps through its scene references: the one on show is unloaded and the next is loaded beside the
    /// hub, then made the active scene. Each scene's pitch is counted in a table keyed by pitch.
    /// </summary>
    public sealed class SceneStepper : Behaviour
    {
        public List<SceneReference> stops = new();
        public TextLabel? status;
        public TextLabel? visits;
        public TextLabel? pitchList;

        SceneLoadOperation? _pending;
        SceneReference? _pendingStop;
        ScriptableEnumDictionary<SandboxPitch, int>? _visits;

        /// <summary>The stop on show, or null before the first has loaded.</summary>
        public SceneReference? Current { get; private set; }

        public ScriptableEnumDictionary<SandboxPitch, int>? Visits => _visits;

        protected override void OnStart()
        {
            _visits = new ScriptableEnumDictionary<SandboxPitch, int>();
            Step();
        }

        /// <summary>Ignored while a load is under way, so fast presses never stack loads.</summary>
        public void Step()
        {
            if (_pending != null || stops.Count == 0) return;
            int at = -1;
            for (int i = 0; i < stops.Count; i++)
                if (stops[i].IsLoaded()) { at = i; break; }
            SceneReference next = stops[(at + 1) % stops.Count];
            if (at >= 0 && stops[at] != next) Scenes.UnloadAsync(stops[at].SceneName ?? "");
            _pending = next.LoadAsync(LoadSceneMode.Additive);
            _pendingStop = _pending != null ? next : null;
            if (status) status!.text = "Loading " + next.SceneName + "…";
        }

        protected override void OnUpdate()
        {
            if (_pending == null || !_pending.isDone) return;
            SceneReference stop = _pendingStop!;
            _pending = null;
            _pendingStop = null;
            stop.SetAsActiveScene();
            Current = stop;
            SandboxPitch pitch = ScriptableEnum.GetValue<SandboxPitch>(SceneStepTestScene.PitchOf(stop.SceneName ?? ""));
            if (_visits != null) _visits[pitch]++;
            if (status) status!.text = "<b>Now showing</b>\n" + stop.SceneName + "\nactive scene: " + Scenes.Active.name;
            if (visits) visits!.text = DescribeVisits();
        }

        string DescribeVisits()
        {
            var text = new StringBuilder("<b>Times shown</b>\n");
            SandboxPitch[] pitches = ScriptableEnum.GetValues<SandboxPitch>();
            for (int i = 0; i < pitches.Length; i++)
                text.Append(pitches[i].name).Append(": ").Append(_visits![i]).Append('\n');
            return text.ToString();
        }
    }
}
