/*
 * Builds a one-link chandelier hanging from a given point by a joint, with its topChainLinkBody
 * already set, for tests that hit or spin it.
 */
using Engine;

namespace Game.Tests.Presentation.Scenery
{
    /// <summary>Small scenery fixtures: a hooked chandelier and a flag chain laid out in a row.</summary>
    static class ScenerySupport
    {
        public static Chandelier HookedChandelier(Vector3 hook)
        {
            var root = new SceneObject("Chandelier");
            var link = new SceneObject("Top Link");
            link.transform.SetParent(root.transform, false);
            // The link sits 0.2 below the hook and the anchor 0.2 above the link, so the pivot
            // falls on the hook: for a hook at y = 4 the link is at 3.8.
            link.transform.position = hook + new Vector3(0f, -0.2f, 0f);
            link.AddComponent<SphereCollider>().radius = 0.05f;
            var body = link.AddComponent<Rigidbody>();
            body.mass = 0.5f;
            var joint = link.AddComponent<ConfigurableJoint>();
            joint.anchor = new Vector3(0f, 0.2f, 0f);
            joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
            joint.angularXMotion = joint.angularYMotion = ConfigurableJointMotion.Locked;
            // Turning about z stays free, so the link can swing and spin in the plane of the game.
            joint.angularZMotion = ConfigurableJointMotion.Free;
            var chandelier = root.AddComponent<Chandelier>();
            chandelier.topChainLinkBody = body;
            return chandelier;
        }
    }
}
