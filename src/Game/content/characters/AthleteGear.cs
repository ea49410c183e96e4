using Engine;

namespace Game.Content.Characters
{
    /// <summary>
    /// Gear strapped onto an athlete's body part that a hard enough hit tears loose: it rides the part on a
    /// fixed joint, light so it never drags the limb, and becomes a proper weight once it flies.
    /// A blow to the gear still jolts the part it sat on.
    /// </summary>
    public static class AthleteGear
    {
        /// <summary>A piece of gear of the given box size on <paramref name="partName"/>, at <paramref name="at"/> in the part's space.</summary>
        public static Detachable Strap(SceneObject root, string partName, string name, Vector3 at, Vector2 size,
            float detachSpeed, float detachedMass)
        {
            Rigidbody part = AthleteTemplate.Body(root, partName);
            var gear = new SceneObject(name);
            gear.transform.SetParent(part.transform, false);
            gear.transform.localPosition = at;
            gear.AddComponent<BoxCollider>().size = new Vector3(size.x, size.y, 0.12f);
            var body = gear.AddComponent<Rigidbody>();
            body.angularDrag = 0.3f;
            body.neverSleep = true;
            // its own body's colliders never jam against the gear while it is worn or as it leaves
            gear.AddComponent<IgnoreCollider>().colliderParentToIgnore = root;
            var strap = gear.AddComponent<FixedJoint>();
            strap.connectedBody = part;
            // once loose it tumbles in the play plane like everything else, not off toward the camera
            gear.AddComponent<ForceConstraints>();
            var detachable = gear.AddComponent<Detachable>();
            detachable.detachVelocityThreshold = detachSpeed;
            detachable.detachedMass = detachedMass;
            if (!part.GetComponent<DamageImpact>()) part.sceneObject.AddComponent<DamageImpact>().impactForceM = 0.5f;
            return detachable;
        }
    }
}
