using System;
using System.Globalization;
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Watches the race: keeps both runners in the picture (the camera widens as they part), shows each
    /// one's speed, gait and falls, and calls the winner at the line.
    /// </summary>
    public sealed class RunnerTestCourse : Behaviour
    {
        const float CaptionInterval = 0.2f;
        const float Margin = 7f, MinWidth = 12f, MaxWidth = 46f, GroundFromBottom = 1.3f;
        const float CameraEase = 3f, ZoomStep = 0.25f;

        public float finishX = RunnerTestScene.FinishX;
        public WorldText? caption;
        public WorldText? result;
        public ViewportFitter? fitter;

        RunningAction? _left, _right;
        Vector3 _captionAt, _resultAt;
        float _baseWidth, _keptScale = 1f;
        int _shownKey = -1;
        bool _soloLeft, _soloRight;
        float _captionClock;
        float _finishedAt = -1f;
        int _falls0, _falls1;
        bool _wasDown0, _wasDown1;
        char[] _line = new char[96];
        int _lineLength;

        /// <summary>Seconds since the first runner crossed its line; below 0 before.</summary>
        public float FinishedFor => _finishedAt < 0f ? -1f : Time.time - _finishedAt;
        public int Winner { get; private set; }

        protected override void OnStart()
        {
            if (caption) _captionAt = caption!.transform.localPosition;
            if (result) _resultAt = result!.transform.localPosition;
            _baseWidth = fitter ? fitter!.UnitsSize : MinWidth;
        }

        protected override void OnUpdate()
        {
            GameRules? rules = GameRules.Instance;
            if (!_left && rules && rules!.leftCharacter) _left = rules.leftCharacter!.GetComponent<RunningAction>();
            if (!_right && rules && rules!.rightCharacter) _right = rules.rightCharacter!.GetComponent<RunningAction>();
            if (!_soloLeft) _soloLeft = Solo(_left);
            if (!_soloRight) _soloRight = Solo(_right);
            CountFalls(_left, ref _wasDown0, ref _falls0);
            CountFalls(_right, ref _wasDown1, ref _falls1);
            if (_finishedAt < 0f)
            {
                if (Past(_left)) Finish(-1);
                else if (Past(_right)) Finish(1);
            }
            _captionClock -= Time.deltaTime;
            if (_captionClock <= 0f)
            {
                _captionClock = CaptionInterval;
                ShowSpeeds();
            }
        }

        protected override void OnLateUpdate()
        {
            if (!fitter || !_left || !_right) return;
            float a = X(_left!), b = X(_right!);
            float width = Maths.Clamp(Maths.Abs(a - b) + 2f * Margin, MinWidth, MaxWidth);
            float ease = Maths.Clamp01(CameraEase * Time.deltaTime);
            ViewportFitter f = fitter!;
            // the view's size moves in small steps: every change refits the camera's area trigger
            float size = Maths.Lerp(f.UnitsSize, width, ease);
            size = MathF.Round(size / ZoomStep) * ZoomStep;
            if (size != f.UnitsSize) f.UnitsSize = size;
            Camera? cam = f.GetComponent<Camera>();
            float aspect = cam ? cam!.aspect : 16f / 9f;
            float halfHeight = f.UnitsSize / aspect * 0.5f;
            Vector3 p = f.transform.position;
            f.transform.position = new Vector3(Maths.Lerp(p.x, 0.5f * (a + b), ease), halfHeight - GroundFromBottom, p.z);
            // the captions keep their place and size on screen as the view widens; re-laid text is new
            // glyphs, so only a visible change rescales them
            float k = f.UnitsSize / _baseWidth;
            if (Maths.Abs(k - _keptScale) > 0.01f * _keptScale)
            {
                _keptScale = k;
                Keep(caption, _captionAt, k);
                Keep(result, _resultAt, k);
            }
            CameraShake? shake = f.GetComponent<CameraShake>();
            if (shake) shake!.ResetCenterPos();
        }

        /// <summary>
        /// One button per runner here: the runner's mate would hand the right side's taps to the left runner's
        /// get-up aid, so the computer's taps would heave the player's fallen runner.
        /// </summary>
        static bool Solo(RunningAction? run)
        {
            // the mate comes with the runner's first frame
            if (!run || !run!.Mate) return false;
            InputReceiver? mate = run.Mate!.GetComponent<InputReceiver>();
            if (mate) mate!.enabled = false;
            return true;
        }

        static void Keep(WorldText? text, Vector3 at, float k)
        {
            if (!text) return;
            text!.transform.localPosition = new Vector3(at.x * k, at.y * k, at.z);
            text.transform.localScale = new Vector3(k, k, 1f);
        }

        static float X(RunningAction run) => run.CenterMass ? run.CenterMass!.position.x : run.transform.position.x;

        bool Past(RunningAction? run) => run && X(run!) * run!.Direction > finishX;

        static void CountFalls(RunningAction? run, ref bool wasDown, ref int falls)
        {
            if (!run) return;
            bool down = run!.Collapsed;
            if (down && !wasDown) falls++;
            wasDown = down;
        }

        void Finish(int side)
        {
            _finishedAt = Time.time;
            Winner = side;
            if (result) result!.text = side < 0 ? "Blue wins the dash!" : "Yellow wins the dash!";
        }

        void ShowSpeeds()
        {
            if (!caption) return;
            // a new text only when what it says has changed
            int key = Key(_left, _falls0) * 7919 + Key(_right, _falls1);
            if (key == _shownKey) return;
            _shownKey = key;
            // written into a kept buffer: the speeds change several times a second
            _lineLength = 0;
            Line("Blue", _left, _falls0);
            Append("      ");
            Line("Yellow", _right, _falls1);
            caption!.SetText(new ReadOnlySpan<char>(_line, 0, _lineLength));
        }

        static int Key(RunningAction? run, int falls)
        {
            if (!run) return 0;
            int tenths = run!.CenterMass ? (int)MathF.Round(Maths.Abs(run.CenterMass!.velocity.x) * 10f) : 0;
            RunnerGait? gait = run.Gait;
            return ((tenths * 31 + (gait ? gait!.GetHashCode() & 0xffff : 0)) * 31 + falls) * 2 + (run.Collapsed ? 1 : 0);
        }

        void Line(string who, RunningAction? run, int falls)
        {
            Append(who);
            if (!run) { Append(": -"); return; }
            float speed = run!.CenterMass ? Maths.Abs(run.CenterMass!.velocity.x) : 0f;
            RunnerGait? gait = run.Gait;
            Append("  ");
            Append(speed, "0.0");
            Append(" m/s  ");
            Append(gait ? gait!.name : "-");
            Append("  falls ");
            Append(falls, null);
            if (run.Collapsed) Append("  DOWN!");
        }

        void Append(ReadOnlySpan<char> part)
        {
            Room(part.Length);
            part.CopyTo(_line.AsSpan(_lineLength));
            _lineLength += part.Length;
        }

        void Append<T>(T value, string? format) where T : ISpanFormattable
        {
            int written;
            while (!value.TryFormat(_line.AsSpan(_lineLength), out written, format, CultureInfo.InvariantCulture)) Room(_line.Length);
            _lineLength += written;
        }

        void Room(int more)
        {
            if (_lineLength + more > _line.Length) Array.Resize(ref _line, Math.Max(_lineLength + more, _line.Length * 2));
        }
    }
}
