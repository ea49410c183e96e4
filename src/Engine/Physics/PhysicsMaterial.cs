namespace Engine
{
    /// <summary>Friction and bounciness of a collider; pairs combine by average.</summary>
    public class PhysicsMaterial : EngineObject
    {
        public float dynamicFriction = 0.6f;
        public float staticFriction = 0.6f;
        public float bounciness;

        public PhysicsMaterial() { name = "PhysicsMaterial"; }
        public PhysicsMaterial(string name) { this.name = name; }
    }
}
