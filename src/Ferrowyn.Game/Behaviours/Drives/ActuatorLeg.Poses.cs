namespace Ferrowyn.Game.Behaviours.Drives;

// A step passes through the poses Up, Move and Down. "Rear" is the leg that a forward step swings, and "Front" the one
// that it stands on. Angles are degrees counter-clockwise from straight, and times are seconds.
public sealed partial class ActuatorLeg
{
    public float LegUp_FrontThigh { get; set; } = 5f;
    public float LegUp_RearThigh { get; set; } = 35f;
    public float LegUp_FrontCalf { get; set; } = -20f;
    public float LegUp_RearCalf { get; set; } = -55f;
    public float LegUp_Time { get; set; } = 0.6f;

    public float LegMove_FrontThigh { get; set; } = 5f;
    public float LegMove_RearThigh { get; set; } = 35f;
    public float LegMove_FrontCalf { get; set; } = -20f;
    public float LegMove_RearCalf { get; set; } = -55f;
    public float LegMove_Time { get; set; } = 1f;

    public float LegDown_FrontThigh { get; set; } = -20f;
    public float LegDown_RearThigh { get; set; } = 30f;
    public float LegDown_FrontCalf { get; set; } = -10f;
    public float LegDown_RearCalf { get; set; } = -45f;
    public float LegDown_Time { get; set; } = 0.8f;

    /// <summary>Added to <see cref="LegDown_FrontThigh"/> in a backward step.</summary>
    public float FrontThigh_Backward_Adjust { get; set; } = -3f;

    private float LegUp(int rear, bool forward) => Pose(
        rear, (LegUp_FrontThigh, LegUp_FrontCalf), (LegUp_RearThigh, LegUp_RearCalf),
        forward ? LegUp_Time : LegMove_Time);

    private float LegMove(int rear, bool forward) => Pose(
        rear, (LegMove_FrontThigh, LegMove_FrontCalf), (LegMove_RearThigh, LegMove_RearCalf),
        forward ? LegMove_Time : LegDown_Time);

    private float LegDown(int rear, bool forward) => Pose(
        rear, (LegDown_FrontThigh + (forward ? 0f : FrontThigh_Backward_Adjust), LegDown_FrontCalf),
        (LegDown_RearThigh, LegDown_RearCalf), forward ? LegDown_Time : LegUp_Time);

    /// <summary>Sets all four joints moving, and gives back the seconds that they have for it.</summary>
    private float Pose(
        int rear, (float Thigh, float Calf) frontAngles, (float Thigh, float Calf) rearAngles, float seconds)
    {
        for (var leg = Right; leg <= Left; leg++)
        {
            var (thigh, calf) = leg == rear ? rearAngles : frontAngles;
            joints[leg].ReserveMove(thigh, seconds);
            joints[FirstKnee + leg].ReserveMove(calf, seconds);
        }

        return seconds;
    }
}
