using Engine;

namespace Game.Content.Badminton
{
    /// <summary>
    /// On the net: once each player has its racket in hand, lets that racket and the forearms through, as a
    /// net gives under a racket reaching over it; bodies and the struck shuttle still meet it.
    /// </summary>
    public sealed class NetGivesToRackets : Behaviour
    {
        bool _left, _right;

        protected override void OnUpdate()
        {
            GameRules? rules = GameRules.Instance;
            if (!rules) return;
            if (!_left) _left = Let(rules!.leftCharacter as TennisPlayer);
            if (!_right) _right = Let(rules!.rightCharacter as TennisPlayer);
            if (_left && _right) enabled = false;
        }

        // the racket comes alive with its player's first frame, and only live colliders can be ignored
        bool Let(TennisPlayer? player)
        {
            if (!player || !player!.bat || !player.bat!.sceneObject.activeInHierarchy) return false;
            sceneObject.AddComponent<IgnoreTennisPlayerGear>().tennisPlayer = player;
            return true;
        }
    }
}
