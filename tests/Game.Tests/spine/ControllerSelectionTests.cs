/*
 * Checks the controller hint on the join screen: which hint appears, how it is coloured and how
 * its hands move. The constructor registers the content and creates the input initialiser, which
 * must happen before OpenJoin loads the scene. OpenJoin passes the choice of controller through
 * Globals, and the tests then look up the resulting objects in the scene.
 */
using Engine;
using Game.Content;
using Game.Content.Spine;
using Xunit;

namespace Game.Tests.Spine
{
    public class ControllerSelectionTests : StartupFixture
    {
        public ControllerSelectionTests()
        {
            ContentRegistry.RegisterAll();
            InputContent.CreateInitialiser();
        }

        void OpenJoin(bool withGamepad)
        {
            // The flag is written before the load, so the scene already finds it when it picks the
            // hint.
            Globals.Instance.usedGamepadToStartJoinGame = withGamepad;
            LoadAndSettle(Game.Spine.Scenes.JOIN_BRAMBLEWICK);
            Host.RunFrame(Frame);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void TheHintFollowsTheControllerThatStartedTheMode(bool withGamepad)
        {
            OpenJoin(withGamepad);
            Assert.Equal(withGamepad, SceneObject.Find("Gamepad Button Group") != null);
            Assert.Equal(!withGamepad, SceneObject.Find("Keyboard Objects") != null);
            // the remote's hint never shows in this edition
            Assert.Null(SceneObject.Find("TV Remote Hint"));

            JoinGameManager join = JoinGameManager.Instance!;
            // The expected colours are read from the pitch fills of the same scene, so the hint is
            // held to its sides' colours and not to fixed values.
            Color left = join.leftSidePitchFill!.GetComponentInChildren<SpriteRenderer>()!.color;
            Color right = join.rightSidePitchFill!.GetComponentInChildren<SpriteRenderer>()!.color;
            if (withGamepad)
            {
                var pads = EngineObject.FindObjectOfType<ControllerSelectionGamepads>()!;
                Assert.Equal(left, pads.leftHand!.color);
                Assert.Equal(left, pads.leftBumperGlow!.color);
                Assert.Equal(right, pads.rightHand!.color);
                Assert.Equal(right, pads.rightBumperGlow!.color);
            }
            else
            {
                var keys = EngineObject.FindObjectOfType<ControllerSelectionKeyboard>()!;
                Assert.All(keys.leftKeyboardButtons, k => Assert.Equal(left, k!.color));
                Assert.All(keys.rightKeyboardButtons, k => Assert.Equal(right, k!.color));
            }
        }

        [Fact]
        public void TheHandsPressOutAndBackOncePerBeatInStepWithTheGlow()
        {
            Assert.Equal(0f, ControllerHint.Pulse(0f, 0.6f), 4);
            Assert.Equal(1f, ControllerHint.Pulse(0.3f, 0.6f), 4);
            Assert.Equal(0f, ControllerHint.Pulse(0.6f, 0.6f), 3);
            // 1.5 s is two and a half beats of 0.6 s, so the pulse is at its peak again, as at 0.3
            // s.
            Assert.Equal(1f, ControllerHint.Pulse(1.5f, 0.6f), 3);

            OpenJoin(true);
            var pads = EngineObject.FindObjectOfType<ControllerSelectionGamepads>()!;
            float furthest = 0f, nearest = float.MaxValue;
            for (int i = 0; i < 60; i++)
            {
                Host.RunFrame(Frame);
                float x = pads.rightHand!.rectTransform.localPosition.x;
                // The hands mirror each other around x = 0 in every sampled frame.
                Assert.Equal(-x, pads.leftHand!.rectTransform.localPosition.x, 4);
                furthest = System.MathF.Max(furthest, x);
                nearest = System.MathF.Min(nearest, x);
            }
            // Frames sample the movement at intervals and can miss its turning points slightly,
            // hence ranges and not exact ends.
            Assert.InRange(furthest, 115f, 115.53f);
            Assert.InRange(nearest, 86.2f, 87f);
            Vector3 glow = pads.leftBumperGlow!.rectTransform.localScale;
            // Time.time still holds the last frame's time, so the pulse computed here matches the
            // one the glow was drawn with. At the peak the scale would be 1.2 by 1.3.
            float a = ControllerHint.Pulse(Time.time, pads.animationDuration);
            Assert.Equal(1f + 0.2f * a, glow.x, 3);
            Assert.Equal(1f + 0.3f * a, glow.y, 3);
        }
    }
}
