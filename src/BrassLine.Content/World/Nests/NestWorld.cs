using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.Player;
using static BrassLine.Content.World.WorldLayout;

namespace BrassLine.Content.World.Nests;

/// <summary>
/// The second half of a world template: the nest line with its shooting viewpoints, the camera rig
/// "CameraPoint", the pad "next" between the worlds (bought in the first, free back from the second) and the props that tell the worlds apart.
/// </summary>
public static class NestWorld
{
    // The rig starts where the player is born, turned the way the player faces, with the player's camera offset.
    private static readonly Vector3 RigAngles = new(0f, 90f, 0f);

    public static void Build(Transform root, int worldID, Palette palette)
    {
        var look = worldID == 0 ? NestLook.First() : NestLook.Second();
        NestLineBuilder.Build(root, look, palette);
        if (worldID == 0)
            NextPadBuilder.Build(root, palette, look);
        else
            NextPadBuilder.BuildBack(root, palette, look);
        CameraRig(root);
        WorldProps.Build(root, worldID, look, palette);
    }

    private static void CameraRig(Transform root)
    {
        var rig = Parts.Node(root, "CameraPoint", PlayerBorn, RigAngles);
        var eye = Parts.Node(rig.Transform, "Main Camera", CameraLayout.Offset, CameraLayout.Angles);
        eye.Tag = Camera.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = CameraLayout.FieldOfView;
        camera.MinViewAspect = CameraLayout.MinViewAspect;
        var framing = eye.AddComponent<FollowFraming>();
        framing.MaxAcross = CameraLayout.MaxAcross;
        framing.MinUpDown = CameraLayout.MinUpDown;
        framing.WidePitch = CameraLayout.WidePitch;
        framing.WideShift = CameraLayout.WideShift;
    }
}
