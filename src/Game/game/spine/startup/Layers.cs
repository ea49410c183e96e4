namespace Game.Spine
{
    /// <summary>
    /// Layer names and their numbers. Turn a name into a layer or mask through the engine's table
    /// (<c>LayerMask.NameToLayer</c>, <c>LayerMask.GetMask</c>); an unknown name gives -1 there, so every name
    /// here must be in that table with this number.
    /// </summary>
    public static class Layers
    {
        public const string DEFAULT = "Default";
        public const string TRANSPARENT_FX = "TransparentFX";
        public const string IGNORE_RAYCAST = "Ignore Raycast";
        public const string WATER = "Water";
        public const string UI = "UI";
        public const string NO_COLLISION = "NoCollision";
        public const string WORLD_UI = "WorldUI";
        public const string GROUND = "Ground";
        public const string SHADOW = "Shadow";
        public const string BACKGROUND = "Background";
        public const string CORPSE = "Corpse";
        public const string ONLY_GROUND_COLLISION = "OnlyGroundCollision";
        public const string NO_GROUND_COLLISION = "NoGroundCollision";
        public const string SPECIAL_ENVIRONMENT_UI = "SpecialEnvironmentUI";
        public const string FOREGROUND_COLLISION = "ForegroundCollision";
        public const string BACKGROUND_COLLISION = "BackgroundCollision";

        public const int DEFAULT_INT = 0;
        public const int TRANSPARENT_FX_INT = 1;
        public const int IGNORE_RAYCAST_INT = 2;
        public const int WATER_INT = 4;
        public const int UI_INT = 5;
        public const int NO_COLLISION_INT = 8;
        public const int WORLD_UI_INT = 9;
        public const int GROUND_INT = 10;
        public const int SHADOW_INT = 11;
        public const int BACKGROUND_INT = 12;
        public const int CORPSE_INT = 13;
        public const int ONLY_GROUND_COLLISION_INT = 14;
        public const int NO_GROUND_COLLISION_INT = 15;
        public const int SPECIAL_ENVIRONMENT_UI_INT = 16;
        public const int FOREGROUND_COLLISION_INT = 27;
        public const int BACKGROUND_COLLISION_INT = 28;
    }
}
