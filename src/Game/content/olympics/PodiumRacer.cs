using Engine;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The computer's runners in the podium race. They press the same button a player would: tap in rhythm
    /// up to the top step, stop there, and tap again only to shove a rival who has climbed up beside them.
    /// </summary>
    public sealed class PodiumRacer : Behaviour
    {
        public const float TapLength = 0.07f, GapMin = 0.12f, GapMax = 0.2f, StartDelayMin = 0.3f, StartDelayMax = 0.8f;
        /// <summary>How far short of the top step's middle a runner stops tapping.</summary>
        public const float StopShort = 0.35f;
        public const float GetUpGap = 0.6f;
        /// <summary>A rival this close on the top step gets shoved.</summary>
        public const float ShoveDistance = 1f;

        public OlympicPodium? podium;

        readonly RunningAction?[] _runners = new RunningAction?[2];
        readonly Character?[] _characters = new Character?[2];
        readonly bool[] _pressing = new bool[2];
        readonly float[] _next = new float[2];
        bool _bound;

        protected override void OnFixedUpdate()
        {
            if (!_bound && !Bind()) return;
            OlympicPodiumRules rules = OlympicGameRules<OlympicPodiumRules>.Instance!;
            bool over = rules.Victor;
            float now = Time.time;
            for (int h = 0; h < 2; h++)
            {
                Character? character = _characters[h];
                if (!character || character!.isDead) continue;
                int side = h == 0 ? -1 : 1;
                if (_pressing[h])
                {
                    if (now >= _next[h] || over)
                    {
                        Send(character, side, 2);
                        // a fallen runner gets up on a press after a breath
                        RunningAction? run = _runners[h];
                        bool down = run && run!.Collapsed;
                        _next[h] = now + (down ? GetUpGap : Engine.Random.Range(GapMin, GapMax));
                    }
                    else Send(character, side, 1);
                    continue;
                }
                if (over || now < _next[h] || !WantsToRun(h)) continue;
                Send(character, side, 0);
                _next[h] = now + TapLength;
            }
        }

        bool Bind()
        {
            OlympicPodiumRules? rules = OlympicGameRules<OlympicPodiumRules>.Instance;
            if (!rules || !rules!.leftCharacter || !rules.rightCharacter) return false;
            _bound = true;
            Take(0, rules.leftCharacter!, rules.IsLeftPlayerAI);
            Take(1, rules.rightCharacter!, rules.IsRightPlayerAI);
            return true;
        }

        void Take(int h, Character character, bool computer)
        {
            if (!computer) return;
            _characters[h] = character;
            _runners[h] = character.GetComponent<RunningAction>();
            // this race needs a runner that stops at the top: the plain running rhythm would run it off the far side
            AIController? ai = character.GetComponent<AIController>();
            if (ai) ai!.enabled = false;
            InputReceiver? receiver = character.GetComponent<InputReceiver>();
            if (receiver) receiver!.enabled = false;
            _next[h] = Time.time + Engine.Random.Range(StartDelayMin, StartDelayMax);
        }

        /// <summary>Still short of the top step's middle, or a rival on the top step close enough to shove.</summary>
        bool WantsToRun(int h)
        {
            RunningAction? runner = _runners[h];
            if (!runner || !podium) return false;
            float x = CentreX(runner!);
            float facing = h == 0 ? 1f : -1f;
            float top = podium!.transform.position.x + PodiumScene.Steps[PodiumScene.MainStep].x;
            if ((top - x) * facing > StopShort) return true;
            Character? rival = OlympicGameRules<OlympicPodiumRules>.Instance!.GetOppositeCharacter(_characters[h]);
            PodiumTrigger? main = podium.MainTrigger;
            if (!rival || !main || main!.ContainedCount(rival) == 0) return false;
            RunningAction? rivalRunner = rival!.GetComponent<RunningAction>();
            return rivalRunner && Maths.Abs(CentreX(rivalRunner!) - x) < ShoveDistance;
        }

        static float CentreX(RunningAction runner) => runner.CenterMass ? runner.CenterMass!.position.x : runner.transform.position.x;

        void Send(Character character, int side, int what)
        {
            _pressing[side < 0 ? 0 : 1] = what != 2;
            InputReceiver? receiver = character.GetComponent<InputReceiver>();
            if (!receiver) return;
            if (what == 0) receiver!.OnPress(side);
            else if (what == 1) receiver!.OnHold(side);
            else receiver!.OnRelease(side);
        }
    }
}
