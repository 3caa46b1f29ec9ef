using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Screens;
using Zorbani.Game.World;

namespace Zorbani.Game.Core;

// The main scene: the camera rig looking along +z at the world's origin, where the world manager puts the planet,
// the touch handling, and the HUD.
public static partial class GameScenes
{
    public const string CameraRigName = "CameraRig";
    public const string CameraName = "Main Camera";
    public const string WorldName = "World";

    // The camera manager's views are relative to the rig; its normal view stands 10 units before the planet.
    private static readonly Vector3 CameraStart = new(0f, 0f, -10f);
    private const float CameraFieldOfView = 50f;

    private static void BuildMain(GameHost host)
    {
        var rig = new SceneObject(CameraRigName);
        var cameraObject = rig.AddChild(new SceneObject(CameraName) { Tag = Camera.MainCameraTag });
        cameraObject.Transform.LocalPosition = CameraStart;
        cameraObject.AddComponent(new Camera { FieldOfView = CameraFieldOfView });
        cameraObject.AddComponent<CameraManager>();
        rig.AddComponent<TouchEventManager>();
        host.Instantiate(rig);

        var world = new SceneObject(WorldName);
        world.AddComponent<ThemeManager>();
        host.Instantiate(world);

        host.Instantiate(MainUI.LayoutPath);
    }
}
