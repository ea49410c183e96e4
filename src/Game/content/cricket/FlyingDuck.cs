using Engine;

namespace Game.Content.Cricket
{
    /// <summary>The duck as built here: drawn facing +X, so one flying the other way turns its looks and its flap round.</summary>
    public class FlyingDuck : Duck
    {
        public const string LooksName = "looks";

        protected override void OnStart()
        {
            base.OnStart();
            // the wing's drive holds minus its target: a duck heading for +X flaps with the angle turned round
            if (playerSide < 0) flapAngle = -flapAngle;
            if (playerSide <= 0) return;
            foreach (Transform t in GetComponentsInChildren<Transform>(true))
                if (t.sceneObject.name == LooksName) t.localScale = new Vector3(-1f, 1f, 1f);
        }
    }
}
