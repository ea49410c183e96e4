using Engine;

namespace Game.Content.Cricket
{
    /// <summary>The duck as built here: drawn facing +X, so one flying the other way turns its looks and its flap round.</summary>
    public class FlyingDuck : Duck
    {
        public const string LooksName = "looks";

        [System.NonSerialized] bool _faced;
        [System.NonSerialized] float _authoredFlap;
        [System.NonSerialized] readonly System.Collections.Generic.List<Transform> _looks = new();

        protected override void OnStart()
        {
            base.OnStart();
            FaceSide();
        }

        protected override void FaceSide()
        {
            if (!_faced)
            {
                _faced = true;
                _authoredFlap = flapAngle;
                foreach (Transform t in GetComponentsInChildren<Transform>(true))
                    if (t.sceneObject.name == LooksName) _looks.Add(t);
            }
            // the wing's drive holds minus its target: a duck heading for +X flaps with the angle turned round
            flapAngle = playerSide < 0 ? -_authoredFlap : _authoredFlap;
            var scale = new Vector3(playerSide > 0 ? -1f : 1f, 1f, 1f);
            for (int i = 0; i < _looks.Count; i++) _looks[i].localScale = scale;
        }
    }
}
