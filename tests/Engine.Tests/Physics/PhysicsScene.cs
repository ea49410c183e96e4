/*
 * Builds scene objects with colliders and bodies on a private EngineHost, and logs the physics
 * callbacks they receive. A test makes its objects through the builder methods, adds a Recorder to
 * the one it wants to watch, advances the host with Steps and then reads the Recorder's lists.
 * Disposing the scene disposes the host.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Engine.Tests.Physics
{
    /// <summary>Builds small physics scenes on a fresh host; disposing ends the host.</summary>
    internal sealed class PhysicsScene : IDisposable
    {
        public readonly EngineHost Host = new();
        /// <summary>
        /// Holds what the builder methods made, in creation order. Destroying an object does not
        /// take it out of this list.
        /// </summary>
        public readonly List<SceneObject> Objects = new();

        private SceneObject Track(SceneObject o) { Objects.Add(o); return o; }

        public SceneObject Ground(float top = 0f, int layer = 10, float width = 40f)
        {
            var g = Track(new SceneObject("ground") { layer = layer });
            // The box is 1 thick, so its centre goes half a unit below the wanted surface: top = 2
            // gives a centre at 1.5 and a box from 1 to 2.
            g.transform.position = new Vector3(0f, top - 0.5f, 0f);
            var box = g.AddComponent<BoxCollider>();
            box.size = new Vector3(width, 1f, 4f);
            return g;
        }

        public Rigidbody Ball(Vector3 at, float radius = 0.25f, float mass = 1f, int layer = 0, string name = "ball")
        {
            var b = Track(new SceneObject(name) { layer = layer });
            b.transform.position = at;
            b.AddComponent<SphereCollider>().radius = radius;
            var rb = b.AddComponent<Rigidbody>();
            rb.mass = mass;
            return rb;
        }

        /// <summary>
        /// Without a Rigidbody the box stays static. Here the position is the box's centre, whereas
        /// Ground takes the height of its upper face.
        /// </summary>
        public SceneObject StaticBox(Vector3 at, Vector3 size, int layer = 0, bool trigger = false, string name = "box")
        {
            var o = Track(new SceneObject(name) { layer = layer });
            o.transform.position = at;
            var c = o.AddComponent<BoxCollider>();
            c.size = size;
            c.isTrigger = trigger;
            return o;
        }

        public void Steps(int n) => Host.StepFixed(n);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>Records physics callbacks in order.</summary>
    internal sealed class Recorder : Behaviour
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Gets contact callbacks only, while Events also gets trigger ones, so the same index in
        /// both lists need not mean the same callback.
        /// </summary>
        public readonly List<(string kind, Vector3 normal, Vector3 relativeVelocity, int points, string other, string body)> Contacts = new();
        public readonly List<float> Breaks = new();

        private void Contact(string kind, Collision c)
        {
            Events.Add(kind);
            // The first point is read only if there is one; a zero normal therefore marks a
            // callback without contact points.
            Contacts.Add((kind, c.contactCount > 0 ? c.GetContact(0).normal : Vector3.zero, c.relativeVelocity, c.contactCount, c.gameObject.name, c.transform.name));
        }

        protected internal override void OnContactBegin(Collision c) => Contact("begin", c);
        protected internal override void OnContactStay(Collision c) => Contact("stay", c);
        protected internal override void OnContactEnd(Collision c) => Contact("end", c);
        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter:" + other.name);
        protected internal override void OnTriggerStay(Collider other) => Events.Add("stay:" + other.name);
        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit:" + other.name);
        protected internal override void OnJointBreak(float force) => Breaks.Add(force);

        /// <summary>
        /// Matches the whole string, so a trigger needs its name, as in "enter:ball", and "stay"
        /// does not count "stay:ball".
        /// </summary>
        public int Count(string e) => Events.FindAll(x => x == e).Count;
    }
}
