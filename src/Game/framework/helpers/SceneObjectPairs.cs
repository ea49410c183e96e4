/*
 * Pairs a scene object reference with a float or an int in two small serializable structs. Being
 * value types, they are copied on assignment, so a setter used on a copy leaves the stored pair
 * unchanged.
 */
using System;
using Engine;

namespace Framework
{
    [Serializable]
    public struct SceneObjectFloatPair
    {
        [Authored] private SceneObject? _sceneObject;
        [Authored] private float _number;

        public SceneObjectFloatPair(SceneObject? sceneObject, float number)
        {
            _sceneObject = sceneObject;
            _number = number;
        }

        public SceneObject? SceneObject { readonly get => _sceneObject; set => _sceneObject = value; }
        public float Number { readonly get => _number; set => _number = value; }
    }

    [Serializable]
    public struct SceneObjectIntPair
    {
        [Authored] private SceneObject? _sceneObject;
        [Authored] private int _number;

        /// <summary>
        /// Stores both values as given. The object may be null, and a default pair holds null and
        /// 0.
        /// </summary>
        public SceneObjectIntPair(SceneObject? sceneObject, int number)
        {
            _sceneObject = sceneObject;
            _number = number;
        }

        public SceneObject? SceneObject { readonly get => _sceneObject; set => _sceneObject = value; }
        public int Number { readonly get => _number; set => _number = value; }
    }
}
