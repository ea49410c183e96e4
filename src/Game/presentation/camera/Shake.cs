/*
 * Moves an object about with Perlin noise, writing its pose afresh each frame from a fixed base so
 * that offsets never add up. Both StartShake overloads end in one routine held in _routine. It
 * scales the noise by the falloff curve, publishes the result through ShakeVelocity and
 * ShakeRotation, and ends by itself or through StopShake. In world mode the base is the pose
 * recorded in OnStart; in local mode it is the zero local pose.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace Playthings
{
    /// <summary>
    /// Shakes any object with smooth noise for a while, fading along a curve. Wired from scene events; a
    /// duration of 0 shakes until <see cref="StopShake"/>.
    /// </summary>
    public class Shake : Behaviour
    {
        public Transform? _target;
        public bool _useTargetLocalPosition;
        public bool _returnToStartingPosition = true;
        public float _shakeSpeed = 15f;
        public AnimationCurve _falloffCurve = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
        public Vector3 _positionAxisMultipliers = Vector3.one;
        public Vector3 _rotationAxisMultipliers = Vector3.zero;
        public List<ShakePreset> _shakePresets = new();

        [NonSerialized] RoutineHandle? _routine;
        [NonSerialized] Vector3 _startingPosition;
        [NonSerialized] Quaternion _startingRotation = Quaternion.identity;
        [NonSerialized] Vector3 _shakeVelocity;
        [NonSerialized] Vector3 _shakeRotation;

        public bool IsShaking => _routine != null && _routine.IsRunning;
        public Vector3 ShakeVelocity => _shakeVelocity;
        public Vector3 ShakeRotation => _shakeRotation;

        Transform Target => _target ? _target! : transform;

        protected override void OnStart()
        {
            // World mode needs this pose before any shake or PutBack, which would otherwise work
            // from the world origin. It is taken once, so later moves of the object are not
            // followed.
            _startingPosition = transform.position;
            _startingRotation = transform.rotation;
        }

        public void StartShake(float intensity, float duration, float shakeSpeedMultiplier)
        {
            // Two routines would both write the same pose, so the running one is stopped first. No
            // put-back is needed, since the next step overwrites the pose.
            if (_routine != null) StopRoutine(_routine);
            _routine = StartRoutine(ShakeRoutine(intensity, duration, shakeSpeedMultiplier));
        }

        public void StartShake(string presetName)
        {
            foreach (ShakePreset preset in _shakePresets)
            {
                if (!string.Equals(preset.PresetName, presetName, StringComparison.OrdinalIgnoreCase)) continue;
                StartShake(preset.Intensity, preset.Duration, preset.ShakeSpeedMultiplier);
                return;
            }
            Log.Warning("No shake preset with the name \"" + presetName + "\" could be found!");
        }

        public void StopShake()
        {
            if (_routine != null) StopRoutine(_routine);
            _routine = null;
            if (_returnToStartingPosition) PutBack();
        }

        void PutBack()
        {
            Transform t = Target;
            if (_useTargetLocalPosition)
            {
                t.localPosition = Vector3.zero;
                t.localRotation = Quaternion.identity;
            }
            else
            {
                t.position = _startingPosition;
                t.rotation = _startingRotation;
            }
        }

        IEnumerator ShakeRoutine(float intensity, float duration, float speedMultiplier)
        {
            float t = 0f;
            // Separate random starts keep the three axes from moving in step.
            float seedX = Engine.Random.Range(-10000f, 10000f);
            float seedY = Engine.Random.Range(-10000f, 10000f);
            float seedZ = Engine.Random.Range(-10000f, 10000f);
            _shakeVelocity = Vector3.zero;
            _shakeRotation = Vector3.zero;
            float speed = _shakeSpeed * speedMultiplier;
            while (true)
            {
                // A finite shake ends on the step after t has reached duration, so the curve's end
                // value is shown once. A negative duration ends before the first offset.
                if (!(t < duration) && duration != 0f)
                {
                    if (_returnToStartingPosition) PutBack();
                    _routine = null;
                    yield break;
                }
                float dt = Time.deltaTime;
                t = MathF.Min(t + dt, duration);
                // With duration 2 and t at 0.5 the curve is read at 0.25. With duration 0, t stays
                // 0 and the curve is read at its start, so the shake does not fade.
                float a = _falloffCurve.Evaluate(duration != 0f ? t / duration : 0f);
                seedX += dt * speed;
                seedY += dt * speed;
                seedZ += dt * speed;

                Vector3 pm = _positionAxisMultipliers, rm = _rotationAxisMultipliers;
                _shakeVelocity = new Vector3(
                    pm.x * a * intensity * N(Maths.PerlinNoise(seedX, 0f)),
                    pm.y * a * intensity * N(Maths.PerlinNoise(0f, seedY)),
                    pm.z * a * intensity * N(Maths.PerlinNoise(0f, seedZ)));
                // Rotation reuses the position offsets as degrees, shifted by one axis, so a
                // position multiplier of 0 also stills the rotation axis it feeds.
                _shakeRotation = new Vector3(rm.x * _shakeVelocity.y, rm.y * _shakeVelocity.z, rm.z * _shakeVelocity.x);

                Transform target = Target;
                if (_useTargetLocalPosition)
                {
                    target.localPosition = _shakeVelocity;
                    target.localRotation = Quaternion.Euler(_shakeRotation);
                }
                else
                {
                    target.position = _startingPosition + _shakeVelocity;
                    target.rotation = Quaternion.Euler(_startingRotation.eulerAngles + _shakeRotation);
                }
                yield return null;
            }
        }

        /// <summary>
        /// Maps noise from 0..1 to -1..1, so 0.5 gives no offset and the shake swings both ways.
        /// </summary>
        static float N(float x) => 2f * x - 1f;
    }
}
