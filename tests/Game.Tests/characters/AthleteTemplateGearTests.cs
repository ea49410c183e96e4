/*
 * Looks up the athlete templates of the game modes by name and inspects their component trees
 * without spawning or stepping anything. The part table in AthleteTemplate gives the expected
 * number of joints, while the inline data gives the gear each template should carry. Counts are
 * checked before the per-item rules, because Assert.All passes on an empty collection and would
 * hide missing gear.
 */
using Engine;
using Game.Content;
using Game.Content.Characters;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class AthleteTemplateGearTests : GameFixture
    {
        /// <summary>
        /// xUnit builds a new instance for each case, so the templates are registered before every
        /// lookup.
        /// </summary>
        public AthleteTemplateGearTests() => ContentRegistry.RegisterAll();

        // every mode's athlete: a stump either side of each joint, a bruise on the head, its hair named, the chest's
        // balance on the shared tuning value; and what each wears, each piece kept out of its own body's way, each
        // clothing patch dressed with the clothes and pinned to this body's own parts
        [Theory]
        [InlineData("Athlete", 0, 0, 0)]
        [InlineData("AthleteHelmet", 0, 1, 0)]
        [InlineData("Batsman", 2, 3, 0)]
        [InlineData("Bowler", 0, 0, 0)]
        [InlineData("Infantryman", 1, 1, 0)]
        [InlineData("Olympics/Wrestler", 0, 1, 1)]
        [InlineData("Olympics/Climber", 0, 0, 0)]
        [InlineData("Runner", 0, 0, 0)]
        public void EachModesAthleteCarriesItsInjuriesHairTuningAndGear(string template, int detachables, int filters, int patches)
        {
            SceneObject root = Templates.Get(template)!;
            // A part with a parent hangs from it by one joint, and the root part has none. With
            // ten parts and one root that would be 9 joints and so 18 stumps.
            int joints = 0;
            foreach (AthleteTemplate.Part p in AthleteTemplate.Parts)
                if (p.Parent != null) joints++;

            var stumps = root.GetComponentsInChildren<JointBreakGraphics>(true);
            Assert.Equal(2 * joints, stumps.Length);
            Assert.All(stumps, s => Assert.True(s.joint && s.endSkinSprite));
            Assert.NotNull(root.transform.Find("head")!.GetComponent<BodyPartDamageGraphics>());

            HairController hair = root.GetComponent<HairController>()!;
            Assert.NotEmpty(hair.HairParents);
            Assert.All(hair.HairParents, h => Assert.Equal(Game.Spine.Tags.HAIR, h.tag));

            CenterOfMass centre = root.transform.Find("torso")!.GetComponent<CenterOfMass>()!;
            // Same rather than Equal: the torso must refer to the shared variable itself, so that
            // tuning the asset reaches this template. A copy with equal numbers would fail.
            Assert.Same(Resources.Load<global::ScriptableData.Variables.Vector3Variable>(AthleteTuning.VariableFolder + AthleteTuning.TorsoCentreOfMass),
                centre._centerOfMassOffset.Variable);

            var gear = root.GetComponentsInChildren<Detachable>(true);
            Assert.Equal(detachables, gear.Length);
            Assert.All(gear, g => Assert.True(g.GetComponent<FixedJoint>() && g.GetComponent<ForceConstraints>()
                && g.transform.parent!.GetComponent<DamageImpact>()));
            var ignores = root.GetComponentsInChildren<IgnoreCollider>(true);
            Assert.Equal(filters, ignores.Length);
            // The colliders to ignore must come from this template's own root, or the gear would
            // collide with the body that wears it.
            Assert.All(ignores, i => Assert.Same(root, i.colliderParentToIgnore));

            PatchColorizer[] worn = root.GetComponent<CharacterColorizer>()!.clothesPatches;
            Assert.Equal(patches, worn.Length);
            // The colorizer's list must be as long as the number of patches found in the tree, so
            // a patch that is worn but not listed, and so never coloured, fails here.
            Assert.Equal(patches, root.GetComponentsInChildren<PatchColorizer>(true).Length);
            // A patch must be pinned to parts below the root. The root itself is ruled out
            // separately, since it is not a body part.
            Assert.All(worn, p => Assert.All(p.GetComponent<PatchConstraint>()!._transforms,
                t => Assert.True(t.transform!.IsChildOf(root.transform) && t.transform != root.transform)));
        }
    }
}
