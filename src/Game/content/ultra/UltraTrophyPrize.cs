/*
 * Watches both characters and, once either has been down for 2.5 seconds of counted time, names
 * the winner to the intermission's victory condition. Without game rules, or without a victory
 * condition of that type, nothing is triggered.
 */
using System;
using Engine;

namespace Game.Content.Ultra
{
    /// <summary>The trophy fight's end: the one left standing a moment after the other goes down wins the trophy.</summary>
    public sealed class UltraTrophyPrize : Behaviour
    {
        public const float LastStandingDelay = 2.5f;

        [NonSerialized] float _sinceKill;

        protected override void OnUpdate()
        {
            GameRules? rules = GameRules.Instance;
            if (!rules) return;
            Character? left = rules!.leftCharacter, right = rules.rightCharacter;
            // A missing character does not count as down, so an empty side cannot start the clock.
            bool leftDown = left && left!.isDead, rightDown = right && right!.isDead;
            if (!leftDown && !rightDown) return;
            _sinceKill += Time.deltaTime;
            if (_sinceKill < LastStandingDelay) return;
            UltraCricketIntermissionTriggeredVictoryCondition? victory = VictoryCondition.InstanceAs<UltraCricketIntermissionTriggeredVictoryCondition>();
            if (victory) victory!.TriggerVictory(leftDown ? right : left);
        }
    }
}
