/*
 * Checks how PersistentTransform keeps an object's pose across a disable and a later enable of
 * another object with the same guid. Make builds such objects and Environment builds parents that
 * carry an environment id; the tests then move, disable and re-create them. Disabling writes the
 * pose to the static StoredTransformations, and a later object with that guid takes it up when it
 * is activated. The order of the SetActive calls therefore decides what is stored and what is read
 * back.
 */
using Engine;
using Xunit;

namespace Game.Tests.Spine
{
    public class PersistentTransformTests : StartupFixture
    {
        static PersistentTransform Make(string guid, Transform? parent = null, bool localSpace = true)
        {
            // The object stays inactive until its parent, guid and space flag are set, because
            // activating it is what looks up a stored pose. Activated earlier, it would do that
            // lookup without its identity.
            var obj = new SceneObject("Prop " + guid);
            obj.SetActive(false);
            if (parent) obj.transform.SetParent(parent);
            PersistentTransform persistent = obj.AddComponent<PersistentTransform>();
            persistent._guid = guid;
            persistent.isLocalSpace = localSpace;
            obj.SetActive(true);
            return persistent;
        }

        static Transform Environment(string id, Vector3 position)
        {
            var obj = new SceneObject("Environment " + id);
            obj.transform.position = position;
            obj.AddComponent<EnvironmentContainer>().environmentId = id;
            return obj.transform;
        }

        [Fact]
        public void AFirstEnableKeepsTheScenePoseAndItsStoreDropsAnotherEnvironmentsPoses()
        {
            // a pose stored from the "beach" environment
            PersistentTransform beach = Make("a", Environment("beach", Vector3.zero));
            beach.sceneObject.SetActive(false);
            PersistentTransform again = Make("a", Environment("beach", Vector3.zero));
            Assert.Equal("beach", again.EnvironmentId);
            again.sceneObject.SetActive(false);

            var fresh = Make("b");
            fresh.transform.position = new Vector3(3, 4, 0);
            Assert.Null(fresh.EnvironmentId);
            fresh.sceneObject.SetActive(false);

            // One entry is left although both "a" and "b" were disabled: the pose stored under
            // "beach" is gone once "b", which has no environment, has been stored.
            var stored = Assert.Single(PersistentTransform.StoredTransformations);
            Assert.Equal("b", stored.Guid);
            Assert.Null(stored.Environment);
            Assert.Equal(new Vector3(3, 4, 0), stored.Position);
        }

        [Fact]
        public void ObjectsSharingAnIdentityShareOnePoseAndTheLastDisabledWins()
        {
            PersistentTransform first = Make("same");
            PersistentTransform second = Make("same");
            second.transform.position = new Vector3(1, 0, 0);
            first.transform.position = new Vector3(2, 0, 0);
            // The order matters: x = 1 is stored first and x = 2 then overwrites it under the same
            // guid, so the third object starts at x = 2.
            second.sceneObject.SetActive(false);
            first.sceneObject.SetActive(false);

            Assert.Single(PersistentTransform.StoredTransformations);
            Assert.Equal(new Vector3(2, 0, 0), Make("same").transform.position);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void APoseComesBackInItsOwnSpaceWithItsLocalScale(bool localSpace)
        {
            Transform environment = Environment("pitch", new Vector3(10, 0, 0));
            PersistentTransform prop = Make("bat", environment, localSpace);
            prop.transform.localPosition = new Vector3(1, 2, 0);
            prop.transform.localRotation = Quaternion.Euler(0, 0, 30);
            prop.transform.localScale = new Vector3(2, 2, 2);
            prop.sceneObject.SetActive(false);

            // the next load puts the environment somewhere else
            PersistentTransform restored = Make("bat", Environment("pitch", new Vector3(-5, 0, 0)), localSpace);

            // Local space keeps the offset (1, 2, 0) from the new parent: -5 + 1 = -4. World space
            // keeps the old place: 10 + 1 = 11, wherever the parent now stands.
            Vector3 expected = localSpace ? new Vector3(-4, 2, 0) : new Vector3(11, 2, 0);
            Assert.True(Vector3.Distance(expected, restored.transform.position) < 1e-4f);
            Assert.True(Quaternion.Angle(Quaternion.Euler(0, 0, 30), restored.transform.rotation) < 0.01f);
            Assert.Equal(new Vector3(2, 2, 2), restored.transform.localScale);
            Assert.Equal("pitch", restored.EnvironmentId);
            // Both modes must report the stored pose as a world position, even when it was kept
            // relative to the parent.
            Assert.Equal(restored.transform.position, restored.storedPosition);
        }
    }
}
