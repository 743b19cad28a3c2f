namespace Ferrowyn.Game.Behaviours.Drives;

/// <summary>A pair of legs that take turns: whole steps to the right for 1, and to the left for -1.</summary>
public sealed partial class ActuatorLeg : Actuator
{
    // A leg is known by the place of its hip among the joints. The knees follow in the same order.
    private const int Right = 0;
    private const int Left = 1;
    private const int FirstKnee = 2;

    private LegJoint[] joints = [];

    /// <summary>Whether the leading hip goes limp after a step, as opposed to the trailing one.</summary>
    public bool reverseLeg { get; set; }

    /// <summary>Whether a step is under way.</summary>
    public bool moving { get; private set; }

    public bool rightFront { get; private set; } = true;

    private int Leading => rightFront ? Right : Left;

    private int Trailing => rightFront ? Left : Right;

    public void Stop()
    {
        foreach (var joint in joints)
            joint.Stop();
    }

    public override void OnNew()
    {
        base.OnNew();
        moving = false;

        // The last life may have ended with a foot in the air.
        if (joints.Length > 0)
            Stand();
    }

    protected override void OnStart()
    {
        joints = [new(Hip("ThighR")), new(Hip("ThighL")), new(Knee("ThighR")), new(Knee("ThighL"))];
        Stand();

        Hinge Hip(string thigh) => Object.GetAll<Hinge>().First(hinge => hinge.ConnectedBody?.Object.Name == thigh);

        Hinge Knee(string thigh) => Object.FindChild(thigh)!.Require<Hinge>();
    }

    protected override void OnSignal(int param)
    {
        if (!moving && param is 1 or -1)
            StartRoutine(Step(forward: param == 1));
    }

    protected override void OnPhysicsStep()
    {
        UpdateSignal();
        foreach (var joint in joints)
            joint.OnFixedUpdate();
    }

    private void Stand() => LegDown(Leading, forward: true);

    /// <summary>A backward step is the last forward one undone. Either way the legs change places.</summary>
    private IEnumerator<Wait> Step(bool forward)
    {
        moving = true;
        yield return Wait.Seconds(forward ? LegUp(Trailing, forward) : LegMove(Leading, forward));
        yield return Wait.Seconds(forward ? LegMove(Trailing, forward) : LegUp(Leading, forward));
        yield return Wait.Seconds(LegDown(Trailing, forward));

        DisableJointMotorAfterStep();
        moving = false;
        rightFront = !rightFront;
    }

    private void DisableJointMotorAfterStep() => joints[reverseLeg == rightFront ? Left : Right].GoLimp();
}
