using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;

namespace ScriptableData.Events
{
    /// <summary>
    /// A named channel: posters and listeners share only the asset. Posting is synchronous. The channel never
    /// drops its listeners itself; they leave when they are disabled or destroyed.
    /// </summary>
    public class EventData : DataAsset
    {
        public delegate void EventCallback(EventData eventData);

        /// <summary>Runs after every post of every channel; nothing in the game sets it.</summary>
        public static EventCallback? onPost { get; set; }

        private int _id;
        private readonly ListenerList<EventCallback> _functionListener = new();

        public IReadOnlyList<EventCallback> FunctionListener => _functionListener;

        /// <summary>The asset's hash, cached on first read.</summary>
        public int Id
        {
            get
            {
                if (_id == 0) _id = GetHashCode();
                return _id;
            }
        }

        /// <summary>The channel's class; typed channels give their payload type.</summary>
        public virtual Type EventType => GetType();

        public void AddListener(EventCallback callback) => _functionListener.Add(callback);
        public void RemoveListener(EventCallback callback) => _functionListener.Remove(callback);

        /// <summary>The plain listeners, then the global hook. A listener that throws ends the post.</summary>
        public void Post()
        {
            foreach (EventCallback callback in _functionListener.Snapshot) callback(this);
            EventCallback? hook = onPost;
            if (hook != null) hook(this);
        }

        /// <summary>Logs every component field on an active object that holds this channel.</summary>
        public void FindUsers() => AssetUsers.Log(this);
    }

    /// <summary>A channel whose payload listeners also receive a value, after the plain listeners.</summary>
    public class EventData<TType> : EventData
    {
        public delegate void EventReceived(EventData eventData, TType payload);

        private readonly ListenerList<EventReceived> _payloadFunctionListener = new();

        public IReadOnlyList<EventReceived> PayloadFunctionListener => _payloadFunctionListener;

        public override Type EventType => typeof(TType);

        public void AddListener(EventReceived callback) => _payloadFunctionListener.Add(callback);
        public void RemoveListener(EventReceived callback) => _payloadFunctionListener.Remove(callback);

        public void Post(TType payload)
        {
            // taken before the plain listeners run, so their edits wait for the next post
            ReadOnlySpan<EventReceived> payloadListeners = _payloadFunctionListener.Snapshot;
            Post();
            foreach (EventReceived callback in payloadListeners) callback(this, payload);
        }
    }

    public class IntEventData : EventData<int>
    {
    }

    public class StringEventData : EventData<string>
    {
    }

    public class ScoreEventData : EventData<ScoreEventPayload>
    {
    }

    /// <summary>Carries a character for the length of a post; an absent one is passed on as absent.</summary>
    public class CharacterEventData : EventData<Character>
    {
    }
}
