using Engine;
using Game.Spine;

namespace Game.Content.Spine
{
    /// <summary>
    /// Which layers collide. The engine's layer table carries the game's layer names; this checks them at
    /// start-up and sets the collision matrix of the running host's physics.
    /// </summary>
    public static class CollisionLayers
    {
        static readonly (string name, int layer)[] Named =
        {
            (Layers.DEFAULT, Layers.DEFAULT_INT), (Layers.TRANSPARENT_FX, Layers.TRANSPARENT_FX_INT),
            (Layers.IGNORE_RAYCAST, Layers.IGNORE_RAYCAST_INT), (Layers.WATER, Layers.WATER_INT),
            (Layers.UI, Layers.UI_INT), (Layers.NO_COLLISION, Layers.NO_COLLISION_INT),
            (Layers.WORLD_UI, Layers.WORLD_UI_INT), (Layers.GROUND, Layers.GROUND_INT),
            (Layers.SHADOW, Layers.SHADOW_INT), (Layers.BACKGROUND, Layers.BACKGROUND_INT),
            (Layers.CORPSE, Layers.CORPSE_INT), (Layers.ONLY_GROUND_COLLISION, Layers.ONLY_GROUND_COLLISION_INT),
            (Layers.NO_GROUND_COLLISION, Layers.NO_GROUND_COLLISION_INT), (Layers.SPECIAL_ENVIRONMENT_UI, Layers.SPECIAL_ENVIRONMENT_UI_INT),
            (Layers.FOREGROUND_COLLISION, Layers.FOREGROUND_COLLISION_INT), (Layers.BACKGROUND_COLLISION, Layers.BACKGROUND_COLLISION_INT),
        };

        // Display layers: shadows, backdrops and world-space interface never touch anything.
        const uint NoContact =
            1u << Layers.UI_INT | 1u << Layers.NO_COLLISION_INT | 1u << Layers.WORLD_UI_INT |
            1u << Layers.SHADOW_INT | 1u << Layers.BACKGROUND_INT | 1u << Layers.SPECIAL_ENVIRONMENT_UI_INT;

        /// <summary>Checks the layer names and sets every pair of the matrix. Call once per host, before the first scene.</summary>
        public static void Apply()
        {
            for (int i = 0; i < Named.Length; i++)
            {
                int found = LayerMask.NameToLayer(Named[i].name);
                if (found != Named[i].layer)
                    Log.Error("Layer \"" + Named[i].name + "\" should be layer " + Named[i].layer + " but the layer table has it at " + found + ".");
            }
            for (int a = 0; a < 32; a++)
                for (int b = a; b < 32; b++)
                    Physics.IgnoreLayerCollision(a, b, !Collides(a, b));
        }

        /// <summary>Whether objects on the two layers collide.</summary>
        public static bool Collides(int a, int b)
        {
            if (((NoContact >> a) & 1u) != 0 || ((NoContact >> b) & 1u) != 0) return false;
            // props that only rest on the ground, and ones that pass through it
            if (a == Layers.ONLY_GROUND_COLLISION_INT) return b == Layers.GROUND_INT;
            if (b == Layers.ONLY_GROUND_COLLISION_INT) return a == Layers.GROUND_INT;
            if (Pair(a, b, Layers.NO_GROUND_COLLISION_INT, Layers.GROUND_INT)) return false;
            // the two depth planes of a scene pass through each other
            if (Pair(a, b, Layers.FOREGROUND_COLLISION_INT, Layers.BACKGROUND_COLLISION_INT)) return false;
            return true;
        }

        static bool Pair(int a, int b, int x, int y) => (a == x && b == y) || (a == y && b == x);
    }
}
