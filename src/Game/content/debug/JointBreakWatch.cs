using System;
using Engine;

namespace Game.Content.Debug
{
    /// <summary>Puts a break logger beside every joint in the scene once the round's athletes stand.</summary>
    public class JointBreakWatch : Behaviour
    {
        private Action? _onRound;

        protected override void OnEnable() => GameRules.OnRoundStarted += _onRound ??= Attach;

        protected override void OnDisable()
        {
            if (_onRound != null) GameRules.OnRoundStarted -= _onRound;
        }

        public static void Attach()
        {
            foreach (Joint joint in FindObjectsOfType<Joint>())
                if (joint.GetComponent<DebugOnJointBreak>() == null) joint.sceneObject.AddComponent<DebugOnJointBreak>();
        }
    }
}
