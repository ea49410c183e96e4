/*
 * Tests the panel that publisher screens open over the game: it must take selection and input
 * while open and hand the selection back when it goes. Most tests start from Open, which builds a
 * UI fixture with one selected game button and a click counter, then call a PublisherPackage
 * method and read the panel from PublisherPanel.open. Input and selection take effect when the
 * fixture or host is stepped, so steps separate each action from its check. The last test uses a
 * bare host to cover a scene that has no event system.
 */
using System.Collections.Generic;
using Engine.Tests.UI;
using Engine.UI;
using Platform.Publisher;
using Xunit;

namespace Engine.Tests.StandIns
{
    public class PublisherPanelTests
    {
        // The panel's close button at 1280 x 720: centred, 28 px above the panel's bottom edge.
        static readonly Vector2 CloseButton = new(640, 246);

        /// <summary>
        /// The count is returned in a one-element array so that the caller sees clicks the listener
        /// adds after this method has returned.
        /// </summary>
        static (UiFixture ui, Button game, int[] gameClicks) Open()
        {
            var f = new UiFixture();
            var game = f.Add<Button>("Play", 600, 340, 80, 40);
            // Gives the button an image to look for in the draw list, without letting that image
            // catch the pointer in the button's place.
            f.Add<Image>("Play Face", 0, 0, 80, 40, game.transform).raycastTarget = false;
            var clicks = new int[1];
            game.onClick.AddListener(() => clicks[0]++);
            // This is the selection the panel has to restore, so it is set before any panel opens.
            f.events.SetSelectedGameObject(game.sceneObject);
            f.Step();
            return (f, game, clicks);
        }

        /// <summary>
        /// Press and release each get a step of their own; set within one step, the press would be
        /// gone before the UI had looked at it.
        /// </summary>
        static void Tap(UiFixture f, UiKey key)
        {
            f.Key(key, true);
            f.Step();
            f.Key(key, false);
            f.Step();
        }

        [Theory]
        [InlineData("click")]
        [InlineData("return")]
        [InlineData("pad south")]
        [InlineData("escape")]
        [InlineData("pad east")]
        public void The_panel_takes_the_selection_and_any_close_gives_it_back(string how)
        {
            var (f, game, clicks) = Open();
            using var _ = f;
            var requested = new List<PublisherScreen>();
            PublisherPackage.ScreenRequested += (s, _) => requested.Add(s);

            PublisherPackage.ShowCustomerService();
            var panel = PublisherPanel.open;
            Assert.NotNull(panel);
            Assert.Equal(new[] { PublisherScreen.CustomerService }, requested);
            Assert.Equal("Customer service", panel.title.text);
            Assert.Contains("support", panel.body.text, System.StringComparison.Ordinal);
            // The close button is checked as the selection after a step, not straight after the
            // panel opens.
            f.Step();
            Assert.Equal(panel.closeButton.sceneObject, f.events.currentSelectedGameObject);

            switch (how)
            {
                case "click":
                    f.Pointer(CloseButton.x, CloseButton.y, true);
                    f.Step();
                    f.Pointer(CloseButton.x, CloseButton.y, false);
                    f.Step();
                    break;
                case "return": Tap(f, UiKey.Return); break;
                case "pad south": Tap(f, UiKey.PadSouth); break;
                case "escape": Tap(f, UiKey.Escape); break;
                case "pad east": Tap(f, UiKey.PadEast); break;
            }

            Assert.Null(PublisherPanel.open);
            // The variable still holds a reference; a destroyed component converts to false.
            Assert.False(panel);                                   // destroyed with its canvas
            Assert.Equal(game.sceneObject, f.events.currentSelectedGameObject);
            Assert.Equal(0, clicks[0]);                            // the key or click never reached the game
        }

        [Fact]
        public void Over_everything_it_swallows_the_pointer_and_holds_the_selection()
        {
            var (f, game, clicks) = Open();
            using var _ = f;
            PublisherPackage.ShowPrivacyPolicy();
            var first = PublisherPanel.open!;
            f.Step();

            // the game's button lies under the panel: a click there, or on the backdrop, changes nothing
            foreach (var at in new[] { new Vector2(640, 360), new Vector2(40, 40) })
            {
                // The first point is the middle of the Play button, 600 + 80 / 2 and 340 + 40 / 2,
                // and the second lies near a corner of the screen.
                f.Pointer(at.x, at.y, true);
                f.Step();
                f.Pointer(at.x, at.y, false);
                f.Step();
                Assert.Equal(first.closeButton.sceneObject, f.events.currentSelectedGameObject);
            }
            Assert.Equal(0, clicks[0]);

            // the panel's backdrop draws after the game's canvas
            var commands = f.ui.drawList.Commands;
            // Both start at -1 so that an image missing from the list fails the range check below.
            // A later match overwrites an earlier one, so each index ends at the last command of
            // its image.
            int gameAt = -1, backdropAt = -1;
            var backdrop = first.GetComponentInChildren<Image>();
            for (int i = 0; i < commands.Length; i++)
            {
                if (ReferenceEquals(commands[i].source, game.GetComponentInChildren<Image>())) gameAt = i;
                if (ReferenceEquals(commands[i].source, backdrop)) backdropAt = i;
            }
            Assert.InRange(gameAt, 0, backdropAt - 1);

            // a second screen replaces the first and still hands back the game's selection
            PublisherPackage.ShowMoreGames();
            // The first panel is still open here and its close button is selected, so the second
            // must not take that button as the selection to restore.
            var second = PublisherPanel.open!;
            Assert.NotSame(first, second);
            Assert.Equal("More games", second.title.text);
            f.Step();
            Assert.False(first);
            Tap(f, UiKey.Escape);
            Assert.Equal(game.sceneObject, f.events.currentSelectedGameObject);
        }

        [Fact]
        public void Without_an_event_system_the_panel_brings_one_and_takes_it_away()
        {
            // A bare host has neither an event system nor a selected game button, unlike the
            // fixture from Open.
            using var host = new EngineHost();
            // An empty source leaves the keys set by hand below as the input.
            host.GetSystem<UISystem>()!.inputSource = static _ => { };
            PublisherPackage.ShowMoreGames();
            var panel = PublisherPanel.open!;
            host.Step(1);
            Assert.NotNull(EventSystem.current);
            Assert.Equal(panel.closeButton.sceneObject, EventSystem.current.currentSelectedGameObject);
            var input = host.GetSystem<UISystem>()!.input;
            input.SetKey(UiKey.PadEast, true);
            host.Step(1);
            input.SetKey(UiKey.PadEast, false);
            host.Step(1);
            Assert.Null(PublisherPanel.open);
            // The event system came with the panel, so it has to go with it.
            Assert.Null(EventSystem.current);
        }
    }
}
