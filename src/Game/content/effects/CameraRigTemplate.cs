using Engine;
using Game.Spine;

namespace Game.Content.Effects
{
    /// <summary>
    /// The match camera: a controller root over the main camera, which carries the viewport fitter, the
    /// shake and the camera area that ends a round when the athletes leave the picture.
    /// </summary>
    public static class CameraRigTemplate
    {
        public const string Name = "Camera Rig";
        public const float Height = 2.2f, Distance = -10f, UnitsSize = 12f;

        public static void Register()
        {
            if (!Templates.IsRegistered(Name)) Templates.Register(Name, Build);
        }

        public static SceneObject Build()
        {
            var root = new SceneObject(Name);
            root.AddComponent<CameraController>();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.SetParent(root.transform, false);
            cam.transform.localPosition = new Vector3(0f, Height, Distance);
            cam.AddComponent<Camera>();
            cam.AddComponent<ViewportFitter>().UnitsSize = UnitsSize;
            cam.AddComponent<CameraShake>();

            // on the layer queries skip, so aiming and ground tests never hit it
            var area = new SceneObject("Camera Area") { layer = Layers.IGNORE_RAYCAST_INT };
            area.transform.SetParent(cam.transform, false);
            area.AddComponent<BoxCollider>().isTrigger = true;
            area.AddComponent<CameraArea>();
            return root;
        }

        /// <summary>A rig in the scene with its camera at the given spot, showing that much width, over that sky.</summary>
        public static Camera Spawn(Vector3 cameraPosition, float unitsSize, Color sky)
        {
            Register();
            SceneObject rig = EngineObject.Instantiate(Templates.Get(Name)!);
            Camera camera = rig.GetComponentInChildren<Camera>()!;
            camera.backgroundColor = sky;
            camera.transform.position = cameraPosition;
            camera.GetComponent<ViewportFitter>()!.UnitsSize = unitsSize;
            // the shake rests where the scene put the camera
            camera.GetComponent<CameraShake>()!.ResetCenterPos();
            return camera;
        }
    }
}
