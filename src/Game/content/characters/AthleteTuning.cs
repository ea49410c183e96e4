using Engine;
using ScriptableData.Variables;

namespace Game.Content.Characters
{
    /// <summary>
    /// The athlete's balance as a tuning value every athlete listens to: where the chest's weight sits, so the
    /// tuning board can make a whole match top-heavy or bottom-heavy at once. Masses stay with the templates,
    /// which scale them to their events.
    /// </summary>
    public static class AthleteTuning
    {
        public const string VariableFolder = "Variables/Athlete/";
        public const string TorsoCentreOfMass = "Athlete Torso Centre Of Mass";

        public static void Register()
        {
            if (Resources.IsRegistered(VariableFolder + TorsoCentreOfMass)) return;
            Resources.Register(VariableFolder + TorsoCentreOfMass, () => new Vector3Variable { name = TorsoCentreOfMass, DefaultValue = Vector3.zero });
        }

        public static void Add(Rigidbody[] bodies)
        {
            Register();
            var centre = bodies[0].sceneObject.AddComponent<CenterOfMass>();
            centre._centerOfMassOffset.SetVariable(Resources.Load<Vector3Variable>(VariableFolder + TorsoCentreOfMass));
            centre._centerOfMassOffset.SetIsConstant(false);
        }
    }
}
