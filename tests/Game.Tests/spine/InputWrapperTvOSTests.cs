/*
 * Checks how the tvOS input wrapper turns plain held or not held readings into per-frame key and
 * button edges. Most tests initialise InputWrapper with the settings built here, change the
 * scripted source, run a frame and then ask the static InputWrapper or look into the platform
 * wrapper's keyStates. Edges exist only for watched keys and buttons, so what gets registered
 * matters as much as the transitions.
 */
using System.Linq;
using Engine;
using Game.Tests.Framework;
using Xunit;
using static InputWrapperTvOS;

namespace Game.Tests.Spine
{
    public class InputWrapperTvOSTests : GameFixture
    {
        static readonly string[] JumpButton = { "Jump" };
        readonly ScriptedInputSource _keys = new();

        public InputWrapperTvOSTests() => Host.GetSystem<InputSystem>()!.source = _keys;

        /// <summary>
        /// The gaps are deliberate input: the middle player is null and several key lists stay
        /// unset, so building the watch list has to get past both. Return serves as submit and as
        /// an action key.
        /// </summary>
        static InputSettings Settings()
        {
            var settings = DataAsset.CreateInstance<InputSettings>();
            settings.anyKeys = new[] { KeyCode.X };
            settings.uiInputSettings = new UIInputSettings
            {
                submitKeyCodes = new[] { KeyCode.Return },
                cancelKeyCodes = new[] { KeyCode.Escape },
                optionsKeyCodes = new[] { KeyCode.Tab },
            };
            settings.playerSettings = new PlayerInputSettings?[]
            {
                new() { actionKeyCodes = new[] { KeyCode.A, KeyCode.Return }, dpadDown = new[] { KeyCode.S } },
                null,
                new() { actionKeyCodes = new[] { KeyCode.L }, gamepadShareRight = new[] { KeyCode.P } },
            };
            return settings;
        }

        /// <summary>
        /// Covers the four states with the key held and not held. A key let go right after its down
        /// frame still passes through UpThisFrame, and one pressed again in its up frame goes
        /// straight to DownThisFrame.
        /// </summary>
        [Theory]
        [InlineData(KeyState.Up, true, KeyState.DownThisFrame)]
        [InlineData(KeyState.Up, false, KeyState.Up)]
        [InlineData(KeyState.DownThisFrame, true, KeyState.Down)]
        [InlineData(KeyState.DownThisFrame, false, KeyState.UpThisFrame)]
        [InlineData(KeyState.Down, true, KeyState.Down)]
        [InlineData(KeyState.Down, false, KeyState.UpThisFrame)]
        [InlineData(KeyState.UpThisFrame, true, KeyState.DownThisFrame)]
        [InlineData(KeyState.UpThisFrame, false, KeyState.Up)]
        public void TransitionTable(KeyState state, bool held, KeyState next) => Assert.Equal(next, NextState(state, held));

        [Fact]
        public void WatchesTheSettingsListsAndTheKeyboardHalvesButNotTheOptionsKeys()
        {
            InputWrapper.Initialise<InputWrapperTvOS>(Settings());
            InputWrapper.InitialiseKeys(new[] { KeyCode.LeftShift }, new[] { KeyCode.L, KeyCode.RightShift });
            var tv = (InputWrapperTvOS)InputWrapper.instance!.platformWrapper!;

            // Tab, the options key, is missing from this list. Return and L are each supplied
            // twice but appear once, as keyStates has one entry per key. Sorting both sides keeps
            // the dictionary's order out of the comparison.
            KeyCode[] watched = { KeyCode.X, KeyCode.Return, KeyCode.Escape, KeyCode.A, KeyCode.S, KeyCode.L, KeyCode.P, KeyCode.LeftShift, KeyCode.RightShift };
            Assert.Equal(watched.OrderBy(k => k), tv.keyStates.Keys.OrderBy(k => k));
            Assert.All(tv.keyStates.Values, s => Assert.Equal(KeyState.Up, s));
            Assert.Empty(tv.buttonStates);

            var bare = new SceneObject("Bare").AddComponent<InputWrapperTvOS>();
            bare.Initialise(null);
            Assert.Empty(bare.keyStates);
        }

        [Fact]
        public void EdgesLastOneFrameEachAndATapBetweenUpdatesIsNeverSeen()
        {
            InputWrapper.Initialise<InputWrapperTvOS>(Settings());
            var tv = (InputWrapperTvOS)InputWrapper.instance!.platformWrapper!;
            tv.RegisterButtons(JumpButton);

            // the frame's answers: down, up, held, any
            string Frame()
            {
                // The wrapper samples during the frame, so the questions must come after it. A dot
                // marks a no, which keeps each answer in its own place: "d.ha" is down, not up,
                // held, any.
                Host.RunFrame(1f / 60);
                return F(InputWrapper.GetKeyDown(KeyCode.A), "d") + F(InputWrapper.GetKeyUp(KeyCode.A), "u") + F(InputWrapper.GetKey(KeyCode.A), "h") + F(InputWrapper.AnyKeyOrButtonDown(), "a");
            }

            // Pressed and let go before the frame samples it, the key reads as not held and stays
            // Up.
            _keys.Tap(KeyCode.A);
            Assert.Equal("....", Frame());
            Assert.Equal("....", Frame());

            _keys.Press(KeyCode.A);
            Assert.Equal("d.ha", Frame());
            Assert.Equal("..h.", Frame());
            Assert.Equal("..h.", Frame());
            _keys.Release(KeyCode.A);
            Assert.Equal(".u..", Frame());
            Assert.Equal("....", Frame());

            // not watched: held, but never down or up
            _keys.Press(KeyCode.Tab);
            Host.RunFrame(1f / 60);
            // GetKey answers for a key without a record, whereas down, up and any depend on the
            // recorded states.
            Assert.True(InputWrapper.GetKey(KeyCode.Tab));
            Assert.False(InputWrapper.GetKeyDown(KeyCode.Tab));
            Assert.False(InputWrapper.AnyKeyOrButtonDown());

            // a watched virtual button keeps the same record
            _keys.Press(KeyCode.Space);
            Host.RunFrame(1f / 60);
            Assert.True(InputWrapper.GetButtonDown("Jump"));
            // A is up and Tab is unwatched, so this yes can only come from the button.
            Assert.True(InputWrapper.AnyKeyOrButtonDown());
            Host.RunFrame(1f / 60);
            Assert.False(InputWrapper.GetButtonDown("Jump"));
            Assert.True(InputWrapper.GetButton("Jump"));
        }

        [Fact]
        public void LosingFocusForgetsHeldKeysSoNoReleaseFollows()
        {
            InputWrapper.Initialise<InputWrapperTvOS>(Settings());
            var tv = (InputWrapperTvOS)InputWrapper.instance!.platformWrapper!;
            _keys.Press(KeyCode.A);
            Host.RunFrame(1f / 60);
            Host.RunFrame(1f / 60);
            Assert.Equal(KeyState.Down, tv.keyStates[KeyCode.A]);

            // Key release and focus loss fall into the same frame. By the transition table Down
            // and not held would give UpThisFrame; losing focus sets the state to Up instead, so
            // no release is reported.
            _keys.Release(KeyCode.A);
            _keys.SetFocus(false);
            Host.RunFrame(1f / 60);
            Assert.False(InputWrapper.GetKeyUp(KeyCode.A));
            Assert.Equal(KeyState.Up, tv.keyStates[KeyCode.A]);
        }

        static string F(bool flag, string letter) => flag ? letter : ".";
    }
}
