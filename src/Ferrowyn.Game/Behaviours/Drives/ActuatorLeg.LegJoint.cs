namespace Ferrowyn.Game.Behaviours.Drives;

public sealed partial class ActuatorLeg
{
    /// <summary>Steers a hip or a knee to an angle in a given time, and then holds it there.</summary>
    private sealed class LegJoint
    {
        private const float ArrivedDegrees = 0.5f;
        private const float HeldDegrees = 1f;

        private readonly Hinge _joint;
        private float target;

        /// <summary>The physics time at which the move ends, arrived or not.</summary>
        private float timeLeft;

        private bool moving;

        /// <summary>Nothing holds the joint until its next move.</summary>
        private bool adjustDisabled;

        /// <summary>Holding had to switch the motor on, and switches it off again afterwards.</summary>
        private bool motorDisabled;

        public LegJoint(Hinge joint)
        {
            _joint = joint;
            SetMotorSpeed(0f);
        }

        public void ReserveMove(float newangle, float time)
        {
            (target, timeLeft) = (newangle, GameTime.PhysicsNow + time);
            (moving, adjustDisabled) = (true, false);
            SetMotorSpeed((target - _joint.Angle) / time);
        }

        /// <summary>A limp joint stays limp.</summary>
        public void Stop()
        {
            _joint.MotorSpeed = 0f;
            moving = false;
        }

        /// <summary>Lets the joint hang free until its next move.</summary>
        public void GoLimp()
        {
            DisableMotor();
            adjustDisabled = true;
        }

        public void OnFixedUpdate()
        {
            var error = target - _joint.Angle;
            if (moving && (GameTime.PhysicsNow >= timeLeft || MathF.Abs(error) < ArrivedDegrees))
                Stop();
            else if (!moving && !adjustDisabled)
                AdjustError(error);
        }

        private void SetMotorSpeed(float speed) => (_joint.MotorOn, _joint.MotorSpeed) = (true, speed);

        private void DisableMotor() => moving = _joint.MotorOn = false;

        private void AdjustError(float angleDiff)
        {
            if (MathF.Abs(angleDiff) > HeldDegrees)
            {
                motorDisabled |= !_joint.MotorOn;
                SetMotorSpeed(angleDiff);
            }
            else if (_joint.MotorOn)
            {
                SetMotorSpeed(0f);
                if (motorDisabled)
                    DisableMotor();

                motorDisabled = false;
            }
        }
    }
}
