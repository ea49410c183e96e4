using Engine;

namespace Game.Content.Olympics
{
    /// <summary>Once the swimmer has dived, its uprights and height keepers let go: in the pool the water carries it.</summary>
    public sealed class SwimmerOffTheBoard : Behaviour
    {
        DivingBoardLeap? _leap;
        System.Action<Character>? _onLeap;

        protected override void OnStart()
        {
            _leap = GetComponent<DivingBoardLeap>();
            _onLeap = LetGo;
            if (_leap) _leap!.OnLeap += _onLeap;
        }

        protected override void OnDestroy()
        {
            if (_leap && _onLeap != null) _leap!.OnLeap -= _onLeap;
        }

        static void LetGo(Character swimmer)
        {
            foreach (CharacterUpright u in swimmer.Uprights)
                if (u) u.enabled = false;
            foreach (CharacterMaintainHeight h in swimmer.MaintainHeights)
                if (h) h.enabled = false;
        }
    }
}
