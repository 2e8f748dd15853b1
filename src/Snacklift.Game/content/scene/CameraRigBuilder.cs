using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// The camera rig: the turning rig (<see cref="CameraController"/>) at the character's feet, the
/// camera pivot whose scale is the size to frame, the follow point that <see cref="SizeFraming"/>
/// eases after it, and the camera with pinch and wheel zoom. Returns the camera pivot and the
/// framing (whose room the caller sets).
/// </summary>
internal static class CameraRigBuilder
{
    public static (Transform CamPivot, Camera Camera, SizeFraming Framing) Build()
    {
        var rig = new GameObject("CameraRig");
        var camPivot = new GameObject("CamPivot", rig.Transform).Transform;
        var camPoint = new GameObject("CamPoint", rig.Transform).Transform;
        var framing = PlaySceneLayout.Camera;
        camPoint.LocalPosition = framing.CamPoint;
        var sizeFraming = rig.AddComponent<SizeFraming>();
        sizeFraming.camPivot = camPivot;
        sizeFraming.camPoint = camPoint;
        sizeFraming.framingPoint = framing.CamPoint;

        var cameraObject = new GameObject("Main Camera", rig.Transform);
        cameraObject.Transform.LocalPosition = framing.CamPoint;
        cameraObject.Transform.LookAt(framing.LookAt);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = framing.FieldOfView;
        camera.BackgroundColor = ScenePalette.Mint;
        var pinch = cameraObject.AddComponent<PinchZoom>();
        pinch.perspectiveZoomSpeed = PlaySceneLayout.ZoomSpeed;
        pinch.orthoZoomSpeed = PlaySceneLayout.ZoomSpeed / 10f;
        cameraObject.AddComponent<WheelZoom>().pixelsPerNotch = PlaySceneLayout.WheelPixelsPerNotch;

        var controller = rig.AddComponent<CameraController>();
        controller.camPoint = camPoint;
        controller.tran_Cam = cameraObject.Transform;
        return (camPivot, camera, sizeFraming);
    }
}
