using Engine;

namespace Game.Content.Ultra
{
    /// <summary>
    /// Calls the see-saw bout: the first wrestler down, thrown off or kicked out, ends the interlude. A fallen
    /// wrestler leaves the beam where it is for the other to keep riding.
    /// </summary>
    public sealed class UltraSeeSawReferee : Behaviour, ICenterOfMassAttachable
    {
        System.Action<Character, DeathType, Damager?>? _onKilled;

        public void OnCenterOfMassAttached(Character character, UltraCenterOfMass centerOfMass)
        {
            _ = centerOfMass;
            OlympicWrestler? wrestler = character as OlympicWrestler;
            if (wrestler) wrestler!.destroyCenterOfMassOnDeath = false;
            _onKilled ??= OnKilled;
            character.OnKilled += _onKilled;
        }

        void OnKilled(Character fallen, DeathType deathType, Damager? damager)
        {
            _ = deathType;
            _ = damager;
            GameRules? rules = GameRules.Instance;
            Character? winner = rules ? (rules!.leftCharacter == fallen ? rules.rightCharacter : rules.leftCharacter) : null;
            UltraCricketIntermissionTriggeredVictoryCondition? victory = VictoryCondition.InstanceAs<UltraCricketIntermissionTriggeredVictoryCondition>();
            if (victory) victory!.TriggerVictory(winner);
        }

        protected override void OnDestroy()
        {
            GameRules? rules = GameRules.Instance;
            if (_onKilled == null || !rules) return;
            if (rules!.leftCharacter) rules.leftCharacter!.OnKilled -= _onKilled;
            if (rules.rightCharacter) rules.rightCharacter!.OnKilled -= _onKilled;
        }
    }
}
