/*
 * Checks how JointUtilities edits a joint's angular drive while a dictionary remembers the drive
 * to go back to, and how CharacterPhysicsSetup picks a joint's settings by its object's name.
 * Edits supplies rows of an edit and the drive it should leave, and one theory runs each row
 * through edit, restore, edit and restore. The map belongs to the caller and starts empty, so the
 * first edit through it has to make the record. NewJoint gives the tests the same starting drive.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class JointUtilitiesTests : GameFixture
    {
        /// <summary>
        /// Spring 400, damper 20 and maximum force 300, in that order. The expected drives below
        /// are worked out from these numbers.
        /// </summary>
        static readonly JointDrive Authored = new(400f, 20f, 300f);

        /// <summary>
        /// The object's name matters only to the set-up test, which matches on it. The rigidbody is
        /// added first because a joint needs one to act on.
        /// </summary>
        static ConfigurableJoint NewJoint(string name = "frontupperleg")
        {
            var o = new SceneObject(name);
            o.AddComponent<Rigidbody>();
            var j = o.AddComponent<ConfigurableJoint>();
            j.angularYZDrive = Authored;
            return j;
        }

        /// <summary>
        /// A row holds a label, the edit and the resulting drive. The casts are needed because a
        /// lambda has no type of its own inside an object array.
        /// </summary>
        public static IEnumerable<object[]> Edits()
        {
            yield return new object[] { "spring twice", (Action<Dictionary<ConfigurableJoint, JointDrive>, ConfigurableJoint>)((m, j) =>
            {
                JointUtilities.SetAngularDrivePositionSpring(m, j, 10f);
                JointUtilities.SetAngularDrivePositionSpring(m, j, 20f);
            }), new JointDrive(20f, 20f, 300f) };
            // Setting one value leaves the others as they are: the spring stays at 400 although
            // damper and force both change.
            yield return new object[] { "damper then force", (Action<Dictionary<ConfigurableJoint, JointDrive>, ConfigurableJoint>)((m, j) =>
            {
                JointUtilities.SetAngularDrivePositionDamper(m, j, 1f);
                JointUtilities.SetAngularDriveMaximumForce(m, j, 5f);
            }), new JointDrive(400f, 1f, 5f) };
            yield return new object[] { "whole drive", (Action<Dictionary<ConfigurableJoint, JointDrive>, ConfigurableJoint>)((m, j) =>
                JointUtilities.SetAngularDriveValues(m, j, 1f, 2f, 3f)), new JointDrive(1f, 2f, 3f) };
            // Works on the drive as it stands: the spring goes 400, 200, 100 and the damper 20,
            // 10, 5, while the factor 1 keeps the force at 300.
            yield return new object[] { "scale current twice compounds", (Action<Dictionary<ConfigurableJoint, JointDrive>, ConfigurableJoint>)((m, j) =>
            {
                JointUtilities.ScaleCurrentAngularDriveValues(m, j, 0.5f, 0.5f, 1f);
                JointUtilities.ScaleCurrentAngularDriveValues(m, j, 0.5f, 0.5f, 1f);
            }), new JointDrive(100f, 5f, 300f) };
            // Starts from the recorded drive both times, so the spring is 400 × 0.5 = 200 after
            // the first call and again after the second.
            yield return new object[] { "scale original twice does not", (Action<Dictionary<ConfigurableJoint, JointDrive>, ConfigurableJoint>)((m, j) =>
            {
                JointUtilities.ScaleOriginalAngularDriveValues(m, j, 0.5f, 0.5f, 1f);
                JointUtilities.ScaleOriginalAngularDriveValues(m, j, 0.5f, 0.5f, 1f);
            }), new JointDrive(200f, 10f, 300f) };
            // Scaling leaves 40, 2 and 30. The setter then replaces only the spring, so damper and
            // force stay scaled and do not return to the record.
            yield return new object[] { "set after scaling", (Action<Dictionary<ConfigurableJoint, JointDrive>, ConfigurableJoint>)((m, j) =>
            {
                JointUtilities.ScaleOriginalAngularDriveValues(m, j, 0.1f, 0.1f, 0.1f);
                JointUtilities.SetAngularDrivePositionSpring(m, j, 7f);
            }), new JointDrive(7f, 2f, 30f) };
        }

        // Whatever was done through the map, the record is the drive first seen and restore puts it back.
        [Theory]
        [MemberData(nameof(Edits))]
        public void EditsThroughTheMapKeepTheFirstSeenDriveForRestore(string what, Action<Dictionary<ConfigurableJoint, JointDrive>, ConfigurableJoint> edit, JointDrive after)
        {
            // The label serves only to tell the rows apart in the test output.
            _ = what;
            var map = new Dictionary<ConfigurableJoint, JointDrive>();
            ConfigurableJoint j = NewJoint();
            edit(map, j);
            Assert.Equal(after, j.angularYZDrive);
            Assert.Equal(Authored, map[j]);

            JointUtilities.RestoreAngularDriveValues(map, j);
            Assert.Equal(Authored, j.angularYZDrive);
            // A second round shows that restoring does not spoil the map: a further edit can still
            // be undone to the same drive.
            JointUtilities.SetAngularDrivePositionSpring(map, j, 1f);
            JointUtilities.RestoreAngularDriveValues(map, j);
            Assert.Equal(Authored, j.angularYZDrive);
        }

        [Fact]
        public void RestoreWithoutARecordChangesNothing()
        {
            ConfigurableJoint j = NewJoint();
            // A null map still lets the edit through; there is just nowhere to record the old
            // drive. That is why the spring remains 3 after both restores.
            JointUtilities.SetAngularDrivePositionSpring(null, j, 3f);
            JointUtilities.RestoreAngularDriveValues(new Dictionary<ConfigurableJoint, JointDrive>(), j);
            JointUtilities.RestoreAngularDriveValues(null, j);
            Assert.Equal(new JointDrive(3f, 20f, 300f), j.angularYZDrive);
        }

        [Theory]
        [InlineData("FrontUpperLeg", true)]
        [InlineData("FRONTUPPERLEG", true)]
        [InlineData("front_upper_leg", false)]
        public void TheSetUpMatchesBodyPartsInAnyCaseAndWarnsOnOthers(string name, bool matches)
        {
            var setup = DataAsset.CreateInstance<CharacterPhysicsSetup>();
            setup.frontUpperLegConfig = new JointConfig { angularDriveSpring = 900f, angularDriveDamper = 9f, angularDriveMaxForce = 99f, targetRotationAngle = 30f };
            ConfigurableJoint j = NewJoint(name);
            // Set to Limited beforehand so that finding it Free afterwards proves a change.
            j.angularZMotion = ConfigurableJointMotion.Limited;
            // The log may already hold warnings, so the test compares against this count and not
            // against zero.
            int warnings = Log.Count(LogLevel.Warning);

            setup.ModifyJointForces(j);

            if (matches)
            {
                Assert.Equal(new JointDrive(900f, 9f, 99f), j.angularYZDrive);
                Assert.Equal(ConfigurableJointMotion.Free, j.angularZMotion);   // limit 0 frees the turn
                Assert.Equal(30f, j.targetRotation.eulerAngles.z, 2);
                Assert.Equal(warnings, Log.Count(LogLevel.Warning));
            }
            else
            {
                Assert.Equal(Authored, j.angularYZDrive);
                // An unknown name costs exactly one warning and leaves the drive alone.
                // Underscores are not skipped in matching; only case is.
                Assert.Equal(warnings + 1, Log.Count(LogLevel.Warning));
            }
        }
    }
}
