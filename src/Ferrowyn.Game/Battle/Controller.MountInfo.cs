namespace Ferrowyn.Game.Battle;

public sealed partial class Controller
{
    /// <summary>What the driver knows of one turret mount: the guns that turn with it, and where they should point.</summary>
    public sealed class MountInfo(ActuatorMount mount)
    {
        /// <summary>Units that a turret looks for a target before its probe has ended.</summary>
        private const float UnprobedRange = 10f;

        /// <summary>The same for a turret that turns no gun.</summary>
        private const float UnarmedRange = 1f;

        public ActuatorMount mount { get; } = mount;

        /// <summary>The side's guns and launchers that turn with the mount.</summary>
        public List<ActuatorProjector> projectors { get; } = [];

        /// <summary>The first of <see cref="projectors"/>, which is the one aimed.</summary>
        public ActuatorProjector? mainProjector { get; private set; }

        public float maxRange { get; private set; } = UnprobedRange;

        /// <summary>Whether the probe, and the return to the middle after it, have ended.</summary>
        public bool tested { get; set; }

        public Block? target { get; set; }

        /// <summary>Degrees, as <see cref="Actuator.GetGlobalAngle"/> measures the main gun.</summary>
        public float desireGlobalAngle { get; set; }

        /// <summary>The side of the shooting point on which the target lies, in the world.</summary>
        public Direction targetDirection { get; set; }

        public void UpdateProjectors()
        {
            mainProjector = projectors.Count > 0 ? projectors[0] : null;
            maxRange = mainProjector?.GuessMaxDistance() ?? UnarmedRange;
        }
    }
}
