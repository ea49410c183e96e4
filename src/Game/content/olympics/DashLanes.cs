using Engine;

namespace Game.Content.Olympics
{
    /// <summary>
    /// The two dash runners are in neighbouring lanes: they pass each other in the middle instead of
    /// meeting head-on, and the near lane is drawn in front.
    /// </summary>
    public sealed class DashLanes : Behaviour
    {
        bool _done;

        protected override void OnUpdate()
        {
            if (_done) return;
            GameRules? rules = GameRules.Instance;
            if (!rules || !rules!.leftCharacter || !rules.rightCharacter) return;
            _done = true;
            Collider[] near = rules.leftCharacter!.GetComponentsInChildren<Collider>();
            Collider[] far = rules.rightCharacter!.GetComponentsInChildren<Collider>();
            foreach (Collider a in near)
                foreach (Collider b in far)
                    if (!a.isTrigger && !b.isTrigger) Physics.IgnoreCollision(a, b);
        }
    }
}
