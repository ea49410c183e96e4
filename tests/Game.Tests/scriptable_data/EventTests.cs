/*
 * Checks event channels: who is called by a post, in which order, and with what payload. The
 * listeners append to a shared list of strings, so comparing the joined list verifies order and
 * count together. The hook EventData.onPost is static and outlives a single channel, so the class
 * clears it after each test.
 */
using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Events;
using Xunit;

namespace Game.Tests.ScriptableData
{
    public class EventTests : DataFixture
    {
        public override void Dispose()
        {
            // Without this the hook set by one test would still run, and write into that test's
            // list, when a later test posts.
            EventData.onPost = null;
            base.Dispose();
            GC.SuppressFinalize(this);
        }

        [Fact]
        public void ATypedPostRunsPlainListenersTheHookThenPayloadListenersOverASnapshot()
        {
            var channel = Load(() => new ScoreEventData());
            var calls = new List<string>();
            EventData.EventCallback late = _ => calls.Add("late");
            ScoreEventData.EventReceived latePayload = (_, _) => calls.Add("late payload");
            // Declared before it is assigned because the lambda refers to itself in order to
            // unsubscribe.
            EventData.EventCallback once = null!;
            once = e =>
            {
                calls.Add("once");
                e.RemoveListener(once);          // leaves during the post: called this once
                e.AddListener(late);             // joins during the post: first called by the next one
                channel.AddListener(latePayload);
            };
            EventData.EventCallback both = e => calls.Add("plain " + (e == channel));
            ScoreEventData.EventReceived bothPayload = (e, p) => calls.Add("payload " + p.Score + " " + p.PlayerSide + " " + p.EventType);

            channel.AddListener(once);
            channel.AddListener(bothPayload);
            channel.AddListener(both);
            EventData.onPost = e => calls.Add("hook");

            // The payload takes the side first and the score second, while the listener prints the
            // score first, hence "4 -1". This constructor leaves the event type at Scored.
            channel.Post(new ScoreEventPayload(-1, 4, new Vector3(1f, 2f, 0f)));
            Assert.Equal("once|plain True|hook|payload 4 -1 Scored", string.Join("|", calls));

            calls.Clear();
            // The changes made during the first post show now: once is gone, and late runs after
            // the older plain listener. This constructor takes an event type and leaves the score
            // at 0.
            channel.Post(new ScoreEventPayload(1, ScoreEventType.Caught, Vector3.zero));
            Assert.Equal("plain True|late|hook|payload 0 1 Caught|late payload", string.Join("|", calls));

            calls.Clear();
            channel.Post();                      // no payload: plain listeners and the hook only
            Assert.Equal("plain True|late|hook", string.Join("|", calls));
        }

        [Fact]
        public void AThrowingListenerEndsThePostAndReachesThePoster()
        {
            var channel = Load(() => new StringEventData());
            var calls = new List<string>();
            // Registered first, so the second plain listener, the hook and the payload listener
            // all come after the throw and must stay uncalled.
            channel.AddListener(_ => throw new InvalidOperationException("boom"));
            channel.AddListener(_ => calls.Add("later"));
            channel.AddListener((_, text) => calls.Add(text));
            EventData.onPost = _ => calls.Add("hook");

            Assert.Throws<InvalidOperationException>(() => channel.Post("Four!"));
            Assert.Empty(calls);
        }

        [Fact]
        public void ChannelsNameTheirPayloadTypeAndPassAnAbsentCharacterAsAbsent()
        {
            var plain = Load(() => new EventData());
            var runners = Load(() => new CharacterEventData());
            var counts = Load(() => new IntEventData());
            // A plain channel reports its own type, a typed channel the type of its payload.
            Assert.Equal((typeof(EventData), typeof(Character), typeof(int)), (plain.EventType, runners.EventType, counts.EventType));
            Assert.Equal(plain.Id, plain.Id);
            Assert.NotEqual(0, plain.Id);

            var athlete = new SceneObject("Runner").AddComponent<Character>();
            var received = new List<Character?>();
            runners.AddListener((_, c) => received.Add(c));
            runners.Post(athlete);
            EngineObject.Destroy(athlete.sceneObject);
            // The destruction is given a step to take effect, so the second post carries a
            // character that is already gone.
            Host.Step(1);
            runners.Post(athlete);
            runners.Post(null!);

            Assert.Equal(3, received.Count);
            // The first check wants the very same object. The == null check further down also
            // accepts an object whose own equality operator reports it as gone, while Assert.Null
            // demands a real null reference.
            Assert.Same(athlete, received[0]);
            Assert.True(received[1] == null);    // destroyed: absent
            Assert.Null(received[2]);

            plain.Post();                        // nobody listening: nothing happens
        }
    }
}
