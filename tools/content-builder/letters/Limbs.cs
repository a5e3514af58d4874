using NetTopologySuite.Geometries;

namespace Glyphora.ContentBuilder.Letters;

/// <summary>Where the limbs of one side join a letter, and the leg that reaches from there to the ground.</summary>
internal sealed record Joints(float ShoulderX, float ShoulderY, float Rise, float HipX, float HipY, byte[] Leg)
{
    public static Joints Of(LetterBody body, Side side, Drawing rig)
    {
        var ((shoulder, rise), hip) = (body.Shoulder(side), body.Hip(side));
        return new(shoulder.X, shoulder.Y, rise, hip.X, hip.Y, Limbs.Leg(hip.Y - Rig.Ground, RigArt.Group(rig, "shoe")));
    }
}

/// <summary>A letter's arms and legs. They lie behind the body, so they never hide a stroke.</summary>
internal static class Limbs
{
    /// <summary>How far the left hand of every letter is turned at rest, anticlockwise.</summary>
    public const float HandAngle = ArmAngle + ElbowAngle;

    private const float ArmAngle = 48;
    private const float ElbowAngle = -32;
    private const float ArmLength = 100;
    private const float ForearmLength = 90;
    private const float LegWidth = 34;
    private const float AnkleHeight = 40;

    /// <summary>The packed mesh of a left leg with its shoe, hanging from the origin.</summary>
    public static byte[] Leg(float length, Drawing shoe)
    {
        var bone = Areas.Factory.CreateLineString([new(0, 30), new Coordinate(0, AnkleHeight - length)]);
        return FlatMesh.Pack(
        [
            new Shape(Areas.Grow(bone, LegWidth / 2), Paint.Solid(LetterBody.Ink)),
            .. shoe.Transformed(Affine.Around(shoe.Pivot).Translate(0, -length)).Shapes(),
        ]);
    }

    public static void Attach(SceneObject body, Side side, Joints joints, RigArt art)
    {
        body.Child($"HIP_{side.Initial}").At(joints.HipX, joints.HipY).Scaled(-side.Direction, 1)
            .Child($"N_{side.Initial}_1").WithMesh(art.Bundle.MeshOf(joints.Leg));

        body.Child($"SHOULDER_{side.Initial}").At(joints.ShoulderX, joints.ShoulderY).Scaled(-side.Direction, 1)
            .Child($"R_{side.Initial}_1").Turned(ArmAngle - joints.Rise).WithMesh(art["arm"])
            .Child($"R_{side.Initial}_2").At(-ArmLength, 0, -0.5f).Turned(ElbowAngle).WithMesh(art["forearm"])
            .Child($"R_{side.Initial}_3").At(-ForearmLength, 0).Turned(joints.Rise);
    }
}
