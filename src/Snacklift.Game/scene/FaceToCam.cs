using Snacklift.Engine.Scene;

namespace Snacklift.Game.Scene;

/// <summary>Turns its object towards the main camera about the vertical axis: once at start, then while the view is being turned.</summary>
public sealed class FaceToCam : Component
{
    /// <summary>A label turned to the camera: it follows on the frames that show it.</summary>
    protected override bool IsLook => true;

    private Transform? tran_Cam;

    protected override void Start()
    {
        tran_Cam = Runtime.MainCamera?.Transform;
        LookAtCam();
    }

    protected override void Update()
    {
        if (CameraController.isRotating)
        {
            LookAtCam();
        }
    }

    private void LookAtCam()
    {
        if (tran_Cam is null)
        {
            return;
        }

        Transform.LookAt(tran_Cam.Position);
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = euler with { X = 0 };
    }
}
