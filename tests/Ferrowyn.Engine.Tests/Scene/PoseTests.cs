/*
 * Checks how a scene object's world pose follows from its local pose and its parents, and how
 * angles and rotations read back after they are written. The tests build small parent and child
 * pairs without a driver and without entering a scene. World values are compared within a
 * tolerance, since they come out of float arithmetic.
 */
namespace Ferrowyn.Engine.Tests.Scene;

public sealed class PoseTests
{
    [Fact]
    public void A_mirrored_parent_mirrors_the_place_and_the_turn_of_its_children()
    {
        var muzzle = new SceneObject("muzzle") { LocalPosition = new(2f, 1f, -1f), LocalAngle = 30f };
        var gun = new SceneObject("gun") { LocalPosition = new(10f, 0f, 0f) }.With(muzzle);
        Near.Equal(new Vector3(12f, 1f, -1f), muzzle.Position);

        gun.LocalScale = new Vector3(-1f, 1f, 1f);

        // The mirror turns the offset 2 into -2, so x is 10 - 2 = 8, and the turn of 30 degrees
        // into -30, read as 330.
        Near.Equal(new Vector3(8f, 1f, -1f), muzzle.Position);
        Assert.Equal(330f, muzzle.Angle, 0.001f);
        Near.Equal(Vector3.UnitX, gun.Right);
        // Right comes from the rotation alone, but points also pass through the mirror, so the
        // muzzle's local x axis runs against its Right.
        Near.Equal(muzzle.Position - muzzle.Right, muzzle.PointToWorld(Vector3.UnitX));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one()
    {
        var parent = new SceneObject("parent")
        {
            LocalPosition = new(5f, 5f, 1f),
            LocalAngle = 90f,
            LocalScale = new(-2f, 2f, 1f),
        };
        var stays = new SceneObject("stays") { LocalPosition = new(1f, 2f, 3f), LocalAngle = 10f };
        var moves = new SceneObject("moves") { LocalPosition = new(1f, 0f, 0f) };

        stays.SetParent(parent, Keep.WorldPose);
        moves.SetParent(parent, Keep.LocalPose);

        Near.Equal(new Vector3(1f, 2f, 3f), stays.Position);
        Near.Equal(Vector3.One, stays.Scale);
        Assert.Equal(10f, stays.Angle, 0.001f);
        // The local (1, 0) is scaled to (-2, 0), turned by 90 degrees to (0, -2) and moved by (5,
        // 5), which gives (5, 3).
        Near.Equal(new Vector3(5f, 3f, 1f), moves.Position);
    }

    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(-0.000001f, 0f)]
    [InlineData(180f, 180f)]
    public void Angles_read_back_from_0_up_to_360(float written, float read) =>
        Assert.Equal(read, new SceneObject("dial") { Angle = written }.Angle, 0.001f);

    [Fact]
    public void Rotations_are_made_whole_when_written()
    {
        // A quaternion of zeros is no rotation; it is read as no turn and replaces the 5 degrees
        // set before it.
        Assert.Equal(Quaternion.Identity, new SceneObject("zero") { LocalAngle = 5f, Rotation = default }.Rotation);
        Assert.Equal(1f, new SceneObject("rounded") { Rotation = new(0f, 0f, 0.7f, 0.7f) }.Rotation.Length(), 0.00001f);
        Near.Equal(new Vector3(10f, 200f, 30f), Quaternion.FromEuler(new Vector3(10f, 200f, 30f)).Euler, 0.01f);
    }
}
