using System.Collections.Generic;
using Engine;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The computer's half of the horse. It presses the same buttons a player would: the front legs answer each
    /// back-leg press a beat later, and a played-by-computer back half canters on a rhythm of its own. When a
    /// fence comes into reach of a computer half's hooves, that half takes off at once and holds a full leap.
    /// </summary>
    public sealed class EquestrianPartner : Behaviour
    {
        public const float StrideHold = 0.09f, LeapHold = 0.3f, FrontAnswerDelay = 0.12f;
        public const float CanterPeriodMin = 0.42f, CanterPeriodMax = 0.56f, StartDelay = 0.8f;
        /// <summary>How far ahead of a half's hooves a fence makes its press a leap: the near end, and the
        /// far end at a standstill; a moving horse takes off earlier, by its speed times the lead.</summary>
        public const float LeapFromMin = 0.15f, LeapFromMax = 0.8f, LeapLead = 0.2f, LeapReach = 1.5f;
        /// <summary>A leap that left the horse short of the fence is tried again after this long.</summary>
        public const float LeapRetry = 0.35f;
        /// <summary>Where each half's hooves sit along the body from its centre.</summary>
        const float FrontHooves = 0.17f, BackHooves = -0.15f;

        public List<Transform> fences = new();

        OlympicEquestrianRider? _rider;
        InputReceiver[] _receivers = System.Array.Empty<InputReceiver>();
        readonly bool[] _drives = new bool[2];
        readonly bool[] _pressing = new bool[2];
        readonly float[] _releaseAt = new float[2];
        float _nextBack, _nextFront = float.PositiveInfinity;
        float _seenBackPress = -1f;
        readonly float[] _leapAgainAt = new float[2];

        static int Index(int side) => side < 0 ? 0 : 1;

        protected override void OnFixedUpdate()
        {
            if (!_rider && !Bind()) return;
            OlympicEquestrianRider rider = _rider!;
            GameRules? rules = GameRules.Instance;
            bool over = rider.isDead || (rules && rules!.IsRoundEnding());
            float now = Time.time;
            for (int h = 0; h < 2; h++)
            {
                if (!_drives[h] || !_pressing[h]) continue;
                int side = h == 0 ? -1 : 1;
                if (now >= _releaseAt[h] || over) Send(side, 2);
                else Send(side, 1);
            }
            if (over) return;

            // a fence in reach: a computer half takes off now, whatever its rhythm
            for (int h = 0; h < 2; h++)
            {
                int side = h == 0 ? -1 : 1;
                if (!_drives[h] || now < _leapAgainAt[h] || !FenceAhead(side) || !Grounded(side)) continue;
                Press(side, now);
                _leapAgainAt[h] = now + LeapHold + LeapRetry;
                if (h == 0) _nextBack = now + CanterPeriodMax;
            }

            // the back half: the computer's own canter, or whatever rhythm the player taps
            if (_drives[0] && now >= _nextBack)
            {
                Press(-1, now);
                _nextBack = now + Engine.Random.Range(CanterPeriodMin, CanterPeriodMax);
            }
            if (rider.lastPressStartTimeBack != _seenBackPress)
            {
                _seenBackPress = rider.lastPressStartTimeBack;
                _nextFront = _seenBackPress + FrontAnswerDelay;
            }
            if (_drives[1] && now >= _nextFront)
            {
                Press(1, now);
                _nextFront = float.PositiveInfinity;
            }
        }

        bool Bind()
        {
            GameRules? rules = GameRules.Instance;
            if (!rules) return false;
            _rider = rules!.leftCharacter as OlympicEquestrianRider;
            if (!_rider) return false;
            _drives[0] = rules.IsLeftPlayerAI;
            _drives[1] = rules.IsRightPlayerAI;
            _receivers = _rider!.GetComponents<InputReceiver>();
            // a computer-played half takes no presses from the keys
            for (int i = 0; i < _receivers.Length; i++)
                if (_drives[Index(_receivers[i].inputSide)]) _receivers[i].enabled = false;
            _nextBack = Time.time + StartDelay;
            _seenBackPress = _rider.lastPressStartTimeBack;
            return true;
        }

        void Press(int side, float now)
        {
            int h = Index(side);
            if (_pressing[h]) Send(side, 2);
            Send(side, 0);
            _releaseAt[h] = now + (FenceAhead(side) ? LeapHold : StrideHold);
        }

        bool Grounded(int side)
        {
            OlympicEquestrianHorse? horse = _rider ? _rider!.Horse : null;
            if (!horse) return false;
            return side < 0 ? horse!.BackIsGrounded : horse!.FrontIsGrounded;
        }

        /// <summary>A fence close enough ahead of that half's hooves that a press should be a leap.</summary>
        public bool FenceAhead(int side)
        {
            OlympicEquestrianHorse? horse = _rider ? _rider!.Horse : null;
            if (!horse) return false;
            Rigidbody? body = side < 0 ? horse!.rearRigidbody : horse!.torsoRigidbody;
            if (!body) return false;
            float hooves = body!.position.x + (side < 0 ? BackHooves : FrontHooves);
            float reach = Maths.Min(LeapReach, LeapFromMax + Maths.Max(0f, body.velocity.x) * LeapLead);
            for (int i = 0; i < fences.Count; i++)
            {
                if (!fences[i]) continue;
                float d = fences[i].position.x - hooves;
                if (d > LeapFromMin && d < reach) return true;
            }
            return false;
        }

        // 0 press, 1 hold, 2 release, through the rig's receivers of that side
        void Send(int side, int what)
        {
            _pressing[Index(side)] = what != 2;
            for (int i = 0; i < _receivers.Length; i++)
            {
                InputReceiver receiver = _receivers[i];
                if (!receiver || receiver.inputSide != side) continue;
                if (what == 0) receiver.OnPress(side);
                else if (what == 1) receiver.OnHold(side);
                else receiver.OnRelease(side);
            }
        }
    }
}
